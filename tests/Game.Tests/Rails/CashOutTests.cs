/*
 * Follows the money of a cash-out from the rails through the pipe to the player's balance. A press
 * empties the rails and books the revenue at once, while the balance changes when the pump
 * arrives, or earlier if the game loses focus or quits. Most tests fill one rail with a known
 * amount, press, and then step time to look at a chosen moment of the flight or the pumping.
 * Revenue and balance are stored separately, and several tests depend on the time between the two.
 */
using System.Numerics;
using HapticsSDK;
using KT.Ferro.Economy;
using Platform.Storage;

namespace Game.Tests.Rails;

public sealed class CashOutTests
{
    /// <summary>A level-4 printer (bills of 8) in the back row's first cell; its rail holds one bale.</summary>
    private static FloorScene EightsOnOneBale(string? dataFolder = null)
    {
        var scene = new FloorScene(() =>
        {
            FloorSave.Row(0, 3);
            FloorSave.Roll(0, 3);
        }, dataFolder: dataFolder);
        // With a limit of one bale the rail fills quickly and then takes no more, so its income
        // stays fixed while a test runs.
        scene.Rail(0).stackLimit = 1;
        return scene;
    }

    private static PumpManager Pump => Singleton<PumpManager>.Instance!;

    /// <summary>Steps until the rail of lane 0 is full and its lid has multiplied it; the total it then holds.</summary>
    private static float FillLaneZero(FloorScene scene)
    {
        scene.Host.StepUntil(() => scene.Rail(0).fullAlert!.activeSelf, "a full rail", 10000);
        // One more step, because the lid multiplies the rail's value only after the full alert
        // shows. Read too early, the total could be 40 (five layers of 8) and not 80.
        scene.Host.Step(0.1f);
        return scene.Rail(0).CalculateIncome();
    }

    private static List<float> MoneyUpdates()
    {
        // Records the balance at each update, not the amount added, so an update that credits
        // nothing repeats the previous value.
        var seen = new List<float>();
        GameEconomy.OnPlayerMoneyUpdate += () => seen.Add(GameEconomy.PlayerMoney);
        return seen;
    }

    [Fact]
    public void A_press_empties_the_rails_into_the_pipe_counts_the_revenue_at_once_and_credits_the_money_when_the_pump_arrives()
    {
        using var scene = EightsOnOneBale();
        var total = FillLaneZero(scene);
        Assert.Equal(8f * 5 * 2, total);
        var screenLabel = Platform.Objects.EngineObject.FindObjectOfType<CashOutButton>()!.incomeLabel!;
        var physical = Platform.Objects.EngineObject.FindObjectOfType<PhysicalButton>()!;
        // The screen button shows what the rails hold, the button on the floor what has been
        // credited. The $80 therefore moves from one to the other in the course of the test.
        Assert.Equal("$80 ", screenLabel.text);
        Assert.Equal("$0 ", physical.incomeLabel!.text);
        var updates = MoneyUpdates();
        var cashOuts = 0;
        scene.Rails.OnCashOut += () => cashOuts++;
        // The pulse count runs on across the process, so only pulses after this baseline are
        // compared.
        var pulsesBefore = DesktopHaptics.PulseCount;

        scene.PressCashOut();

        Assert.Equal(total, StoredKeys.CumulativeRevenue);
        Assert.Equal(0f, GameEconomy.PlayerMoney);
        // The event is raised once for each of the four rails, including the three that hold
        // nothing.
        Assert.Equal(4, cashOuts);
        Assert.Empty(scene.Rail(0).stackedBales);
        var floating = Platform.Objects.EngineObject.FindObjectOfType<Floating>()!;
        Assert.Equal("$80", floating.Content);
        scene.Host.Step(0.1f);
        Assert.Equal("$0 ", screenLabel.text);

        scene.Host.StepUntil(() => updates.Count > 0, "the pump's credit", 100);
        Assert.Equal([80f], updates);
        // A soft pulse for the press and one for the credit.
        Assert.Equal([HapticPreset.SoftImpact, HapticPreset.SoftImpact], DesktopHaptics.RecentPulses().TakeLast(DesktopHaptics.PulseCount - pulsesBefore).Select(p => p.Preset));
        Assert.Equal("$80 ", physical.incomeLabel.text);
        Assert.Equal("$80 ", Singleton<KT.Ferro.UI.UIManager>.Instance!.CurrencyUI!.moneyText!.text);
        scene.Host.RunFor(2f, 0.1f);
        // Two more seconds pass to show that the pump does not credit a second time.
        Assert.Single(updates);
        Assert.False(floating.gameObject.activeSelf);
    }

    [Fact]
    public void Layers_fly_into_the_pipe_shrinking_and_turning_and_go_back_to_their_pool()
    {
        using var scene = EightsOnOneBale();
        FillLaneZero(scene);
        var rails = Singleton<MoneyStackManager>.Instance!;
        var pipe = rails.PipeStart!.position;
        // Copied to a list of its own, because the press empties the rail's collection while the
        // layers are still flying.
        var layers = scene.Rail(0).stackedBales.ToList();
        var before = layers.Select(l => (Distance: Vector3.Distance(l.transform.position, pipe), l.transform.rotation)).ToList();
        // Rails leave one after another, so this is the wait before this rail's layers start. The
        // checks below count from there.
        var delay = rails.CashOutDurationIncrement * scene.Rail(0).stackNumber;

        scene.PressCashOut();
        scene.Host.RunFor(delay + 0.25f, 0.05f);
        Assert.All(layers, (l, i) =>
        {
            Assert.True(l.gameObject.activeSelf);
            // The margins of 0.001 on both sides make sure the layer has left its place but has
            // not yet arrived; the scale check below works the same way.
            Assert.InRange(Vector3.Distance(l.transform.position, pipe), 0.001f, before[i].Distance - 0.001f);
            Assert.InRange(l.transform.localScale.X, 0.011f, MoneyBale.FullScale.X - 0.001f);
        });

        scene.Host.RunFor(0.5f, 0.05f);
        Assert.All(layers, (l, i) =>
        {
            Assert.False(l.gameObject.activeSelf);
            Assert.Equal(0f, Vector3.Distance(l.transform.position, pipe), 3);
            Assert.Equal(0.01f, l.transform.localScale.X, 4);
            // Half a turn or more about the layer's own up axis, one way or the other.
            var turned = Quaternion.Inverse(before[i].rotation) * l.transform.rotation;
            // W is the cosine of half the turning angle, so an absolute value up to cos 45°, about
            // 0.707, accepts net turns from 90 to 270 degrees either way. X and Z at zero leave
            // the layer's own Y as the axis.
            Assert.InRange(MathF.Abs(turned.W), 0f, MathF.Cos(MathF.PI / 4f));
            Assert.Equal(0f, turned.X, 3);
            Assert.Equal(0f, turned.Z, 3);
        });
    }

    [Fact]
    public void The_push_button_on_the_floor_cashes_out_too()
    {
        using var scene = EightsOnOneBale();
        var total = FillLaneZero(scene);
        // The first tap anywhere starts the level; the button answers from then on.
        scene.Host.Tap(270f, 480f);

        scene.PressPhysicalButton();
        Assert.Equal(total, StoredKeys.CumulativeRevenue);
        Assert.Empty(scene.Rail(0).stackedBales);
        scene.Host.RunFor(4f, 0.1f);

        Assert.Equal(total, GameEconomy.PlayerMoney);
    }

    [Fact]
    public void Neither_cash_out_button_answers_while_the_settings_are_open()
    {
        using var scene = EightsOnOneBale();
        var total = FillLaneZero(scene);
        // The level is started first, so that the silence of the floor button is due to the open
        // settings and not to a level that has not begun.
        scene.Host.Tap(270f, 480f);
        scene.Click(Singleton<KT.Ferro.UI.UIManager>.Instance!.SettingsUI!.settingsButton!);

        scene.PressCashOut();
        scene.PressPhysicalButton();
        scene.Host.RunFor(4f, 0.1f);

        Assert.Equal(0f, StoredKeys.CumulativeRevenue);
        Assert.Equal(0f, GameEconomy.PlayerMoney);
        // The rails must keep their money too; a press that emptied them without a credit would
        // lose it.
        Assert.Equal(total, scene.Rail(0).CalculateIncome());
    }

    [Fact]
    public void A_cash_out_of_empty_rails_adds_nothing_and_shows_nothing()
    {
        using var scene = EightsOnOneBale();
        var updates = MoneyUpdates();
        var segment = Pump.transform.GetChild(0);
        var cashOuts = 0;
        scene.Rails.OnCashOut += () => cashOuts++;

        scene.PressCashOut();
        scene.Host.RunFor(2f, 0.1f);

        Assert.Equal(0f, StoredKeys.CumulativeRevenue);
        // The revenue is written even when it is zero, so the key exists after an empty cash-out.
        Assert.True(StoredSettings.HasKey("CumulativeRevenue"));
        Assert.Empty(updates);
        Assert.Equal(4, cashOuts);
        // The pipe's first segment has kept its scale, so no bulge was started.
        Assert.Equal(System.Numerics.Vector3.One, segment.localScale);
        Assert.Null(Platform.Objects.EngineObject.FindObjectOfType<Floating>());
    }

    [Fact]
    public void Five_hundred_layers_pump_three_times_after_the_four_rails_have_flown_and_only_the_last_pump_credits()
    {
        using var scene = new FloorScene(FloorSave.Busiest, step: 0.05f);
        // Four rails of 25 bales with five layers each make the 500 layers. At 512 a layer,
        // doubled by the lids, that is 512,000.
        foreach (var rail in scene.Rails.Stacks)
            rail.stackLimit = 25;
        scene.Host.StepUntil(() => scene.Rails.Stacks.All(r => r.fullAlert!.activeSelf), "four full rails", 10000);
        var total = scene.Rails.CalculateIncome();
        Assert.Equal(500f * 512 * 2, total);
        var updates = MoneyUpdates();
        var first = Pump.transform.GetChild(0);

        scene.PressCashOut();
        // 0.5 + 0.15 × 3 seconds after the press the first bulge starts.
        scene.Host.RunFor(0.9f, 0.05f);
        // The start is due at 0.95 s: at 0.9 s the first segment is still at its normal size, and
        // 0.1 s later it is swelling.
        Assert.Equal(1f, first.localScale.X);
        scene.Host.RunFor(0.1f, 0.05f);
        Assert.True(first.localScale.X > 1f);

        scene.Host.RunFor(2f, 0.05f);
        // Each of the three pumps raises an update on arrival, but the first two leave the balance
        // at zero.
        Assert.Equal([0f, 0f, total], updates);
        Assert.Equal(total, GameEconomy.PlayerMoney);
    }

    [Fact]
    public void Money_in_the_pipe_when_the_game_loses_focus_is_credited_then_and_only_once()
    {
        using var scene = EightsOnOneBale();
        var total = FillLaneZero(scene);
        var updates = MoneyUpdates();
        scene.PressCashOut();
        scene.Host.RunFor(0.3f, 0.1f);

        scene.Host.SetFocus(false);
        // Checked without stepping a frame, so the credit has to happen inside the focus call, and
        // the balance must be in the settings file by then.
        Assert.Equal([total], updates);
        Assert.Contains("\"PlayerMoney\"", File.ReadAllText(Path.Combine(scene.Fixture.DataFolder, "settings.json")));
        scene.Host.SetFocus(true);
        // The bulge still runs its course, a frame a segment, and its arrival credits nothing more.
        scene.Host.RunFor(3f, 0.1f);

        Assert.Equal(total, GameEconomy.PlayerMoney);
        // The second entry is the bulge's arrival: it raises the update again with the balance
        // unchanged.
        Assert.Equal([total, total], updates);
    }

    [Fact]
    public void Quitting_while_the_pipe_carries_money_keeps_it_for_the_next_start()
    {
        // The test owns the folder, so the saved settings outlive the first scene and the second
        // one can read them.
        using var folder = new TempFolder();
        float total;
        using (var scene = EightsOnOneBale(folder.Path))
        {
            total = FillLaneZero(scene);
            scene.PressCashOut();
            // Leaving the block closes the game 0.2 s after the press, before the pump could
            // credit the money in the normal way.
            scene.Host.RunFor(0.2f, 0.1f);
        }

        using var again = EightsOnOneBale(folder.Path);
        Assert.Equal(total, GameEconomy.PlayerMoney);
        Assert.Equal(total, StoredKeys.CumulativeRevenue);
    }
}
