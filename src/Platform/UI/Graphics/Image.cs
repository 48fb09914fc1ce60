using Platform.Rendering;

namespace Platform.UI;

/// <summary>A coloured, optionally textured rectangle, whole or filled part way.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture; none paints a plain colour.</summary>
    public Texture2D? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>The side or direction a fill starts from: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/> value.</summary>
    public int fillOrigin { get; set; }

    /// <summary>0..1; values outside are clamped.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Which way a radial fill sweeps.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Shrinks the picture inside the rectangle so it keeps the texture's proportions.</summary>
    public bool preserveAspect { get; set; }

    internal override void Paint(ref UiPaintContext context)
    {
        var tint = PaintColor(context.Alpha);
        if (tint.a <= 0f)
            return;
        Span<FillShape> shapes = stackalloc FillShape[FillGeometry.MaxShapes];
        var count = 1;
        if (type == ImageType.Filled)
            count = FillGeometry.Build(fillMethod, fillOrigin, _fillAmount, fillClockwise, shapes);
        else
            shapes[0] = FillShape.Box(0f, 0f, 1f, 1f);
        var area = preserveAspect ? ShapePainter.FitAspect(context.Rect, sprite) : ShapePainter.Whole;
        var texture = sprite ?? MaterialOrNull?.mainTexture;
        ShapePainter.Paint(ref context, shapes[..count], area, ShapePainter.Whole, tint, PaintCorners(), texture, MaterialOrNull);
    }
}
