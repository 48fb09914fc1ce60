namespace MintFloor.Scenes.Sound;

/// <summary>
/// The few building blocks the game's sounds are made of, in samples at <see cref="SampleRate"/>:
/// tones that may glide in pitch, filtered noise, each with a soft attack and an exponential
/// fade, and a mix of such parts at offsets. The noise comes from a fixed seed, so the sounds are
/// the same on every run and take nothing from the game's own random source.
/// </summary>
internal static class Synth
{
    public const int SampleRate = 22050;

    // Every part ends with this fade, so no sound stops with a click.
    private const float TailSeconds = 0.006f;

    /// <summary>A tone gliding from <paramref name="startHz"/> to <paramref name="endHz"/>, with overtones weighted by <paramref name="harmonics"/> (the first is the tone itself).</summary>
    public static float[] Tone(float seconds, float startHz, float endHz, float attack, float decay, params float[] harmonics)
    {
        if (harmonics.Length == 0)
            harmonics = [1f];
        var samples = new float[Count(seconds)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / SampleRate;
            var hz = startHz * MathF.Pow(endHz / startHz, t / seconds);
            phase += 2.0 * Math.PI * hz / SampleRate;
            var value = 0f;
            for (var h = 0; h < harmonics.Length; h++)
                value += harmonics[h] * MathF.Sin((float)(phase * (h + 1)));
            samples[i] = value * Envelope(t, seconds, attack, decay);
        }
        return samples;
    }

    /// <summary>Noise through a low-pass whose cut-off moves from <paramref name="startHz"/> to <paramref name="endHz"/>: a whoosh when it opens up, a tick when it is short.</summary>
    public static float[] Noise(float seconds, float attack, float decay, float startHz, float endHz, uint seed)
    {
        var samples = new float[Count(seconds)];
        var state = seed == 0 ? 0x9E3779B9u : seed;
        var filtered = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / SampleRate;
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (float)uint.MaxValue * 2f - 1f;
            var cutoff = float.Lerp(startHz, endHz, t / seconds);
            var k = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
            filtered += (white - filtered) * k;
            samples[i] = filtered * Envelope(t, seconds, attack, decay);
        }
        return samples;
    }

    /// <summary>Parts laid over each other, each at its gain and start time, then scaled so the loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Mix(float peak, params (float[] Samples, float Gain, float At)[] parts)
    {
        var length = 0;
        foreach (var (samples, _, at) in parts)
            length = Math.Max(length, Count(at) + samples.Length);
        var mix = new float[length];
        foreach (var (samples, gain, at) in parts)
        {
            var offset = Count(at);
            for (var i = 0; i < samples.Length; i++)
                mix[offset + i] += samples[i] * gain;
        }
        var loudest = 0f;
        foreach (var sample in mix)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        if (loudest > 0f)
            for (var i = 0; i < mix.Length; i++)
                mix[i] *= peak / loudest;
        return mix;
    }

    private static int Count(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    // A straight rise over the attack, an exponential fall after it, and a short fade to silence at the end.
    private static float Envelope(float t, float seconds, float attack, float decay)
    {
        var level = t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);
        var left = seconds - t;
        return left < TailSeconds ? level * left / TailSeconds : level;
    }
}
