using System.Numerics;

namespace Platform.Physics;

/// <summary>A half line: an origin and a direction of length one (or zero when made from a zero vector).</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        var length = direction.Length();
        this.direction = length > 0f && float.IsFinite(length) ? direction / length : Vector3.Zero;
    }

    public Vector3 origin { get; }

    public Vector3 direction { get; }

    /// <summary>The point <paramref name="distance"/> units along the ray.</summary>
    public Vector3 GetPoint(float distance) => origin + direction * distance;

    /// <summary>A ray with no direction (or a non-finite origin) finds nothing.</summary>
    internal bool IsUsable => direction != Vector3.Zero && float.IsFinite(origin.X) && float.IsFinite(origin.Y) && float.IsFinite(origin.Z);

    public override string ToString() => $"Origin: {origin}, Dir: {direction}";
}
