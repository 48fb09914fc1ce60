using System.Numerics;

namespace Platform.Tweening;

/// <summary>
/// The offset of a punch: half-waves that alternate between the punch and its opposite, each smaller than
/// the one before, ending at exactly zero. <c>elasticity</c> (0..1) scales the swings past the start.
/// </summary>
internal static class PunchWave
{
    public static int HalfWaves(float duration, int vibrato) => Math.Max(1, (int)MathF.Round(vibrato * duration));

    public static Vector3 Offset(Vector3 punch, int halfWaves, float elasticity, float progress)
    {
        if (progress <= 0f || progress >= 1f)
            return Vector3.Zero;
        var scaled = progress * halfWaves;
        var wave = Math.Min((int)scaled, halfWaves - 1);
        var amplitude = (halfWaves - wave) / (float)halfWaves;
        if ((wave & 1) == 1)
            amplitude *= -Math.Clamp(elasticity, 0f, 1f);
        return punch * (amplitude * MathF.Sin(MathF.PI * (scaled - wave)));
    }
}
