using Platform.Routines;
using Platform.Timing;

namespace KT.Ferro.Utilities;

/// <summary>A wait on the real-time clock that goes back to its stack when it ends.</summary>
public sealed class RealtimeWait : IYieldInstruction
{
    public float waitUntil;

    public bool KeepWaiting
    {
        get
        {
            if (Time.realtimeSinceStartup < waitUntil)
                return true;
            BetterWaitForSeconds.Pool(this);
            return false;
        }
    }
}
