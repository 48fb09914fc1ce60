using System.Numerics;

namespace Platform.Physics;

/// <summary>A box in the object's space: it turns with the object's world rotation and stretches with its scale.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }

    public Vector3 size { get; set; } = Vector3.One;

    public override Bounds bounds
    {
        get
        {
            var box = WorldBox();
            var m = Matrix4x4.CreateFromQuaternion(box.Rotation);
            var h = box.Half;
            // Row n of the rotation is local axis n in world space.
            var extents = new Vector3(
                MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
            return new Bounds(box.Centre, extents * 2f);
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var box = WorldBox();
        var local = Vector3.Transform(position - box.Centre, Quaternion.Conjugate(box.Rotation));
        return box.Centre + Vector3.Transform(Vector3.Clamp(local, -box.Half, box.Half), box.Rotation);
    }

    internal override bool Cast(in Ray ray, float radius, float maxDistance, out RaycastHit hit)
    {
        var box = WorldBox();
        var toLocal = Quaternion.Conjugate(box.Rotation);
        var o = Vector3.Transform(ray.origin - box.Centre, toLocal);
        var d = Vector3.Transform(ray.direction, toLocal);
        if (!ShapeCasts.SweepBox(o, d, box.Half, radius, maxDistance, out var t, out var point, out var normal))
        {
            hit = default;
            return false;
        }
        hit = new RaycastHit
        {
            point = box.Centre + Vector3.Transform(point, box.Rotation),
            normal = Vector3.Transform(normal, box.Rotation),
            distance = t,
            collider = this,
        };
        return true;
    }

    private (Vector3 Centre, Quaternion Rotation, Vector3 Half) WorldBox()
    {
        var t = transform;
        return (t.TransformPoint(center), Quaternion.Normalize(t.rotation), Vector3.Abs(size * t.lossyScale) * 0.5f);
    }
}
