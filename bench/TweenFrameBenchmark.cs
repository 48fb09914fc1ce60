using MintFloor.TestSupport.Workloads;

namespace MintFloor.Bench;

/// <summary>The tween pass with the floor's shapes of tween, a thousand of them running.</summary>
public sealed class TweenFrameBenchmark : IBenchmark
{
    public string Name => "tweens";
    public string Description => "1,000 running tweens (moves, spins, punches, sequences) on 250 objects; budget 300 us and 0 bytes a frame";

    public bool Run()
    {
        using var host = BenchHost.Create();
        var crowd = new TweenCrowd(host);
        return FrameMeter.Report(Name, FrameMeter.Measure(crowd.Frame), 300);
    }
}
