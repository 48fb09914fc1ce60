/*
 * Carries the parsed values to the function given to SimulatorCommandLine.Run, which sets each
 * property; the defaults repeat those of the command-line options.
 */
using MintFloor.Simulator.Play;

namespace MintFloor.Simulator;

/// <summary>What the simulator's command line asked for.</summary>
internal sealed record SimulatorOptions
{
    public Strategy Strategy { get; init; } = Strategy.Greedy;
    public double Hours { get; init; } = 2.0;
    public int Seed { get; init; } = 1;
    public string? RemoteConfig { get; init; }
    public string? Compare { get; init; }
    public string Out { get; init; } = Path.Combine("out", "sim");
}
