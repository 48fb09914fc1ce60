using System.Numerics;
using Platform.Objects;

namespace Platform.Cameras;

/// <summary>Looks at the middle of a group of objects (the look-at object when the group is empty), shifted by the tracked-object offset.</summary>
public sealed class GroupAim : CameraRigAim
{
    public List<Transform> targets = new();

    public override Vector3? AimPoint(Transform? lookAt)
    {
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var target in targets)
        {
            if (!EngineObject.IsAlive(target))
                continue;
            sum += target.position;
            count++;
        }
        if (count > 0)
            return sum / count + trackedObjectOffset;
        return lookAt is null ? null : lookAt.position + trackedObjectOffset;
    }
}
