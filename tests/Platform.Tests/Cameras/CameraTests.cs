/*
 * Checks how cameras convert between world, screen and viewport points, cast rays, and are chosen
 * as the main camera. Make sets the screen size on the fixture's world and then builds a tagged
 * camera, and FloorCamera gives it a tilted view so that errors in any axis show up. The
 * conversion tests compare independent paths to the same answer: there and back, the cached
 * projection, the matrices and physics raycasts. The later tests cover viewport rects, empty
 * screens, and how enabling, tagging, destroying and depth affect which cameras are found.
 */
using System.Numerics;
using Platform.Cameras;
using Platform.Objects;
using Platform.Tests.Physics;

namespace Platform.Tests.Cameras;

public class CameraTests
{
    /// <summary>
    /// Every camera made here carries the main camera tag, so tests that need an untagged one must
    /// build it themselves. Without a lookAt the camera keeps its default rotation, which the tests
    /// below rely on as looking along +Z.
    /// </summary>
    private static Camera Make(HostFixture f, bool orthographic, int width = 540, int height = 960, Vector3? position = null, Vector3? lookAt = null)
    {
        f.Host.World.ScreenWidth = width;
        f.Host.World.ScreenHeight = height;
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = position ?? Vector3.Zero;
        if (lookAt is Vector3 target)
            go.transform.LookAt(target);
        var camera = go.AddComponent<Camera>();
        camera.orthographic = orthographic;
        return camera;
    }

    /// <summary>A camera above and in front of the floor, looking down at it, like the game's.</summary>
    private static Camera FloorCamera(HostFixture f, bool orthographic, int width, int height) =>
        Make(f, orthographic, width, height, new Vector3(1f, 10f, -8f), new Vector3(0f, 0f, 2f));

    /// <summary>
    /// Crosses both projections, a portrait and a landscape screen, and five points into 20 rows.
    /// The points are passed as three floats and put together again in the test.
    /// </summary>
    public static TheoryData<bool, int, int, float, float, float> RoundTrips()
    {
        var rows = new TheoryData<bool, int, int, float, float, float>();
        var points = new[] { new Vector3(0f, 0f, 2f), new Vector3(1.5f, -2f, 3f), new Vector3(-4f, 1f, 10f), new Vector3(3f, 3f, -2f), new Vector3(0.25f, 0.5f, 0.75f) };
        foreach (var orthographic in new[] { false, true })
            foreach (var (w, h) in new[] { (540, 960), (1920, 1080) })
                foreach (var p in points)
                    rows.Add(orthographic, w, h, p.X, p.Y, p.Z);
        return rows;
    }

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void World_to_screen_and_back_returns_the_point(bool orthographic, int width, int height, float x, float y, float z)
    {
        using var f = new HostFixture();
        var camera = FloorCamera(f, orthographic, width, height);
        var world = new Vector3(x, y, z);
        var screen = camera.WorldToScreenPoint(world);
        // The projection taken once for many points gives the very same numbers.
        Assert.Equal(screen, camera.Projection.WorldToScreenPoint(world));
        // The round trip works only because the screen point keeps its depth in Z; X and Y alone
        // would name a whole ray of points.
        VectorAssert.Near(world, camera.ScreenToWorldPoint(screen), 1e-3f);
        var viewport = camera.WorldToViewportPoint(world);
        VectorAssert.Near(world, camera.ViewportToWorldPoint(viewport), 1e-3f);
        VectorAssert.Near(viewport, camera.ScreenToViewportPoint(screen), 1e-4f);
        // Z is the distance along the camera's forward axis, not the straight-line distance to the
        // point.
        Assert.Equal(screen.Z, Vector3.Dot(world - camera.transform.position, camera.transform.forward), 3);
    }

    /// <summary>
    /// With a 90 degree field of view the half extent of the view equals the depth, so at depth 2
    /// an x of 2 lands on the right edge: 250 + 250 * 2 / 2 = 500. The orthographic rows use the
    /// default size, where 5 units reach the edge, 50 pixels each: 250 - 2.5 * 50 = 125 at any
    /// depth.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 2f, 250f, 250f)]
    [InlineData(false, 2f, 0f, 2f, 500f, 250f)]
    [InlineData(false, -1f, 1f, 2f, 125f, 375f)]
    [InlineData(false, 0f, -4f, 4f, 250f, 0f)]
    [InlineData(true, 5f, -5f, 3f, 500f, 0f)]
    [InlineData(true, -2.5f, 2.5f, 30f, 125f, 375f)]
    public void Points_land_right_of_and_above_the_centre_when_right_of_and_above_the_view_axis(bool orthographic, float x, float y, float z, float screenX, float screenY)
    {
        using var f = new HostFixture();
        var camera = Make(f, orthographic, 500, 500);
        // The orthographic rows ignore this value, since their scale doesn't depend on an angle.
        camera.fieldOfView = 90f;
        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));
        VectorAssert.Near(new Vector3(screenX, screenY, z), screen, 1e-3f);
    }

    [Theory]
    [InlineData(false, 540, 960)]
    [InlineData(true, 540, 960)]
    [InlineData(false, 1920, 1080)]
    [InlineData(true, 1920, 1080)]
    public void A_ray_through_the_screen_centre_hits_what_is_straight_ahead(bool orthographic, int width, int height)
    {
        using var f = new HostFixture();
        var camera = FloorCamera(f, orthographic, width, height);
        // One box stands 10 units ahead on the view axis and the other 3 units to its right, so a
        // ray that is off by much hits the wrong box or none.
        var ahead = camera.transform.position + camera.transform.forward * 10f;
        Shapes.Box(ahead, name: "ahead");
        Shapes.Box(ahead + camera.transform.right * 3f, name: "aside");
        var ray = camera.ScreenPointToRay(new Vector2(width / 2f, height / 2f));
        VectorAssert.Near(camera.transform.forward, ray.direction);
        Assert.True(global::Platform.Physics.Physics.Raycast(ray, out var hit));
        Assert.Equal("ahead", hit.collider!.name);
        // Aims at the second box through its projected position, which ties ray casting to
        // WorldToScreenPoint away from the centre as well.
        var aside = camera.WorldToScreenPoint(ahead + camera.transform.right * 3f);
        Assert.True(global::Platform.Physics.Physics.Raycast(camera.ScreenPointToRay(aside), out hit));
        Assert.Equal("aside", hit.collider!.name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rays_start_on_the_near_plane_and_run_through_the_points_they_were_aimed_at(bool orthographic)
    {
        using var f = new HostFixture();
        var camera = FloorCamera(f, orthographic, 540, 960);
        var target = new Vector3(2f, 0f, 4f);
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(target));
        // The viewport Z is a depth in world units, so a ray origin on the near plane must give
        // back nearClipPlane itself.
        Assert.Equal(camera.nearClipPlane, camera.WorldToViewportPoint(ray.origin).Z, 4);
        // Projects the target onto the ray. GetPoint then returns the nearest point on the ray,
        // which equals the target only if the ray passes through it.
        var along = Vector3.Dot(target - ray.origin, ray.direction);
        VectorAssert.Near(target, ray.GetPoint(along), 1e-3f);
        // Orthographic rays are all parallel to the view direction; perspective rays fan out, so
        // this holds only for the first kind.
        if (orthographic)
            VectorAssert.Near(camera.transform.forward, ray.direction);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_projection_matrix_places_points_where_the_conversions_do(bool orthographic)
    {
        using var f = new HostFixture();
        var camera = FloorCamera(f, orthographic, 1920, 1080);
        // System.Numerics multiplies row vectors from the left, so the view matrix comes first and
        // the projection second. Swapping them gives a different transform.
        var viewProjection = camera.worldToCameraMatrix * camera.projectionMatrix;
        foreach (var p in new[] { new Vector3(0f, 0f, 2f), new Vector3(-3f, 1f, 6f), new Vector3(4f, -1f, 0f) })
        {
            var clip = Vector4.Transform(new Vector4(p, 1f), viewProjection);
            var viewport = camera.WorldToViewportPoint(p);
            // After the divide by W, clip coordinates run from -1 to 1 and the viewport from 0 to
            // 1, hence the half scale and half offset: -1 becomes 0 and 1 becomes 1.
            Assert.Equal(viewport.X, clip.X / clip.W * 0.5f + 0.5f, 4);
            Assert.Equal(viewport.Y, clip.Y / clip.W * 0.5f + 0.5f, 4);
        }
        // Pins the depth range of the matrix to -1 at the near plane and 1 at the far plane, not
        // the 0 to 1 range that some graphics APIs use.
        foreach (var (depth, ndc) in new[] { (camera.nearClipPlane, -1f), (camera.farClipPlane, 1f) })
        {
            var clip = Vector4.Transform(new Vector4(camera.ViewportToWorldPoint(new Vector3(0.3f, 0.8f, depth)), 1f), viewProjection);
            Assert.Equal(ndc, clip.Z / clip.W, 3);
        }
        // In view space the camera sits at the origin and looks along +Z, so forward keeps a
        // positive sign.
        VectorAssert.Near(Vector3.Zero, Vector3.Transform(camera.transform.position, camera.worldToCameraMatrix));
        VectorAssert.Near(Vector3.UnitZ, Vector3.TransformNormal(camera.transform.forward, camera.worldToCameraMatrix));
    }

    [Fact]
    public void The_camera_object_s_scale_changes_nothing()
    {
        using var f = new HostFixture();
        var camera = FloorCamera(f, false, 540, 960);
        var point = new Vector3(1f, 2f, 3f);
        var before = camera.WorldToScreenPoint(point);
        // An uneven scale would skew the view if it entered the world-to-camera transform.
        camera.transform.localScale = new Vector3(3f, 0.5f, 2f);
        VectorAssert.Near(before, camera.WorldToScreenPoint(point), 1e-3f);
    }

    [Fact]
    public void A_viewport_rect_confines_the_camera_to_part_of_the_screen()
    {
        using var f = new HostFixture();
        var camera = Make(f, false, 540, 960);
        // On a 540 by 960 screen this is 270 by 480 pixels with its lower left corner at (270,
        // 240). The centre is therefore 270 + 135 = 405 across and 240 + 240 = 480 up, where the
        // point straight ahead lands below.
        camera.rect = new ViewportRect(0.5f, 0.25f, 0.5f, 0.5f);
        Assert.Equal(270, camera.pixelWidth);
        Assert.Equal(480, camera.pixelHeight);
        Assert.Equal(270f / 480f, camera.aspect, 5);
        VectorAssert.Near(new Vector3(270f, 240f, 1f), camera.ViewportToScreenPoint(new Vector3(0f, 0f, 1f)));
        VectorAssert.Near(new Vector3(405f, 480f, 5f), camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f)), 1e-3f);
        Assert.Equal(camera.WorldToScreenPoint(new Vector3(1f, 2f, 5f)), camera.Projection.WorldToScreenPoint(new Vector3(1f, 2f, 5f)));
        VectorAssert.Near(new Vector3(0.5f, 0.5f, 5f), camera.ScreenToViewportPoint(new Vector3(405f, 480f, 5f)));
    }

    [Fact]
    public void A_screen_without_area_keeps_the_conversions_finite()
    {
        using var f = new HostFixture();
        // Width over height would be 0 / 0 here, so the aspect has to fall back to 1 to keep NaN
        // out of the conversions.
        var camera = Make(f, false, 0, 0);
        Assert.Equal(1f, camera.aspect);
        var world = camera.ScreenToWorldPoint(new Vector3(10f, 10f, 5f));
        Assert.True(float.IsFinite(world.X) && float.IsFinite(world.Y) && float.IsFinite(world.Z));
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_tagged_one_and_is_found_again_when_it_goes()
    {
        using var f = new HostFixture();
        Assert.Null(Camera.main);
        new GameObject("untagged").AddComponent<Camera>();
        Assert.Null(Camera.main);
        var first = Make(f, false);
        var second = Make(f, false);
        Assert.Same(first, Camera.main);

        first.enabled = false;
        Assert.Same(second, Camera.main);
        // Once found, a main camera stays the main one while it qualifies; an earlier camera that
        // comes back doesn't take its place.
        first.enabled = true;
        Assert.Same(second, Camera.main);

        second.tag = "Untagged";
        Assert.Same(first, Camera.main);
        // The destroyed camera drops out at once, before the next frame, and the only other
        // enabled camera has lost its tag.
        EngineObject.Destroy(first.gameObject);
        Assert.Null(Camera.main);
        f.Host.Step(0.1f);
        second.tag = Camera.MainCameraTag;
        Assert.Same(second, Camera.main);
        second.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        // The list still holds the untagged camera and the inactive one; only the destroyed camera
        // has left it.
        Assert.Equal(2, f.Host.World.Cameras.All.Count);
    }

    [Fact]
    public void Each_world_has_its_own_main_camera()
    {
        using var first = new HostFixture();
        var camera = Make(first, false);
        using var second = new HostFixture();
        // Asks each world directly, because the static Camera.main takes no host and can't be
        // asked about both.
        Assert.Null(second.Host.World.Cameras.main);
        Assert.Same(camera, first.Host.World.Cameras.main);
    }

    [Fact]
    public void Drawing_cameras_come_by_rising_depth()
    {
        using var f = new HostFixture();
        var front = Make(f, false);
        front.depth = 1f;
        var back = Make(f, false);
        back.depth = -1f;
        var off = Make(f, false);
        off.enabled = false;
        var level = Make(f, true);
        level.depth = 1f;
        // The disabled camera is left out, and the two at depth 1 keep the order they were made
        // in.
        Assert.Equal(new[] { back, front, level }, Camera.allCameras);
    }
}
