using System.Numerics;

namespace CameraRigSDK;

/// <summary>Stands at a fixed world offset from the followed object.</summary>
public sealed class FollowBody : CameraRigBody
{
    public Vector3 FollowOffset { get; set; } = new(0f, 0f, -10f);

    public override Vector3 Place(Vector3 follow, Quaternion rotation) => follow + FollowOffset;
}
