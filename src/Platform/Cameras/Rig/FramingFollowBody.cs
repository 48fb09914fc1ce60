using System.Numerics;

namespace Platform.Cameras;

/// <summary>Keeps a point near the followed object framed: it stands <see cref="cameraDistance"/> behind it, along the rig's own view.</summary>
public sealed class FramingFollowBody : CameraRigBody
{
    /// <summary>The framed point's offset from the followed object.</summary>
    public Vector3 trackedObjectOffset;

    public float cameraDistance = 10f;

    public override Vector3 Place(Vector3 follow, Quaternion rotation) =>
        follow + trackedObjectOffset - Vector3.Transform(Vector3.UnitZ, rotation) * cameraDistance;
}
