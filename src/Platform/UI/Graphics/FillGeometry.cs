using System.Numerics;

namespace Platform.UI;

/// <summary>
/// The visible part of a filled image as at most four convex pieces in the image's normalised
/// space. A radial sweep is cut at the four axis directions from the centre, so each piece lies
/// in one quarter of the image and is a triangle or, once the sweep passes that quarter's
/// corner, a quad.
/// </summary>
public static class FillGeometry
{
    public const int MaxShapes = 4;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Writes the pieces into <paramref name="shapes"/> (room for <see cref="MaxShapes"/>) and returns how many.</summary>
    public static int Build(FillMethod method, int origin, float amount, bool clockwise, Span<FillShape> shapes)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
            return 0;
        switch (method)
        {
            case FillMethod.Horizontal:
                shapes[0] = origin == (int)OriginHorizontal.Right ? FillShape.Box(1f - amount, 0f, 1f, 1f) : FillShape.Box(0f, 0f, amount, 1f);
                return 1;
            case FillMethod.Vertical:
                shapes[0] = origin == (int)OriginVertical.Top ? FillShape.Box(0f, 1f - amount, 1f, 1f) : FillShape.Box(0f, 0f, 1f, amount);
                return 1;
            default:
                return Radial(origin, amount, clockwise, shapes);
        }
    }

    private static int Radial(int origin, float amount, bool clockwise, Span<FillShape> shapes)
    {
        var start = StartAngle(origin);
        var turn = clockwise ? -1f : 1f;
        var sweep = amount * 360f;
        var count = 0;
        for (var quarter = 0; quarter < 4 && sweep > quarter * 90f; quarter++)
        {
            var from = quarter * 90f;
            var to = MathF.Min(sweep, from + 90f);
            var a = Edge(start + turn * from);
            var b = Edge(start + turn * to);
            shapes[count++] = to - from > 45f
                ? new FillShape(Centre, a, Edge(start + turn * (from + 45f)), b)
                : new FillShape(Centre, a, b, b);
        }
        return count;
    }

    private static float StartAngle(int origin) => origin switch
    {
        (int)Origin360.Right => 0f,
        (int)Origin360.Top => 90f,
        (int)Origin360.Left => 180f,
        _ => 270f,
    };

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> leaves the unit square.</summary>
    private static Vector2 Edge(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var reach = MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        var point = Centre + direction * (0.5f / reach);
        // Snap the rounding noise of the trigonometry so edges and corners land exactly.
        return new Vector2(Snap(point.X), Snap(point.Y));
    }

    private static float Snap(float v)
    {
        var rounded = MathF.Round(v * 2f) / 2f;
        return MathF.Abs(v - rounded) < 1e-5f ? rounded : v;
    }
}
