namespace Platform.Routines;

/// <summary>Base for hand-written waits: override <see cref="keepWaiting"/>.</summary>
public abstract class CustomYieldInstruction : IYieldInstruction
{
    public abstract bool keepWaiting { get; }

    bool IYieldInstruction.KeepWaiting => keepWaiting;
}
