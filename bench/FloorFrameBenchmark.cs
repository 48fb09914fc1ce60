using Platform.Hosting;
using Platform.Objects;
using Platform.Scenes;

namespace MintFloor.Bench;

/// <summary>
/// The busiest floor (see <see cref="BusiestFloor"/>) against the same floor with printers in the
/// front row only, two hosts side by side, in paired rounds once both are warm: the busiest frame
/// must cost at most 20 µs (median of the rounds) and allocate nothing, and 16 printers may cost
/// less than 30 % more than 4. Then one simulated hour of the busiest floor, whose live object
/// count must stay flat.
/// </summary>
public sealed class FloorFrameBenchmark : IBenchmark
{
    private const double BudgetMicroseconds = 20;
    private const double MaxGrowth = 1.30;
    private const int FrontRow = 4;
    private const int WarmupFrames = 2000;
    private const int Frames = 1000;
    private const int Rounds = 21;

    public string Name => "floor-frame";
    public string Description => $"16 level-10 printers, speed 20, taps x5, every panel; budget {BudgetMicroseconds:F0} us and 0 bytes a frame, under {MaxGrowth:F2}x the cost of 4 printers, flat objects over an hour";

    public bool Run()
    {
        using var small = BenchHost.Create();
        var few = BusiestFloor.Load(small, FrontRow, everyPanel: true);
        using var host = BenchHost.Create();
        var printers = BusiestFloor.Load(host, everyPanel: true);
        Console.WriteLine($"{Name}: {printers} printers on the floor, against {few} on the other");

        Action busiest = () => BusiestFloor.Frame(host);
        Action frontRow = () => BusiestFloor.Frame(small);
        Warmup.Run(frontRow, WarmupFrames);
        Warmup.Run(busiest, WarmupFrames);
        var result = PairedRounds.Run(busiest, frontRow, static () => { }, Frames, Rounds);
        var ok = result.OursMicroseconds <= BudgetMicroseconds && result.WorstBytesPerFrame == 0 && result.MedianRatio < MaxGrowth;
        Console.WriteLine($"{Name}: {result.OursMicroseconds:F1} us/frame with {printers} printers (budget {BudgetMicroseconds:F0}), {result.YardstickMicroseconds:F1} with {few} " +
            $"(medians of {Rounds} rounds of {Frames} frames); paired ratio median {result.MedianRatio:F3} (rounds {result.LowestRatio:F3} to {result.HighestRatio:F3}, budget under {MaxGrowth:F2}), " +
            $"{result.WorstBytesPerFrame:F2} bytes/frame in the worst round (budget 0) -> {(ok ? "OK" : "OVER BUDGET")}");

        var before = LiveObjects(host);
        host.RunFor(3600f, BusiestFloor.Dt);
        var after = LiveObjects(host);
        var flat = after <= before;
        Console.WriteLine($"{Name}: live objects {before} before and {after} after one simulated hour -> {(flat ? "FLAT" : "GROWING")}");
        return ok && flat;
    }

    private static int LiveObjects(GameHost host)
    {
        host.Step(BusiestFloor.Dt);
        return SceneManager.GetActiveScene().GetRootGameObjects().Sum(root => Count(root.transform));
    }

    private static int Count(Transform t)
    {
        var n = 1;
        for (var i = 0; i < t.childCount; i++)
            n += Count(t.GetChild(i));
        return n;
    }
}
