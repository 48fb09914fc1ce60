using System.Collections;
using Platform.Logging;
using Platform.Objects;
using Platform.Particles;

namespace KT.Ferro.Utilities;

/// <summary>Rings of particle effects: a spawn also plays the effect, and can switch a finished one off by itself.</summary>
public sealed class ParticlePooler : RingPooler<ParticlePooler, ParticleSystem>
{
    public List<Pool> Pools = [];

    public sealed class Pool : RingPoolEntry
    {
        public bool AutoDeactivate;
    }

    protected override IEnumerable<RingPoolEntry> EditorPools => Pools;

    protected override ParticleSystem? ItemOf(GameObject clone) => clone.GetComponent<ParticleSystem>();

    protected override Platform.Objects.Transform TransformOf(ParticleSystem item) => item.transform;

    public override ParticleSystem? SpawnFromPool(string poolTag)
    {
        var system = Rotate(poolTag);
        if (system is null)
        {
            Debug.Log($"\"{poolTag}\" tag doesn't exist!");
            return null;
        }
        system.Play(true);
        // The entry at the tag's place in registration order: its own while tags are distinct.
        var at = RegistrationIndexOf(poolTag);
        if (at >= 0 && at < Pools.Count && Pools[at].AutoDeactivate && !system.main.loop)
            StartCoroutine(Deactivate(system));
        return system;
    }

    /// <summary>Checks ever more rarely, on real time, and switches the effect's object off once it has stopped.</summary>
    private static IEnumerator Deactivate(ParticleSystem system)
    {
        var delay = 0.5f;
        while (system.isPlaying)
        {
            yield return BetterWaitForSeconds.WaitRealtime(delay);
            if (system.isStopped)
                system.gameObject.SetActive(false);
            delay = MathF.Pow(2f, delay);
        }
    }
}
