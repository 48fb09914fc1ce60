namespace Platform.Particles;

/// <summary>When particles are born: a steady rate and bursts at set times of each cycle.</summary>
public sealed class EmissionModule
{
    private ParticleBurst[] _bursts = [];

    public bool enabled { get; set; } = true;

    /// <summary>Particles per second while the system emits.</summary>
    public float rateOverTime { get; set; } = 10f;

    public int burstCount => _bursts.Length;

    public ParticleBurst GetBurst(int index) => _bursts[index];

    /// <summary>Replaces the bursts; they fire in time order.</summary>
    public void SetBursts(params ParticleBurst[] bursts) => _bursts = bursts.OrderBy(static b => b.time).ToArray();
}
