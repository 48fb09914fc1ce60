using Platform.Input;
using Platform.Objects;
using Platform.Tweening;

namespace KT.Ferro;

/// <summary>A hand cursor that squeezes while the primary pointer is down and lets go when it comes up.</summary>
public sealed class HandInputController : Behaviour
{
    private const float PressedScale = 0.75f;
    private const float SqueezeSeconds = 0.25f;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
            ScaleTo(PressedScale);
        else if (Input.GetMouseButtonUp(0))
            ScaleTo(1f);
    }

    private void ScaleTo(float scale)
    {
        Tweens.Complete(transform);
        transform.DOScale(scale, SqueezeSeconds);
    }
}
