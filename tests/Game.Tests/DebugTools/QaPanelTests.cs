/*
 * Drives the QA panel in a booted game through simulated pointer input and checks what the
 * player's balance, the time scale and the button labels do. Each test boots its own game with a
 * remote config string, because the panel and the debug console take their state from that config.
 * The panel is reached through its singleton, so a game must be booted before Panel is read.
 */
using KT.Ferro.Economy;
using Platform.Debugging;
using Platform.Timing;
using Platform.UI;
using QA;

namespace Game.Tests.DebugTools;

public sealed class QaPanelTests
{
    private const string QaOn = """{ "is_on_qa": "true" }""";

    private static QAPanel Panel => Singleton<QAPanel>.Instance!;

    [Theory]
    [InlineData(null, false)]
    [InlineData("""{ "is_on_qa": "false" }""", false)]
    [InlineData(QaOn, true)]
    public void The_remote_flag_shows_the_buttons_keeps_the_panel_across_scenes_and_allows_the_console(string? remote, bool qa)
    {
        using var game = new BootedGame(remote);

        Assert.Equal(qa, Panel.QAMoneyButton!.gameObject.activeSelf);
        Assert.Equal(qa, Panel.QATimeScaleButton!.gameObject.activeSelf);
        Assert.Equal(qa, DebugConsole.current.IsAllowed);
        Assert.Equal(qa, Panel.gameObject.scene.name == "DontDestroyOnLoad");
    }

    /// <summary>
    /// Neither hold is long enough to start the repeated payments. The 3 s run after release would
    /// expose a late or repeated one, so the balance must differ by one payment of 10000 and no
    /// more.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.7f)]
    public void A_tap_shorter_than_the_hold_adds_exactly_10000(float held)
    {
        using var game = new BootedGame(QaOn);
        var before = GameEconomy.PlayerMoney;
        var at = PointerGestures.ScreenCentreOf(Panel.QAMoneyButton!);

        game.Host.PointerDown(at.X, at.Y);
        game.Host.RunFor(held, BootedGame.Step);
        game.Host.Release(at.X, at.Y);
        game.Host.RunFor(3f, BootedGame.Step);

        Assert.Equal(before + 10000f, GameEconomy.PlayerMoney);
    }

    [Fact]
    public void Holding_pays_more_every_step_until_it_levels_off_and_letting_go_stops_it()
    {
        using var game = new BootedGame(QaOn);
        var at = PointerGestures.ScreenCentreOf(Panel.QAMoneyButton!);
        var payments = new List<float>();
        var last = GameEconomy.PlayerMoney;
        // Records only changes of the balance, so payments holds one entry per paying frame rather
        // than one per frame.
        void Watch()
        {
            var now = GameEconomy.PlayerMoney;
            if (now != last)
                payments.Add(now - last);
            last = now;
        }

        game.Host.PointerDown(at.X, at.Y);
        for (var frame = 0; frame < 80; frame++)
        {
            game.Host.Step(BootedGame.Step);
            Watch();
        }
        game.Host.PointerUp(at.X, at.Y);
        game.Host.Step(BootedGame.Step);
        Watch();
        var paid = payments.Count;
        game.Host.RunFor(2f, BootedGame.Step);
        Watch();

        // After two equal payments each one grows by a factor of 10^0.2, about 1.585: 10000,
        // 15848, 25118. Growth ends near 10^6.2, about 1.58 million, which the last two entries
        // must both show.
        Assert.Equal([10000f, 10000f, 15848f, 25118f], payments.Take(4));
        Assert.Equal(1.58e6f, payments[^1], 0.01e6f);
        Assert.Equal(payments[^1], payments[^2], 0.01e6f);
        Assert.Equal(paid, payments.Count);
    }

    [Fact]
    public void The_time_scale_button_cycles_one_and_a_half_two_and_one()
    {
        using var game = new BootedGame(QaOn);
        var button = Panel.QATimeScaleButton!;
        var label = button.gameObject.GetComponentInChildren<Label>()!;
        Assert.Equal("Time Scale x1", label.text);

        var seen = new List<(float, string)>();
        for (var click = 0; click < 4; click++)
        {
            game.Host.TapUi(button);
            seen.Add((Time.timeScale, label.text));
        }

        // The fourth click proves the cycle wraps: after x1 it returns to x1.5.
        Assert.Equal([(1.5f, "Time Scale x1.5"), (2f, "Time Scale x2"), (1f, "Time Scale x1"), (1.5f, "Time Scale x1.5")], seen);
    }
}
