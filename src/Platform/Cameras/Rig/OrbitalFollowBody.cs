using System.Numerics;

namespace Platform.Cameras;

/// <summary>Circles the followed object: its offset turned about the vertical axis by <see cref="heading"/> degrees.</summary>
public sealed class OrbitalFollowBody : CameraRigBody
{
    public Vector3 followOffset = new(0f, 0f, -10f);

    public float heading;

    public override Vector3 Place(Vector3 follow, Quaternion rotation) =>
        follow + Vector3.Transform(followOffset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f));
}
