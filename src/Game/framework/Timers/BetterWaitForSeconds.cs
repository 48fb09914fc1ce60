/*
 * Hands out wait objects stamped with their end time and takes them back once they expire. Wait
 * and WaitRealtime pop a stack, or construct a new object when it is empty; the wait's own
 * KeepWaiting calls Pool when its clock reaches waitUntil. A caller should yield a wait once and
 * then drop the reference, since a later caller may be given the same object.
 */
using Platform.Hosting;
using Platform.Timing;

namespace KT.Ferro.Utilities;

/// <summary>
/// Recycled waits for routines, so waiting allocates nothing while the stacks hold objects.
/// The stacks belong to the running host: a wait is never handed to two hosts' routines.
/// </summary>
public static class BetterWaitForSeconds
{
    public const int POOL_INITIAL_SIZE = 5;

    private static State Run => RunState<State>.Current;

    internal static int ScaledPoolCount => Run.waitForSecondsPool.Count;

    internal static int RealtimePoolCount => Run.waitForSecondsRealtimePool.Count;

    public static ScaledWait Wait(float seconds)
    {
        var pool = Run.waitForSecondsPool;
        var wait = pool.Count > 0 ? pool.Pop() : new ScaledWait();
        // Stored as a point in time, not a length: with Time.time at 12 and seconds at 0.5, the
        // wait ends at the first check at 12.5 or later.
        wait.waitUntil = Time.time + seconds;
        return wait;
    }

    public static RealtimeWait WaitRealtime(float seconds)
    {
        var pool = Run.waitForSecondsRealtimePool;
        var wait = pool.Count > 0 ? pool.Pop() : new RealtimeWait();
        wait.waitUntil = Time.realtimeSinceStartup + seconds;
        return wait;
    }

    public static void Pool(ScaledWait instance) => Run.waitForSecondsPool.Push(instance);

    public static void Pool(RealtimeWait instance) => Run.waitForSecondsRealtimePool.Push(instance);

    private static Stack<TWait> Filled<TWait>() where TWait : new()
    {
        var stack = new Stack<TWait>(POOL_INITIAL_SIZE);
        for (var i = 0; i < POOL_INITIAL_SIZE; i++)
            stack.Push(new TWait());
        return stack;
    }

    private sealed class State
    {
        public readonly Stack<ScaledWait> waitForSecondsPool = Filled<ScaledWait>();
        public readonly Stack<RealtimeWait> waitForSecondsRealtimePool = Filled<RealtimeWait>();
    }
}
