using MintFloor.Simulator.Play;
using MintFloor.Simulator.Record;

namespace MintFloor.Simulator;

/// <summary>What one run left: its table, its firsts, what the player did, and what it cost to run.</summary>
internal sealed record SimulationResult
{
    public required SimulationSetup Setup { get; init; }
    public required IReadOnlyList<Sample> Samples { get; init; }
    public required IReadOnlyList<Milestone> Milestones { get; init; }
    public required int Merges { get; init; }
    public required int Purchases { get; init; }
    public required int CashOuts { get; init; }
    public required int Taps { get; init; }
    public required double AdSeconds { get; init; }
    public required Misses Missed { get; init; }
    public required double WallSeconds { get; init; }

    /// <summary>The run's cost at the end of each simulated hour and at its end; wall time counts from the first tap.</summary>
    public required IReadOnlyList<HourMark> Hours { get; init; }

    public required int Warnings { get; init; }

    /// <summary>The game's error lines during the run, the first few of them.</summary>
    public required IReadOnlyList<string> Errors { get; init; }

    public required int ErrorCount { get; init; }
}
