using Platform.Rendering;

namespace Platform.UI;

/// <summary>A colour per corner of a graphic, blended across it (a fill bar's gradient).</summary>
public readonly record struct CornerColors(Color bottomLeft, Color topLeft, Color topRight, Color bottomRight)
{
    /// <summary>The blend at normalised coordinates of the graphic (0,0 bottom-left, 1,1 top-right).</summary>
    public Color At(float u, float v)
    {
        var bottom = Color.LerpUnclamped(bottomLeft, bottomRight, u);
        var top = Color.LerpUnclamped(topLeft, topRight, u);
        return Color.LerpUnclamped(bottom, top, v);
    }
}
