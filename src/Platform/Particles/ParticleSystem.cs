using System.Numerics;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Particles;

/// <summary>
/// Emits, moves and draws small shapes. A cycle lasts <c>main.duration</c>; bursts fire at their
/// times in each cycle and the steady rate fills in between. A looping system starts its cycle
/// again; a one-shot stops emitting at the end and counts as stopped once its last particle died.
/// Randomness comes from the world's seeded source, so a seeded run repeats exactly.
/// </summary>
public sealed class ParticleSystem : Behaviour, IRenderBatch
{
    private const float Gravity = 9.81f;
    // What the system is doing now; a copy starts stopped and empty, set up as this one is.
    [NonSerialized]
    private readonly ParticleBuffer _particles = new();
    [NonSerialized]
    private PlayState _state = PlayState.Stopped;
    [NonSerialized]
    private bool _emitting;
    [NonSerialized]
    private float _rateCarry;
    [NonSerialized]
    private int _nextBurst;
    [NonSerialized]
    private bool _registered;
    [NonSerialized]
    private bool _enablePending;

    public MainModule main { get; } = new();

    public EmissionModule emission { get; } = new();

    public ShapeModule shape { get; } = new();

    /// <summary>The shape each particle is drawn as.</summary>
    public Mesh renderMesh { get; set; } = PrimitiveMeshes.Get(PrimitiveType.Cube);

    /// <summary>Drawn with this material, tinted by each particle's colour.</summary>
    public Material renderMaterial { get; set; } = new("Particle");

    /// <summary>Seconds into the current cycle.</summary>
    [field: NonSerialized]
    public float time { get; private set; }

    public int particleCount => _particles.Count;

    public bool isPlaying => _state == PlayState.Playing;

    public bool isPaused => _state == PlayState.Paused;

    public bool isStopped => _state == PlayState.Stopped;

    public bool isEmitting => _state == PlayState.Playing && _emitting;

    public void Play(bool withChildren = true) => ForEach(withChildren, static s => s.PlaySelf());

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting) =>
        ForEach(withChildren, stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear ? static s => s.StopSelf(true) : static s => s.StopSelf(false));

    public void Pause(bool withChildren = true) => ForEach(withChildren, static s => s.PauseSelf());

    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s._particles.Clear());

    /// <summary>Births <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        _particles.EnsureCapacity(main.maxParticles);
        for (var i = 0; i < count; i++)
            Spawn();
    }

    protected internal override void OnEnable()
    {
        Register(true);
        _enablePending = true;
    }

    protected internal override void OnDisable() => Register(false);

    protected internal override void Update()
    {
        // Decided at the first frame after enabling, so settings made right after creation count.
        if (_enablePending)
        {
            _enablePending = false;
            if (main.playOnAwake)
                PlaySelf();
        }
        // Only a pause freezes particles; after Stop the step below still runs, so living ones
        // finish their lives.
        if (_state == PlayState.Paused)
            return;
        var dt = Platform.Timing.Time.deltaTime;
        if (_state == PlayState.Playing && _emitting)
            EmitOver(dt);
        _particles.Step(dt, new Vector3(0f, -Gravity * main.gravityModifier, 0f));
        // Tested after the step, so the frame in which the last particle dies also ends the play.
        if (_state == PlayState.Playing && !_emitting && _particles.Count == 0)
            _state = PlayState.Stopped;
    }

    private void EmitOver(float dt)
    {
        // The floor keeps a zero or negative duration from looping forever, as each pass takes the
        // duration off end.
        var duration = MathF.Max(main.duration, 1e-4f);
        var end = time + dt;
        while (true)
        {
            // Splits the frame at cycle ends: with duration 1, time 0.9 and dt 0.3, the first pass
            // covers 0.9 to 1.0 and, when looping, the second covers 0 to 0.2.
            var cycleEnd = MathF.Min(end, duration);
            if (emission.enabled)
            {
                FireBursts(cycleEnd);
                _rateCarry += emission.rateOverTime * (cycleEnd - time);
                // A hair of slack so float steps that add up to a whole birth count as one.
                var whole = (int)(_rateCarry + 1e-4f);
                _rateCarry -= whole;
                Emit(whole);
            }
            time = cycleEnd;
            if (end < duration)
                return;
            if (!main.loop)
            {
                _emitting = false;
                return;
            }
            // Next cycle: bursts fire again, the left-over time runs on.
            end -= duration;
            time = 0f;
            _nextBurst = 0;
            if (end <= 0f)
                return;
        }
    }

    private void FireBursts(float until)
    {
        // Relies on SetBursts keeping time order. The bound is inclusive, so a burst at 0 fires in
        // the first pass and one at exactly the duration fires at the cycle's end.
        while (_nextBurst < emission.burstCount && emission.GetBurst(_nextBurst).time <= until)
            Emit(emission.GetBurst(_nextBurst++).count);
    }

    private void Spawn()
    {
        // The slot may hold a dead particle's data, so every field has to be set below. A full
        // buffer returns before any random draw is made.
        if (!_particles.TryAdd(out var index))
            return;
        var random = gameObject.World.Random;
        var (offset, direction) = ShapeSampler.Sample(shape, random);
        var world = main.simulationSpace == ParticleSystemSimulationSpace.World;
        // World particles are placed and scaled once at birth and stay behind when the emitter
        // moves; local ones are left as sampled and follow it through the matrix in GetInstance.
        if (world)
        {
            offset = transform.TransformPoint(offset);
            direction = transform.TransformDirection(direction);
        }
        ref var p = ref _particles[index];
        p.Position = offset;
        p.Velocity = direction * main.startSpeed.Sample(random);
        p.Axis = ShapeSampler.UnitVector(random);
        p.Angle = random.NextSingle() * 360f;
        p.Spin = (random.NextSingle() * 2f - 1f) * main.maxSpin;
        p.Age = 0f;
        // GetInstance divides by the lifetime, so it must stay above zero.
        p.Lifetime = MathF.Max(main.startLifetime.Sample(random), 1e-4f);
        p.Size = main.startSize.Sample(random) * (world ? transform.lossyScale.X : 1f);
        p.Color = main.startColor.Sample(random);
    }

    private void PlaySelf()
    {
        if (_state == PlayState.Playing && _emitting)
            return;
        // Resuming from a pause keeps the place in the cycle; from Stopped, or a one-shot that is
        // only draining, the cycle restarts while living particles stay.
        if (_state != PlayState.Paused)
        {
            time = 0f;
            _nextBurst = 0;
            _rateCarry = 0f;
        }
        _emitting = true;
        _state = PlayState.Playing;
    }

    private void StopSelf(bool clear)
    {
        _emitting = false;
        _state = PlayState.Stopped;
        if (clear)
            _particles.Clear();
    }

    private void PauseSelf()
    {
        // Pausing a stopped system does nothing; otherwise the next Play would skip the reset.
        if (_state == PlayState.Playing)
            _state = PlayState.Paused;
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        Visit(transform, action);
    }

    // This system and every one below it, inactive ones too, parents first: a walk, so playing makes no garbage.
    private static void Visit(Transform t, Action<ParticleSystem> action)
    {
        var components = t.gameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ParticleSystem system)
                action(system);
        for (var i = 0; i < t.childCount; i++)
            Visit(t.GetChild(i), action);
    }

    private void Register(bool on)
    {
        if (on == _registered)
            return;
        _registered = on;
        if (on)
            gameObject.World.Rendering.Add(this);
        else
            gameObject.World.Rendering.Remove(this);
    }

    bool IRenderBatch.IsVisible => _particles.Count > 0 && isActiveAndEnabled;

    Mesh IRenderBatch.Mesh => renderMesh;

    Material IRenderBatch.Material => renderMaterial;

    int IRenderBatch.InstanceCount => _particles.Count;

    void IRenderBatch.GetInstance(int index, out Matrix4x4 localToWorld, out Color tint)
    {
        ref var p = ref _particles[index];
        var life = p.Age / p.Lifetime;
        // Linear from 1 to endSizeMultiplier: with 0 and a quarter of the life gone, the size is
        // 0.75 of the start.
        var size = p.Size * (1f + (main.endSizeMultiplier - 1f) * life);
        localToWorld = Matrix4x4.CreateScale(size)
            * Matrix4x4.CreateFromAxisAngle(p.Axis, p.Angle * (MathF.PI / 180f))
            * Matrix4x4.CreateTranslation(p.Position);
        if (main.simulationSpace == ParticleSystemSimulationSpace.Local)
            localToWorld *= transform.localToWorldMatrix;
        tint = p.Color;
    }

    private enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }
}
