/*
 * Checks AnimationCurve by evaluating small curves at points whose values can be worked out by
 * hand: the two factory shapes, Hermite segments, steps and normalized reading.
 */
using Platform.Maths;

namespace Platform.Tests.Tweening;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]   // before the first key: held
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 1f)]    // past the last key: held
    public void Linear_curve_is_a_straight_line_held_at_both_ends(float time, float expected)
    {
        // The slope is 1 / 0.5 = 2, so time 0.25 gives 0.5.
        var curve = AnimationCurve.Linear(0f, 0f, 0.5f, 1f);
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Theory]
    [InlineData(0.25f, 0.15625f)] // 3s^2 - 2s^3
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Ease_in_out_curve_is_a_smooth_step(float time, float expected)
    {
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);
    }

    [Fact]
    public void Hermite_segments_follow_the_tangents_and_keys_stay_in_time_order()
    {
        // The later key is passed first, so finding time 0 at index 0 shows that the constructor
        // sorts.
        var curve = new AnimationCurve(new Keyframe(1f, 2f), new Keyframe(0f, 0f, 0f, 4f));
        Assert.Equal(0f, curve[0].time);
        // h10 * span * m0 + h01 * v1 at s = 0.5: 0.125 * 4 + 0.5 * 2
        Assert.Equal(1.5f, curve.Evaluate(0.5f), 5);
        // A key already sits at time 1: the add is refused with -1 and the length stays 2.
        Assert.Equal(-1, curve.AddKey(1f, 5f));
        Assert.Equal(2, curve.length);
    }

    [Fact]
    public void An_infinite_tangent_makes_a_step()
    {
        // The infinite out tangent holds the value 1 right up to the next key, where it jumps to
        // 3.
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f));
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(3f, curve.Evaluate(1f));
    }

    [Fact]
    public void Normalized_reading_spreads_0_to_1_over_the_curve_span()
    {
        var curve = AnimationCurve.Linear(2f, 10f, 4f, 20f);
        // 0.5 maps to time 2 + 0.5 * 2 = 3, halfway from 10 to 20.
        Assert.Equal(15f, curve.EvaluateNormalized(0.5f), 4);
        // An empty curve has no span to map onto and hands the input back.
        Assert.Equal(0.3f, new AnimationCurve().EvaluateNormalized(0.3f));
    }
}
