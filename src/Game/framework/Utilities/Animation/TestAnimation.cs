using Platform.Logging;
using Platform.Objects;

namespace AnimationTemplate;

/// <summary>Shows the controller in use: on its first frame, an attack at speed 1.5 in state 0.</summary>
public sealed class TestAnimation : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<AnimationController>() is not { } controller)
        {
            Debug.LogWarning($"-----> TestAnimation on '{name}' has no animation controller beside it.");
            return;
        }
        controller.SetTrigger(AnimationType.Attack);
        controller.SetFloat(AnimationType.Speed, 1.5f);
        controller.SetInt(AnimationType.State, 0);
    }
}
