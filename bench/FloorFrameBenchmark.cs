using KT.Ferro.Economy;
using Platform.Hosting;
using Platform.Objects;
using Platform.Scenes;

namespace MintFloor.Bench;

/// <summary>
/// The busiest floor (see <see cref="BusiestFloor"/>) played by one scripted finger, against the
/// same floor with printers in the front row only and the same finger, two hosts side by side in
/// paired rounds once both are warm: the busiest frame must cost at most 20 µs (median of the
/// rounds) and allocate nothing (the frames that write the settings file included), and 16 printers
/// may cost less than 30 % more than 4. Then one simulated hour of the busiest floor, whose live
/// object count must stay flat and, where the finger cashes out, whose money must keep coming in.
/// </summary>
public sealed class FloorFrameBenchmark(string name, string finger, Func<GameHost, Action> play, bool cashesOut) : IBenchmark
{
    private const double BudgetMicroseconds = 20;
    private const double MaxGrowth = 1.30;
    private const int FrontRow = 4;
    private const int WarmupFrames = 6000;
    // Rounds of 2,400 frames: four cash-outs each, and their refills.
    private const int Frames = 2400;
    private const int Rounds = 15;

    public string Name => name;
    public string Description => $"16 level-10 printers, speed 20, taps x5, {finger}; budget {BudgetMicroseconds:F0} us and 0 bytes a frame, under {MaxGrowth:F2}x the cost of {FrontRow} printers, flat objects over an hour";

    public bool Run()
    {
        using var small = BenchHost.Create();
        BusiestFloor.Load(small, FrontRow);
        var frontRow = play(small);
        var few = BusiestFloor.Describe();
        using var host = BenchHost.Create();
        BusiestFloor.Load(host);
        var frame = play(host);
        Console.WriteLine($"{Name}: {BusiestFloor.Describe()}; against {few}");

        Warmup.Run(frontRow, WarmupFrames);
        Warmup.Run(frame, WarmupFrames);
        var result = PairedRounds.Run(frame, frontRow, static () => { }, Frames, Rounds);
        var ok = result.OursMicroseconds <= BudgetMicroseconds && result.WorstBytesPerFrame == 0 && result.MedianRatio < MaxGrowth;
        Console.WriteLine($"{Name}: {result.OursMicroseconds:F1} us/frame with 16 printers (budget {BudgetMicroseconds:F0}), {result.YardstickMicroseconds:F1} with {FrontRow} " +
            $"(medians of {Rounds} rounds of {Frames} frames); paired ratio median {result.MedianRatio:F3} (rounds {result.LowestRatio:F3} to {result.HighestRatio:F3}, budget under {MaxGrowth:F2}), " +
            $"{result.WorstBytesPerFrame:F2} bytes/frame in the worst round (budget 0) -> {(ok ? "OK" : "OVER BUDGET")}");

        var before = LiveObjects(host);
        var moneyBefore = GameEconomy.PlayerMoney;
        for (var i = 0; i < (int)(3600f / BusiestFloor.Dt); i++)
            frame();
        var after = LiveObjects(host);
        var flat = after <= before;
        var earned = GameEconomy.PlayerMoney - moneyBefore;
        Console.WriteLine($"{Name}: live objects {before} before and {after} after one simulated hour -> {(flat ? "FLAT" : "GROWING")}; {MoneyFormatter.FormatMoney(earned)} credited in the hour");
        return ok && flat && (!cashesOut || earned > 0f);
    }

    // The statics answer for the host that stepped last: the count and the money are read right after a frame of this one.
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
