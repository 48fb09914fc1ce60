using MintFloor.Simulator;
using MintFloor.Simulator.Play;
using MintFloor.Simulator.Record;

namespace MintFloor.Bench;

/// <summary>
/// The balance simulator's greedy player through eight simulated hours of the real game, from the
/// boot on, as `tools/Simulator` runs it: the first hour must take at most a minute of wall time,
/// and the heap and the scene's objects must stay flat over the last four hours against the first four.
/// </summary>
public sealed class SimulatorBenchmark : IBenchmark
{
    private const double Hours = 8.0;
    private const double HourBudgetSeconds = 60.0;
    private const double Growth = 1.10;
    private const long HeapSlackBytes = 1 << 20;

    public string Name => "simulator";
    public string Description => "the greedy simulated player for 8 h; budget 60 s of wall time per simulated hour, flat heap and objects";

    public bool Run()
    {
        var run = Simulation.Run(new SimulationSetup("bench", Strategy.Greedy, Hours, 1, null));
        foreach (var hour in run.Hours)
            Console.WriteLine($"{Name}: {Milestone.Clock(hour.SimulatedSeconds)} simulated after {hour.WallSeconds:0.0} s, heap {hour.HeapBytes / 1048576.0:0.0} MiB, {hour.LiveObjects} scene objects");
        var firstHour = run.Hours[0].WallSeconds;
        var fast = firstHour <= HourBudgetSeconds;
        var (early, late) = (run.Hours.Take(4).ToList(), run.Hours.Skip(4).ToList());
        var heapFlat = late.Max(h => h.HeapBytes) <= early.Max(h => h.HeapBytes) * Growth + HeapSlackBytes;
        var objectsFlat = late.Max(h => h.LiveObjects) <= early.Max(h => h.LiveObjects) * Growth;
        Console.WriteLine($"{Name}: first simulated hour in {firstHour:0.0} s (budget {HourBudgetSeconds:0} s) -> {(fast ? "OK" : "OVER")}; " +
            $"heap {(heapFlat ? "FLAT" : "GROWING")}, scene objects {(objectsFlat ? "FLAT" : "GROWING")}");
        return fast && heapFlat && objectsFlat;
    }
}
