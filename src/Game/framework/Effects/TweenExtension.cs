using System.Numerics;
using CameraRigSDK;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweening;
using Platform.UI;

/// <summary>Tweens the template adds to the tweening facility; each targets the object it drives.</summary>
public static class TweenExtension
{
    /// <summary>Tweens blend shape <paramref name="index"/> from its current weight to <paramref name="target"/>.</summary>
    public static Tweener<float> DOBlendShape(this SkinnedMeshRenderer renderer, int index, float target, float duration) =>
        Tweens.To(() => renderer.GetBlendShapeWeight(index), w => renderer.SetBlendShapeWeight(index, w), target, duration).SetTarget(renderer);

    /// <summary>Sets the weight to <paramref name="from"/> at once, then tweens it to <paramref name="target"/>.</summary>
    public static Tweener<float> DOBlendShape(this SkinnedMeshRenderer renderer, int index, float from, float target, float duration)
    {
        renderer.SetBlendShapeWeight(index, from);
        return renderer.DOBlendShape(index, target, duration);
    }

    /// <summary>Tweens only the alpha; red, green and blue stay whatever they are at each step.</summary>
    public static Tweener<float> DOAlpha(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(() => graphic.color.a, a => graphic.color = graphic.color with { a = a }, alpha, duration).SetTarget(graphic);

    /// <summary>Tweens the offset a rig body keeps from what it follows (the tracked-object offset of a framing body).</summary>
    public static Tweener<Vector3> DOCameraOffSet(this CameraRigBody body, Vector3 endValue, float duration) => body switch
    {
        FramingFollowBody framing => Tweens.To(() => framing.TrackedObjectOffset, v => framing.TrackedObjectOffset = v, endValue, duration).SetTarget(body),
        OrbitalFollowBody orbital => Tweens.To(() => orbital.FollowOffset, v => orbital.FollowOffset = v, endValue, duration).SetTarget(body),
        FollowBody follow => Tweens.To(() => follow.FollowOffset, v => follow.FollowOffset = v, endValue, duration).SetTarget(body),
        _ => throw new ArgumentException($"A camera rig body of kind {body.GetType().Name} keeps no offset to tween.", nameof(body)),
    };

    /// <summary>Tweens the tracked-object offset of a rig aim.</summary>
    public static Tweener<Vector3> DOCameraAimOffSet(this CameraRigAim aim, Vector3 endValue, float duration) =>
        Tweens.To(() => aim.TrackedObjectOffset, v => aim.TrackedObjectOffset = v, endValue, duration).SetTarget(aim);

    /// <summary>
    /// A squash-and-stretch jump to <paramref name="endValue"/>: squash by <paramref name="bumpH"/>, stretch by
    /// <paramref name="stretchH"/> leaning into the jump, land, lean back, squash again and settle. The x and z
    /// scales shrink as y grows, so the volume stays.
    /// </summary>
    public static Sequence DOFancyJump(this Transform transform, Vector3 endValue, float jumpPower, float duration, float bumpH, float stretchH)
    {
        var startScale = transform.localScale;
        var startAngles = transform.localEulerAngles;
        var toEnd = endValue - transform.position;
        var direction = toEnd.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(toEnd);
        var lean = Vector3.Cross(transform.up, direction);
        var b = MathF.Sqrt(1f / bumpH);
        var c = MathF.Sqrt(1f / stretchH);
        var bump = new Vector3(b, bumpH, b);
        var stretch = new Vector3(c, stretchH, c);

        var land = 0.6f + duration;
        return Tweens.Sequence()
            .Insert(0f, transform.DOScale(bump, 0.3f).SetEase(Ease.Linear))
            .Insert(0.3f, transform.DOScale(stretch, 0.3f).SetEase(Ease.Linear))
            .Insert(0.3f, transform.DOLocalRotate(15f * lean, 0.3f).SetEase(Ease.InCubic))
            .Insert(0.6f, transform.DOJump(endValue, jumpPower, 1, duration).SetEase(Ease.Linear))
            .Insert(0.6f + 0.25f * duration, transform.DOScale(startScale, 0.3f).SetEase(Ease.Linear))
            .Insert(0.6f + 0.25f * duration, transform.DOLocalRotate(-15f * lean, 0.5f * duration).SetEase(Ease.Linear))
            .Insert(0.6f + 0.5f * duration, transform.DOScale(stretch, 0.3f).SetEase(Ease.Linear))
            .Insert(land, transform.DOScale(bump, 0.3f).SetEase(Ease.Linear))
            .Insert(land, transform.DOLocalRotate(startAngles, 0.3f).SetEase(Ease.OutCubic))
            .Insert(land + 0.3f, transform.DOScale(startScale, 0.3f).SetEase(Ease.Linear))
            .SetTarget(transform);
    }
}
