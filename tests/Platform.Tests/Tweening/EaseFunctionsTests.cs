/*
 * Pins the easing curves to known numbers. A table gives each ease its values at a quarter, half
 * and three quarters, and one theory runs EaseFunctions.Evaluate against it. A second test walks
 * the enum itself, so it also reaches members that have no row, and a third passes the optional
 * overshoot argument of the back ease. The tests share no state and need no host.
 */
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public class EaseFunctionsTests
{
    /// <summary>
    /// The columns are the eased values at 0.25, 0.5 and 0.75. For InQuad they are the squares
    /// 0.0625, 0.25 and 0.5625, and OutQuad mirrors them: 1 - 0.75 * 0.75 = 0.4375 at a quarter.
    /// The back and elastic rows leave the 0 to 1 range on purpose.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.250000f, 0.500000f, 0.750000f)]
    [InlineData(Ease.InSine, 0.076120f, 0.292893f, 0.617317f)]
    [InlineData(Ease.OutSine, 0.382683f, 0.707107f, 0.923880f)]
    [InlineData(Ease.InOutSine, 0.146447f, 0.500000f, 0.853553f)]
    [InlineData(Ease.InQuad, 0.062500f, 0.250000f, 0.562500f)]
    [InlineData(Ease.OutQuad, 0.437500f, 0.750000f, 0.937500f)]
    [InlineData(Ease.InOutQuad, 0.125000f, 0.500000f, 0.875000f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125000f, 0.421875f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875000f, 0.984375f)]
    [InlineData(Ease.InOutCubic, 0.062500f, 0.500000f, 0.937500f)]
    [InlineData(Ease.InQuart, 0.003906f, 0.062500f, 0.316406f)]
    [InlineData(Ease.OutQuart, 0.683594f, 0.937500f, 0.996094f)]
    [InlineData(Ease.InOutQuart, 0.031250f, 0.500000f, 0.968750f)]
    [InlineData(Ease.InQuint, 0.000977f, 0.031250f, 0.237305f)]
    [InlineData(Ease.OutQuint, 0.762695f, 0.968750f, 0.999023f)]
    [InlineData(Ease.InOutQuint, 0.015625f, 0.500000f, 0.984375f)]
    [InlineData(Ease.InExpo, 0.005524f, 0.031250f, 0.176777f)]
    [InlineData(Ease.OutExpo, 0.823223f, 0.968750f, 0.994476f)]
    [InlineData(Ease.InOutExpo, 0.015625f, 0.500000f, 0.984375f)]
    [InlineData(Ease.InCirc, 0.031754f, 0.133975f, 0.338562f)]
    [InlineData(Ease.OutCirc, 0.661438f, 0.866025f, 0.968246f)]
    [InlineData(Ease.InOutCirc, 0.066987f, 0.500000f, 0.933013f)]
    [InlineData(Ease.InBack, -0.064137f, -0.087698f, 0.182590f)]
    [InlineData(Ease.OutBack, 0.817410f, 1.087697f, 1.064137f)]
    [InlineData(Ease.InOutBack, -0.099682f, 0.500000f, 1.099682f)]
    [InlineData(Ease.InElastic, -0.005524f, -0.015625f, 0.088388f)]
    [InlineData(Ease.OutElastic, 0.911612f, 1.015625f, 1.005524f)]
    [InlineData(Ease.InOutElastic, 0.011969f, 0.500000f, 0.988031f)]
    [InlineData(Ease.InBounce, 0.027344f, 0.234375f, 0.527344f)]
    [InlineData(Ease.OutBounce, 0.472656f, 0.765625f, 0.972656f)]
    [InlineData(Ease.InOutBounce, 0.117188f, 0.500000f, 0.882812f)]
    public void Every_ease_starts_at_0_ends_at_1_and_passes_its_known_values(Ease ease, float quarter, float half, float threeQuarters)
    {
        // The two ends are compared exactly, since a tween must land on its end value without a
        // rounding rest. The points between allow for float error and compare four decimals.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(quarter, EaseFunctions.Evaluate(ease, 0.25f), 4);
        Assert.Equal(half, EaseFunctions.Evaluate(ease, 0.5f), 4);
        Assert.Equal(threeQuarters, EaseFunctions.Evaluate(ease, 0.75f), 4);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
    }

    /// <summary>
    /// Linear gives 0.25 at a quarter, so an ease that also gives 0.25 there is taken for the
    /// fallback. A new ease that really passes through that point would fail here too.
    /// </summary>
    [Fact]
    public void Every_ease_is_covered_by_the_table()
    {
        // A new ease added to the enum without a formula would silently fall back to linear.
        foreach (var ease in Enum.GetValues<Ease>())
            if (ease != Ease.Linear)
                Assert.NotEqual(0.25f, EaseFunctions.Evaluate(ease, 0.25f), 4);
    }

    [Theory]
    [InlineData(0f, 0.875f)]     // no overshoot: an out-cubic
    [InlineData(2f, 1.125f)]     // 1 + 3 * (-0.125) + 2 * 0.25
    public void Out_back_overshoot_sets_how_far_it_pulls_past_the_end(float overshoot, float expectedAtHalf)
    {
        // The table's OutBack row passes no overshoot and reaches 1.087697 at half, so the default
        // lies between the two cases here.
        Assert.Equal(expectedAtHalf, EaseFunctions.Evaluate(Ease.OutBack, 0.5f, overshoot), 4);
    }
}
