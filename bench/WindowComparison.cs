using Platform.Backends.Raylib;
using Platform.Hosting;
using Rl = Raylib_cs.Raylib;

namespace MintFloor.Bench;

/// <summary>
/// Runs a scene in the real window, uncapped, through the whole host (game code, engine, drawing)
/// against the plain raylib replay of the very frame it is drawing, re-recorded before every round
/// and checked to draw the identical picture. Budget: the median paired ratio at most 1.05, and no
/// bytes allocated in any round. Needs a display: run under xvfb-run.
/// </summary>
internal static class WindowComparison
{
    public const double MaxRatio = 1.05;
    private const int WarmupFrames = 300;
    private const int Frames = 60;
    private const int Rounds = 41;
    private const float Dt = 1f / 60f;

    /// <param name="setUp">Builds the scene on the host; returns a short description of what stands in it.</param>
    public static bool Run(string name, Func<GameHost, string> setUp)
    {
        var backend = RaylibBackend.TryOpen(new WindowOptions { Title = "MintFloor bench", TargetFrameRate = 0 }, out var error);
        if (backend is null)
        {
            Console.WriteLine($"{name}: {error}");
            return false;
        }
        // The host sets the window's frame-rate limit from its own options: 0 leaves both loops uncapped.
        using var host = GameHost.Create(BenchHost.Options() with { TargetFrameRate = 0 }, backend);
        var scene = setUp(host);

        Action ours = () => host.Step(Dt);
        var replay = Record(backend, out var identical);
        var rounds = 0;
        var identicalRounds = 0;
        Action yardstick = () => replay.Frame();
        Warmup.Run(ours, WarmupFrames);
        Warmup.Run(yardstick, WarmupFrames);
        var result = PairedRounds.Run(ours, yardstick, () =>
        {
            replay = Record(backend, out identical);
            rounds++;
            identicalRounds += identical ? 1 : 0;
        }, Frames, Rounds);

        var ok = result.MedianRatio <= MaxRatio && result.WorstBytesPerFrame == 0 && identicalRounds == rounds;
        Console.WriteLine($"{name}: {scene}, {replay.Steps} drawing steps a frame");
        Console.WriteLine($"{name}: ours {result.OursMicroseconds:F0} us/frame, plain replay {result.YardstickMicroseconds:F0} us/frame (medians of {Rounds} rounds of {Frames} frames); " +
            $"paired ratio median {result.MedianRatio:F3} (rounds {result.LowestRatio:F3} to {result.HighestRatio:F3}, budget {MaxRatio:F2}), " +
            $"{result.WorstBytesPerFrame:F2} bytes/frame in the worst round (budget 0), replay drew the same picture in {identicalRounds}/{rounds} rounds " +
            $"-> {(ok ? "OK" : "OVER BUDGET")}");
        return ok;
    }

    /// <summary>Records the frame as it stands and checks that its replay draws the same pixels.</summary>
    private static unsafe FrameReplay Record(RaylibBackend backend, out bool identical)
    {
        var replay = new FrameReplay(backend.RecordFrame(out var ours));
        var again = replay.Capture();
        var size = ours.Width * ours.Height * 4;
        identical = ours.Width == again.Width && ours.Height == again.Height
            && new ReadOnlySpan<byte>(ours.Data, size).SequenceEqual(new ReadOnlySpan<byte>(again.Data, size));
        Rl.UnloadImage(ours);
        Rl.UnloadImage(again);
        return replay;
    }
}
