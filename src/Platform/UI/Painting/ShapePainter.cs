using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>Turns pieces of an image (in its normalised space) into screen quads for the painter.</summary>
internal static class ShapePainter
{
    /// <summary>
    /// Paints <paramref name="shapes"/>: <paramref name="area"/> is the part of the rectangle the
    /// image covers (normalised), <paramref name="uvRect"/> the part of the texture it shows.
    /// </summary>
    public static void Paint(ref UiPaintContext context, ReadOnlySpan<FillShape> shapes, Rect area, Rect uvRect,
        Color color, CornerColors? corners, Texture2D? texture, Material? material)
    {
        var quad = new UiQuad();
        foreach (var shape in shapes)
        {
            var visible = true;
            for (var i = 0; i < 4; i++)
            {
                var n = shape[i];
                var local = context.Rect.PointAt(area.PointAt(n));
                visible &= context.TryToScreen(local, out var screen);
                var shade = corners is { } c ? c.At(n.X, n.Y) * color : color;
                quad.Set(i, screen, uvRect.PointAt(n), shade);
            }
            if (visible)
                context.Painter.DrawQuad(in quad, texture, material);
        }
    }

    /// <summary>The normalised part of a rectangle that keeps a texture's proportions, centred.</summary>
    public static Rect FitAspect(Rect rect, Texture2D? texture)
    {
        if (texture is null || texture.width <= 0 || texture.height <= 0 || rect.width <= 0f || rect.height <= 0f)
            return Whole;
        var textureAspect = (float)texture.width / texture.height;
        var rectAspect = rect.width / rect.height;
        if (textureAspect > rectAspect)
        {
            var h = rectAspect / textureAspect;
            return new Rect(0f, (1f - h) * 0.5f, 1f, h);
        }
        var w = textureAspect / rectAspect;
        return new Rect((1f - w) * 0.5f, 0f, w, 1f);
    }

    public static Rect Whole => new(Vector2.Zero, Vector2.One);
}
