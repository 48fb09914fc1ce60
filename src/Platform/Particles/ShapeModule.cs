namespace Platform.Particles;

/// <summary>Where particles are born and which way they fly.</summary>
public sealed class ShapeModule
{
    public ParticleShape shapeType { get; set; } = ParticleShape.Cone;

    /// <summary>Births spread over a ball (or the cone's base disc) of this radius.</summary>
    public float radius { get; set; } = 0.1f;

    /// <summary>Half-angle of the cone, in degrees.</summary>
    public float angle { get; set; } = 25f;
}
