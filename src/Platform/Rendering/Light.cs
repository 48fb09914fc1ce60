using System.Numerics;
using Platform.Objects;

namespace Platform.Rendering;

/// <summary>A directional light shining along its object's forward (+z) axis. The first enabled one lights the world.</summary>
public sealed class Light : Component
{
    public bool enabled { get; set; } = true;

    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Vector3.Normalize(transform.forward);

    public bool isActiveAndEnabled => enabled && !IsDestroyed && gameObject.activeInHierarchy;

    protected internal override void OnAttached() => gameObject.World.Rendering.Add(this);

    protected internal override void OnDetached() => gameObject.World.Rendering.Remove(this);
}
