using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// The colliders of one world and the queries over them, and the bodies that gravity moves.
/// Colliders and bodies join when their object goes live and leave at teardown. <see cref="Cast"/>
/// walks the list by index and builds no objects, since input casts every frame.
/// </summary>
public sealed class PhysicsRegistry
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();

    public int Count => _colliders.Count;

    /// <summary>The acceleration every body that uses gravity gets, in units per second squared.</summary>
    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    internal void Add(Collider collider) => _colliders.Add(collider);

    internal void Remove(Collider collider) => _colliders.Remove(collider);

    internal void Add(Rigidbody body) => _bodies.Add(body);

    internal void Remove(Rigidbody body) => _bodies.Remove(body);

    /// <summary>
    /// Moves every free body on by one step. Under constant gravity the step is the exact flight
    /// curve, so where a body is after n steps does not depend on the step length.
    /// </summary>
    internal void Simulate(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (!body.IsSimulated)
                continue;
            var acceleration = body.useGravity ? gravity : Vector3.Zero;
            var start = body.velocity;
            body.velocity = start + acceleration * dt;
            body.transform.position += start * dt + acceleration * (0.5f * dt * dt);
        }
    }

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
