/*
 * Exercises three poolers with different reuse rules. ObjectPoolerAPI keeps a free set that
 * callers refill through ReleasePooledObject, ObjectPooler cycles through a fixed ring without any
 * release, and ParticlePooler can switch finished effects off by itself. The Build helpers
 * configure a pooler inside a prefab and return the instantiated copy, which tests use at once.
 * Destroyed copies and log messages are checked after a frame step.
 */
using System.Numerics;
using KT.Ferro.Utilities;
using Platform.Logging;
using Platform.Objects;

namespace Game.Tests.Framework;

public sealed class PoolTests : IDisposable
{
    private readonly GameHostFixture _fixture = new();
    private readonly Prefab _template = new("Coin", () => new GameObject("Coin"));

    public void Dispose() => _fixture.Dispose();

    private ObjectPoolerAPI BuildApi(int softCap, int hardCap, bool createAtStart)
    {
        // The pool entry is added inside the prefab's factory, so the instantiated pooler has its
        // settings from the start. Added after Instantiate, they would come too late for copies
        // made at start.
        var prefab = new Prefab("Pools", () =>
        {
            var go = new GameObject("Pools");
            go.AddComponent<ObjectPoolerAPI>().poolObjects.Add(new ObjectPoolerAPI.PoolClass
            {
                tag = "Floating", sourceTemplate = _template, softCap = softCap, hardCap = hardCap, createAtStart = createAtStart,
            });
            return go;
        });
        return EngineObject.Instantiate(prefab).GetComponent<ObjectPoolerAPI>()!;
    }

    private ObjectPooler BuildRing(int size)
    {
        var prefab = new Prefab("Rings", () =>
        {
            var go = new GameObject("Rings");
            go.AddComponent<ObjectPooler>().Pools.Add(new ObjectPooler.Pool { Tag = "MoneyIcon", SourceTemplate = _template, Size = size });
            return go;
        });
        return EngineObject.Instantiate(prefab).GetComponent<ObjectPooler>()!;
    }

    /// <summary>
    /// Count gives copies in existence, then copies free. Five are made under the pooler but none
    /// counts as free, so the first spawn raises the total to six instead of taking one of them.
    /// </summary>
    [Fact]
    public void Copies_made_at_start_stay_out_of_the_free_set_so_the_first_spawn_makes_another()
    {
        var pooler = BuildApi(5, 10, createAtStart: true);
        Assert.Equal((5, 0), pooler.Count("Floating"));
        Assert.Equal(5, pooler.transform.childCount);

        var spawned = pooler.Spawn("Floating", new Vector3(1f, 2f, 3f))!;

        Assert.Equal((6, 0), pooler.Count("Floating"));
        Assert.True(spawned.activeSelf);
        Assert.Equal(new Vector3(1f, 2f, 3f), spawned.transform.position);
    }

    [Fact]
    public void Released_copies_are_reused_last_first_and_a_full_free_set_destroys_the_extra()
    {
        var pooler = BuildApi(0, 10, createAtStart: false);
        var parent = new GameObject("Parent").transform;
        // ToList matters: the query is lazy, and each further walk over it would spawn eleven new
        // copies.
        var copies = Enumerable.Range(0, 11).Select(_ => pooler.Spawn("Floating", parent)!).ToList();
        Assert.All(copies, c => Assert.Same(parent, c.transform.parent));

        foreach (var copy in copies)
            pooler.ReleasePooledObject("Floating", copy);
        _fixture.Host.Step(0.1f);

        // Ten releases fill the free set to its hard cap. The eleventh copy is destroyed and
        // leaves the total too, taking it from 11 to 10. The next spawn returns copies[9], the
        // last one that was kept.
        Assert.Equal((10, 10), pooler.Count("Floating"));
        Assert.True(copies[10].IsDestroyed);
        Assert.All(copies.Take(10), c => Assert.False(c.activeSelf));
        Assert.Same(copies[9], pooler.Spawn("Floating", Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Unknown_tags_and_double_releases_are_logged_not_thrown()
    {
        var pooler = BuildApi(0, 2, createAtStart: false);
        var copy = pooler.Spawn("Floating", Vector3.Zero)!;
        pooler.ReleasePooledObject("Floating", copy);

        Assert.Null(pooler.Spawn("Nope", Vector3.Zero));
        pooler.ReleasePooledObject("Floating", copy);
        pooler.ReleasePooledObject("Nope", copy);
        _fixture.Host.Step(0.1f);

        // The two errors come from one spawn and one release under the unknown tag. The repeated
        // release gives the single warning and must not put the copy in the free set again.
        Assert.Equal(2, _fixture.LogsOf(LogType.Error).Count(l => l.Contains("\"Nope\"")));
        Assert.Single(_fixture.LogsOf(LogType.Warning), l => l.Contains("already back"));
    }

    /// <summary>
    /// With three copies, the fourth spawn returns the first again although nobody gave it back,
    /// and moves it to the new position. A caller must therefore not count on holding a copy for
    /// longer than one round of the ring.
    /// </summary>
    [Fact]
    public void A_ring_hands_out_its_copies_in_a_fixed_cycle_even_while_in_use()
    {
        var pooler = BuildRing(3);
        var parent = new GameObject("Parent").transform;
        parent.forward = Vector3.UnitX;

        var spawned = new[]
        {
            pooler.SpawnFromPool("MoneyIcon")!,
            pooler.Spawn("MoneyIcon", Vector3.One)!,
            pooler.Spawn("MoneyIcon", parent)!,
            pooler.Spawn("MoneyIcon", new Vector3(5f, 0f, 0f))!,
        };

        Assert.Equal(3, spawned.Distinct().Count());
        Assert.Same(spawned[0], spawned[3]);
        Assert.True(spawned[3].activeSelf);
        Assert.Equal(new Vector3(5f, 0f, 0f), spawned[3].transform.position);
        // Spawning on a parent also takes over its facing. The direction passes through a
        // rotation, so it is compared with a tolerance.
        Assert.Equal(Vector3.UnitX, spawned[2].transform.forward, new VectorComparer());
        Assert.Null(pooler.SpawnFromPool("Unknown"));
    }

    [Fact]
    public void Adding_a_tag_twice_keeps_the_first_ring_and_warns_once()
    {
        var pooler = BuildRing(2);
        var before = pooler.PoolDictionary["MoneyIcon"];

        // The size of 5 is ignored: the same ring object stays with its two copies. Comparing the
        // whole warning list also proves that nothing else was warned about.
        pooler.AddToPool("MoneyIcon", _template, 5);
        _fixture.Host.Step(0.1f);

        Assert.Same(before, pooler.PoolDictionary["MoneyIcon"]);
        Assert.Equal(2, before.Count);
        Assert.Equal(["Rings(Clone): \"MoneyIcon\" Tag has already exists! Skipped."], _fixture.LogsOf(LogType.Warning));
    }

    private ParticlePooler BuildParticles(bool loop, float lifetime, bool autoDeactivate)
    {
        var effect = new Prefab("Burst", () =>
        {
            var go = new GameObject("Burst");
            var system = go.AddComponent<Platform.Particles.ParticleSystem>();
            system.main.loop = loop;
            // With play on awake off, an effect found playing was started by the pooler's spawn.
            system.main.playOnAwake = false;
            system.main.duration = lifetime;
            // Particles outlive the emission by only 0.01 s, so a one-shot effect is over just
            // after its duration.
            system.main.startLifetime = 0.01f;
            return go;
        });
        var prefab = new Prefab("Effects", () =>
        {
            var go = new GameObject("Effects");
            go.AddComponent<ParticlePooler>().Pools.Add(new ParticlePooler.Pool { Tag = "Confetti", SourceTemplate = effect, Size = 2, AutoDeactivate = autoDeactivate });
            return go;
        });
        return EngineObject.Instantiate(prefab).GetComponent<ParticlePooler>()!;
    }

    /// <summary>
    /// The effect lasts about 1 s but is still active at 1.8 s and off by 2.0 s, because it is
    /// switched off at a check and not at the moment it stops. A looping effect never finishes, and
    /// without AutoDeactivate a finished one stays on, so both are still active after 30 s.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1.8f, true)]
    [InlineData(false, true, 2.0f, false)]
    [InlineData(true, true, 30f, true)]
    [InlineData(false, false, 30f, true)]
    public void A_finished_one_shot_effect_is_switched_off_at_the_first_check_after_it_stops(bool loop, bool autoDeactivate, float after, bool stillActive)
    {
        var pooler = BuildParticles(loop, 1f, autoDeactivate);
        var system = pooler.SpawnFromPool("Confetti")!;
        Assert.True(system.isPlaying);

        _fixture.Host.RunFor(after, 0.02f);

        Assert.Equal(stillActive, system.gameObject.activeSelf);
    }

    [Fact]
    public void An_unknown_effect_tag_is_logged_and_gives_nothing()
    {
        var pooler = BuildParticles(false, 1f, true);
        Assert.Null(pooler.Spawn("Vacuum", Vector3.Zero));
        _fixture.Host.Step(0.1f);
        // This pooler reports an unknown tag as a plain log entry, where ObjectPoolerAPI logs an
        // error.
        Assert.Contains("\"Vacuum\" tag doesn't exist!", _fixture.LogsOf(LogType.Log));
    }

    private sealed class VectorComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that compare equal within the tolerance must share a hash code, and a constant
        /// is a simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
