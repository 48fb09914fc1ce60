using System.Numerics;

namespace Platform.Physics;

/// <summary>A box in the object's space: it turns with the object's world rotation and stretches with its scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    // The world placement as of a transform version: worked out again by each copy.
    [NonSerialized]
    private int _placedAt = -1;
    [NonSerialized]
    private Vector3 _worldCentre;
    [NonSerialized]
    private Quaternion _worldRotation;
    [NonSerialized]
    private Vector3 _half;
    [NonSerialized]
    private float _outerRadius;

    public Vector3 center
    {
        get => _center;
        set { _center = value; _placedAt = -1; }
    }

    public Vector3 size
    {
        get => _size;
        set { _size = value; _placedAt = -1; }
    }

    public override Bounds bounds
    {
        get
        {
            Place();
            // Projects the turned half extents onto each world axis. A box with half extents of 1
            // turned 45 degrees about z reaches 0.707 + 0.707 = 1.414 along x.
            var m = Matrix4x4.CreateFromQuaternion(_worldRotation);
            var h = _half;
            // Row n of the rotation is local axis n in world space.
            var extents = new Vector3(
                MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
            return new Bounds(_worldCentre, extents * 2f);
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        Place();
        var local = Vector3.Transform(position - _worldCentre, Quaternion.Conjugate(_worldRotation));
        return _worldCentre + Vector3.Transform(Vector3.Clamp(local, -_half, _half), _worldRotation);
    }

    internal override bool Cast(in Ray ray, float radius, float maxDistance, out RaycastHit hit)
    {
        Place();
        // Most casts pass most boxes by far: turning them away here spares the two rotations.
        if (!ShapeCasts.MayReach(ray.origin - _worldCentre, ray.direction, _outerRadius + radius, maxDistance))
        {
            hit = default;
            return false;
        }
        var toLocal = Quaternion.Conjugate(_worldRotation);
        var o = Vector3.Transform(ray.origin - _worldCentre, toLocal);
        var d = Vector3.Transform(ray.direction, toLocal);
        if (!ShapeCasts.SweepBox(o, d, _half, radius, maxDistance, out var t, out var point, out var normal))
        {
            hit = default;
            return false;
        }
        hit = new RaycastHit
        {
            point = _worldCentre + Vector3.Transform(point, _worldRotation),
            normal = Vector3.Transform(normal, _worldRotation),
            distance = t,
            collider = this,
        };
        return true;
    }

    /// <summary>Works out the world box again only when the transform (or an ancestor) or the box changed.</summary>
    private void Place()
    {
        var t = transform;
        if (_placedAt == t.Version)
            return;
        _worldCentre = t.TransformPoint(_center);
        _worldRotation = Quaternion.Normalize(t.rotation);
        _half = Vector3.Abs(_size * t.lossyScale) * 0.5f;
        _outerRadius = _half.Length();
        _placedAt = t.Version;
    }
}
