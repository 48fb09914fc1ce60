/*
 * Steps a particle crowd on one headless host, passing when the best round averages at most 500 µs
 * a frame and no round allocates.
 */
using MintFloor.TestSupport.Workloads;

namespace MintFloor.Bench;

/// <summary>Particle systems stepped headless and read as the window would draw them.</summary>
public sealed class ParticleFrameBenchmark : IBenchmark
{
    public string Name => "particle-frame";
    public string Description => "20 particle systems, ~4,000 living particles, simulated and read for drawing; budget 500 us and 0 bytes a frame";

    public bool Run()
    {
        using var host = BenchHost.Create();
        var crowd = new ParticleCrowd(host);
        var result = FrameMeter.Measure(crowd.Frame);
        // Uses the checksum after timing, outside the measured frames, so its value stays needed.
        GC.KeepAlive(crowd.Checksum);
        return FrameMeter.Report(Name, result, 500);
    }
}
