using System.Numerics;

namespace CameraRigSDK;

/// <summary>Circles the followed object: its offset turned about the vertical axis by <see cref="Heading"/> degrees.</summary>
public sealed class OrbitalFollowBody : CameraRigBody
{
    public Vector3 FollowOffset { get; set; } = new(0f, 0f, -10f);

    public float Heading { get; set; }

    public override Vector3 Place(Vector3 follow, Quaternion rotation) =>
        follow + Vector3.Transform(FollowOffset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Heading * MathF.PI / 180f));
}
