namespace Platform.Particles;

/// <summary>A value drawn between two ends for each new particle (equal ends: a constant).</summary>
public readonly record struct ParticleRange(float min, float max)
{
    public ParticleRange(float constant) : this(constant, constant) { }

    public static implicit operator ParticleRange(float constant) => new(constant);

    public float Sample(Random random) => min + (max - min) * random.NextSingle();
}
