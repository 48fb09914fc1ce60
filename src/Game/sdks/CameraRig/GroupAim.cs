using System.Numerics;
using Platform.Objects;

namespace CameraRigSDK;

/// <summary>Looks at the middle of a group of objects (the look-at object when the group is empty), shifted by the tracked-object offset.</summary>
public sealed class GroupAim : CameraRigAim
{
    public List<Transform> Targets { get; set; } = new();

    public override Vector3? AimPoint(Transform? lookAt)
    {
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var target in Targets)
        {
            if (!EngineObject.IsAlive(target))
                continue;
            sum += target.position;
            count++;
        }
        if (count > 0)
            return sum / count + TrackedObjectOffset;
        return lookAt is null ? null : lookAt.position + TrackedObjectOffset;
    }
}
