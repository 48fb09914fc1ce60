/*
 * Runs particle systems through whole frames and checks births, deaths, play states and what
 * reaches the renderer. Tests mostly take a bare system from Make, switch on the one feature they
 * need, start it and step the host by hand, then compare particleCount with a figure worked out
 * from rate and time. Positions are read through the system's IRenderBatch side, the same one the
 * world lists for drawing.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Particles;
using Platform.Rendering;

namespace Platform.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>A system that only does what the test sets: no steady rate, long lives, no automatic start.</summary>
    private static ParticleSystem Make(string name = "fx", Transform? parent = null, float rate = 0f, bool loop = true, float duration = 1f)
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.transform.SetParent(parent, false);
        var ps = go.AddComponent<ParticleSystem>();
        // Has to be set before the first frame, which is when a system left to play on awake would
        // start.
        ps.main.playOnAwake = false;
        ps.main.loop = loop;
        ps.main.duration = duration;
        // Longer than any run here, so unless a test shortens it nothing dies of age and
        // particleCount equals the births.
        ps.main.startLifetime = 100f;
        ps.emission.rateOverTime = rate;
        return ps;
    }

    /// <summary>
    /// Only whole particles are born: 3 a second for half a second is 1.5 and gives 1. Fractions
    /// carry over between frames: 25 a second is 1.25 per frame of 0.05, and 40 frames must give
    /// 50, not 40.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(25f, 2f, 50)]
    [InlineData(3f, 0.5f, 1)]
    [InlineData(0f, 3f, 0)]
    public void Steady_emission_births_rate_times_seconds(float rate, float seconds, int expected)
    {
        using var f = new HostFixture(step: 0.05f);
        var ps = Make(rate: rate, duration: 10f);
        ps.Play();
        f.Host.RunFor(seconds, 0.05f);
        Assert.Equal(expected, ps.particleCount);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_of_a_looping_system()
    {
        using var f = new HostFixture(step: 0.1f);
        var ps = Make(duration: 1f);
        // Listed out of time order on purpose of the check: the burst at 0 must still fire before
        // the one at 0.5.
        ps.emission.SetBursts(new ParticleBurst(0.5f, 7), new ParticleBurst(0f, 5));
        ps.Play();
        f.Host.Step(0.1f);
        Assert.Equal(5, ps.particleCount);
        f.Host.RunFor(0.5f, 0.1f);
        Assert.Equal(12, ps.particleCount);
        // At 2.6 seconds the one-second cycle has begun three times and both bursts have fired in
        // each: 3 * (5 + 7) = 36.
        f.Host.RunFor(2.0f, 0.1f);
        Assert.Equal(36, ps.particleCount);
        Assert.True(ps.isPlaying);
    }

    [Fact]
    public void A_one_shot_stops_emitting_at_its_end_and_is_stopped_when_its_last_particle_dies()
    {
        using var f = new HostFixture(step: 0.1f);
        var ps = Make(rate: 10f, loop: false, duration: 1f);
        ps.main.startLifetime = 0.5f;
        ps.Play();
        f.Host.RunFor(1.0f, 0.1f);
        Assert.False(ps.isEmitting);
        // Emission is over but particles are still alive, and they keep the system playing.
        Assert.True(ps.isPlaying);
        Assert.True(ps.particleCount > 0);
        // A little more than the lifetime of 0.5, so even a particle born at the very end is gone.
        f.Host.RunFor(0.6f, 0.1f);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void Play_with_children_starts_the_whole_tree_and_without_only_the_root()
    {
        using var f = new HostFixture();
        var root = Make("root");
        var child = Make("child", root.transform);
        var grandchild = Make("grandchild", child.transform);

        root.Play(withChildren: false);
        Assert.True(root.isPlaying);
        Assert.True(child.isStopped);

        // The root is already playing from the call above, yet the call must still reach the child
        // and, through it, the grandchild.
        root.Play();
        Assert.True(child.isPlaying);
        Assert.True(grandchild.isPlaying);

        root.Stop();
        Assert.True(grandchild.isStopped);

        // An effect replayed from a pool again and again makes no garbage.
        child.gameObject.SetActive(false);
        var run = FrameAllocations.Measure(() => root.Play(), 3, 50);
        Assert.True(run.TotalBytes == 0, run.ToString());
        // The child in between is inactive, so this shows that Play passes through it to what lies
        // below.
        Assert.True(grandchild.isPlaying);
    }

    [Fact]
    public void Pause_freezes_particles_and_play_resumes_where_it_left()
    {
        using var f = new HostFixture(step: 0.1f);
        var ps = Make(rate: 10f, duration: 10f);
        ps.main.startSpeed = 1f;
        ps.Play();
        f.Host.RunFor(0.5f, 0.1f);
        ps.Pause();
        var count = ps.particleCount;
        var time = ps.time;
        f.Host.RunFor(1f, 0.1f);
        Assert.True(ps.isPaused);
        Assert.False(ps.isPlaying);
        Assert.Equal(count, ps.particleCount);
        Assert.Equal(time, ps.time);

        ps.Play();
        f.Host.Step(0.1f);
        Assert.True(ps.isPlaying);
        // A restart would show here: time stood near 0.5 at the pause, and one frame from zero
        // would only reach about 0.1.
        Assert.True(ps.time > time);
    }

    [Theory]
    [InlineData(ParticleSystemStopBehavior.StopEmitting, 5)]
    [InlineData(ParticleSystemStopBehavior.StopEmittingAndClear, 0)]
    public void Stop_ends_births_and_may_clear_the_living(ParticleSystemStopBehavior behavior, int left)
    {
        using var f = new HostFixture(step: 0.1f);
        var ps = Make(rate: 10f, duration: 10f);
        ps.Play();
        f.Host.RunFor(0.5f, 0.1f);
        // Half a second at 10 a second has given 5 births; had emission gone on, the extra second
        // would make it 15. The system counts as stopped even with those 5 alive, unlike a
        // one-shot that reaches its end.
        ps.Stop(true, behavior);
        f.Host.RunFor(1f, 0.1f);
        Assert.True(ps.isStopped);
        Assert.Equal(left, ps.particleCount);
    }

    [Fact]
    public void Clear_empties_without_stopping_and_the_limit_caps_births()
    {
        using var f = new HostFixture(step: 0.1f);
        var ps = Make();
        ps.main.maxParticles = 8;
        ps.Play();
        // Emit takes effect without a frame, and the 12 births beyond the limit are dropped.
        ps.Emit(20);
        Assert.Equal(8, ps.particleCount);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_at_the_first_frame_after_enabling()
    {
        using var f = new HostFixture();
        // Built without Make, so playOnAwake keeps its default.
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        var quiet = Make();
        f.Host.Step(0.1f);
        Assert.True(ps.isPlaying);
        Assert.True(quiet.isStopped);
    }

    [Fact]
    public void Gravity_pulls_down_and_world_particles_stay_behind_a_moving_emitter()
    {
        using var f = new HostFixture(step: 0.1f);
        var ps = Make();
        // With no speed and no radius the particle starts exactly at the emitter, and only gravity
        // can move it.
        ps.main.startSpeed = 0f;
        ps.main.gravityModifier = 1f;
        ps.shape.radius = 0f;
        ps.Play();
        ps.Emit(1);
        // Moved after the birth: a particle that followed its emitter would end at x = 5 instead
        // of 0.
        ps.transform.position = new Vector3(5f, 0f, 0f);
        f.Host.RunFor(1f, 0.1f);

        ((IRenderBatch)ps).GetInstance(0, out var placement, out _);
        Assert.Equal(0f, placement.Translation.X, 3);
        Assert.True(placement.Translation.Y < -4f, $"fell to {placement.Translation.Y}");
    }

    [Fact]
    public void A_seeded_world_repeats_the_same_particles()
    {
        static Vector3[] Run()
        {
            using var f = new HostFixture(step: 0.1f, seed: 42);
            var ps = Make(rate: 30f, duration: 10f);
            ps.shape.shapeType = ParticleShape.Sphere;
            // A range of speeds and a sphere give each birth random values, so a draw from outside
            // the seeded world would show up as a difference.
            ps.main.startSpeed = new ParticleRange(1f, 4f);
            ps.Play();
            f.Host.RunFor(0.5f, 0.1f);
            var batch = (IRenderBatch)ps;
            var positions = new Vector3[batch.InstanceCount];
            for (var i = 0; i < positions.Length; i++)
            {
                batch.GetInstance(i, out var m, out _);
                positions[i] = m.Translation;
            }
            return positions;
        }

        var first = Run();
        // Two empty arrays would compare equal and prove nothing.
        Assert.NotEmpty(first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void The_world_draws_a_system_only_while_it_is_enabled_and_has_particles()
    {
        using var f = new HostFixture();
        var ps = Make();
        var batch = (IRenderBatch)ps;
        // Being listed and being visible are separate: an enabled system is in the list even when
        // empty, and only IsVisible depends on its particles.
        Assert.Contains(batch, f.Host.World.Rendering.Batches);
        Assert.False(batch.IsVisible);
        ps.Emit(3);
        Assert.True(batch.IsVisible);
        Assert.Equal(3, batch.InstanceCount);
        // The three particles are still alive, so it is the switching off that takes the system
        // from the list.
        ps.gameObject.SetActive(false);
        Assert.DoesNotContain(batch, f.Host.World.Rendering.Batches);
    }
}
