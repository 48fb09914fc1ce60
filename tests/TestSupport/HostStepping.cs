using System.Collections;
using System.Diagnostics;
using Platform.Hosting;

namespace MintFloor.TestSupport;

/// <summary>Stepping a headless host on its own clock: whole frames of its fixed step, never real waiting for game time.</summary>
public static class HostStepping
{
    public static void StepFrames(this GameHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
            host.Step(host.Options.FixedStep);
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds (checked before each frame) and returns
    /// how many it took; throws, naming what was <paramref name="awaited"/>, once
    /// <paramref name="maxFrames"/> have run without it.
    /// </summary>
    public static int StepUntil(this GameHost host, Func<bool> condition, string awaited, int maxFrames = 1000)
    {
        for (var frames = 0; frames < maxFrames; frames++)
        {
            if (condition())
                return frames;
            host.Step(host.Options.FixedStep);
        }
        if (condition())
            return maxFrames;
        throw new FrameLimitException($"Still waiting for {awaited} after {maxFrames} frames ({maxFrames * host.Options.FixedStep:0.##} s of game time).");
    }

    /// <summary>Runs <paramref name="routine"/> on a routine host of its own and steps frames until it has ended.</summary>
    public static void RunToEnd(this GameHost host, IEnumerator routine, int maxFrames = 1000)
    {
        var done = false;
        IEnumerator Wrapped()
        {
            yield return routine;
            done = true;
        }
        RoutineHost.Create().StartCoroutine(Wrapped());
        host.StepUntil(() => done, "the routine to end", maxFrames);
    }

    /// <summary>
    /// Steps frames until <paramref name="answered"/> holds, for a condition that work off the main
    /// thread makes true (a web answer): such work takes real time, not frames, so the limit is real
    /// time. False once <paramref name="limit"/> has passed.
    /// </summary>
    public static bool StepUntilAnswered(this GameHost host, Func<bool> answered, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!answered())
        {
            if (clock.Elapsed > limit)
                return false;
            host.Step(host.Options.FixedStep);
#pragma warning disable RS0030 // The answer is made on another thread in real time: a short pause between frames lets it progress on a busy machine.
            Thread.Sleep(1);
#pragma warning restore RS0030
        }
        return true;
    }
}
