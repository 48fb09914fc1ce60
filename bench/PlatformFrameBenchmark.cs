using MintFloor.TestSupport.Workloads;

namespace MintFloor.Bench;

/// <summary>A headless frame with 2,000 active behaviours and 200 routines waiting on scaled waits.</summary>
public sealed class PlatformFrameBenchmark : IBenchmark
{
    public string Name => "platform-frame";
    public string Description => "2,000 behaviours + 200 routines on scaled waits; budget 300 us and 0 bytes a frame";

    public bool Run()
    {
        using var host = BenchHost.Create();
        var workload = new BehaviourCrowd(host);
        return FrameMeter.Report(Name, FrameMeter.Measure(workload.Frame), 300);
    }
}
