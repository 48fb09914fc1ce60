/*
 * Holds the one list that the command line searches by name, prints as help and walks in this
 * order for "all". Names must stay unique, because both a named run and a cold child process take
 * the first match.
 */
namespace MintFloor.Bench;

/// <summary>Every benchmark the harness knows.</summary>
public static class BenchmarkCatalog
{
    /// <summary>
    /// Every process builds all entries, children included, so hosts are created in Run; the floor
    /// lambdas wait for a loaded host.
    /// </summary>
    public static List<IBenchmark> All { get; } = new()
    {
        new PlatformFrameBenchmark(),
        new StoredSettingsReadBenchmark(),
        new StoredSettingsFlushBenchmark(),
        new TouchQueryBenchmark(),
        new TweenFrameBenchmark(),
        new UiFrameBenchmark(),
        new ScreenFrameBenchmark(),
        new ParticleFrameBenchmark(),
        new WindowFrameBenchmark(),
        new WindowFloorBenchmark(),
        new WindowPacedBenchmark(),
        new WindowStartBenchmark(),
        new TelemetryEventBenchmark(),
        new TelemetryQueueFileBenchmark(),
        new TelemetryCheckpointBenchmark(),
        new FloorFrameBenchmark("floor-frame", "rails filling, a cash-out every 10 s", host => BusiestFloor.CashOutPresses(host).Frame, cashesOut: true),
        new FloorFrameBenchmark("floor-drag", "a printer held over its merge target", host => BusiestFloor.Drag(host).Frame, cashesOut: false),
        new BootStartBenchmark(),
        new SimulatorBenchmark(),
    };
}
