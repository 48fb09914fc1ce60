using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// The colliders of one world and the queries over them. Colliders join when their object goes
/// live and leave at teardown. <see cref="Cast"/> walks the list by index and builds no objects,
/// since input casts every frame.
/// </summary>
public sealed class PhysicsRegistry
{
    private readonly List<Collider> _colliders = new();

    public int Count => _colliders.Count;

    internal void Add(Collider collider) => _colliders.Add(collider);

    internal void Remove(Collider collider) => _colliders.Remove(collider);

    /// <summary>The nearest hit of a ray (radius 0) or swept sphere; on equal distances the older collider wins.</summary>
    public bool Cast(Ray ray, float radius, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        if (!IsUsable(ray, radius, maxDistance))
            return false;
        var found = false;
        var best = maxDistance;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.IsQueryable(layerMask) || !c.Cast(ray, radius, best, out var candidate))
                continue;
            if (found && candidate.distance >= hit.distance)
                continue;
            hit = candidate;
            best = candidate.distance;
            found = true;
        }
        return found;
    }

    /// <summary>Every hit of a ray or swept sphere, nearest first.</summary>
    public RaycastHit[] CastAll(Ray ray, float radius, float maxDistance, int layerMask)
    {
        if (!IsUsable(ray, radius, maxDistance))
            return [];
        var hits = new List<RaycastHit>();
        foreach (var c in _colliders)
            if (c.IsQueryable(layerMask) && c.Cast(ray, radius, maxDistance, out var hit))
                hits.Add(hit);
        // A stable sort keeps creation order among equal distances, like Cast.
        return hits.OrderBy(static h => h.distance).ToArray();
    }

    /// <summary>Every collider that touches or lies inside the sphere.</summary>
    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask)
    {
        if (!(radius >= 0f) || !float.IsFinite(position.X + position.Y + position.Z))
            return [];
        var found = new List<Collider>();
        foreach (var c in _colliders)
            if (c.IsQueryable(layerMask) && Vector3.DistanceSquared(c.ClosestPoint(position), position) <= radius * radius)
                found.Add(c);
        return found.ToArray();
    }

    private static bool IsUsable(Ray ray, float radius, float maxDistance) =>
        ray.IsUsable && radius >= 0f && maxDistance >= 0f && float.IsFinite(radius);
}
