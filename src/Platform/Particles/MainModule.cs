using Platform.Rendering;

namespace Platform.Particles;

/// <summary>How a particle system runs and what each new particle starts with.</summary>
public sealed class MainModule
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float duration { get; set; } = 1f;

    /// <summary>Start the cycle again at its end instead of stopping.</summary>
    public bool loop { get; set; } = true;

    /// <summary>Start playing when the object is enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    public ParticleRange startLifetime { get; set; } = 1f;

    public ParticleRange startSpeed { get; set; } = 3f;

    /// <summary>Edge length in world units.</summary>
    public ParticleRange startSize { get; set; } = 0.1f;

    public ParticleColorRange startColor { get; set; } = Color.white;

    /// <summary>Multiplies 9.81 units/s² of downward (−y) pull.</summary>
    public float gravityModifier { get; set; }

    public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.World;

    /// <summary>Size factor reached at the end of a particle's life (1 keeps the size, 0 shrinks to nothing).</summary>
    public float endSizeMultiplier { get; set; } = 1f;

    /// <summary>Degrees per second a particle spins about its own random axis, at most.</summary>
    public float maxSpin { get; set; } = 180f;

    /// <summary>Living particles at most; extra births are dropped.</summary>
    public int maxParticles { get; set; } = 1000;
}
