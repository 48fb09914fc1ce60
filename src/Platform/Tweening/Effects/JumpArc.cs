using System.Numerics;

namespace Platform.Tweening;

/// <summary>A straight move with <c>jumps</c> hops of <c>power</c> height on top (a negative power hops downwards).</summary>
internal static class JumpArc
{
    public static Vector3 At(Vector3 from, Vector3 to, float power, int jumps, float progress)
    {
        if (progress <= 0f)
            return from;
        if (progress >= 1f)
            return to;
        var hop = power * MathF.Abs(MathF.Sin(MathF.PI * Math.Max(jumps, 1) * progress));
        return Vector3.Lerp(from, to, progress) + new Vector3(0f, hop, 0f);
    }
}
