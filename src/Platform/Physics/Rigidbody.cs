using System.Numerics;
using Platform.Objects;

namespace Platform.Physics;

/// <summary>
/// A body that moves by its velocity every physics step, pulled by the world's gravity unless told
/// otherwise. It does not collide: the game only throws things along flight curves.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Units per second, in world space.</summary>
    public Vector3 velocity { get; set; }

    public bool useGravity { get; set; } = true;

    /// <summary>A kinematic body stays where code puts it; its velocity is kept but not applied.</summary>
    public bool isKinematic { get; set; }

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    internal bool IsSimulated => !isKinematic && !IsDestroyPending && gameObject is { IsDestroyPending: false, activeInHierarchy: true };

    protected internal override void OnAttached() => gameObject.World.Physics.Add(this);

    protected internal override void OnDetached() => gameObject.World.Physics.Remove(this);
}
