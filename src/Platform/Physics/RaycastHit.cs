using System.Numerics;
using Platform.Objects;

namespace Platform.Physics;

/// <summary>What a ray or sphere cast touched: where, facing which way, how far along, and which collider.</summary>
public struct RaycastHit
{
    /// <summary>The touching point on the collider's surface.</summary>
    public Vector3 point { get; internal set; }

    /// <summary>The surface normal at <see cref="point"/>, of length one.</summary>
    public Vector3 normal { get; internal set; }

    /// <summary>How far the ray's origin (a sphere's centre, for sphere casts) travelled until it touched.</summary>
    public float distance { get; internal set; }

    public Collider? collider { get; internal set; }

    public readonly Transform? transform => collider?.transform;
}
