/*
 * Rotation arithmetic for tweens, normalized at each step; Add undoes Change, since from *
 * (inverse(from) * to) is to.
 */
using System.Numerics;

namespace Platform.Tweening;

/// <summary>Rotations compose on the right: a change is a turn about the start orientation's own axes.</summary>
internal sealed class QuaternionMath : TweenMath<Quaternion>
{
    public static readonly QuaternionMath Instance = new();

    public override Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));
    public override Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(value * change);
    public override Quaternion Change(Quaternion from, Quaternion to) => Quaternion.Normalize(Quaternion.Inverse(from) * to);

    public override Quaternion Repeat(Quaternion change, int times)
    {
        change = Quaternion.Normalize(change);
        // Rounding can push W just past 1, where Acos would return NaN.
        var w = Math.Clamp(change.W, -1f, 1f);
        var angle = 2f * MathF.Acos(w);
        var sin = MathF.Sqrt(1f - w * w);
        // Close to no turn, or a full one, there is no usable axis to divide out.
        if (sin < 1e-6f)
            return Quaternion.Identity;
        var axis = new Vector3(change.X, change.Y, change.Z) / sin;
        // Scaling the angle repeats the turn about one axis: 90 degrees three times gives 270.
        return Quaternion.CreateFromAxisAngle(axis, angle * times);
    }
}
