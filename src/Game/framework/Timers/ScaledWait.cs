using Platform.Routines;
using Platform.Timing;

namespace KT.Ferro.Utilities;

/// <summary>A wait on the game clock that goes back to its stack when it ends.</summary>
public sealed class ScaledWait : IYieldInstruction
{
    public float waitUntil;

    public bool KeepWaiting
    {
        get
        {
            if (Time.time < waitUntil)
                return true;
            BetterWaitForSeconds.Pool(this);
            return false;
        }
    }
}
