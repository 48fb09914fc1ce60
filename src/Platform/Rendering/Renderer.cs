using Platform.Objects;

namespace Platform.Rendering;

/// <summary>
/// Something drawn in the world pass. <see cref="sharedMaterial"/> may be shared with other
/// renderers; reading <see cref="material"/> gives this renderer its own copy on first use, so
/// changing it touches no one else.
/// </summary>
public abstract class Renderer : Component
{
    private Material? _shared;
    // A copy of this renderer shares the material it shows until it asks for its own.
    [NonSerialized]
    private bool _ownsMaterial;

    public bool enabled { get; set; } = true;

    public Material? sharedMaterial
    {
        get => _shared;
        set
        {
            _shared = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material (a copy of the shared one, made once).</summary>
    public Material material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _shared = _shared is null ? new Material() : new Material(_shared) { name = _shared.name + " (Instance)" };
                _ownsMaterial = true;
            }
            return _shared!;
        }
        set
        {
            _shared = value;
            _ownsMaterial = true;
        }
    }

    /// <summary>Drawn this frame: enabled, on a live active object, with a material.</summary>
    public bool isVisible => enabled && _shared is not null && !IsDestroyed && gameObject.activeInHierarchy;

    protected internal override void OnAttached() => gameObject.World.Rendering.Add(this);

    protected internal override void OnDetached() => gameObject.World.Rendering.Remove(this);
}
