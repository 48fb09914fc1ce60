/*
 * Answers bounds, nearest-point and cast queries for a sphere, working directly in world space
 * because rotation cannot change its shape. The world centre and radius are derived from the
 * transform on each use, so nothing is cached that could go stale.
 */
using System.Numerics;

namespace Platform.Physics;

/// <summary>A sphere in the object's space; it stays round, grown by the largest of the object's world scale axes.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center { get; set; }

    public float radius { get; set; } = 0.5f;

    public override Bounds bounds => new(WorldCentre, new Vector3(WorldRadius * 2f));

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var centre = WorldCentre;
        var offset = position - centre;
        var r = WorldRadius;
        // A position at the centre takes the first branch even when r is 0, so Normalize never
        // receives a zero offset.
        return offset.LengthSquared() <= r * r ? position : centre + Vector3.Normalize(offset) * r;
    }

    internal override bool Cast(in Ray ray, float radius, float maxDistance, out RaycastHit hit)
    {
        if (!ShapeCasts.SweepSphere(ray.origin, ray.direction, WorldCentre, WorldRadius, radius, maxDistance, out var t, out var point, out var normal))
        {
            hit = default;
            return false;
        }
        hit = new RaycastHit { point = point, normal = normal, distance = t, collider = this };
        return true;
    }

    private Vector3 WorldCentre => transform.TransformPoint(center);

    private float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(transform.lossyScale);
            // Radius 0.5 under scale (1, -3, 2) gives 0.5 * 3 = 1.5; the sign of either is
            // dropped.
            return MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }
}
