using System.Diagnostics;

namespace MintFloor.Bench;

/// <summary>
/// Times our frame against a yardstick in paired rounds in one run: each round runs both loops
/// back to back, uncapped, the order swapped every round so neither always runs on a warmer or a
/// cooler machine; the verdict is the median of the rounds' ratios. Every round's allocation on the
/// main thread in our loop counts, not just the cleanest round's.
/// </summary>
internal static class PairedRounds
{
    public readonly record struct Result(double MedianRatio, double LowestRatio, double HighestRatio,
        double OursMicroseconds, double YardstickMicroseconds, double WorstBytesPerFrame);

    /// <param name="beforeRound">Runs before each round, untimed (such as taking a fresh yardstick).</param>
    public static Result Run(Action ours, Action yardstick, Action beforeRound, int frames, int rounds)
    {
        var ratios = new double[rounds];
        var oursTimes = new double[rounds];
        var yardstickTimes = new double[rounds];
        long worstBytes = 0;
        for (var r = 0; r < rounds; r++)
        {
            beforeRound();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            long bytes;
            if (r % 2 == 0)
            {
                oursTimes[r] = Time(ours, frames, out bytes);
                yardstickTimes[r] = Time(yardstick, frames, out _);
            }
            else
            {
                yardstickTimes[r] = Time(yardstick, frames, out _);
                oursTimes[r] = Time(ours, frames, out bytes);
            }
            worstBytes = Math.Max(worstBytes, bytes);
            ratios[r] = oursTimes[r] / yardstickTimes[r];
        }
        return new Result(Median(ratios), ratios.Min(), ratios.Max(), Median(oursTimes), Median(yardstickTimes), (double)worstBytes / frames);
    }

    /// <summary>Microseconds per frame over <paramref name="frames"/> frames, and the bytes they allocated on this thread.</summary>
    private static double Time(Action frame, int frames, out long bytes)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
            frame();
        var elapsed = Stopwatch.GetElapsedTime(start);
        bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return elapsed.TotalMicroseconds / frames;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
