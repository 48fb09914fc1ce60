/*
 * Checks the helpers that link screen, world and canvas positions through the main camera, and
 * those that launch a body on an arc and draw its path. The constructor places a tagged camera at
 * z = -10 looking at the origin and steps one frame, so every test starts with that view. Tests
 * add what they need to the scene, step the host so that input, destruction or physics takes
 * effect, and then query the helpers. Expected points follow from the camera's position or from
 * the equations of free fall.
 */
using System.Numerics;
using Platform.Cameras;
using Platform.Logging;
using Platform.Objects;
using Platform.Physics;
using Platform.UI;

namespace Game.Tests.Framework.Utilities;

public sealed class ScreenHelperTests : IDisposable
{
    private readonly GameHostFixture _fixture = new();
    private readonly Camera _camera;

    public ScreenHelperTests()
    {
        _camera = NewCamera();
        _fixture.Host.Step(0.1f);
    }

    public void Dispose() => _fixture.Dispose();

    private static Camera NewCamera()
    {
        // The tag makes this the main camera, which the helpers look up when no camera is passed
        // to them.
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0f, 0f, -10f);
        go.transform.LookAt(Vector3.Zero);
        return go.AddComponent<Camera>();
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} but got {actual}.");

    [Fact]
    public void The_main_camera_is_kept_and_found_again_once_it_is_gone()
    {
        // The helper may keep the camera it found, but must notice when that one is destroyed and
        // look again, or every later conversion would use a dead object.
        Assert.Same(_camera, UsefulFunctions.MainCamera);

        EngineObject.Destroy(_camera.gameObject);
        _fixture.Host.Step(0.1f);
        var next = NewCamera();

        Assert.Same(next, UsefulFunctions.MainCamera);
    }

    [Fact]
    public void A_screen_point_maps_onto_the_plane_z_zero_and_world_points_back_into_the_picture()
    {
        var onPlane = new Vector3(1.5f, -2f, 0f);
        // The point is projected to the screen and back. It has to lie on z = 0, because the
        // helper returns the place where the line of sight crosses that plane.
        var screen = _camera.WorldToScreenPoint(onPlane);

        Near(onPlane, UsefulFunctions.GetWorldPositionFromUI_Perspective(screen));
        Assert.True(UsefulFunctions.IsPositionInsideCamera(onPlane));
        // This point is behind the camera at z = -10, where a projection alone could still fall
        // within the picture. The next one is in front but far out to the side.
        Assert.False(UsefulFunctions.IsPositionInsideCamera(new Vector3(0f, 0f, -20f)));
        Assert.False(UsefulFunctions.IsPositionInsideCamera(new Vector3(100f, 0f, 0f), _camera));
    }

    [Fact]
    public void The_pointer_finds_the_scene_under_it_or_the_origin()
    {
        var box = new GameObject("Box");
        box.transform.position = new Vector3(2f, 1f, 0f);
        box.AddComponent<BoxCollider>();
        var over = _camera.WorldToScreenPoint(box.transform.position);

        // The pointer move is followed by a frame before the position is read. The later move to
        // (5, 5) points at a corner with no collider, which gives the origin.
        _fixture.Host.PointerMove(over.X, over.Y);
        _fixture.Host.Step(0.1f);
        var hit = UsefulFunctions.GetMouseWorldPosition3D();
        // The line of sight from the camera through the box's centre meets its front face 9.5 units out.
        Near(new Vector3(2f, 1f, 0f) * 0.95f + new Vector3(0f, 0f, -0.5f), hit);
        Near(Vector3.Normalize(hit - new Vector3(2f, 1f, -5f)), UsefulFunctions.GetDirToMouseWorld(new Vector3(2f, 1f, -5f), _camera));

        _fixture.Host.PointerMove(5f, 5f);
        _fixture.Host.Step(0.1f);
        Assert.Equal(Vector3.Zero, UsefulFunctions.GetMouseWorldPosition3D(_camera));
    }

    [Fact]
    public void A_world_point_lands_on_the_canvas_measured_from_its_centre()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var rect = canvas.rectTransform;
        var target = new GameObject("Target").transform;
        // The depth of 10 puts the target on z = 0. Viewport coordinates start at the lower left
        // corner and canvas positions at the centre, so (0.75, 0.25) becomes a quarter of the
        // width to the right and a quarter of the height down.
        var right = _camera.ViewportToWorldPoint(new Vector3(0.75f, 0.25f, 10f));
        target.position = right;
        _fixture.Host.Step(0.1f);

        var size = rect.rect.size;
        var onCanvas = UsefulFunctions.WorldToCanvasPosition(target, rect);

        Assert.Equal(0.25f * size.X, onCanvas.X, 2);
        Assert.Equal(-0.25f * size.Y, onCanvas.Y, 2);
    }

    [Fact]
    public void Without_a_camera_the_helpers_warn_and_answer_zero()
    {
        EngineObject.Destroy(_camera.gameObject);
        _fixture.Host.Step(0.1f);

        // With no camera left the helpers return zero or false and log a warning instead of
        // throwing.
        Assert.Equal(Vector3.Zero, UsefulFunctions.GetWorldPositionFromUI_Perspective(new Vector3(10f, 10f, 0f)));
        Assert.False(UsefulFunctions.IsPositionInsideCamera(Vector3.Zero));
        Assert.Contains(_fixture.LogsOf(LogType.Warning), w => w.Contains("no camera"));
    }

    [Fact]
    public void A_launched_body_rises_its_height_and_lands_on_the_target_along_the_drawn_path()
    {
        var start = new Vector3(0f, 1f, 0f);
        var target = new Vector3(4f, 0f, 2f);
        const float height = 3f;
        var g = Physics.gravity.Y;
        // Gravity is negative, hence the signs. The first root is the time to rise 3 units; the
        // second is the time to fall from the top to the target, which is 4 units because the
        // target lies 1 below the start.
        var flight = MathF.Sqrt(-2f * height / g) + MathF.Sqrt(2f * (target.Y - start.Y - height) / g);
        var ball = new GameObject("Ball");
        ball.transform.position = start;
        var body = ball.AddComponent<Rigidbody>();
        var path = new GameObject("Path").AddComponent<Platform.Rendering.LineRenderer>();

        UsefulFunctions.DrawObliquePath(ball.transform, target, height, path, 10);
        UsefulFunctions.ObliqueLaunch(body, target, height);
        const int steps = 50;
        // Making the physics step equal to the frame gives one physics step per frame, so 50
        // frames end exactly at the computed landing time.
        Platform.Timing.Time.fixedDeltaTime = flight / steps;
        var top = start.Y;
        for (var i = 0; i < steps; i++)
        {
            _fixture.Host.Step(flight / steps);
            top = MathF.Max(top, ball.transform.position.Y);
        }

        // Taking away what gravity added during the flight leaves the launch speed, which must be
        // just enough to rise the given height.
        Assert.Equal(MathF.Sqrt(-2f * g * height), body.velocity.Y - g * flight, 3);
        Near(target, ball.transform.position, 0.01f);
        // The height is sampled once per step and can miss the true top slightly, so the tolerance
        // is wider below than above.
        Assert.InRange(top, start.Y + height - 0.01f, start.Y + height + 1e-3f);
        // Ten segments need eleven points, with both ends included.
        Assert.Equal(11, path.positionCount);
        Near(start, path.GetPosition(0));
        Near(target, path.GetPosition(10));
    }

    /// <summary>
    /// In the first case the target is 5 up but the arc would top out at 3, so it could not be
    /// reached. In the second the height is negative, which leaves no real launch speed. Each of
    /// the two calls must warn once and change nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 3f)]
    [InlineData(0f, -1f, 0f, -2f)]
    public void A_flight_that_cannot_be_flown_leaves_the_body_and_the_path_alone(float tx, float ty, float tz, float height)
    {
        var body = new GameObject("Ball").AddComponent<Rigidbody>();
        // A velocity with three different values shows up any change, where a body at rest could
        // hide a reset to zero.
        body.velocity = new Vector3(1f, 2f, 3f);
        var path = new GameObject("Path").AddComponent<Platform.Rendering.LineRenderer>();

        UsefulFunctions.ObliqueLaunch(body, new Vector3(tx, ty, tz), height);
        UsefulFunctions.DrawObliquePath(body.transform, new Vector3(tx, ty, tz), height, path, 8);

        Assert.Equal(new Vector3(1f, 2f, 3f), body.velocity);
        Assert.Equal(0, path.positionCount);
        Assert.Equal(2, _fixture.LogsOf(LogType.Warning).Count(w => w.Contains("No flight")));
    }
}
