/*
 * Checks the pure maths helpers: curves, rotations, angles, point layouts, distances, and the
 * small conversions to month names, percentages and colours. The helpers are called with plain
 * values and compared with results worked out by hand, so no host or fixture is needed. The Near
 * overloads compare points by distance, since rotations leave tiny float errors, and the array
 * form also checks count and order.
 */
using System.Numerics;
using KT.Ferro.Utilities;

namespace Game.Tests.Framework.Utilities;

public sealed class GeometryTests
{
    private static void Near(Vector3 expected, Vector3 actual, string what = "") =>
        Assert.True(Vector3.Distance(expected, actual) <= 1e-5f, $"{what}: expected {expected} but got {actual}.");

    private static void Near(Vector3[] expected, IReadOnlyList<Vector3> actual)
    {
        Assert.Equal(expected.Length, actual.Count);
        for (var i = 0; i < expected.Length; i++)
            Near(expected[i], actual[i]);
    }

    /// <summary>
    /// The helpers run while this table is being built, and the theory merely compares the stored
    /// results; an exception in one helper would therefore break the table, not a single row. For
    /// the first row, the weights at t = 0.5 are 0.25, 0.5 and 0.25, so (2, 4) and (4, 0)
    /// contribute (1, 2) and (1, 0), which gives (2, 2).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Vectors => new()
    {
        { "curve t=0.5", UsefulFunctions.GetQuadraticCurvePoint(0.5f, Vector3.Zero, new Vector3(2f, 4f, 0f), new Vector3(4f, 0f, 0f)), new Vector3(2f, 2f, 0f) },
        { "curve t=0", UsefulFunctions.GetQuadraticCurvePoint(0f, Vector3.One, new Vector3(9f), Vector3.Zero), Vector3.One },
        { "vector at 90", UsefulFunctions.GetVectorFromAngle(90), Vector3.UnitY },
        { "vector at 225.0", UsefulFunctions.GetVectorFromAngle(225f), new Vector3(-MathF.Sqrt(0.5f), -MathF.Sqrt(0.5f), 0f) },
        { "rotate z by 90", VectorExtensions.ApplyRotationToVector(new Vector3(1f, 0f, 7f), 90f), new Vector3(0f, 1f, 7f) },
        { "rotate z by a vector's angle", VectorExtensions.ApplyRotationToVector(new Vector3(2f, 0f, 0f), new Vector3(0f, -3f, 0f)), new Vector3(0f, -2f, 0f) },
        { "rotate about y by 90", VectorExtensions.ApplyRotationToVectorXZ(new Vector3(1f, 5f, 0f), 90f), new Vector3(0f, 5f, -1f) },
        { "flattened", new Vector3(1f, 2f, 3f).Flattened(), new Vector3(1f, 0f, 3f) },
        { "add x", new Vector3(1f, 2f, 3f).AddX(0.5f), new Vector3(1.5f, 2f, 3f) },
        { "add y", new Vector3(1f, 2f, 3f).AddY(-2f), new Vector3(1f, 0f, 3f) },
        { "add z", new Vector3(1f, 2f, 3f).AddZ(1f), new Vector3(1f, 2f, 4f) },
        { "abs", new Vector3(-1f, 2f, -3f).Abs(), new Vector3(1f, 2f, 3f) },
    };

    [Theory]
    [MemberData(nameof(Vectors))]
    public void Vector_helpers_give_exact_points(string what, Vector3 actual, Vector3 expected) => Near(expected, actual, what);

    /// <summary>
    /// Negative angles gain a full turn, so (-1, -1) is 225 rather than -135, while the signed form
    /// keeps -135. Just below the x axis, 359.943 rounds to 360 and is not wrapped to 0, though the
    /// signed form gives 0. The vector of 1e-6 points at 45 degrees but is too short to count, so
    /// it gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0, 0)]
    [InlineData(0f, 1f, 90f, 90, 90)]
    [InlineData(-1f, -1f, 225f, 225, -135)]
    [InlineData(-1f, 0f, 180f, 180, 180)]
    [InlineData(1f, -0.001f, 359.94270f, 360, 0)]
    [InlineData(0f, 0f, 0f, 0, 0)]
    [InlineData(1e-6f, 1e-6f, 0f, 0, 0)]
    public void Angles_run_counter_clockwise_from_x_and_a_vector_too_short_has_none(float x, float y, float angle, int rounded, int signed)
    {
        var dir = new Vector3(x, y, 0f);

        Assert.Equal(angle, VectorExtensions.GetAngleFromVectorFloat(dir), 3);
        // The XZ form reads z where the other reads y. The 8 in the y slot must have no effect.
        Assert.Equal(angle, VectorExtensions.GetAngleFromVectorFloatXZ(new Vector3(x, 8f, y)), 3);
        Assert.Equal(rounded, VectorExtensions.GetAngleFromVector(dir));
        Assert.Equal(signed, VectorExtensions.GetAngleFromVector180(dir));
    }

    /// <summary>
    /// Values outside the source range are carried on in proportion: 15 of 0 to 10 becomes 150. The
    /// target range may also run downwards, so 2 of 0 to 4 lands halfway between 10 and 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 100f, 50f)]
    [InlineData(15f, 0f, 10f, 0f, 100f, 150f)]
    [InlineData(2f, 0f, 4f, 10f, 0f, 5f)]
    public void Map_re_maps_without_clamping(float value, float min1, float max1, float min2, float max2, float expected) =>
        Assert.Equal(expected, UsefulFunctions.Map(value, min1, max1, min2, max2), 5);

    /// <summary>
    /// Indexes count from 0 to 11, and anything outside falls back to January instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "January", "Jan")]
    [InlineData(1, "February", "Feb")]
    [InlineData(11, "December", "Dec")]
    [InlineData(12, "January", "Jan")]
    [InlineData(-1, "January", "Jan")]
    public void Months_by_index_from_zero(int month, string name, string shortName)
    {
        Assert.Equal(name, UsefulFunctions.GetMonthName(month));
        Assert.Equal(shortName, UsefulFunctions.GetMonthNameShort(month));
    }

    /// <summary>
    /// The inputs 0.125, 0.375 and 0.625 are exact in binary, so they are true ties: 12.5 goes down
    /// to 12, 37.5 up to 38 and 62.5 down to 62.
    /// </summary>
    [Theory]
    [InlineData(0.125f, true, "12%")]
    [InlineData(0.375f, true, "38%")]
    [InlineData(0.625f, true, "62%")]
    [InlineData(0.5f, false, "50")]
    [InlineData(-0.25f, true, "-25%")]
    [InlineData(1.234f, false, "123")]
    public void Percentages_round_halves_to_even(float f, bool includeSign, string expected) =>
        Assert.Equal(expected, UsefulFunctions.GetPercentString(f, includeSign));

    /// <summary>
    /// Up to 0.5 red stays full while green rises at twice the value; beyond it green stays full
    /// and red falls. Both are full at the middle, which is yellow.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.25f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(0.75f, 0.5f, 1f)]
    [InlineData(1f, 0f, 1f)]
    public void Red_turns_to_green_through_yellow(float value, float red, float green)
    {
        var colour = UsefulFunctions.GetRedGreenColor(value);
        Assert.Equal((red, green, 0f, 1f), (colour.r, colour.g, colour.b, colour.a));
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0f, false)]
    [InlineData(1f, false)]
    [InlineData(-0.1f, false)]
    public void Is01_excludes_both_ends(float a, bool expected) => Assert.Equal(expected, UsefulFunctions.Is01(a));

    /// <summary>
    /// 360 / 7 is cut to 51 whole degrees, so the last point stands at 6 * 51 = 306 and the gap
    /// back to the first is 54. Points start straight up, at 90 degrees, which is why 90 is
    /// subtracted from the measured angle.
    /// </summary>
    [Fact]
    public void Seven_points_around_stand_51_whole_degrees_apart()
    {
        var centre = new Vector3(1f, 1f, 0f);
        var points = UsefulFunctions.GetPositionListAround(centre, 2f, 7);

        Assert.Equal(7, points.Count);
        Near(centre + 2f * Vector3.UnitY, points[0]);
        Near(centre + 2f * VectorExtensions.ApplyRotationToVector(Vector3.UnitY, 306f), points[6]);
        Assert.Equal(51f, Angle(points[1] - centre) - 90f, 3);
        Assert.Empty(UsefulFunctions.GetPositionListAround(centre, 2f, 0));
    }

    [Fact]
    public void Rings_and_a_turned_start_place_their_points()
    {
        // With a single distance of 1, the first ring lies at radius 1 and the second at 2. The
        // next case names each radius itself. Every ring starts at the top and goes
        // counter-clockwise, unless a start direction is passed as in the last case.
        Near([new(0f, 1f, 0f), new(0f, 2f, 0f), new(0f, -2f, 0f)], UsefulFunctions.GetPositionListAround(Vector3.Zero, 1f, [1, 2]));
        Near([new(0f, 3f, 0f), new(0f, 5f, 0f), new(-5f, 0f, 0f), new(0f, -5f, 0f), new(5f, 0f, 0f)],
            UsefulFunctions.GetPositionListAround(Vector3.Zero, [3f, 5f], [1, 4]));
        Near([new(2f, 0f, 0f), new(-2f, 0f, 0f)], UsefulFunctions.GetPositionListAround(Vector3.Zero, 2f, 2, Vector3.UnitX));
    }

    [Fact]
    public void Points_along_a_direction_or_between_two_ends()
    {
        // The direction's length of 9 does not matter, as the spacing of 2 alone sets the steps.
        // The first point is the start itself.
        Near([new(1f, 0f, 0f), new(1f, 0f, 2f), new(1f, 0f, 4f)],
            UsefulFunctions.GetPositionListAlongDirection(Vector3.UnitX, new Vector3(0f, 0f, 9f), 2f, 3));
        // With the start included, three points span two gaps of 5. Without it, four points use
        // four gaps of 2.5 and the first lies one gap in. A single point with the start included
        // has no gap to divide by and gives the start.
        Near([new(0f, 0f, 0f), new(5f, 0f, 0f), new(10f, 0f, 0f)],
            UsefulFunctions.GetPositionListAlongAxis(Vector3.Zero, new Vector3(10f, 0f, 0f), 3, true));
        Near([new(2.5f, 0f, 0f), new(5f, 0f, 0f), new(7.5f, 0f, 0f), new(10f, 0f, 0f)],
            UsefulFunctions.GetPositionListAlongAxis(Vector3.Zero, new Vector3(10f, 0f, 0f), 4, false));
        Near([Vector3.One], UsefulFunctions.GetPositionListAlongAxis(Vector3.One, new Vector3(10f), 1, true));
    }

    [Fact]
    public void Distances_in_the_plane_and_along_the_axes()
    {
        // The difference is (3, -107, 4); the height is dropped, leaving 5. The next line adds the
        // differences on all three axes: 2 + 3 + 4 = 9.
        Assert.Equal(5f, new Vector3(0f, 100f, 0f).FlatDistance(new Vector3(3f, -7f, 4f)), 5);
        Assert.Equal(9f, new Vector3(1f, 2f, 3f).ManhattanDistance(new Vector3(-1f, 5f, 7f)), 5);
    }

    private static float Angle(Vector3 v) => VectorExtensions.GetAngleFromVectorFloat(v);
}
