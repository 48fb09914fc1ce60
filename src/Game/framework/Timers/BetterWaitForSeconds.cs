/*
 * Lends out wait objects from two stacks, one for the game clock and one for real time. A request
 * pops a wait, or makes one when the stack is empty, and stamps its deadline; the wait pushes
 * itself back through Pool once its KeepWaiting sees that deadline passed. A wait therefore serves
 * one yield and must not be kept afterwards.
 */
using Platform.Timing;

namespace KT.Ferro.Utilities;

/// <summary>Recycled waits for routines, so waiting allocates nothing while the stacks hold objects.</summary>
public static class BetterWaitForSeconds
{
    public const int POOL_INITIAL_SIZE = 5;

    private static readonly Stack<ScaledWait> waitForSecondsPool = Filled<ScaledWait>();
    private static readonly Stack<RealtimeWait> waitForSecondsRealtimePool = Filled<RealtimeWait>();

    internal static int ScaledPoolCount => waitForSecondsPool.Count;

    internal static int RealtimePoolCount => waitForSecondsRealtimePool.Count;

    public static ScaledWait Wait(float seconds)
    {
        var wait = waitForSecondsPool.Count > 0 ? waitForSecondsPool.Pop() : new ScaledWait();
        // An absolute deadline: 0.5 seconds asked at time 10 gives 10.5. Zero or less ends at the
        // first check.
        wait.waitUntil = Time.time + seconds;
        return wait;
    }

    public static RealtimeWait WaitRealtime(float seconds)
    {
        var wait = waitForSecondsRealtimePool.Count > 0 ? waitForSecondsRealtimePool.Pop() : new RealtimeWait();
        wait.waitUntil = Time.realtimeSinceStartup + seconds;
        return wait;
    }

    /// <summary>
    /// Push an instance once per use; twice would lend one object to two routines.
    /// </summary>
    public static void Pool(ScaledWait instance) => waitForSecondsPool.Push(instance);

    public static void Pool(RealtimeWait instance) => waitForSecondsRealtimePool.Push(instance);

    private static Stack<TWait> Filled<TWait>() where TWait : new()
    {
        var stack = new Stack<TWait>(POOL_INITIAL_SIZE);
        for (var i = 0; i < POOL_INITIAL_SIZE; i++)
            stack.Push(new TWait());
        return stack;
    }
}
