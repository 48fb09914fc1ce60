using Platform.Objects;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Something a canvas draws: a colour, a rectangle, and whether it catches the pointer.
/// Selectables tint it without touching <see cref="color"/>, so game code that sets colours
/// and the pressed look never overwrite each other.
/// </summary>
public abstract class Graphic : Behaviour
{
    // Painted every frame: the corner names are mapped to their numbers once.
    private static readonly int BottomLeft = Shader.PropertyToID(ShaderProperties.BottomLeftColor);
    private static readonly int TopLeft = Shader.PropertyToID(ShaderProperties.TopLeftColor);
    private static readonly int TopRight = Shader.PropertyToID(ShaderProperties.TopRightColor);
    private static readonly int BottomRight = Shader.PropertyToID(ShaderProperties.BottomRightColor);

    private RectTransform? _rectTransform;
    private Material? _material;
    private bool _raycastTarget = true;
    // Whether this graphic is counted in its transforms' pointer targets: while it is attached and
    // catches the pointer.
    [NonSerialized]
    private bool _attached;
    [NonSerialized]
    private bool _counted;

    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer stops at this graphic (and so reaches its object's handlers).</summary>
    public bool raycastTarget
    {
        get => _raycastTarget;
        set
        {
            _raycastTarget = value;
            if (_attached)
                CountAsTarget(value);
        }
    }

    /// <summary>A colour per corner multiplied with <see cref="color"/>; none paints the plain colour.</summary>
    public CornerColors? cornerColors { get; set; }

    /// <summary>
    /// Shader properties for the backend. Its "_Color" multiplies the graphic's colour and its
    /// four corner colours ("_TopLeftColor" ...), when all are set, blend across the graphic.
    /// Made on first use, so graphics that never ask have none.
    /// </summary>
    public Material material
    {
        get => _material ??= new Material("UI");
        set => _material = value;
    }

    public RectTransform rectTransform =>
        _rectTransform is { IsDestroyed: false } rt ? rt : _rectTransform = RectTransform.For(gameObject);

    /// <summary>The nearest canvas at or above this object.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The state tint of a selectable that targets this graphic.</summary>
    internal Color Tint { get; set; } = Color.white;

    protected internal override void OnAttached()
    {
        _ = rectTransform;
        _attached = true;
        CountAsTarget(_raycastTarget);
    }

    protected internal override void OnDetached()
    {
        _attached = false;
        CountAsTarget(false);
    }

    private void CountAsTarget(bool counted)
    {
        if (counted == _counted)
            return;
        _counted = counted;
        transform.CountUi(counted ? 1 : -1, 0);
    }

    internal Material? MaterialOrNull => _material;

    /// <summary>The colour to paint with under the given fade, before any corner colours.</summary>
    protected Color PaintColor(float alpha)
    {
        var c = color * Tint;
        if (_material is not null)
            c *= _material.color;
        return c with { a = c.a * alpha };
    }

    /// <summary>The corner colours to blend: the graphic's own, else a complete set on its material.</summary>
    protected CornerColors? PaintCorners()
    {
        if (cornerColors is { } own)
            return own;
        var m = _material;
        if (m is not null && m.TryGetColor(BottomLeft, out var bl) && m.TryGetColor(TopLeft, out var tl)
            && m.TryGetColor(TopRight, out var tr) && m.TryGetColor(BottomRight, out var br))
            return new CornerColors(bl, tl, tr, br);
        return null;
    }

    internal abstract void Paint(ref UiPaintContext context);
}
