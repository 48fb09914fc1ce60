/*
 * Runs the real scene flow from boot to game, loses the level and presses retry, then checks that
 * a new screen has replaced the old one. Assets and scenes are registered before the boot scene is
 * loaded, and the host is then run until the game scene is active.
 */
using KT.Ferro.UI;
using MintFloor.Scenes;
using MintFloor.Scenes.Screens;
using Platform.Scenes;

namespace Game.Tests.Ui;

public sealed class SceneFlowTests
{
    [Fact]
    public void Retry_after_a_lost_level_loads_the_level_scene_again_with_a_fresh_screen()
    {
        using var fixture = new GameHostFixture();
        var host = fixture.Host;
        GameAssets.RegisterAll(host.World.Assets, host.DataFolder);
        SceneCatalog.RegisterAll(host.Scenes);
        Assert.True(host.LoadScene(BootScene.Name));
        host.RunFor(3f, 0.1f);
        Assert.Equal(GameScene.Name, SceneManager.GetActiveScene().name);
        var first = Singleton<UIManager>.Instance!;

        first.FailGame();
        host.Step(0.1f);
        var retry = GameScreen.ScreenRect(first.InGameUI!.tapToRetryBtn!);
        var centre = (retry.Min + retry.Max) * 0.5f;
        host.PointerDown(centre.X, centre.Y);
        host.Step(0.1f);
        host.PointerUp(centre.X, centre.Y);
        host.RunFor(1f, 0.1f);

        var second = Singleton<UIManager>.Instance!;
        Assert.Equal(GameScene.Name, SceneManager.GetActiveScene().name);
        // The scene name is the same before and after, so only a different manager instance proves
        // the reload.
        Assert.NotSame(first, second);
        Assert.False(second.isContinueOrFailed);
        Assert.False(second.InGameUI!.failPanel!.activeSelf);
    }
}
