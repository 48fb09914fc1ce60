using System.Numerics;
using Platform.Hosting;
using Platform.Objects;
using Platform.Timing;

namespace CameraRigSDK;

/// <summary>
/// The camera-rig package's general rig, built of stages (the floor's camera uses the framing rig).
/// It moves its object (usually the camera's) after every frame's work: the body places it from the
/// followed object, the aim turns it towards what it tracks, the noise stage shakes it. Each stage is
/// optional; without a body the object keeps its own position, without an aim its own rotation. The
/// shake is taken off again before the next frame's placement, so it never accumulates.
/// </summary>
public sealed class CameraRig : Behaviour
{
    public Transform? Follow { get; set; }
    public Transform? LookAt { get; set; }
    public CameraRigBody? Body { get; set; }
    public CameraRigAim? Aim { get; set; }
    public CameraNoise? Noise { get; set; }

    private Vector3 _shakePosition;
    private Quaternion _shakeRotation = Quaternion.Identity;

    protected override void LateUpdate()
    {
        var position = transform.position - _shakePosition;
        var rotation = transform.rotation * Quaternion.Inverse(_shakeRotation);
        if (Body is not null && Follow is not null && IsAlive(Follow))
            position = Body.Place(Follow.position, rotation);
        if (Aim?.AimPoint(LookAt) is Vector3 point && Vector3.DistanceSquared(point, position) > 1e-10f)
            rotation = Transform.LookRotation(point - position, Vector3.UnitY);

        _shakePosition = Vector3.Zero;
        _shakeRotation = Quaternion.Identity;
        if (Noise is not null)
        {
            Noise.Advance(Time.deltaTime, World.Current.Random);
            var (offset, angles) = Noise.Offsets();
            _shakePosition = Vector3.Transform(offset, rotation);
            _shakeRotation = EulerAngles.ToQuaternion(angles);
        }
        transform.SetPositionAndRotation(position + _shakePosition, rotation * _shakeRotation);
    }
}
