using Platform.Routines;
using Platform.Timing;

namespace KT.Ferro.Utilities;

/// <summary>Waits until <see cref="predicate"/> holds, but no longer than <see cref="timeoutTime"/> seconds of game time.</summary>
public sealed class WaitUntilWithTimeout : IYieldInstruction
{
    private readonly Func<bool> predicate;
    private readonly float timeoutTime;
    private float elapsedTime;

    public WaitUntilWithTimeout(Func<bool> predicate, float timeoutTime)
    {
        this.predicate = predicate;
        this.timeoutTime = timeoutTime;
    }

    public bool KeepWaiting
    {
        get
        {
            elapsedTime += Time.deltaTime;
            return elapsedTime <= timeoutTime && !predicate();
        }
    }
}
