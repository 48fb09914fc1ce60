/*
 * Measures simulating particles together with reading every instance back from the render batches.
 * Run registers a scene of 20 systems, loads it, and gives FrameMeter a frame that steps the
 * headless host and then walks the batches, so both costs fall under one budget.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Particles;

namespace MintFloor.Bench;

/// <summary>20 looping systems (bursts, a steady rate, gravity) holding about 4,000 particles, stepped headless and read as the window would draw them.</summary>
public sealed class ParticleFrameBenchmark : IBenchmark
{
    public string Name => "particle-frame";
    public string Description => "20 particle systems, ~4,000 living particles, simulated and read for drawing; budget 500 us and 0 bytes a frame";

    public bool Run()
    {
        using var host = BenchHost.Create();
        host.Scenes.Register("Bench", () =>
        {
            for (var i = 0; i < 20; i++)
            {
                var go = new GameObject("fx" + i);
                go.transform.position = new Vector3(i, 0f, 0f);
                var ps = go.AddComponent<ParticleSystem>();
                ps.main.startLifetime = new ParticleRange(0.8f, 1.2f);
                ps.main.gravityModifier = 0.5f;
                ps.main.endSizeMultiplier = 0.2f;
                // At 150 a second and a mean life of 1 s, the rate keeps about 150 particles
                // alive; a burst adds 50, so 20 systems reach about 4,000.
                ps.emission.rateOverTime = 150f;
                ps.emission.SetBursts(new ParticleBurst(0f, 50));
            }
        });
        host.LoadScene("Bench");
        var batches = host.World.Rendering.Batches;
        var sink = 0f;
        var result = FrameMeter.Measure(() =>
        {
            host.Step(1f / 60f);
            for (var b = 0; b < batches.Count; b++)
                for (var i = 0; i < batches[b].InstanceCount; i++)
                {
                    batches[b].GetInstance(i, out var placement, out var tint);
                    sink += placement.M41 + tint.a;
                }
        });
        // Using the sum keeps the reads from being dropped as dead code. The call boxes the float,
        // which is harmless here because measuring has ended.
        GC.KeepAlive(sink);
        return FrameMeter.Report(Name, result, 500);
    }
}
