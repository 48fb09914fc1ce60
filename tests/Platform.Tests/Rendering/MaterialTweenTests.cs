/*
 * Checks that tweens started on a Material drive the property they name and can be stopped through
 * that material. The HostFixture supplies the clock, so values move only while RunFor steps the
 * host in frames of 0.1 s. Linear easing makes the expected midpoint a plain fraction of the way.
 */
using Platform.Rendering;
using Platform.Tweening;

namespace Platform.Tests.Rendering;

public class MaterialTweenTests
{
    [Fact]
    public void Colour_float_and_fade_tweens_move_the_named_properties()
    {
        using var f = new HostFixture(step: 0.1f);
        var m = new Material();
        m.DOColor(new Color(0f, 0f, 0f), 1f).SetEase(Ease.Linear);
        m.DOColor(Color.red, ShaderProperties.TopLeftColor, 1f).SetEase(Ease.Linear);
        m.DOFloat(0.5f, ShaderProperties.R, 1f).SetEase(Ease.Linear);
        // Halfway, red has gone from the default 1 to 0.5, and the unset float from 0 to 0.25.
        f.Host.RunFor(0.5f, 0.1f);
        Assert.Equal(0.5f, m.color.r, 3);
        Assert.Equal(0.25f, m.GetFloat(ShaderProperties.R), 3);
        // 1.1 s in total runs past the end, so the final values can be compared exactly.
        f.Host.RunFor(0.6f, 0.1f);
        Assert.Equal(new Color(0f, 0f, 0f), m.color);
        Assert.Equal(Color.red, m.GetColor(ShaderProperties.TopLeftColor));
        Assert.Equal(0.5f, m.GetFloat(ShaderProperties.R));
    }

    [Fact]
    public void Fade_changes_only_alpha_and_killing_by_material_stops_its_tweens()
    {
        using var f = new HostFixture(step: 0.1f);
        var m = new Material { color = new Color(0.2f, 0.4f, 0.6f) };
        m.DOFade(0f, 1f).SetEase(Ease.Linear);
        f.Host.RunFor(0.5f, 0.1f);
        Tweens.Kill(m);
        // A tween still alive would bring alpha down to 0 in this second.
        f.Host.RunFor(1f, 0.1f);
        Assert.Equal(0.5f, m.color.a, 3);
        Assert.Equal((0.2f, 0.4f, 0.6f), (m.color.r, m.color.g, m.color.b));
    }
}
