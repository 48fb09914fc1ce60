using Platform.UI;

namespace Game.Tests.Ui;

public sealed class ScreenAllocationTests
{
    [Fact]
    public void A_frame_of_the_game_scene_with_every_panel_shown_allocates_nothing_once_warm()
    {
        using var screen = new GameScreen(() =>
        {
            for (var i = 12; i < 16; i++)
                FloorSave.Roll(i, i - 12);
        });
        ShowEveryPanel(screen);
        var painter = new SilentPainter();
        var frame = 0;
        void Frame()
        {
            frame++;
            // The pointer wanders over the screen, so hit-testing and hover run every frame.
            screen.Host.PointerMove(frame * 7 % 540, frame * 13 % 960);
            screen.Host.Step(1f / 60f);
            UiRenderer.Paint(screen.Host.World, painter, UiPass.WorldSpace);
            UiRenderer.Paint(screen.Host.World, painter, UiPass.Screen);
        }

        // Until the rails have filled and their lanes stand, and ten seconds more: the bill and bale
        // pools have reached their working size.
        var rails = Singleton<MoneyStackManager>.Instance!.Stacks;
        for (var i = 0; i < 12000 && !rails.All(r => r.IsFull); i++)
            Frame();
        Assert.All(rails, r => Assert.True(r.IsFull));
        for (var i = 0; i < 600; i++)
            Frame();
        (painter.Quads, painter.TextRuns) = (0, 0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(painter.Quads > 300 * 20 && painter.TextRuns > 300 * 10, $"{painter.Quads} quads and {painter.TextRuns} texts in 300 frames");
    }

    /// <summary>Every panel's canvas on and the success and fail screens up, so the frame paints all of them.</summary>
    internal static void ShowEveryPanel(GameScreen screen)
    {
        foreach (var panel in screen.Manager.focusablePanels)
            panel.SetCanvasEnable(true);
        screen.InGame.successPanel!.SetActive(true);
        screen.InGame.failPanel!.SetActive(true);
    }
}
