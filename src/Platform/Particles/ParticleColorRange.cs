using Platform.Rendering;

namespace Platform.Particles;

/// <summary>A colour drawn between two ends for each new particle.</summary>
public readonly record struct ParticleColorRange(Color min, Color max)
{
    public ParticleColorRange(Color constant) : this(constant, constant) { }

    public static implicit operator ParticleColorRange(Color constant) => new(constant);

    public Color Sample(Random random) => Color.Lerp(min, max, random.NextSingle());
}
