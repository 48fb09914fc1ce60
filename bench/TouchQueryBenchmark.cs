/*
 * Builds the touch workload on a new bench host, which has to exist first, then measures its
 * frames and returns FrameMeter's verdict against a limit of 100.
 */
using MintFloor.TestSupport.Workloads;

namespace MintFloor.Bench;

/// <summary>The touch input's queries on a full floor.</summary>
public sealed class TouchQueryBenchmark : IBenchmark
{
    public string Name => "touch-queries";
    public string Description => "main-camera ray + ray cast + sphere cast over 40 cells, 60 rays a frame; budget 100 us and 0 bytes a frame";

    public bool Run()
    {
        using var host = BenchHost.Create();
        var workload = new TouchQueries(host);
        return FrameMeter.Report(Name, FrameMeter.Measure(workload.Frame), 100);
    }
}
