/*
 * Checks that the floor framing places a camera so that a set of world points fills the screen
 * within its margins. Make builds a tilted camera with the framing attached, and the tests either
 * call Frame directly or let a host step trigger it. Results are judged by projecting the same
 * points back through the camera, or by comparing positions with and without a camera rig.
 */
using System.Numerics;
using CameraRigSDK;
using MintFloor.Scenes.Floor;
using Platform.Cameras;
using Platform.Objects;

namespace Game.Tests.Floor;

public sealed class FloorFramingTests
{
    /// <summary>
    /// Two upright edges of different height, 2 at the near end and 1 at the far end, so depth and
    /// height both matter. The points mirror each other in x, which is why the centred view can be
    /// checked at 0.5.
    /// </summary>
    private static readonly Vector3[] Box =
    [
        new(-3f, 0f, -2f), new(3f, 0f, -2f), new(-3f, 2f, -2f), new(3f, 2f, -2f),
        new(-3f, 0f, 6f), new(3f, 0f, 6f), new(-3f, 1f, 6f), new(3f, 1f, 6f),
    ];

    /// <summary>
    /// The screen is resized first, so the camera is framed for the requested shape from the start.
    /// </summary>
    private static (Camera Camera, FloorFraming Framing) Make(GameHostFixture f, int width, int height, float pitch)
    {
        f.Host.Resize(width, height);
        var go = new GameObject("Framed camera");
        go.transform.localEulerAngles = new Vector3(pitch, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        var framing = go.AddComponent<FloorFraming>();
        framing.view = camera;
        framing.keepInView = Box;
        return (camera, framing);
    }

    [Theory]
    [InlineData(540, 960, 54f)]
    [InlineData(720, 640, 54f)]
    [InlineData(1920, 1080, 40f)]
    [InlineData(300, 1200, 70f)]
    public void Every_point_lands_inside_the_margins_with_the_tightest_bound_met_and_the_slack_above(int width, int height, float pitch)
    {
        using var f = new GameHostFixture();
        var (camera, framing) = Make(f, width, height, pitch);

        framing.Frame();

        var viewport = Box.Select(camera.WorldToViewportPoint).ToArray();
        const float e = 1e-3f;
        Assert.All(viewport, p =>
        {
            Assert.InRange(p.X, framing.marginSide - e, 1f - framing.marginSide + e);
            Assert.InRange(p.Y, framing.marginBottom - e, 1f - framing.marginTop + e);
            // A point behind the camera can also project into the 0 to 1 range, so the depth has
            // to be checked separately.
            Assert.True(p.Z > 0f);
        });
        // Closest framing: a side or the top touches its margin; the lowest point always rests on the bottom one.
        var touchesSide = viewport.Any(p => MathF.Abs(p.X - framing.marginSide) < e);
        var touchesTop = viewport.Any(p => MathF.Abs(p.Y - (1f - framing.marginTop)) < e);
        Assert.True(touchesSide || touchesTop);
        // Spare height goes above the points: the lowest one sits on the bottom margin even when
        // the sides are what limits the distance.
        Assert.Equal(framing.marginBottom, viewport.Min(p => p.Y), 3);
        Assert.Equal(0.5f, (viewport.Min(p => p.X) + viewport.Max(p => p.X)) * 0.5f, 3);
    }

    [Fact]
    public void A_resized_screen_is_framed_again_at_the_next_frame()
    {
        using var f = new GameHostFixture();
        var (camera, _) = Make(f, 540, 960, 54f);
        f.Host.Step(0.1f);
        var portrait = camera.transform.position;

        f.Host.Resize(720, 640);
        f.Host.Step(0.1f);

        Assert.NotEqual(portrait, camera.transform.position);
        Assert.All(Box.Select(camera.WorldToViewportPoint), p => Assert.InRange(p.X, 0f, 1f));
    }

    [Fact]
    public void Through_a_rig_the_camera_lands_where_the_framing_puts_it_and_a_distance_set_by_hand_survives_a_resize()
    {
        using var f = new GameHostFixture();
        // The camera without a rig is the reference: both share screen, pitch and points, so they
        // must end in the same place.
        var (plain, _) = Make(f, 540, 960, 54f);
        var (rigged, framing) = Make(f, 540, 960, 54f);
        var rig = framing.rig = rigged.gameObject.AddComponent<FramingRig>();
        f.Host.Step(0.1f);
        Assert.True(Vector3.Distance(plain.transform.position, rigged.transform.position) < 1e-4f);

        // From here on the distance belongs to the caller. The resize may move the followed point,
        // but the camera must stay 40 units behind it along its view direction.
        rig.Body.CameraDistance = 40f;
        f.Host.Resize(720, 640);
        f.Host.Step(0.1f);

        Assert.Equal(40f, Vector3.Distance(rigged.transform.position, rig.FollowedPoint), 3);
        Assert.Equal(rig.FollowedPoint - rigged.transform.forward * 40f, rigged.transform.position);
    }
}
