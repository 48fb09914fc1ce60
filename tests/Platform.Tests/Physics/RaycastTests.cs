/*
 * Checks ray queries against boxes and spheres: where a ray hits, which colliders count, and in
 * what order hits are returned. Each test opens a HostFixture, places shapes through Make or
 * Shapes, and then calls the static Physics methods, which search the world of that fixture. Most
 * rays run along +Z, so expected distances can be worked out from the front face of a shape. Make
 * is shared with the sphere cast tests, so changing a shape there shifts the expected numbers in
 * both classes.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Physics;

namespace Platform.Tests.Physics;

using Physics = global::Platform.Physics.Physics;

public class RaycastTests
{
    private static readonly Vector3 Forward = Vector3.UnitZ;

    /// <summary>Shapes centred on the origin, by name, so theory rows can say which one they aim at.</summary>
    internal static Collider Make(string shape) => shape switch
    {
        "cube" => Shapes.Box(Vector3.Zero, new Vector3(2f)),
        "ball" => Shapes.Sphere(Vector3.Zero, 1f),
        "diamond" => Shapes.Box(Vector3.Zero, new Vector3(2f), eulerDegrees: new Vector3(0f, 45f, 0f)),
        "stretched cube" => Shapes.Box(Vector3.Zero, scale: new Vector3(4f, 2f, 2f)),
        "standing bar" => Shapes.Box(Vector3.Zero, scale: new Vector3(4f, 1f, 1f), eulerDegrees: new Vector3(0f, 0f, 90f)),
        "stretched ball" => Shapes.Sphere(Vector3.Zero, 0.5f, scale: new Vector3(1f, 3f, -2f)),
        "child of a scaled parent" => ChildBox(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    /// <summary>
    /// Ends up in the same place as "cube", but through its parent: world z is 1 + 2 * -0.5 = 0 and
    /// the unit box doubles to 2 wide. Passing false to SetParent keeps the local scale at 1, so
    /// the parent's scale really applies.
    /// </summary>
    private static Collider ChildBox()
    {
        var parent = new GameObject("parent");
        parent.transform.localScale = new Vector3(2f);
        parent.transform.position = new Vector3(0f, 0f, 1f);
        var box = Shapes.Box(Vector3.Zero);
        box.transform.SetParent(parent.transform, false);
        box.transform.localPosition = new Vector3(0f, 0f, -0.5f);
        return box;
    }

    /// <summary>
    /// Columns are shape, origin, direction, distance, point and normal. Distance is in world units
    /// even if the direction is not of unit length: (1, 0, 1) from (-4, 0, -4) gives 3√2, not 3.
    /// For the ball at x = 0.6 the surface lies at z = -√(1 - 0.36) = -0.8, hence 4.2. The
    /// "stretched ball" has radius 0.5 * 3 = 1.5, taken from the largest scale by size. Rows that
    /// strike an edge also pin which of the two face normals is reported.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3, Vector3> Hits => new()
    {
        { "cube", new(0f, 0f, -5f), Forward, 4f, new(0f, 0f, -1f), -Vector3.UnitZ },
        { "cube", new(0f, 5f, 0f), -Vector3.UnitY, 4f, new(0f, 1f, 0f), Vector3.UnitY },
        { "cube", new(0.5f, -0.5f, -5f), Forward, 4f, new(0.5f, -0.5f, -1f), -Vector3.UnitZ },
        { "cube", new(-4f, 0f, -4f), new(1f, 0f, 1f), 3f * MathF.Sqrt(2f), new(-1f, 0f, -1f), -Vector3.UnitX },
        { "ball", new(0f, 0f, -5f), Forward, 4f, new(0f, 0f, -1f), -Vector3.UnitZ },
        { "ball", new(0.6f, 0f, -5f), Forward, 4.2f, new(0.6f, 0f, -0.8f), new(0.6f, 0f, -0.8f) },
        { "diamond", new(0f, 0f, -5f), Forward, 5f - MathF.Sqrt(2f), new(0f, 0f, -MathF.Sqrt(2f)), Vector3.Normalize(new(-1f, 0f, -1f)) },
        { "diamond", new(0.5f, 0f, -5f), Forward, 4.08579f, new(0.5f, 0f, -0.91421f), Vector3.Normalize(new(1f, 0f, -1f)) },
        { "stretched cube", new(-5f, 0f, 0f), Vector3.UnitX, 3f, new(-2f, 0f, 0f), -Vector3.UnitX },
        { "stretched cube", new(1.5f, 0f, -5f), Forward, 4f, new(1.5f, 0f, -1f), -Vector3.UnitZ },
        { "standing bar", new(0f, 5f, 0f), -Vector3.UnitY, 3f, new(0f, 2f, 0f), Vector3.UnitY },
        { "stretched ball", new(0f, 0f, -5f), Forward, 3.5f, new(0f, 0f, -1.5f), -Vector3.UnitZ },
        { "child of a scaled parent", new(0f, 0f, -5f), Forward, 4f, new(0f, 0f, -1f), -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_ray_reports_where_it_first_meets_the_surface(string shape, Vector3 origin, Vector3 direction, float distance, Vector3 point, Vector3 normal)
    {
        using var f = new HostFixture();
        var target = Make(shape);
        Assert.True(Physics.Raycast(origin, direction, out var hit));
        // Identity is compared, not just position, so the hit must carry the very collider that
        // was placed and its own transform.
        Assert.Same(target, hit.collider);
        Assert.Same(target.transform, hit.transform);
        Assert.Equal(distance, hit.distance, 3);
        VectorAssert.Near(point, hit.point);
        VectorAssert.Near(normal, hit.normal);
    }

    /// <summary>
    /// Near misses that a looser test would accept. The ball row passes √(0.75² + 0.75²) ≈ 1.06
    /// from the centre, outside radius 1 but inside the enclosing box. The bar row at x = 0.6 would
    /// hit if the 90 degree turn were ignored, since the bar is 4 long before turning and only 0.5
    /// to each side after it.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Misses => new()
    {
        { "cube", new(1.01f, 0f, -5f), Forward },
        { "cube", new(0f, 0f, -5f), -Vector3.UnitZ },
        { "cube", new(0f, 1.5f, -5f), new(0f, 0.01f, 1f) },
        { "ball", new(0.75f, 0.75f, -5f), Forward },
        { "diamond", new(1.5f, 0f, -5f), Forward },
        { "stretched cube", new(2.1f, 0f, -5f), Forward },
        { "standing bar", new(0.6f, 0f, -5f), Forward },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_ray_that_passes_by_or_points_away_misses(string shape, Vector3 origin, Vector3 direction)
    {
        using var f = new HostFixture();
        Make(shape);
        Assert.False(Physics.Raycast(new Ray(origin, direction), out var hit));
        // A miss must also leave the out value without a collider, so callers cannot pick up a
        // stale one.
        Assert.Null(hit.collider);
    }

    /// <summary>
    /// The front of both shapes is 4 away from the origin at z = -5, so 4 is the inclusive limit.
    /// Zero, negative and NaN limits find nothing here and do not throw.
    /// </summary>
    [Theory]
    [InlineData("cube", 4f, true)]
    [InlineData("cube", 3.999f, false)]
    [InlineData("ball", 4f, true)]
    [InlineData("ball", 3.999f, false)]
    [InlineData("cube", 0f, false)]
    [InlineData("cube", -1f, false)]
    [InlineData("cube", float.NaN, false)]
    public void A_hit_exactly_at_the_maximum_distance_counts_and_one_beyond_does_not(string shape, float maxDistance, bool hits)
    {
        using var f = new HostFixture();
        Make(shape);
        Assert.Equal(hits, Physics.Raycast(new Ray(new Vector3(0f, 0f, -5f), Forward), out _, maxDistance));
    }

    [Fact]
    public void Hits_come_nearest_first_whatever_the_creation_order()
    {
        using var f = new HostFixture();
        // Created in the order far, near, middle, so a result in creation order would fail. Unit
        // shapes put the front surfaces at 2 - 0.5, 4 - 0.5 and 6 - 0.5.
        Shapes.Box(new Vector3(0f, 0f, 6f), name: "far");
        Shapes.Box(new Vector3(0f, 0f, 2f), name: "near");
        Shapes.Sphere(new Vector3(0f, 0f, 4f), name: "middle");
        var ray = new Ray(Vector3.Zero, Forward);

        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Equal("near", hit.collider!.name);
        Assert.Equal(new[] { "near", "middle", "far" }, Physics.RaycastAll(ray).Select(h => h.collider!.name));
        Assert.Equal(new[] { 1.5f, 3.5f, 5.5f }, Physics.RaycastAll(ray).Select(h => h.distance));
        // The limit equals the distance of "middle" exactly, so RaycastAll must treat it as
        // inclusive, just as Raycast does.
        Assert.Equal(new[] { "near", "middle" }, Physics.RaycastAll(ray, 3.5f).Select(h => h.collider!.name));
    }

    /// <summary>
    /// An empty or wholly unknown list of names gives mask 0, which means no layer at all and not
    /// every layer. Listing "Ground" first still yields "near", because distance decides and not
    /// the order of the names.
    /// </summary>
    [Theory]
    [InlineData(new[] { "GridCell" }, "near")]
    [InlineData(new[] { "Ground" }, "far")]
    [InlineData(new[] { "Ground", "GridCell" }, "near")]
    [InlineData(new[] { "Default", "Unknown" }, null)]
    [InlineData(new string[0], null)]
    public void Only_colliders_on_layers_in_the_mask_are_hit(string[] layers, string? expected)
    {
        using var f = new HostFixture();
        var names = f.Host.World.LayerNames;
        names.Define(8, "GridCell");
        names.Define(9, "Ground");
        Shapes.Box(new Vector3(0f, 0f, 2f), layer: 8, name: "near");
        Shapes.Box(new Vector3(0f, 0f, 6f), layer: 9, name: "far");
        var found = Physics.Raycast(new Ray(Vector3.Zero, Forward), out var hit, float.MaxValue, LayerMask.GetMask(layers));
        Assert.Equal(expected, found ? hit.collider!.name : null);
        // With no hits FirstOrDefault gives a default hit whose collider is null, so the same
        // expected value serves both queries.
        Assert.Equal(expected, Physics.RaycastAll(new Ray(Vector3.Zero, Forward), float.MaxValue, LayerMask.GetMask(layers)).FirstOrDefault().collider?.name);
    }

    /// <summary>
    /// Layer 31 uses the sign bit of the mask. Layer 2 is the one named "Ignore Raycast", yet the
    /// default mask still includes it.
    /// </summary>
    [Fact]
    public void Without_a_mask_every_layer_is_hit()
    {
        using var f = new HostFixture();
        Shapes.Box(new Vector3(0f, 0f, 2f), layer: 31);
        Shapes.Box(new Vector3(0f, 0f, 4f), layer: 2);
        Assert.Equal(2, Physics.RaycastAll(new Ray(Vector3.Zero, Forward)).Length);
    }

    /// <summary>
    /// The "pending" rows cast straight after Destroy, before any step, so a collider must drop out
    /// as soon as it is marked. The "destroyed" rows step the host first, so the removal has been
    /// carried out.
    /// </summary>
    [Theory]
    [InlineData("collider disabled")]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("object pending destroy")]
    [InlineData("parent pending destroy")]
    [InlineData("collider pending destroy")]
    [InlineData("object destroyed")]
    [InlineData("collider destroyed")]
    public void Rays_pass_through_colliders_that_are_out_of_play(string how)
    {
        using var f = new HostFixture();
        var parent = new GameObject("parent");
        var near = Shapes.Box(new Vector3(0f, 0f, 2f), name: "near");
        near.transform.SetParent(parent.transform);
        // Stays outside the parent, so switching off or destroying the parent affects only "near"
        // and the ray still has something to find.
        Shapes.Box(new Vector3(0f, 0f, 6f), name: "far");
        switch (how)
        {
            case "collider disabled": near.enabled = false; break;
            case "object inactive": near.gameObject.SetActive(false); break;
            case "parent inactive": parent.SetActive(false); break;
            case "object pending destroy": EngineObject.Destroy(near.gameObject); break;
            case "parent pending destroy": EngineObject.Destroy(parent); break;
            case "collider pending destroy": EngineObject.Destroy(near); break;
            case "object destroyed": EngineObject.Destroy(near.gameObject); f.Host.Step(0.1f); break;
            case "collider destroyed": EngineObject.Destroy(near); f.Host.Step(0.1f); break;
        }
        var ray = new Ray(Vector3.Zero, Forward);
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Equal("far", hit.collider!.name);
        Assert.True(Physics.SphereCast(ray, 0.25f, out hit));
        Assert.Equal("far", hit.collider!.name);
        Assert.Single(Physics.RaycastAll(ray));
    }

    /// <summary>
    /// Both switches are turned off and then on again, which checks that a collider is not lost for
    /// good once it has left play.
    /// </summary>
    [Fact]
    public void Colliders_come_back_into_play_when_enabled_and_activated_again()
    {
        using var f = new HostFixture();
        var box = Shapes.Box(new Vector3(0f, 0f, 2f));
        var ray = new Ray(Vector3.Zero, Forward);
        box.enabled = false;
        box.gameObject.SetActive(false);
        Assert.False(Physics.Raycast(ray, out _));
        box.enabled = true;
        box.gameObject.SetActive(true);
        Assert.True(Physics.Raycast(ray, out _));
    }

    /// <summary>
    /// Expected distances are the new centre minus the new half depth. For "parent scaled" the
    /// centre is 3 * 2 - 3 = 3 and the half depth 1, giving 2. For "turned" an edge faces the ray,
    /// half a diagonal or about 0.707 before the centre, giving about 2.293.
    /// </summary>
    [Theory]
    [InlineData("moved", 5f)]
    [InlineData("parent moved", 6f)]
    [InlineData("parent scaled", 2f)]
    [InlineData("turned", 3f - 0.5f * 1.41421f)]
    [InlineData("resized", 2f)]
    [InlineData("re-centred", 3.5f)]
    public void Hits_follow_a_box_that_changed_after_it_was_last_cast_against(string change, float distance)
    {
        using var f = new HostFixture();
        var parent = new GameObject("parent");
        var box = Shapes.Box(new Vector3(0f, 0f, 3f));
        box.transform.SetParent(parent.transform);
        var ray = new Ray(Vector3.Zero, Forward);
        // This first cast matters: anything the query remembers about the box is now filled in, so
        // the second cast fails if a change does not refresh it.
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Equal(2.5f, hit.distance, 4);
        switch (change)
        {
            case "moved": box.transform.position = new Vector3(0f, 0f, 5.5f); break;
            case "parent moved": parent.transform.position = new Vector3(0f, 0f, 3.5f); break;
            case "parent scaled": parent.transform.localScale = new Vector3(2f); parent.transform.position = new Vector3(0f, 0f, -3f); break;
            case "turned": box.transform.eulerAngles = new Vector3(0f, 45f, 0f); break;
            case "resized": box.size = new Vector3(2f); break;
            // The centre is an offset in the box's own space, so the box now sits around z = 3 + 1
            // and its face at 3.5.
            case "re-centred": box.center = new Vector3(0f, 0f, 1f); break;
        }
        Assert.True(Physics.Raycast(ray, out hit));
        Assert.Equal(distance, hit.distance, 3);
    }

    /// <summary>
    /// There is no entry surface to report, so the point is the origin itself and the normal is the
    /// reverse of the ray direction.
    /// </summary>
    [Theory]
    [InlineData("cube")]
    [InlineData("ball")]
    public void A_ray_starting_inside_hits_at_distance_zero_facing_back(string shape)
    {
        using var f = new HostFixture();
        Make(shape);
        var origin = new Vector3(0.2f, 0.1f, 0f);
        Assert.True(Physics.Raycast(new Ray(origin, Forward), out var hit));
        Assert.Equal(0f, hit.distance);
        VectorAssert.Near(origin, hit.point);
        VectorAssert.Near(-Vector3.UnitZ, hit.normal);
    }

    /// <summary>
    /// Holds a direction without length, an origin that is not a number and an infinite direction.
    /// The cube stands straight ahead, so a query that let these values through might still report
    /// it.
    /// </summary>
    public static TheoryData<Vector3, Vector3> UnusableRays => new()
    {
        { new(0f, 0f, -5f), Vector3.Zero },
        { new(float.NaN, 0f, -5f), Forward },
        { new(0f, 0f, -5f), new(float.PositiveInfinity, 0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(UnusableRays))]
    public void A_ray_without_a_usable_origin_or_direction_finds_nothing(Vector3 origin, Vector3 direction)
    {
        using var f = new HostFixture();
        Make("cube");
        var ray = new Ray(origin, direction);
        Assert.False(Physics.Raycast(ray, out _));
        Assert.False(Physics.SphereCast(ray, 0.5f, out _));
        Assert.Empty(Physics.RaycastAll(ray));
    }

    [Fact]
    public void Colliders_built_in_a_scene_join_when_it_loads_and_leave_when_it_is_replaced()
    {
        using var f = new HostFixture();
        // The factory builds the box at size 2, and the scene moves the instance to z = 3, so its
        // face is at 2. Instantiating adds "(Clone)" to the name.
        var template = new Prefab("Cell", () =>
        {
            var go = new GameObject("Cell");
            go.AddComponent<BoxCollider>().size = new Vector3(2f);
            return go;
        });
        f.Host.Scenes.Register("Floor", () => EngineObject.Instantiate(template).transform.position = new Vector3(0f, 0f, 3f));
        f.Host.Scenes.Register("Empty", () => { });
        Assert.True(f.Host.LoadScene("Floor"));
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Forward), out var hit));
        Assert.Equal("Cell(Clone)", hit.collider!.name);
        Assert.Equal(2f, hit.distance, 4);
        Assert.True(f.Host.LoadScene("Empty"));
        // The count is checked beside the cast, because colliders left over from the old scene
        // could be skipped by rays and still stay registered.
        Assert.Equal(0, f.Host.World.Physics.Count);
        Assert.False(Physics.Raycast(new Ray(Vector3.Zero, Forward), out _));
    }

    [Fact]
    public void Ray_and_sphere_casts_allocate_nothing()
    {
        using var f = new HostFixture();
        // Twenty boxes with different turns, spread over five columns, make the casts work through
        // both hits and misses. The first stands at x = 0, z = 3 and lies on the ray.
        for (var i = 0; i < 20; i++)
            Shapes.Box(new Vector3(i % 5, 0f, 3f + i), eulerDegrees: new Vector3(0f, i * 10f, 0f));
        Shapes.Sphere(new Vector3(0f, 0f, 30f));
        var ray = new Ray(new Vector3(0.3f, 0.2f, 0f), Forward);
        // Both kinds of cast run once before the counter is read, so that one-time setup is not
        // charged to the loop.
        Physics.Raycast(ray, out _);
        Physics.SphereCast(ray, 0.5f, out _, float.MaxValue, LayerMask.GetMask("Default"));

        var before = GC.GetAllocatedBytesForCurrentThread();
        var hits = 0;
        for (var i = 0; i < 100; i++)
        {
            if (Physics.Raycast(ray, out _, float.MaxValue, Physics.AllLayers))
                hits++;
            // GetMask is called inside the measured loop, so the name lookup must be free of
            // allocation as well.
            if (Physics.SphereCast(ray, 0.5f, out _, float.MaxValue, LayerMask.GetMask("Default")))
                hits++;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two hits in each of 100 rounds prove that the casts did their full work and did not
        // return early.
        Assert.Equal(200, hits);
    }
}
