using Platform.Rendering;

namespace Platform.UI;

/// <summary>A texture shown as it is, through a chosen part of it.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? texture { get; set; }

    /// <summary>The part of the texture shown, in texture coordinates (0,0 bottom-left).</summary>
    public Rect uvRect { get; set; } = ShapePainter.Whole;

    internal override void Paint(ref UiPaintContext context)
    {
        var tint = PaintColor(context.Alpha);
        if (tint.a <= 0f)
            return;
        ReadOnlySpan<FillShape> whole = [FillShape.Box(0f, 0f, 1f, 1f)];
        ShapePainter.Paint(ref context, whole, ShapePainter.Whole, uvRect, tint, PaintCorners(), texture ?? MaterialOrNull?.mainTexture, MaterialOrNull);
    }
}
