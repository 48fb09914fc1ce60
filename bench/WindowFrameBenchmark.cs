using System.Diagnostics;
using Platform.Backends.Raylib;
using Platform.Hosting;

namespace MintFloor.Bench;

/// <summary>
/// A windowed frame (500 lit cubes, 100 labels, 300 running tweens, through the whole host)
/// against a plain raylib loop drawing the same cubes and texts, both in one window and one run,
/// in alternating rounds so both see the same machine. Needs a display: run under xvfb-run.
/// </summary>
public sealed class WindowFrameBenchmark : IBenchmark
{
    private const int Frames = 300;
    private const int Rounds = 5;
    private const double MaxRatio = 1.2;

    public string Name => "window-frame";
    public bool NeedsDisplay => true;

    public string Description => "windowed frame of 500 cubes + 100 labels + 300 tweens vs a plain raylib loop; budget 1.2x and 0 bytes a frame";

    public bool Run()
    {
        var backend = RaylibBackend.TryOpen(new WindowOptions { Title = "MintFloor bench", TargetFrameRate = 0 }, out var error);
        if (backend is null)
        {
            Console.WriteLine($"{Name}: {error}");
            return false;
        }
        using var host = GameHost.Create(BenchHost.Options(), backend);
        host.Scenes.Register("Bench", WindowScene.Build);
        host.LoadScene("Bench");
        using var plain = new PlainRaylibLoop(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));

        Action ours = () => host.Step(1f / 60f);
        Action yardstick = plain.Frame;
        Repeat(ours, Frames);
        Repeat(yardstick, Frames);
        double bestOurs = double.MaxValue, bestPlain = double.MaxValue;
        long bytes = long.MaxValue;
        for (var r = 0; r < Rounds; r++)
        {
            GC.Collect();
            var before = GC.GetAllocatedBytesForCurrentThread();
            bestOurs = Math.Min(bestOurs, Repeat(ours, Frames));
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
            bestPlain = Math.Min(bestPlain, Repeat(yardstick, Frames));
        }

        var ratio = bestOurs / bestPlain;
        var perFrame = (double)bytes / Frames;
        var ok = ratio <= MaxRatio && bytes == 0;
        Console.WriteLine($"{Name}: ours {bestOurs:F0} us/frame, plain raylib {bestPlain:F0} us/frame, ratio {ratio:F2} (budget {MaxRatio:F1}), " +
            $"{perFrame:F2} bytes/frame allocated (budget 0) -> {(ok ? "OK" : "OVER BUDGET")}");
        return ok;
    }

    /// <summary>Runs <paramref name="frame"/> <paramref name="count"/> times; microseconds per frame.</summary>
    private static double Repeat(Action frame, int count)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++)
            frame();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / count;
    }
}
