/*
 * Exercises the screen's panels through the UI manager: focusing and unfocusing, starting a level,
 * ending it, and the layout of the top bar. Most input goes through taps at real screen positions,
 * so hit-testing and canvas order are tested along with the handlers. Focus state is read as an
 * array of canvas flags in the manager's panel order, where the second is the currency panel and
 * the third the settings panel.
 */
using KT.Ferro.SceneManagement;
using KT.Ferro.UI;
using KT.Ferro.UI.Currency;
using Platform.Logging;
using Platform.Storage;

namespace Game.Tests.Ui;

public sealed class PanelTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_settings_button_opens_the_panel_over_everything_and_the_close_button_gives_every_panel_back(int width, int height)
    {
        using var screen = new GameScreen(width: width, height: height);
        Type? focused = null, unfocused = null;
        screen.Manager.OnPanelFocus = t => focused = t;
        screen.Manager.OnPanelUnfocus = t => unfocused = t;
        Assert.Equal([true, true, false], Canvases(screen));

        screen.Tap(screen.Settings.settingsButton!);

        Assert.Equal([false, false, true], Canvases(screen));
        Assert.True(screen.Manager.IsFocusingPanel);
        Assert.Equal(typeof(SettingsUI), focused);

        // The backdrop takes a press where the tap-to-start area lies: the level does not start behind the card.
        screen.Host.PointerDown(width * 0.5f, height * 0.1f);
        screen.Host.Step(GameScreen.Step);
        screen.Host.PointerUp(width * 0.5f, height * 0.1f);
        screen.Host.Step(GameScreen.Step);
        Assert.False(LevelManager.IsLevelPlaying);

        screen.Tap(screen.Settings.closeButton!);

        Assert.Equal([true, true, false], Canvases(screen));
        Assert.False(screen.Manager.IsFocusingPanel);
        Assert.Equal(typeof(SettingsUI), unfocused);
    }

    [Fact]
    public void Unfocusing_restores_the_flags_recorded_at_start_even_if_a_canvas_changed_meanwhile()
    {
        using var screen = new GameScreen();
        screen.Manager.FocusPanel(typeof(CurrencyUI));
        Assert.Equal([false, true, false], Canvases(screen));
        screen.InGame.SetCanvasEnable(true);
        // Every canvas is now on, so an unfocus that kept the current flags would leave settings
        // showing; the expected result has it off again.
        screen.Settings.SetCanvasEnable(true);

        screen.Manager.UnfocusPanel();

        Assert.Equal([true, true, false], Canvases(screen));
    }

    [Fact]
    public void The_first_tap_starts_the_level_once_and_shows_the_level_label()
    {
        using var screen = new GameScreen(() => StoredSettings.SetInt("CurrentLevel", 7));
        var started = 0;
        screen.InGame.OnLevelStart = () => started++;
        Assert.Equal("LEVEL 7", screen.InGame.levelText!.text);
        var area = screen.InGame.tapToStartEventTrigger!;

        screen.Tap(area);
        // The first tap hides the area, so the repeat calls the method directly to prove that a
        // second start is ignored.
        screen.InGame.TapToStart();

        Assert.Equal(1, started);
        Assert.True(LevelManager.IsLevelPlaying);
        Assert.False(area.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_ends_once_with_its_screen_and_one_press_asks_for_the_scene_once(bool won)
    {
        using var screen = new GameScreen(() => StoredSettings.SetInt("CurrentLevel", 3));
        var manager = screen.Manager;

        for (var i = 0; i < 2; i++)
            if (won)
                manager.SuccessGame();
            else
                manager.FailGame();
        // A late failure must not override a win. In the winning case success runs twice before
        // this, yet the level goes from 3 to 4 only once.
        manager.FailGame();
        screen.Host.Step(GameScreen.Step);

        var shown = won ? screen.InGame.successPanel! : screen.InGame.failPanel!;
        var other = won ? screen.InGame.failPanel! : screen.InGame.successPanel!;
        Assert.True(shown.activeSelf);
        Assert.False(other.activeSelf);
        Assert.Equal(won ? 4 : 3, StoredKeys.CurrentLevel);

        // The game scene opened on its own has no scene manager: the press says so once instead of failing.
        screen.Tap(won ? screen.InGame.tapToContinueBtn! : screen.InGame.tapToRetryBtn!);
        // The repeated press must stay silent, since the check below accepts exactly one error
        // line.
        screen.Tap(won ? screen.InGame.tapToContinueBtn! : screen.InGame.tapToRetryBtn!);
        Assert.Single(screen.Fixture.LogsOf(LogType.Error), l => l.Contains("GameManager"));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(400, 1000)]
    [InlineData(1000, 1000)]
    public void The_top_bar_stays_on_screen_without_overlaps_in_any_window_shape(int width, int height)
    {
        using var screen = new GameScreen(width: width, height: height);
        // Listed from left to right, because the overlap loop compares each part's right edge with
        // the left edge of the next. Reordering them would make a good layout fail.
        var parts = new[]
        {
            GameScreen.ScreenRect(screen.Currency.transform.Find("PlayerMoney")!),
            GameScreen.ScreenRect(screen.InGame.levelText!.transform.parent!),
            GameScreen.ScreenRect(screen.Settings.settingsButton!),
        };

        // Touching the window's edge is allowed here, whereas neighbouring parts must have a gap
        // between them.
        foreach (var (min, max) in parts)
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= width && max.Y <= height, $"{min}..{max} leaves the {width}x{height} window");
        for (var i = 1; i < parts.Length; i++)
            Assert.True(parts[i - 1].Max.X < parts[i].Min.X, $"part {i - 1} overlaps part {i} at {width}x{height}");
    }

    /// <summary>
    /// Copies the flags at the moment of the call, in panel order, so expectations depend on
    /// position.
    /// </summary>
    private static bool[] Canvases(GameScreen screen) => [.. screen.Manager.focusablePanels.Select(p => p.IsCanvasEnable)];
}
