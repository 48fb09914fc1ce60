using System.Numerics;
using Platform.Objects;

namespace CameraRigSDK;

/// <summary>
/// The desktop stand-in for a camera-rig package: a rig on the camera's object that places the
/// camera from its <see cref="Body"/> — the followed point plus the body's offset, stepped back
/// the body's distance along the camera's own facing. The view's framer hands it the point and
/// the distance that frame the view; an edit of the body or of the object's rotation moves the
/// camera in the same frame, turning it about the followed point.
/// </summary>
public sealed class FramingRig : Behaviour
{
    private Vector3 _followed;
    private bool _following;
    private (Vector3 Followed, Vector3 Offset, float Distance, Quaternion Rotation) _placed;

    public FramingFollowBody Body { get; } = new();

    /// <summary>The point the camera keeps in front of it.</summary>
    public Vector3 FollowedPoint => _followed;

    /// <summary>Follows <paramref name="point"/>; <paramref name="framingDistance"/> is the body's distance unless one was set by hand.</summary>
    public void Follow(Vector3 point, float framingDistance)
    {
        _followed = point;
        _following = true;
        Body.Frame(framingDistance);
        Place();
    }

    // Late, so edits made during the frame's updates show in the frame they were made.
    protected override void LateUpdate()
    {
        if (_following && _placed != (_followed, Body.TrackedObjectOffset, Body.CameraDistance, transform.rotation))
            Place();
    }

    private void Place()
    {
        var rotation = transform.rotation;
        transform.position = Body.Place(_followed, rotation);
        _placed = (_followed, Body.TrackedObjectOffset, Body.CameraDistance, rotation);
    }
}
