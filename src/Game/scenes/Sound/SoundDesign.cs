using KT.Ferro.Sound;
using Platform.Audio;

namespace MintFloor.Scenes.Sound;

/// <summary>
/// The game's sound effects, made in code: short and soft so the hundredth play does not tire. A
/// tick for a tap, a rising two-note chime for a merge (higher for higher levels), a soft
/// cha-ching for a purchase, a dull low blip for a refusal, a whoosh per cash-out pump and a click
/// when a rail's lid closes.
/// </summary>
internal static class SoundDesign
{
    /// <summary>The merge chime's first note for a level-1 printer (C5); each level up raises it a whole tone.</summary>
    private const float MergeBaseHz = 523.25f;
    private const int MergeLevels = 10;

    public static SoundLibrary Library()
    {
        var library = new SoundLibrary();
        library.Set(SoundKind.Tap, Clip("Tap", Tap()));
        library.Set(SoundKind.Merge, Enumerable.Range(0, MergeLevels).Select(level => Clip("Merge" + (level + 1), Merge(level))).ToArray());
        library.Set(SoundKind.Purchase, Clip("Purchase", Purchase()));
        library.Set(SoundKind.Refused, Clip("Refused", Refused()));
        library.Set(SoundKind.CashOutPump, Clip("CashOutPump", Pump()));
        library.Set(SoundKind.RailFull, Clip("RailFull", LidClick()));
        return library;
    }

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Synth.SampleRate);

    private static float[] Tap() => Synth.Mix(0.45f,
        (Synth.Tone(0.045f, 1900f, 1500f, 0.001f, 0.012f), 0.7f, 0f),
        (Synth.Noise(0.025f, 0.0005f, 0.005f, 5000f, 3000f, 11u), 0.3f, 0f));

    private static float[] Merge(int level)
    {
        var first = MergeBaseHz * MathF.Pow(2f, 2f * level / 12f);
        var second = first * 1.5f;
        return Synth.Mix(0.55f,
            (Synth.Tone(0.16f, first, first, 0.004f, 0.07f, 1f, 0.3f, 0.08f), 1f, 0f),
            (Synth.Tone(0.28f, second, second, 0.004f, 0.1f, 1f, 0.3f, 0.08f), 0.9f, 0.085f));
    }

    private static float[] Purchase() => Synth.Mix(0.5f,
        (Synth.Noise(0.06f, 0.002f, 0.018f, 7000f, 3500f, 23u), 0.6f, 0f),
        (Synth.Tone(0.32f, 1568f, 1568f, 0.002f, 0.11f, 1f, 0.45f, 0.2f), 0.8f, 0.05f),
        (Synth.Tone(0.36f, 2093f, 2093f, 0.002f, 0.12f, 1f, 0.4f, 0.15f), 0.7f, 0.09f));

    private static float[] Refused() => Synth.Mix(0.45f,
        (Synth.Tone(0.16f, 180f, 125f, 0.004f, 0.06f, 1f, 0.15f), 1f, 0f));

    private static float[] Pump() => Synth.Mix(0.4f,
        (Synth.Noise(0.32f, 0.12f, 0.09f, 400f, 2600f, 37u), 1f, 0f),
        (Synth.Tone(0.3f, 90f, 60f, 0.1f, 0.1f), 0.25f, 0f));

    private static float[] LidClick() => Synth.Mix(0.45f,
        (Synth.Noise(0.012f, 0.0005f, 0.003f, 6000f, 6000f, 51u), 0.6f, 0f),
        (Synth.Tone(0.06f, 1100f, 900f, 0.0005f, 0.015f), 0.4f, 0f),
        (Synth.Tone(0.09f, 140f, 110f, 0.002f, 0.03f), 0.5f, 0.004f));
}
