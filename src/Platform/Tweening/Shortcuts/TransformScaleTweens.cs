using System.Numerics;
using Platform.Objects;

namespace Platform.Tweening;

/// <summary>Local-scale tweens of a transform, and the punch. Each targets the transform.</summary>
public static class TransformScaleTweens
{
    public static Tweener<Vector3> DOScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.localScale, v => transform.localScale = v, endValue, duration).SetTarget(transform);

    /// <summary>Scales every axis to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue), duration);

    public static Tweener<float> DOScaleX(this Transform transform, float endValue, float duration) => ScaleAxis(transform, 0, endValue, duration);
    public static Tweener<float> DOScaleY(this Transform transform, float endValue, float duration) => ScaleAxis(transform, 1, endValue, duration);
    public static Tweener<float> DOScaleZ(this Transform transform, float endValue, float duration) => ScaleAxis(transform, 2, endValue, duration);

    /// <summary>
    /// Kicks the scale by <paramref name="punch"/> and lets it swing back, <paramref name="vibrato"/> swings a second,
    /// overshooting the start by <paramref name="elasticity"/> (0..1) of each swing; it ends exactly at the start scale.
    /// </summary>
    public static Tweener<float> DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var start = Vector3.One;
        var waves = PunchWave.HalfWaves(duration, vibrato);
        return Tweens.To(
            () =>
            {
                start = transform.localScale;
                return 0f;
            },
            p => transform.localScale = start + PunchWave.Offset(punch, waves, elasticity, p),
            1f, duration).SetTarget(transform);
    }

    private static Tweener<float> ScaleAxis(Transform transform, int axis, float endValue, float duration) =>
        Tweens.To(() => Axes.Get(transform.localScale, axis), v => transform.localScale = Axes.With(transform.localScale, axis, v), endValue, duration)
            .SetTarget(transform);
}
