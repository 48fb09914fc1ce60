using System.Numerics;
using Platform.Hosting;
using Platform.Objects;
using Platform.Particles;

namespace MintFloor.TestSupport.Workloads;

/// <summary>
/// 20 looping systems (bursts, a steady rate, gravity) holding about 4,000 particles. Each frame
/// steps them and reads every instance back as the window does when it draws them.
/// </summary>
public sealed class ParticleCrowd : Workload
{
    public const int Systems = 20;

    /// <summary>Loads the systems on <paramref name="host"/>.</summary>
    public ParticleCrowd(GameHost host) : base(host) => Load(nameof(ParticleCrowd), Build);

    /// <summary>A sum over what was read, kept so the reading cannot be optimised away.</summary>
    public float Checksum { get; private set; }

    protected override void Run()
    {
        Step();
        var batches = Host.World.Rendering.Batches;
        for (var b = 0; b < batches.Count; b++)
        {
            Tally(batches[b].InstanceCount);
            for (var i = 0; i < batches[b].InstanceCount; i++)
            {
                batches[b].GetInstance(i, out var placement, out var tint);
                Checksum += placement.M41 + tint.a;
            }
        }
    }

    private static void Build()
    {
        for (var i = 0; i < Systems; i++)
        {
            var go = new GameObject("fx" + i);
            go.transform.position = new Vector3(i, 0f, 0f);
            var ps = go.AddComponent<ParticleSystem>();
            ps.main.startLifetime = new ParticleRange(0.8f, 1.2f);
            ps.main.gravityModifier = 0.5f;
            ps.main.endSizeMultiplier = 0.2f;
            ps.emission.rateOverTime = 150f;
            ps.emission.SetBursts(new ParticleBurst(0f, 50));
        }
    }
}
