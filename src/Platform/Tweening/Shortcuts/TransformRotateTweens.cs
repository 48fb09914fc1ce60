using System.Numerics;
using Platform.Hosting;
using Platform.Objects;

namespace Platform.Tweening;

/// <summary>Rotation tweens of a transform, and the rotation shake. Angles are Euler degrees. Each targets the transform.</summary>
public static class TransformRotateTweens
{
    /// <summary>Turns the world rotation to (or, with an add mode, by) <paramref name="endValue"/>.</summary>
    public static Tween DORotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(transform, false, endValue, duration, mode);

    /// <summary>Turns the local rotation to (or, with an add mode, by) <paramref name="endValue"/>.</summary>
    public static Tween DOLocalRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(transform, true, endValue, duration, mode);

    public static Tweener<Quaternion> DORotateQuaternion(this Transform transform, Quaternion endValue, float duration) =>
        Tweens.To(() => transform.rotation, q => transform.rotation = q, endValue, duration).SetTarget(transform);

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform transform, Quaternion endValue, float duration) =>
        Tweens.To(() => transform.localRotation, q => transform.localRotation = q, endValue, duration).SetTarget(transform);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees on every axis; it ends exactly at the start rotation.</summary>
    public static Tweener<float> DOShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.DOShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Shakes the local rotation by up to <paramref name="strength"/> degrees per axis, <paramref name="vibrato"/> swings a second,
    /// each turned off the opposite of the last by up to <paramref name="randomness"/> degrees. The offsets come from the world's
    /// seeded random source when the shake is made, so a seeded run repeats.
    /// </summary>
    public static Tweener<float> DOShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var shake = ShakePath.Build(World.Current.Random, duration, strength, vibrato, randomness, fadeOut);
        var start = Quaternion.Identity;
        return Tweens.To(
            () =>
            {
                start = transform.localRotation;
                return 0f;
            },
            p => transform.localRotation = start * EulerAngles.ToQuaternion(shake.Offset(p)),
            1f, duration).SetTarget(transform);
    }

    private static Tween Rotate(Transform transform, bool local, Vector3 endValue, float duration, RotateMode mode)
    {
        Quaternion Get() => local ? transform.localRotation : transform.rotation;
        void Set(Quaternion q)
        {
            if (local)
                transform.localRotation = q;
            else
                transform.rotation = q;
        }

        Tween tween;
        switch (mode)
        {
            case RotateMode.FastBeyond360:
                tween = Tweens.To(() => EulerAngles.FromQuaternion(Get()), e => Set(EulerAngles.ToQuaternion(e)), endValue, duration);
                break;
            case RotateMode.WorldAxisAdd:
            case RotateMode.LocalAxisAdd:
                var start = Quaternion.Identity;
                var onOwnAxes = mode == RotateMode.LocalAxisAdd;
                tween = Tweens.To(
                    () =>
                    {
                        start = Get();
                        return Vector3.Zero;
                    },
                    e => Set(onOwnAxes ? start * EulerAngles.ToQuaternion(e) : EulerAngles.ToQuaternion(e) * start),
                    endValue, duration);
                break;
            default:
                tween = Tweens.To(Get, Set, EulerAngles.ToQuaternion(endValue), duration);
                break;
        }
        return tween.SetTarget(transform);
    }
}
