using MintFloor.Simulator.Play;

namespace MintFloor.Simulator;

/// <summary>One run to simulate: who plays, for how long, on which tuning, with which seed.</summary>
/// <param name="Label">The run's name in the report and on the charts.</param>
/// <param name="RemoteConfig">A remote tuning file; null plays the built-in values.</param>
internal sealed record SimulationSetup(string Label, Strategy Strategy, double Hours, int Seed, string? RemoteConfig);
