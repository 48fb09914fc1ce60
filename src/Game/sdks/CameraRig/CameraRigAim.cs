using System.Numerics;
using Platform.Objects;

namespace CameraRigSDK;

/// <summary>What a camera rig looks at.</summary>
public abstract class CameraRigAim
{
    /// <summary>The aimed point's offset from what is tracked.</summary>
    public Vector3 TrackedObjectOffset { get; set; }

    /// <summary>The world point to look at, or null when there is nothing to track.</summary>
    public abstract Vector3? AimPoint(Transform? lookAt);
}
