using System.Numerics;
using Platform.Objects;

namespace Platform.Physics;

/// <summary>
/// A shape the queries can touch. It takes part from the moment its object is live until it is
/// torn down, and only while it is enabled, its object is active in the hierarchy and neither is
/// about to be destroyed.
/// </summary>
public abstract class Collider : Component
{
    public bool enabled { get; set; } = true;

    /// <summary>The world-space box that holds the whole shape.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>The point of the solid shape nearest to <paramref name="position"/> (the position itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 position);

    /// <summary>Casts against this collider alone, whatever its layer or enabled state.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        return ray.IsUsable && maxDistance >= 0f && Cast(ray, 0f, maxDistance, out hitInfo);
    }

    /// <summary>Sweeps a sphere of <paramref name="radius"/> along the ray; <paramref name="radius"/> 0 is a plain ray.</summary>
    internal abstract bool Cast(in Ray ray, float radius, float maxDistance, out RaycastHit hit);

    internal bool IsQueryable(int layerMask)
    {
        var go = gameObject;
        return ((LayerMask)layerMask).Contains(go.layer) && enabled && !IsDestroyPending && !go.IsDestroyPending
            && go.activeInHierarchy;
    }

    protected internal sealed override void OnAttached() => gameObject.World.Physics.Add(this);

    protected internal sealed override void OnDetached() => gameObject.World.Physics.Remove(this);
}
