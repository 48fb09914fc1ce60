using System.Diagnostics;

namespace MintFloor.Bench;

/// <summary>Measures a frame function once it is warm (see <see cref="Warmup"/>): wall time per frame (best of several rounds) and bytes allocated per frame.</summary>
public static class FrameMeter
{
    /// <param name="MicrosecondsPerFrame">Best round's wall time per frame.</param>
    /// <param name="BytesPerFrame">Bytes per frame of the worst round.</param>
    public readonly record struct Result(double MicrosecondsPerFrame, double BytesPerFrame);

    public static Result Measure(Action frame, int warmupFrames = 2000, int frames = 1000, int rounds = 5)
    {
        Warmup.Run(frame, warmupFrames);
        var best = double.MaxValue;
        long bytes = 0;
        for (var r = 0; r < rounds; r++)
        {
            GC.Collect();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < frames; i++)
                frame();
            var elapsed = Stopwatch.GetElapsedTime(start);
            // Any round that allocates counts.
            bytes = Math.Max(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
            best = Math.Min(best, elapsed.TotalMicroseconds / frames);
        }
        return new Result(best, (double)bytes / frames);
    }

    public static bool Report(string name, Result result, double budgetMicroseconds)
    {
        var ok = result.MicrosecondsPerFrame <= budgetMicroseconds && result.BytesPerFrame == 0;
        Console.WriteLine($"{name}: {result.MicrosecondsPerFrame:F1} us/frame (budget {budgetMicroseconds:F0}), {result.BytesPerFrame:F2} bytes/frame allocated (budget 0) -> {(ok ? "OK" : "OVER BUDGET")}");
        return ok;
    }
}
