/*
 * Checks how remote tuning values are read, refused or defaulted, and how an upgrade track turns
 * its list, multiplier and index into a value and a price. The constructor puts one manager into a
 * fresh host; tests then pass JSON to the fixture's LoadRemote and read the manager's tracks and
 * the class-wide values on RemoteConfigManager. Others build an IncrementalData directly. A
 * track's index lives in StoredSettings under a key made from its upgradeType, so tracks of one
 * type share it.
 */
using System.Globalization;
using Platform.Logging;
using Platform.Objects;
using Platform.Storage;

namespace Game.Tests.Floor;

public sealed class TuningTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists when the constructor
    /// makes its GameObject. xUnit creates a new instance, and so a new host, for each test case.
    /// </summary>
    private readonly GameHostFixture _fixture = new();
    private readonly RemoteConfigManager _manager;

    public TuningTests()
    {
        _manager = new GameObject("Tuning").AddComponent<RemoteConfigManager>();
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Without_remote_values_the_built_in_defaults_hold()
    {
        Assert.Equal(
            (0.9f, 1.2f, 0.2f, 0.6f, 0.01f, 5),
            (RemoteConfigManager.SpeedIncrementalMultiplier, RemoteConfigManager.TimerBase, RemoteConfigManager.TimerMinimum,
             RemoteConfigManager.TapIncrease, RemoteConfigManager.IdleDecreaseRate, RemoteConfigManager.PaperCountInBale));
        Assert.Equal([0.7f, 0.2f, 0.1f], RemoteConfigManager.MultiplierOdds);
    }

    [Fact]
    public void An_empty_remote_configuration_installs_the_fixed_track_defaults()
    {
        // Both edits are there to be overwritten: the load must replace the list and return
        // MaxLevel to 20 although the JSON mentions neither.
        _manager.addData.values = [1, 2];
        _manager.speedData.MaxLevel = 3;
        _fixture.LoadRemote("{}");

        Assert.Equal([0, 0, 10, 20, 30, 40, 50], _manager.addData.values);
        Assert.Equal([10, 20, 30, 40, 50], _manager.speedData.values);
        Assert.Equal([10, 20, 30, 40, 50], _manager.unlockSlotData.values);
        Assert.Equal(1.05f, _manager.unlockSlotData.multiplier);
        Assert.Equal(20, _manager.speedData.MaxLevel);
        Assert.False(_manager.isOnQA);
    }

    [Fact]
    public void Every_key_lands_in_its_value()
    {
        // Each value differs from the one used when its key is absent, so an ignored key would
        // show. The double comma in multiplier_odds leaves an empty piece, which is dropped, not
        // read as 0.
        _fixture.LoadRemote("""
        {
          "is_on_qa": "true", "add_value-array": "5,6", "add_multiplier": "2", "speed_value-array": "7",
          "speed_multiplier": "3", "slotUnlock_value-array": "8,9,10", "slotUnlock_multiplier": "4",
          "speed_incremental_decrease_multiplier": "0.5", "speed_max-level": "9", "timer_base": "2",
          "timer_minimum": "0.1", "tap_increase": "1.5", "idle_decrease_rate": "0.2",
          "paper_count_in_bale": "3", "multiplier_odds": "0.5,,0.5"
        }
        """);

        Assert.True(_manager.isOnQA);
        Assert.Equal([5, 6], _manager.addData.values);
        Assert.Equal([7], _manager.speedData.values);
        Assert.Equal([8, 9, 10], _manager.unlockSlotData.values);
        Assert.Equal((2f, 3f, 9, 4f), (_manager.addData.multiplier, _manager.speedData.multiplier, _manager.speedData.MaxLevel, _manager.unlockSlotData.multiplier));
        Assert.Equal(
            (0.5f, 2f, 0.1f, 1.5f, 0.2f, 3),
            (RemoteConfigManager.SpeedIncrementalMultiplier, RemoteConfigManager.TimerBase, RemoteConfigManager.TimerMinimum,
             RemoteConfigManager.TapIncrease, RemoteConfigManager.IdleDecreaseRate, RemoteConfigManager.PaperCountInBale));
        Assert.Equal([0.5f, 0.5f], RemoteConfigManager.MultiplierOdds);
    }

    [Fact]
    public void A_second_load_keeps_class_wide_values_but_resets_track_multipliers()
    {
        // A later load that omits the keys treats them differently: TimerBase stays at 2, while
        // the add track's multiplier goes from 3 back to 1.05.
        _fixture.LoadRemote("""{ "timer_base": "2", "add_multiplier": "3" }""");
        _fixture.LoadRemote("{}");

        Assert.Equal(2f, RemoteConfigManager.TimerBase);
        Assert.Equal(1.05f, _manager.addData.multiplier);
    }

    [Fact]
    public void A_disabled_manager_does_not_load_and_without_a_reader_nothing_changes()
    {
        // With no remote values supplied, the track keeps the list it was created with. That list
        // differs from the 0,0,10,20,30,40,50 installed by loading empty JSON, so the assertion
        // can tell the two cases apart.
        _manager.LoadRemoteConfig();
        Assert.Equal([10, 12, 15, 20, 25], _manager.addData.values);

        _manager.enabled = false;
        _fixture.LoadRemote("""{ "timer_base": "2" }""");
        Assert.Equal(1.2f, RemoteConfigManager.TimerBase);
    }

    private const string BuiltIn = "add 0,0,10,20,30,40,50 x1.05 | speed 10,20,30,40,50 x1.05 | slotUnlock 10,20,30,40,50 x1.05 | timer 1.2";

    private static string Describe(string name, IncrementalData track) =>
        $"{name} {string.Join(',', track.values)} x{track.multiplier.ToString(CultureInfo.InvariantCulture)}";

    private string Tuning() => string.Join(" | ",
        Describe("add", _manager.addData), Describe("speed", _manager.speedData), Describe("slotUnlock", _manager.unlockSlotData),
        $"timer {RemoteConfigManager.TimerBase.ToString(CultureInfo.InvariantCulture)}");

    [Theory]
    [InlineData("""{ "slotUnlock_value-array": "-100" }""", "slotUnlock_value-array")]
    [InlineData("""{ "slotUnlock_multiplier": "-1.05" }""", "slotUnlock_multiplier")]
    [InlineData("""{ "add_value-array": "0,5,-1,7" }""", "add_value-array")]
    [InlineData("""{ "speed_multiplier": -2 }""", "speed_multiplier")]
    [InlineData("""{ "add_multiplier": "NaN" }""", "add_multiplier")]
    [InlineData("""{ "timer_base": "-2" }""", "timer_base")]
    public void A_hostile_tuning_value_keeps_the_built_in_one_with_a_warning_naming_its_key(string json, string key)
    {
        // One bad entry rejects the whole list: "0,5,-1,7" leaves the add track at its default
        // instead of keeping 0, 5 and 7. The refusal belongs to the load, since SetValueArray
        // itself accepts negative numbers.
        _fixture.LoadRemote(json);
        _fixture.Host.Step(0.1f);

        Assert.Equal(BuiltIn, Tuning());
        Assert.Single(_fixture.LogsOf(LogType.Warning), l => l.Contains($"'{key}'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(new[] { -100 }, 1.05f, 0, 0)]
    [InlineData(new[] { 50 }, -1.05f, 1, 0)]
    [InlineData(new[] { 50 }, -1.05f, 2, 55)]
    [InlineData(new[] { 50 }, -2f, 1000, int.MaxValue)]
    [InlineData(new[] { 50 }, -2f, 1001, 0)]
    [InlineData(new[] { -50 }, 1.05f, 3, 0)]
    [InlineData(new int[0], float.NaN, 0, 0)]
    public void A_price_never_falls_below_zero_nor_wraps_whatever_the_track_holds(int[] values, float multiplier, int index, int price)
    {
        // Initialisers run in written order, and upgradeType must precede CurrentIndex because the
        // index is stored under a key containing the type. Past the list, the last value is
        // multiplied once per extra step: 50 with -1.05 gives -52.5 at index 1, raised to 0, and
        // 55.125 at index 2, cut to 55. With -2, the even power at index 1000 stops at
        // int.MaxValue and the odd one at 1001 gives 0.
        var track = new IncrementalData { upgradeType = UpgradeType.Add, values = [.. values], multiplier = multiplier, CurrentIndex = index };
        Assert.Equal(price, track.CalculatePrice());
    }

    [Fact]
    public void Tuning_loaded_in_one_host_stays_in_that_host()
    {
        _fixture.LoadRemote("""{ "timer_base": "2" }""");
        // Creating a second host makes it the current one, so the class-wide properties answer
        // from it. Stepping the first host makes that current again, and its 2 returns.
        using var other = new GameHostFixture();

        Assert.Equal(1.2f, RemoteConfigManager.TimerBase);
        Assert.False(MarlinSDK.MarlinUI.isSDKReady);
        _fixture.Host.Step(0.1f);
        Assert.Equal(2f, RemoteConfigManager.TimerBase);
        Assert.True(MarlinSDK.MarlinUI.isSDKReady);
    }

    [Theory]
    [InlineData("0,0,10,20,30,40,50", new[] { 0, 0, 10, 20, 30, 40, 50 })]
    [InlineData("5,x,7", new[] { 5, 7 })]
    [InlineData(" 5 ,+6,-7,,", new[] { 5, 6, -7 })]
    [InlineData("", new int[0])]
    [InlineData("99999999999,1", new[] { 1 })]
    public void Value_lists_keep_only_the_integer_pieces(string text, int[] expected)
    {
        // Pieces are trimmed and may carry a sign. 99999999999 is outside the int range, so it is
        // skipped like any other unreadable piece.
        var track = new IncrementalData();
        track.SetValueArray(text);
        Assert.Equal(expected, track.values);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 10)]
    [InlineData(6, 50)]
    [InlineData(7, 52)]
    [InlineData(8, 55)]
    [InlineData(9, 57)]
    [InlineData(1000, int.MaxValue)]
    public void The_add_track_prices_grow_past_the_list_and_stop_at_the_integer_top(int index, int price)
    {
        // The multiplier stays at its initial 1.05. Index 6 is the last list entry; index 7 gives
        // 50 × 1.05 = 52.5 and index 9, three steps past the list, about 57.88. Fractions are cut,
        // not rounded, hence 52 and 57.
        var track = new IncrementalData { upgradeType = UpgradeType.Add };
        track.SetValueArray("0,0,10,20,30,40,50");
        track.CurrentIndex = index;
        Assert.Equal(price, track.CalculatePrice());
        Assert.Equal(price, track.CurrentPrice);
    }

    [Fact]
    public void Track_index_lives_in_stored_settings_and_prices_follow_it()
    {
        // An empty list does not make the price 0: index 2 with multiplier 2 still gives 80. The
        // index is written straight to the setting to show that the track reads it from there.
        var track = new IncrementalData { upgradeType = UpgradeType.Speed, values = [], multiplier = 2f };
        StoredSettings.SetInt("UpgradeIndex_Speed", 2);

        Assert.Equal(2, track.CurrentIndex);
        Assert.Equal(80, track.CalculatePrice());
        track.CurrentIndex = 3;
        Assert.Equal(3, StoredSettings.GetInt("UpgradeIndex_Speed"));
    }

    [Theory]
    [InlineData(-3, 10)]
    [InlineData(1, 12)]
    [InlineData(40, 25)]
    public void CurrentValue_clamps_the_index_to_the_list(int index, int value)
    {
        var track = new IncrementalData { upgradeType = UpgradeType.SlotUnlock, CurrentIndex = index };
        Assert.Equal(value, track.CurrentValue);
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(0)]
    [InlineData(5)]
    public void CurrentValue_of_an_emptied_list_is_zero(int index)
    {
        _fixture.LoadRemote("""{ "add_value-array": "" }""");
        // An empty list has no nearest entry to clamp to, so 0 must be returned without indexing
        // it.
        _manager.addData.CurrentIndex = index;

        Assert.Empty(_manager.addData.values);
        Assert.Equal(0, _manager.addData.CurrentValue);
    }

    [Fact]
    public void Lists_and_odds_read_the_same_under_a_comma_decimal_culture()
    {
        // InvariantCulture is read-only, hence the clone. Comma and point swap roles here, so
        // reading "1.5" with this culture would take its point for a group separator.
        var device = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        device.NumberFormat.NumberDecimalSeparator = ",";
        device.NumberFormat.NumberGroupSeparator = ".";
        device.NumberFormat.NegativeSign = "\u2212";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = device;
        var track = new IncrementalData();
        try
        {
            _fixture.LoadRemote("""{ "add_value-array": "5,10", "speed_multiplier": "1.5" }""");
            track.SetValueArray("-5,10");
        }
        finally
        {
            // Restored even when a load throws, so that the altered culture does not reach later
            // code on this thread.
            CultureInfo.CurrentCulture = before;
        }

        Assert.Equal([5, 10], _manager.addData.values);
        Assert.Equal([-5, 10], track.values);
        Assert.Equal(1.5f, _manager.speedData.multiplier);
        Assert.Equal([0.7f, 0.2f, 0.1f], RemoteConfigManager.MultiplierOdds);
    }

    [Fact]
    public void Odds_that_are_not_finite_numbers_are_dropped()
    {
        // "NaN" and "Infinity" parse as floats under the invariant culture, so a successful parse
        // is not enough to accept a piece.
        _fixture.LoadRemote("""{ "multiplier_odds": "0.5,NaN,Infinity,0.5" }""");

        Assert.Equal([0.5f, 0.5f], RemoteConfigManager.MultiplierOdds);
    }

    [Fact]
    public void The_catalogue_container_orders_levels_by_value()
    {
        // The slots are left unfilled: the level comes from the index alone, with zero-based index
        // 3 giving Level04.
        var container = new EnumDataContainer<MoneyRollData, MoneyRollType> { content = new MoneyRollData[10] };
        Assert.Equal(10, container.Length);
        Assert.Equal(MoneyRollType.Level04, container.GetEnumType(3));
    }
}
