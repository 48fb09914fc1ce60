using Platform.Maths;

namespace Platform.Tweening;

/// <summary>How a tween eases: a standard function with its strength settings, or a curve in its place.</summary>
internal readonly record struct TweenEasing(Ease Ease, float Overshoot, float Amplitude, float Period, AnimationCurve? Curve)
{
    public static TweenEasing Of(Ease ease) => new(ease, EaseFunctions.DefaultOvershoot, 1f, 0f, null);

    public float Evaluate(float t) => Curve?.EvaluateNormalized(t) ?? EaseFunctions.Evaluate(Ease, t, Overshoot, Amplitude, Period);
}
