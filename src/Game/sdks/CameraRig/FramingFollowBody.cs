using System.Numerics;

namespace CameraRigSDK;

/// <summary>
/// The part of a camera rig that keeps the camera a distance away from the point it follows,
/// along the camera's facing, with an offset on that point. Until someone sets the distance, it
/// is the one that frames the view best, so a window of another shape is still framed.
/// </summary>
public sealed class FramingFollowBody : CameraRigBody
{
    /// <summary>The closest the camera is let come to the point it follows.</summary>
    public const float MinimumDistance = 0.1f;

    private float _cameraDistance = 10f;
    private bool _distanceSet;

    /// <summary>World units from the camera to the followed point plus <see cref="TrackedObjectOffset"/>; never below <see cref="MinimumDistance"/>.</summary>
    public float CameraDistance
    {
        get => _cameraDistance;
        set
        {
            if (!float.IsFinite(value))
                return;
            _cameraDistance = MathF.Max(MinimumDistance, value);
            _distanceSet = true;
        }
    }

    /// <summary>Added to the followed point, in world units.</summary>
    public Vector3 TrackedObjectOffset { get; set; }

    public override Vector3 Place(Vector3 follow, Quaternion rotation) =>
        follow + TrackedObjectOffset - Vector3.Transform(Vector3.UnitZ, rotation) * CameraDistance;

    /// <summary>Takes the framing distance unless the distance was set by hand.</summary>
    internal void Frame(float framingDistance)
    {
        if (!_distanceSet && float.IsFinite(framingDistance))
            _cameraDistance = MathF.Max(MinimumDistance, framingDistance);
    }
}
