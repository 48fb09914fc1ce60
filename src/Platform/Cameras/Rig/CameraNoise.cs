using System.Numerics;

namespace Platform.Cameras;

/// <summary>
/// A camera rig's handheld shake: smooth, bounded wobbles of position (in the rig's own frame) and of
/// rotation (degrees), scaled by <see cref="amplitudeGain"/> and sped up by <see cref="frequencyGain"/>.
/// The wobbles' phases come from the world's seeded random source, so a seeded run repeats.
/// </summary>
public sealed class CameraNoise
{
    private const float Tau = MathF.PI * 2f;

    // Two waves per axis at unrelated speeds, so the wobble never visibly repeats.
    private const float SecondWave = 2.13f;

    public float amplitudeGain = 1f;
    public float frequencyGain = 1f;
    public Vector3 positionAmplitude = new(0.1f, 0.1f, 0f);
    public Vector3 rotationAmplitude = new(1f, 1f, 0.5f);

    /// <summary>Wobbles a second at a frequency gain of 1.</summary>
    public float frequency = 1f;

    private readonly float[] _phases = new float[12];
    private bool _seeded;
    private float _time;

    /// <summary>Moves the wobble on by <paramref name="deltaTime"/> seconds.</summary>
    internal void Advance(float deltaTime, Random random)
    {
        if (!_seeded)
        {
            for (var i = 0; i < _phases.Length; i++)
                _phases[i] = (float)random.NextDouble() * Tau;
            _seeded = true;
        }
        _time += deltaTime * frequency * frequencyGain;
    }

    /// <summary>The current position offset (rig frame) and rotation offset (Euler degrees).</summary>
    internal (Vector3 Position, Vector3 Rotation) Offsets()
    {
        if (amplitudeGain == 0f)
            return (Vector3.Zero, Vector3.Zero);
        var position = new Vector3(Wave(0), Wave(1), Wave(2)) * positionAmplitude * amplitudeGain;
        var rotation = new Vector3(Wave(3), Wave(4), Wave(5)) * rotationAmplitude * amplitudeGain;
        return (position, rotation);
    }

    // In [-1, 1].
    private float Wave(int axis) =>
        0.6f * MathF.Sin(Tau * _time + _phases[axis * 2]) + 0.4f * MathF.Sin(Tau * SecondWave * _time + _phases[axis * 2 + 1]);
}
