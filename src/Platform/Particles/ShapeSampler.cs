using System.Numerics;

namespace Platform.Particles;

/// <summary>Birth points and flight directions for the emitter shapes, in emitter space.</summary>
internal static class ShapeSampler
{
    public static (Vector3 Offset, Vector3 Direction) Sample(ShapeModule shape, Random random)
    {
        if (shape.shapeType == ParticleShape.Sphere)
        {
            var dir = UnitVector(random);
            return (dir * shape.radius * MathF.Cbrt(random.NextSingle()), dir);
        }
        // Cone: a point on the base disc, flying out within the half-angle around +z.
        var spin = random.NextSingle() * MathF.Tau;
        var spread = MathF.Sqrt(random.NextSingle());
        var radial = new Vector3(MathF.Cos(spin), MathF.Sin(spin), 0f);
        var tilt = shape.angle * (MathF.PI / 180f) * spread;
        var direction = radial * MathF.Sin(tilt) + Vector3.UnitZ * MathF.Cos(tilt);
        return (radial * shape.radius * spread, direction);
    }

    public static Vector3 UnitVector(Random random)
    {
        var z = random.NextSingle() * 2f - 1f;
        var a = random.NextSingle() * MathF.Tau;
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
