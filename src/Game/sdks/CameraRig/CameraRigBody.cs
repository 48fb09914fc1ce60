using System.Numerics;

namespace CameraRigSDK;

/// <summary>Where a camera rig stands, from the position of the object it follows.</summary>
public abstract class CameraRigBody
{
    /// <summary>The rig's position for a followed object at <paramref name="follow"/> while it faces along <paramref name="rotation"/>.</summary>
    public abstract Vector3 Place(Vector3 follow, Quaternion rotation);
}
