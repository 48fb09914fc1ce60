/*
 * Checks the samples of the game's sound library: length, loudness and, for merges, a pitch that
 * rises with the level. Pitch is judged by counting zero crossings.
 */
using KT.Ferro.Sound;
using MintFloor.Scenes.Sound;

namespace Game.Tests.Ui;

public sealed class SoundDesignTests
{
    [Fact]
    public void Every_kind_has_a_short_soft_sound_and_a_merge_chimes_higher_for_higher_levels()
    {
        var library = SoundDesign.Library();

        foreach (var kind in Enum.GetValues<SoundKind>())
        {
            var clip = library.Get(kind)!;
            var peak = clip.Data.ToArray().Max(MathF.Abs);
            Assert.InRange(clip.length, 0.02f, 0.5f);
            Assert.InRange(peak, 0.2f, 0.6f);
        }
        var pitches = Enumerable.Range(0, 10).Select(level => Crossings(library.Get(SoundKind.Merge, level)!.Data)).ToArray();
        // Sorting lets equal neighbours pass, so the next check also asks for more than a doubling
        // from first to last.
        Assert.Equal(pitches.Order(), pitches);
        Assert.True(pitches[9] > pitches[0] * 2, $"level 10 crosses zero {pitches[9]} times, level 1 {pitches[0]}");
        // Levels past the last get the last clip, the same object: 42 gives what 9 gives.
        Assert.Same(library.Get(SoundKind.Merge, 9), library.Get(SoundKind.Merge, 42));
    }

    /// <summary>
    /// Zero counts as positive, so -0.1, 0, 0.1 is one crossing, not two.
    /// </summary>
    private static int Crossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f != samples[i] < 0f)
                count++;
        return count;
    }
}
