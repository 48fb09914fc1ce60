using Platform.Audio;

namespace KT.Ferro.Sound;

/// <summary>The clips of every sound kind; a kind may have variants (a merge has one per printer level).</summary>
public sealed class SoundLibrary
{
    private readonly AudioClip[][] _clips = new AudioClip[Enum.GetValues<SoundKind>().Length][];

    public void Set(SoundKind kind, params AudioClip[] variants) => _clips[(int)kind] = variants;

    /// <summary>The clip of <paramref name="kind"/>'s <paramref name="variant"/>, the nearest one when there are fewer; null when the kind has none.</summary>
    public AudioClip? Get(SoundKind kind, int variant = 0)
    {
        if ((uint)kind >= (uint)_clips.Length || _clips[(int)kind] is not { Length: > 0 } variants)
            return null;
        return variants[Math.Clamp(variant, 0, variants.Length - 1)];
    }
}
