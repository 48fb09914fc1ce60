namespace Platform.Particles;

public enum ParticleShape
{
    /// <summary>Outwards in every direction from a ball.</summary>
    Sphere,

    /// <summary>Along the emitter's forward (+z) axis, spread by the cone's angle.</summary>
    Cone,
}
