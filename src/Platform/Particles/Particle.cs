using System.Numerics;
using Platform.Rendering;

namespace Platform.Particles;

/// <summary>One particle; positions are in world or emitter space as the system simulates.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 Axis;
    public float Angle;
    public float Spin;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
