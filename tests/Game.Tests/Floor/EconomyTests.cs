/*
 * Checks money formatting, the stored progress values and the player's balance. Formatting is
 * tested as a plain function of the amount, while the stored values go through the settings store
 * of a headless host created for each test. Several tests write a raw key first and then read it
 * through the game's own accessors, or the other way round, so key names and stored types are part
 * of what is checked. Logged messages are read after a host step.
 */
using KT.Ferro.Economy;
using Platform.Logging;
using Platform.Storage;

namespace Game.Tests.Floor;

public sealed class EconomyTests : IDisposable
{
    private readonly GameHostFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Amounts below 1000 end in a space where the suffix would stand. The suffix is chosen before
    /// rounding, so 999999 becomes 999.999 thousand and prints as $1000K, not $1M.
    /// </summary>
    [Theory]
    [InlineData(0f, "$0 ")]
    [InlineData(7f, "$7 ")]
    [InlineData(12.5f, "$12.5 ")]
    [InlineData(999f, "$999 ")]
    [InlineData(1000f, "$1K")]
    [InlineData(1500f, "$1.5K")]
    [InlineData(1234f, "$1.23K")]
    [InlineData(999999f, "$1000K")]
    [InlineData(1000000f, "$1M")]
    [InlineData(-1500f, "$-1.5K")]
    [InlineData(5e15f, "$5T")]
    public void Float_amounts_format_with_two_decimals_and_a_suffix(float amount, string text) =>
        Assert.Equal(text, MoneyFormatter.FormatMoney(amount));

    [Theory]
    [InlineData(0, "$0 ")]
    [InlineData(999, "$999 ")]
    [InlineData(1500, "$1.5K")]
    [InlineData(999999, "$1000K")]
    [InlineData(2147483647, "$2.15B")]
    [InlineData(-1500, "$-1.5K")]
    public void Integer_amounts_format_the_same_way(int amount, string text) =>
        Assert.Equal(text, MoneyFormatter.FormatMoney(amount));

    /// <summary>
    /// The digit limit is the third argument; with 0 or less there is nothing to format, and the
    /// text Error comes back instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_digit_limit_of_zero_or_less_gives_Error(int min) =>
        Assert.Equal("Error", MoneyFormatter.FormatMoney(1234f, null, min));

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void A_non_finite_amount_gives_Error_at_once(float amount)
    {
        Assert.Equal("Error", MoneyFormatter.FormatMoney(amount));
        // The digit count must end even for infinity and NaN. The upper bound of 39 is the number
        // of integer digits in the largest finite float, about 3.4e38.
        Assert.InRange(MoneyFormatter.GetDigit(amount, 0), 1, 39);
    }

    /// <summary>
    /// The sign and the fraction do not count: 9.9 has one digit and -12345 has five. The cast to
    /// int truncates, so both overloads must agree on the same number.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(9.9f, 1)]
    [InlineData(10f, 2)]
    [InlineData(-12345f, 5)]
    public void GetDigit_counts_integer_digits(float amount, int digits)
    {
        Assert.Equal(digits, MoneyFormatter.GetDigit(amount, 0));
        Assert.Equal(digits, MoneyFormatter.GetDigit((int)amount, 0));
    }

    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        Assert.Equal(1, StoredKeys.CurrentLevel);
        Assert.Equal(1, StoredKeys.ReachedLevel);
        Assert.Equal(0, StoredKeys.CurrentLeague);
        Assert.Equal(1, StoredKeys.MaxPaperValue);
        Assert.True(StoredKeys.IsInFtue);
        Assert.Equal(0f, StoredKeys.CumulativeRevenue);
        Assert.Equal(0f, GameEconomy.PlayerMoney);
        Assert.Equal(0, StoredKeys.GetPromptShownCount("rate"));
    }

    [Fact]
    public void Level_setters_log_with_the_template_prefix_and_other_setters_stay_quiet()
    {
        StoredKeys.CurrentLevel = 7;
        StoredKeys.ReachedLevel = 8;
        StoredKeys.CurrentLeague = 2;
        StoredKeys.MaxPaperValue = 64;
        StoredKeys.IsInFtue = false;
        _fixture.Host.Step(0.1f);

        // Filtering by the prefix also proves that the MaxPaperValue and IsInFtue setters wrote no
        // such line. The messages have two spaces before the value.
        Assert.Equal(
            ["-----> CurrentLevel Set :  7", "-----> ReachedLevel Set :  8", "-----> CurrentLeague Set :  2"],
            _fixture.LogsOf(LogType.Log).Where(l => l.StartsWith("----->", StringComparison.Ordinal)));
        Assert.Equal((7, 8, 2, 64), (StoredKeys.CurrentLevel, StoredKeys.ReachedLevel, StoredKeys.CurrentLeague, StoredKeys.MaxPaperValue));
        // The fallback of 1 would be returned for a missing key, so reading 0 proves that false
        // was stored as a number.
        Assert.Equal(0, StoredSettings.GetInt("IsInFtue", 1));
    }

    [Fact]
    public void Any_non_zero_tutorial_flag_reads_as_true_and_prompt_counts_grow_from_zero()
    {
        StoredSettings.SetInt("IsInFtue", 5);
        StoredKeys.IncreasePromptShownCount("rate");
        StoredKeys.IncreasePromptShownCount("rate");

        Assert.True(StoredKeys.IsInFtue);
        Assert.Equal(2, StoredSettings.GetInt("prompt_shown_count_rate"));
    }

    /// <summary>
    /// Results are clamped at both ends: 30 - 50 gives 0, and a sum that overflows stays at
    /// float.MaxValue instead of becoming infinite. An infinite or NaN amount leaves the balance at
    /// 30, raises no event and logs one warning.
    /// </summary>
    [Theory]
    [InlineData(30f, -50f, 0f, false)]
    [InlineData(30f, 12.5f, 42.5f, false)]
    [InlineData(30f, -30f, 0f, false)]
    [InlineData(float.MaxValue, float.MaxValue, float.MaxValue, false)]
    [InlineData(30f, float.PositiveInfinity, 30f, true)]
    [InlineData(30f, float.NegativeInfinity, 30f, true)]
    [InlineData(30f, float.NaN, 30f, true)]
    public void Adjusting_keeps_a_finite_balance_of_at_least_zero_and_listeners_see_it_stored(float start, float amount, float expected, bool ignored)
    {
        StoredSettings.SetFloat("PlayerMoney", start);
        var seen = new List<float>();
        // The listener reads the balance inside the event, so the test fails if the event is
        // raised before the new value is in place.
        GameEconomy.OnPlayerMoneyUpdate += () => seen.Add(GameEconomy.PlayerMoney);

        GameEconomy.AdjustPlayerMoney(amount);
        _fixture.Host.Step(0.1f);

        Assert.Equal(ignored ? [] : [expected], seen);
        Assert.Equal(expected, StoredSettings.GetFloat("PlayerMoney"));
        Assert.Equal(ignored ? 1 : 0, _fixture.LogsOf(LogType.Warning).Count(l => l.Contains("not an amount", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void A_stored_balance_that_is_not_finite_loads_as_zero_with_a_warning(float stored)
    {
        // The first host must be disposed before the second one opens the same folder, so that the
        // second reads the bad value from storage as after a restart.
        using (var before = new GameHostFixture(dataFolder: _fixture.DataFolder))
            StoredSettings.SetFloat("PlayerMoney", stored);
        using var after = new GameHostFixture(dataFolder: _fixture.DataFolder);

        Assert.Equal(0f, GameEconomy.PlayerMoney);
        Assert.True(GameEconomy.HasPlayerEnoughMoney(0f));
        Assert.False(GameEconomy.HasPlayerEnoughMoney(1f));
        after.Host.Step(0.1f);
        // The balance was read three times above, yet only one warning may appear.
        Assert.Single(after.LogsOf(LogType.Warning), l => l.Contains("'PlayerMoney'", StringComparison.Ordinal));
        // The stored value itself is replaced by 0; the fallback of -1 would show up if the key
        // had merely been removed.
        Assert.Equal(0f, StoredSettings.GetFloat("PlayerMoney", -1f));
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(10.01f, false)]
    [InlineData(0f, true)]
    public void Enough_money_counts_an_equal_balance(float price, bool enough)
    {
        StoredSettings.SetFloat("PlayerMoney", 10f);
        Assert.Equal(enough, GameEconomy.HasPlayerEnoughMoney(price));
    }
}
