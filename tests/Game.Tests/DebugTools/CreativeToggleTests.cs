/*
 * Checks the hidden hold gesture on CreativeToggle, which opens the level select scene after three
 * seconds. Hold presses the toggle's screen centre and steps the booted game for the given time,
 * and Release lets go at the same place. Hold leaves the pointer down, so a second hold needs a
 * Release before it.
 */
using KT.Ferro.DebugSystems;
using MintFloor.Scenes;
using MintFloor.Scenes.Screens;
using Platform.Objects;

namespace Game.Tests.DebugTools;

public sealed class CreativeToggleTests
{
    // Steps of 0.5 s and 0.4 s add up exactly, so the hold lasts precisely what each case says.
    private static void Hold(BootedGame game, float seconds)
    {
        var at = PointerGestures.ScreenCentreOf(EngineObject.FindObjectOfType<CreativeToggle>()!);
        game.Host.PointerDown(at.X, at.Y);
        // For 2.9 s this takes five steps of 0.5 and one of 0.4. The small threshold keeps a
        // rounding remainder from adding another frame.
        for (var left = seconds; left > 1e-4f; left -= MathF.Min(0.5f, left))
            game.Host.Step(MathF.Min(0.5f, left));
    }

    private static void Release(BootedGame game)
    {
        var at = PointerGestures.ScreenCentreOf(EngineObject.FindObjectOfType<CreativeToggle>()!);
        game.Host.Release(at.X, at.Y);
    }

    [Fact]
    public void Letting_go_at_2_9_seconds_does_nothing_and_the_next_hold_counts_from_zero()
    {
        using var game = new BootedGame();

        Hold(game, 2.9f);
        Release(game);
        // The two holds come to 5.8 s together, so a count carried over from the first would pass
        // three seconds here and change the scene.
        Hold(game, 2.9f);
        Release(game);
        game.Host.RunFor(1f, BootedGame.Step);

        Assert.Equal(GameScene.Name, game.ActiveScene);
        Assert.Equal(0f, EngineObject.FindObjectOfType<CreativeToggle>()!.elapsedTime);
    }

    [Fact]
    public void Holding_for_3_seconds_opens_the_level_select_scene()
    {
        using var game = new BootedGame();

        Hold(game, 3f);
        // The pointer is still down: the scene must open at three seconds without waiting for a
        // release, and these frames give it time to load.
        game.Host.RunFor(0.5f, BootedGame.Step);

        Assert.Equal(LevelSelectScene.Name, game.ActiveScene);
    }
}
