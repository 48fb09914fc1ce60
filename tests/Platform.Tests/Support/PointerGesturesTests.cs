/*
 * Plays taps and drags at world points and records what a game script would see of them. Floor
 * sets up a camera, two boxes and a Finger, whose Update casts a ray under the pointer in each
 * frame that DragWorld or TapWorld steps. The recorded list shows both the order of events and how
 * many frames they took.
 */
using System.Numerics;
using Platform.Cameras;
using Platform.Objects;
using Platform.Tests.Physics;
using PlatformInput = Platform.Input.Input;

namespace Platform.Tests.Support;

public class PointerGesturesTests
{
    /// <summary>What a game reads each frame: the pointer's edges and what lies under it, as a ray from the main camera finds it.</summary>
    private sealed class Finger : Behaviour
    {
        public List<string> Seen { get; } = [];

        protected internal override void Update()
        {
            var under = Platform.Physics.Physics.Raycast(Camera.main!.ScreenPointToRay(PlatformInput.mousePosition), out var hit) ? hit.collider!.name : "nothing";
            // Down and up are asked before held, so a frame adds at most one line and an edge is
            // never recorded as a hold.
            if (PlatformInput.GetMouseButtonDown(0))
                Seen.Add("down on " + under);
            else if (PlatformInput.GetMouseButtonUp(0))
                Seen.Add("up on " + under);
            else if (PlatformInput.GetMouseButton(0))
                Seen.Add("held over " + under);
        }
    }

    private static Finger Floor()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 10f, -8f);
        // Aims at the midpoint between the boxes, (0, 0, 2), which is clear floor; the tap there
        // must find nothing.
        camera.transform.LookAt(new Vector3(0f, 0f, 2f));
        camera.AddComponent<Camera>();
        Shapes.Box(new Vector3(-2f, 0f, 0f), name: "left");
        Shapes.Box(new Vector3(2f, 0f, 4f), name: "right");
        return new GameObject("finger").AddComponent<Finger>();
    }

    [Fact]
    public void A_drag_between_world_points_presses_over_the_first_and_releases_over_the_second_a_frame_apart()
    {
        using var f = new HostFixture();
        var finger = Floor();

        f.Host.DragWorld(new Vector3(-2f, 0.5f, 0f), new Vector3(2f, 0.5f, 4f));
        f.Host.TapWorld(new Vector3(0f, 0f, 2f));

        // The pointer jumps in one frame: pressed on the left, already over the right in the next,
        // released there in the third. A tap takes the same three frames in one place.
        Assert.Equal(["down on left", "held over right", "up on right", "down on nothing", "held over nothing", "up on nothing"], finger.Seen);
    }

    [Fact]
    public void A_world_point_behind_the_camera_is_refused()
    {
        using var f = new HostFixture();
        Floor();

        // The camera stands at z = -8 facing towards positive z, so a point at its own height with
        // z = -20 lies behind it.
        var refused = Assert.Throws<ArgumentException>(() => f.Host.TapWorld(new Vector3(0f, 10f, -20f)));
        Assert.Contains("behind the camera", refused.Message);
    }
}
