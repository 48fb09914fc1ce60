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
    private RectTransform? _rectTransform;

    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer stops at this graphic (and so reaches its object's handlers).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>A colour per corner multiplied with <see cref="color"/>; none paints the plain colour.</summary>
    public CornerColors? cornerColors { get; set; }

    public RectTransform rectTransform =>
        _rectTransform is { IsDestroyed: false } rt ? rt : _rectTransform = RectTransform.For(gameObject);

    /// <summary>The nearest canvas at or above this object.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The state tint of a selectable that targets this graphic.</summary>
    internal Color Tint { get; set; } = Color.white;

    protected internal override void OnAttached() => _ = rectTransform;

    /// <summary>The colour to paint with under the given fade, before any corner colours.</summary>
    protected Color PaintColor(float alpha)
    {
        var c = color * Tint;
        return c with { a = c.a * alpha };
    }

    internal abstract void Paint(ref UiPaintContext context);
}
