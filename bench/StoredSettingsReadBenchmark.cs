using MintFloor.TestSupport.Workloads;

namespace MintFloor.Bench;

/// <summary>A headless frame in which 500 behaviours read stored settings; nothing changes, so nothing is written.</summary>
public sealed class StoredSettingsReadBenchmark : IBenchmark
{
    public string Name => "settings-read";
    public string Description => "500 behaviours reading an int, a float and a text each frame; budget 200 us and 0 bytes a frame";

    public bool Run()
    {
        using var host = BenchHost.Create();
        var workload = new SettingsReaders(host);
        return FrameMeter.Report(Name, FrameMeter.Measure(workload.Frame), 200);
    }
}
