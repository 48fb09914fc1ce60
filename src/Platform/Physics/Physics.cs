using System.Numerics;
using Platform.Hosting;

namespace Platform.Physics;

/// <summary>
/// Ray and sphere queries against the colliders of the current world. Hits come nearest first;
/// colliders that are disabled, on inactive objects, pending destruction or on layers outside
/// the mask are passed through. A ray (or sphere) that starts inside or touching a collider hits
/// it at distance 0, at the collider's closest point, with the normal facing back along the ray
/// when the start is inside. A hit exactly at <c>maxDistance</c> counts.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>The current world's gravity.</summary>
    public static Vector3 gravity
    {
        get => World.Current.Physics.gravity;
        set => World.Current.Physics.gravity = value;
    }

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Current.Physics.Cast(ray, 0f, out hitInfo, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Current.Physics.Cast(new Ray(origin, direction), 0f, out hitInfo, maxDistance, layerMask);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Current.Physics.CastAll(ray, 0f, maxDistance, layerMask);

    /// <summary>Sweeps a sphere along the ray; the distance is how far its centre travelled until it first touched.</summary>
    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Current.Physics.Cast(ray, radius, out hitInfo, maxDistance, layerMask);

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers) =>
        World.Current.Physics.OverlapSphere(position, radius, layerMask);
}
