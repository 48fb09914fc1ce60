using System.Numerics;

namespace CameraRigSDK;

/// <summary>
/// A camera rig's handheld shake: smooth, bounded wobbles of position (in the rig's own frame) and of
/// rotation (degrees), scaled by <see cref="AmplitudeGain"/> and sped up by <see cref="FrequencyGain"/>.
/// The wobbles' phases come from the world's seeded random source, so a seeded run repeats.
/// </summary>
public sealed class CameraNoise
{
    private const float Tau = MathF.PI * 2f;

    // Two waves per axis at unrelated speeds, so the wobble never visibly repeats.
    private const float SecondWave = 2.13f;

    public float AmplitudeGain { get; set; } = 1f;
    public float FrequencyGain { get; set; } = 1f;
    public Vector3 PositionAmplitude { get; set; } = new(0.1f, 0.1f, 0f);
    public Vector3 RotationAmplitude { get; set; } = new(1f, 1f, 0.5f);

    /// <summary>Wobbles a second at a frequency gain of 1.</summary>
    public float Frequency { get; set; } = 1f;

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
        _time += deltaTime * Frequency * FrequencyGain;
    }

    /// <summary>The current position offset (rig frame) and rotation offset (Euler degrees).</summary>
    internal (Vector3 Position, Vector3 Rotation) Offsets()
    {
        if (AmplitudeGain == 0f)
            return (Vector3.Zero, Vector3.Zero);
        var position = new Vector3(Wave(0), Wave(1), Wave(2)) * PositionAmplitude * AmplitudeGain;
        var rotation = new Vector3(Wave(3), Wave(4), Wave(5)) * RotationAmplitude * AmplitudeGain;
        return (position, rotation);
    }

    // In [-1, 1].
    private float Wave(int axis) =>
        0.6f * MathF.Sin(Tau * _time + _phases[axis * 2]) + 0.4f * MathF.Sin(Tau * SecondWave * _time + _phases[axis * 2 + 1]);
}
