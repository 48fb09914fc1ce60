namespace MintFloor.Bench;

/// <summary>Every benchmark the harness knows.</summary>
public static class BenchmarkCatalog
{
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
        new TelemetryEventBenchmark(),
        new TelemetryQueueFileBenchmark(),
        new TelemetryCheckpointBenchmark(),
        new FloorFrameBenchmark(),
        new BootStartBenchmark(),
        new SimulatorBenchmark(),
    };
}
