using KTFerro.GameEvents.Scripts.Events;
using Platform.Input;
using Platform.Objects;

namespace KTFerro.GameEvents.Sample.Scripts;

/// <summary>Shows channels in use: Space, E and T each raise a channel of their own.</summary>
public sealed class SampleEventRaiser : Behaviour
{
    public VoidEvent? onPressedSpace;
    public IntEvent? onPressedE;
    public int intEventValue;
    public TransformEvent? onPressedT;
    public Transform? transformValue;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space))
            onPressedSpace?.Raise();
        if (Input.GetKeyDown(KeyCode.E))
            onPressedE?.Raise(intEventValue);
        if (Input.GetKeyDown(KeyCode.T) && transformValue is not null)
            onPressedT?.Raise(transformValue);
    }
}
