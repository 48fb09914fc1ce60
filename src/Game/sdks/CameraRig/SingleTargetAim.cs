using System.Numerics;
using Platform.Objects;

namespace CameraRigSDK;

/// <summary>Looks at the rig's look-at object, shifted by the tracked-object offset.</summary>
public sealed class SingleTargetAim : CameraRigAim
{
    public override Vector3? AimPoint(Transform? lookAt) => lookAt is null ? null : lookAt.position + TrackedObjectOffset;
}
