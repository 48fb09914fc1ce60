namespace Platform.Audio;

/// <summary>
/// A short sound held in memory: mono samples between −1 and 1 at a sample rate. Clips are made
/// once (in code, or read from a file) and played as often as wanted through the world's
/// <see cref="IAudioOutput"/>.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip needs a sample rate above 0.");
        this.name = name;
        _samples = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            _samples[i] = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
        frequency = sampleRate;
    }

    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    public int samples => _samples.Length;

    /// <summary>Seconds.</summary>
    public float length => (float)_samples.Length / frequency;

    /// <summary>The samples, held between −1 and 1.</summary>
    public ReadOnlySpan<float> Data => _samples;
}
