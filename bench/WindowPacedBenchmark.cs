using System.Diagnostics;
using Platform.Backends.Raylib;
using Platform.Hosting;

namespace MintFloor.Bench;

/// <summary>
/// The busiest floor, a printer held, in the window at the frame rate the game ships with, against the plain raylib
/// replay of its drawing paced the same way, in alternating rounds (each replay round draws the frame
/// the game has just reached): the game must hold the rate (the
/// median of its rounds at least 59.5 frames a second of the 60 asked for) as the replay does. The
/// rate over all rounds is shown beside it: a shared machine's stalls pull both loops down now and
/// then, which the median leaves out.
/// </summary>
public sealed class WindowPacedBenchmark : IBenchmark
{
    private const double MinFramesPerSecond = 59.5;
    private const int Rounds = 9;
    private const int Frames = 120;

    public string Name => "window-paced";
    public bool NeedsDisplay => true;

    public string Description => $"window: busiest floor at the shipped 60 fps target vs the plain replay paced the same; the game's median round at least {MinFramesPerSecond:F1} fps";

    public bool Run()
    {
        var hostOptions = BenchHost.Options();
        var backend = RaylibBackend.TryOpen(new WindowOptions { Title = "MintFloor bench", TargetFrameRate = hostOptions.TargetFrameRate }, out var error);
        if (backend is null)
        {
            Console.WriteLine($"{Name}: {error}");
            return false;
        }
        using var host = GameHost.Create(hostOptions, backend);
        BusiestFloor.Load(host);
        BusiestFloor.Drag(host);
        var scene = BusiestFloor.Describe();
        var replay = Record(backend);
        Action ours = () => host.Run(maxFrames: 1);
        Action yardstick = () => replay.Frame();
        Warmup.Run(ours, 120);
        Warmup.Run(yardstick, 60);

        var oursRates = new double[Rounds];
        var replayRates = new double[Rounds];
        for (var r = 0; r < Rounds; r++)
        {
            oursRates[r] = Rate(ours);
            // The floor fills as the game runs: the replay draws the frame the game has just reached.
            replay = Record(backend);
            replayRates[r] = Rate(yardstick);
        }
        var oursOverall = Overall(oursRates);
        var replayOverall = Overall(replayRates);
        Array.Sort(oursRates);
        Array.Sort(replayRates);
        var median = oursRates[Rounds / 2];
        var ok = median >= MinFramesPerSecond;
        Console.WriteLine($"{Name}: {scene}, target {host.TargetFrameRate} fps; ours {median:F1} fps in the median round (rounds {oursRates[0]:F1} to {oursRates[^1]:F1}, {oursOverall:F1} over all), " +
            $"plain replay {replayRates[Rounds / 2]:F1} (rounds {replayRates[0]:F1} to {replayRates[^1]:F1}, {replayOverall:F1} over all); {Rounds} rounds of {Frames} frames each, budget at least {MinFramesPerSecond:F1} -> {(ok ? "OK" : "TOO SLOW")}");
        return ok;
    }

    private static FrameReplay Record(RaylibBackend backend)
    {
        var replay = new FrameReplay(backend.RecordFrame(out var picture));
        Raylib_cs.Raylib.UnloadImage(picture);
        return replay;
    }

    /// <summary>Frames over the time of all rounds together: the number of rounds over the sum of their frame times.</summary>
    private static double Overall(double[] rates) => rates.Length / rates.Sum(static rate => 1.0 / rate);

    private static double Rate(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Frames; i++)
            frame();
        return Frames / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
