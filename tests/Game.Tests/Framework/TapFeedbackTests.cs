using System.Numerics;
using KT.Ferro.UI.TapFeedback;
using Platform.Rendering;

namespace Game.Tests.Framework;

/// <summary>The flash at the point of a press, in the game scene's screen.</summary>
public sealed class TapFeedbackTests
{
    private static TapFeedback[] Showing(FloorScene scene) =>
        scene.Host.World.FindObjectsOfType<TapFeedback>().Where(f => f.gameObject.activeInHierarchy).ToArray();

    [Fact]
    public void A_press_while_no_level_plays_flashes_where_it_landed_then_fades_and_none_flash_during_play()
    {
        using var scene = new FloorScene(step: 0.05f);
        var controller = scene.Host.World.FindObjectOfType<TapFeedbackController>()!;

        scene.Host.Press(120f, 300f);

        var flash = Assert.Single(Showing(scene));
        Assert.Equal(new Vector3(120f, 300f, 0f), flash.transform.position);
        Assert.Equal((Color)controller.particleColor, flash.FlashMaterial!.GetColor(ShaderProperties.Color));
        var first = flash.FlashMaterial.GetFloat(ShaderProperties.R);
        Assert.InRange(first, 0.001f, 0.5f);
        scene.Host.StepFrames(2);
        Assert.True(flash.FlashMaterial.GetFloat(ShaderProperties.R) > first);

        scene.Host.RunFor(controller.animationTime, 0.05f);
        Assert.Empty(Showing(scene));
        Assert.Equal(0f, flash.FlashMaterial.GetFloat(ShaderProperties.R));

        // That press started the level: from now on presses answer on the floor, not with a flash.
        scene.Host.Release(120f, 300f);
        scene.Host.Tap(200f, 500f);
        Assert.Empty(Showing(scene));
    }

    [Fact]
    public void An_eleventh_press_within_one_flash_takes_the_first_flash_over_where_it_stands_in_its_run()
    {
        using var scene = new FloorScene(step: 0.01f);
        var controller = scene.Host.World.FindObjectOfType<TapFeedbackController>()!;
        var first = controller.particleList[0];
        // The first press opens the settings, whose backdrop then takes the next nine: no level starts.
        scene.Click(Singleton<KT.Ferro.UI.UIManager>.Instance!.SettingsUI!.settingsButton!);
        for (var i = 0; i < 9; i++)
            scene.Host.Tap(40f + 40f * i, 400f);
        var before = first.FlashMaterial!.GetFloat(ShaderProperties.R);

        scene.Host.Press(480f, 200f);

        Assert.Equal(new Vector3(480f, 200f, 0f), first.transform.position);
        Assert.True(first.FlashMaterial.GetFloat(ShaderProperties.R) > before);
        Assert.Equal(10, Showing(scene).Length);
        // Two runs advance it now: it is done well before the flash that followed it.
        scene.Host.StepUntil(() => !first.gameObject.activeSelf, "the first flash to end");
        Assert.True(controller.particleList[1].gameObject.activeSelf);
    }
}
