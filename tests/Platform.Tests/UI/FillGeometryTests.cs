/*
 * Checks the shapes FillGeometry produces for a partly filled image, in unit coordinates where the
 * image spans 0..1 on both axes. Build wraps the call that fills a buffer and returns a count, and
 * Area measures the result. Band fills are compared corner by corner through ShapeComparer, while
 * radial fills are judged by piece count, covered area and corner positions.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class FillGeometryTests
{
    /// <summary>
    /// The buffer holds MaxShapes entries and only the first count are written results, so the
    /// slice drops the unused tail. An empty fill comes back as an empty array.
    /// </summary>
    private static FillShape[] Build(FillMethod method, int origin, float amount, bool clockwise = true)
    {
        var shapes = new FillShape[FillGeometry.MaxShapes];
        var count = FillGeometry.Build(method, origin, amount, clockwise, shapes);
        return shapes[..count];
    }

    /// <summary>
    /// Shoelace formula over the four corners, with &amp; 3 wrapping the last corner back to the
    /// first. The absolute value makes winding direction irrelevant. A box of 0.3 by 1 sums to 0.6
    /// and gives 0.3.
    /// </summary>
    private static float Area(FillShape s)
    {
        var sum = 0f;
        for (var i = 0; i < 4; i++)
        {
            var a = s[i];
            var b = s[(i + 1) & 3];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(sum) * 0.5f;
    }

    /// <summary>
    /// Filling from the right or top keeps the far edge fixed: 0.3 from the right starts at 1 - 0.3
    /// = 0.7. The last row shows that an amount above 1 is held to the full box.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Left, 0.3f, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Right, 0.3f, 0.7f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Bottom, 0.6f, 0f, 0f, 1f, 0.6f)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Top, 0.6f, 0f, 0.4f, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Left, 1.5f, 0f, 0f, 1f, 1f)]
    public void A_band_fill_is_one_box_from_its_origin(FillMethod method, int origin, float amount, float xMin, float yMin, float xMax, float yMax)
    {
        var shape = Assert.Single(Build(method, origin, amount));

        Assert.Equal(FillShape.Box(xMin, yMin, xMax, yMax), shape, new ShapeComparer());
    }

    [Theory]
    [InlineData(FillMethod.Horizontal)]
    [InlineData(FillMethod.Vertical)]
    [InlineData(FillMethod.Radial360)]
    public void An_empty_fill_draws_nothing(FillMethod method)
    {
        Assert.Empty(Build(method, 0, 0f));
        Assert.Empty(Build(method, 0, -1f));
    }

    /// <summary>
    /// Each quarter turn begun adds a piece, so 0.375 needs two. Area equals the amount only at
    /// eighths, where the ray ends on a corner or an edge's middle; a fill of 0.3 covers about
    /// 0.29.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 1)]
    [InlineData(0.25f, 1)]
    [InlineData(0.375f, 2)]
    [InlineData(0.5f, 2)]
    [InlineData(0.875f, 4)]
    [InlineData(1f, 4)]
    public void A_radial_fill_at_eighths_covers_that_share_of_the_image(float amount, int pieces)
    {
        var shapes = Build(FillMethod.Radial360, (int)Origin360.Bottom, amount);

        Assert.Equal(pieces, shapes.Length);
        Assert.Equal(amount, shapes.Sum(Area), 4);
    }

    [Theory]
    [InlineData(Origin360.Bottom, true, false, false)]
    [InlineData(Origin360.Bottom, false, true, false)]
    [InlineData(Origin360.Top, true, true, true)]
    [InlineData(Origin360.Right, true, true, false)]
    [InlineData(Origin360.Left, true, false, true)]
    public void A_quarter_sweep_covers_the_quarter_its_origin_and_direction_lead_to(Origin360 origin, bool clockwise, bool right, bool top)
    {
        var shape = Assert.Single(Build(FillMethod.Radial360, (int)origin, 0.25f, clockwise));

        for (var i = 0; i < 4; i++)
        {
            // Corners on the centre lines belong to both halves, hence the inclusive comparisons.
            // The area check afterwards rules out a shape that stays in the right quarter without
            // filling it.
            Assert.True(right ? shape[i].X >= 0.5f : shape[i].X <= 0.5f, $"x of corner {i}: {shape[i]}");
            Assert.True(top ? shape[i].Y >= 0.5f : shape[i].Y <= 0.5f, $"y of corner {i}: {shape[i]}");
        }
        Assert.Equal(0.25f, Area(shape), 4);
    }

    [Fact]
    public void A_radial_sweep_ends_where_its_angle_leaves_the_image()
    {
        // 0.3 of a turn clockwise from the bottom is 108 degrees: the ray at 162 degrees meets the left edge.
        var shapes = Build(FillMethod.Radial360, (int)Origin360.Bottom, 0.3f);

        // D of the last shape is where the sweep stops. The ray is 18 degrees above horizontal and
        // the left edge is 0.5 from the centre, so it meets the edge at about y = 0.66. A is the
        // centre in every piece.
        var end = shapes[^1].D;
        Assert.Equal(0f, end.X, 4);
        Assert.Equal(0.5f + 0.5f * MathF.Tan(18f * MathF.PI / 180f), end.Y, 4);
        Assert.All(shapes, s => Assert.Equal(new Vector2(0.5f), s.A));
    }

    private sealed class ShapeComparer : IEqualityComparer<FillShape>
    {
        public bool Equals(FillShape a, FillShape b)
        {
            // Corners are matched by index, so the same box listed from another corner would not
            // be equal. The tolerance absorbs float rounding, such as in 1 - 0.3.
            for (var i = 0; i < 4; i++)
                if (Vector2.Distance(a[i], b[i]) > 1e-5f)
                    return false;
            return true;
        }

        /// <summary>
        /// Shapes that count as equal within the tolerance must share a hash code, and a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(FillShape s) => 0;
    }
}
