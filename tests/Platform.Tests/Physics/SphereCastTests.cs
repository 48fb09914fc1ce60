/*
 * Checks queries that use a sphere instead of a thin ray: SphereCast, OverlapSphere and the bounds
 * of colliders. The shapes come from RaycastTests.Make or Shapes, inside a HostFixture that
 * supplies the world. A sphere cast behaves like a ray against the shape grown by the radius, with
 * rounded edges and corners, and most expected numbers follow from that picture.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

using Physics = global::Platform.Physics.Physics;

public class SphereCastTests
{
    private static readonly Vector3 Forward = Vector3.UnitZ;

    // The "cube" is 2 wide and the swept sphere has radius 0.5; rows hit its face, an edge and a corner.
    public static TheoryData<string, Vector3, float, Vector3, Vector3> Hits => new()
    {
        { "cube", new(0f, 0f, -5f), 3.5f, new(0f, 0f, -1f), -Vector3.UnitZ },
        { "cube", new(0.9f, -0.9f, -5f), 3.5f, new(0.9f, -0.9f, -1f), -Vector3.UnitZ },
        { "cube", new(1.3f, 0f, -5f), 3.6f, new(1f, 0f, -1f), new(0.6f, 0f, -0.8f) },
        { "cube", new(1.3f, 1.3f, -5f), 5f - 1f - MathF.Sqrt(0.07f), new(1f, 1f, -1f), new(0.6f, 0.6f, -2f * MathF.Sqrt(0.07f)) },
        { "ball", new(0f, 0f, -5f), 3.5f, new(0f, 0f, -1f), -Vector3.UnitZ },
        { "ball", new(1.2f, 0f, -5f), 4.1f, new(0.8f, 0f, -0.6f), new(0.8f, 0f, -0.6f) },
        { "diamond", new(0.5f, 0f, -5f), 3.37868f, new(0.14645f, 0f, -1.26777f), Vector3.Normalize(new(1f, 0f, -1f)) },
        { "stretched cube", new(2.3f, 0f, -5f), 3.6f, new(2f, 0f, -1f), new(0.6f, 0f, -0.8f) },
        { "stretched ball", new(0f, 1.9f, -5f), 5f - MathF.Sqrt(4f - 1.9f * 1.9f), new Vector3(0f, 1.9f, -MathF.Sqrt(4f - 1.9f * 1.9f)) * 0.75f, new Vector3(0f, 1.9f, -MathF.Sqrt(4f - 1.9f * 1.9f)) * 0.5f },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void The_distance_is_how_far_the_centre_travels_until_the_sphere_touches(string shape, Vector3 origin, float distance, Vector3 point, Vector3 normal)
    {
        using var f = new HostFixture();
        var target = RaycastTests.Make(shape);
        Assert.True(Physics.SphereCast(new Ray(origin, Forward), 0.5f, out var hit));
        Assert.Same(target, hit.collider);
        Assert.Equal(distance, hit.distance, 3);
        VectorAssert.Near(point, hit.point);
        VectorAssert.Near(normal, hit.normal);
    }

    /// <summary>
    /// The corner row is the telling one: 0.36 past the corner on each axis is below the radius,
    /// but the true distance is 0.36 * √2 ≈ 0.509. Growing the cube with square corners would
    /// wrongly hit. The diamond reaches √2 + 0.5 ≈ 1.914, just short of 1.95.
    /// </summary>
    [Theory]
    [InlineData("cube", 1.6f, 0f)]
    [InlineData("cube", 1.36f, 1.36f)]
    [InlineData("ball", 1.07f, 1.07f)]
    [InlineData("diamond", 1.95f, 0f)]
    public void A_sphere_that_clears_the_rounded_edges_and_corners_misses(string shape, float x, float y)
    {
        using var f = new HostFixture();
        RaycastTests.Make(shape);
        Assert.False(Physics.SphereCast(new Ray(new Vector3(x, y, -5f), Forward), 0.5f, out _));
    }

    /// <summary>
    /// The sphere meets the wall edges at x = ±0.1, z = -0.5, so it stops √(0.25 - 0.01) ≈ 0.49
    /// before them, at about 4.01. Radius 0 acts as a ray and reaches the back face at z = 9.5
    /// after 14.5; radius 0.5 gets there at 14.
    /// </summary>
    [Theory]
    [InlineData("walls in play", 0.5f, "wall", 4.01005f)]
    [InlineData("walls in play", 0f, "back", 14.5f)]
    [InlineData("walls masked out", 0.5f, "back", 14f)]
    [InlineData("walls inactive", 0.5f, "back", 14f)]
    public void A_thin_gap_lets_a_ray_through_but_not_a_sphere(string walls, float radius, string expected, float distance)
    {
        using var f = new HostFixture();
        f.Host.World.LayerNames.Define(8, "GridCell");
        f.Host.World.LayerNames.Define(9, "Ground");
        // Inner faces at x = ±0.1: a gap of 0.2.
        var left = Shapes.Box(new Vector3(-0.6f, 0f, 0f), layer: 8, name: "wall");
        // Both walls share one name because the sphere touches them at the same distance and
        // either may be reported.
        var right = Shapes.Box(new Vector3(0.6f, 0f, 0f), layer: 8, name: "wall");
        Shapes.Box(new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 1f), layer: 9, name: "back");
        var mask = walls == "walls masked out" ? LayerMask.GetMask("Ground") : LayerMask.GetMask("GridCell", "Ground");
        if (walls == "walls inactive")
        {
            left.gameObject.SetActive(false);
            right.gameObject.SetActive(false);
        }
        Assert.True(Physics.SphereCast(new Ray(new Vector3(0f, 0f, -5f), Forward), radius, out var hit, float.PositiveInfinity, mask));
        Assert.Equal(expected, hit.collider!.name);
        Assert.Equal(distance, hit.distance, 3);
    }

    /// <summary>
    /// At x = 1.4 the centre is outside the shape but only 0.4 from its surface, less than the
    /// radius. The reported point is then the collider's closest point to the centre.
    /// </summary>
    [Theory]
    [InlineData("cube", 1.4f, 0f)]
    [InlineData("ball", 1.4f, 0f)]
    [InlineData("cube", 0f, 0f)]
    public void A_sphere_starting_in_touch_hits_at_distance_zero(string shape, float x, float z)
    {
        using var f = new HostFixture();
        var target = RaycastTests.Make(shape);
        Assert.True(Physics.SphereCast(new Ray(new Vector3(x, 0f, z), Forward), 0.5f, out var hit));
        Assert.Same(target, hit.collider);
        Assert.Equal(0f, hit.distance);
        VectorAssert.Near(target.ClosestPoint(new Vector3(x, 0f, z)), hit.point);
    }

    /// <summary>
    /// The limit applies to the travel of the centre, 3.5, and not to the 4 units between the
    /// starting centre and the face.
    /// </summary>
    [Theory]
    [InlineData(3.5f, true)]
    [InlineData(3.49f, false)]
    public void The_maximum_distance_limits_how_far_the_centre_travels(float maxDistance, bool hits)
    {
        using var f = new HostFixture();
        RaycastTests.Make("cube");
        Assert.Equal(hits, Physics.SphereCast(new Ray(new Vector3(0f, 0f, -5f), Forward), 0.5f, out _, maxDistance));
    }

    /// <summary>
    /// Zero is missing from these rows because it is a usable radius that behaves like a ray.
    /// </summary>
    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_sphere_without_a_usable_radius_finds_nothing(float radius)
    {
        using var f = new HostFixture();
        RaycastTests.Make("cube");
        Assert.False(Physics.SphereCast(new Ray(new Vector3(0f, 0f, -5f), Forward), radius, out _));
    }

    /// <summary>
    /// At x = 1.95 the gaps to the cube face at 1 and to the ball's near side at 2.9 are both 0.95,
    /// so radius 1 touches both. The first row lies wholly inside the cube and still counts. Names
    /// are compared in sequence, so the order of the results matters too.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.1f, new[] { "cube" })]
    [InlineData(1.95f, 0f, 1f, new[] { "cube", "ball" })]
    [InlineData(1.3f, 1.3f, 0.5f, new[] { "cube" })]
    [InlineData(1.36f, 1.36f, 0.5f, new string[0])]
    [InlineData(2.4f, 0f, 0.3f, new string[0])]
    [InlineData(2.4f, 0f, -1f, new string[0])]
    public void OverlapSphere_finds_the_colliders_the_sphere_touches(float x, float y, float radius, string[] expected)
    {
        using var f = new HostFixture();
        Shapes.Box(Vector3.Zero, new Vector3(2f), name: "cube");
        Shapes.Sphere(new Vector3(3.5f, 0f, 0f), 0.6f, name: "ball");
        var found = Physics.OverlapSphere(new Vector3(x, y, 0f), radius).Select(c => c.name);
        Assert.Equal(expected, found);
    }

    [Fact]
    public void Bounds_hold_the_turned_and_scaled_shape()
    {
        using var f = new HostFixture();
        var diamond = RaycastTests.Make("diamond");
        // Turned by 45 degrees, the 2 by 2 base spans its diagonal, 2√2, along x and z, while the
        // height stays 2.
        VectorAssert.Near(new Vector3(2f * MathF.Sqrt(2f), 2f, 2f * MathF.Sqrt(2f)), diamond.bounds.size);
        var ball = RaycastTests.Make("stretched ball");
        VectorAssert.Near(new Vector3(3f), ball.bounds.size);
        Assert.True(ball.bounds.Contains(new Vector3(0f, 1.4f, 0f)));
        Assert.True(diamond.bounds.Intersects(ball.bounds));
    }
}
