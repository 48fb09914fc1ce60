using Platform.Hosting;

namespace Platform.Maths;

/// <summary>
/// Draws from the running host's generator, so a seeded host repeats its draws. Whole numbers are
/// drawn from [min, max), fractional ones from [min, max] with both ends reachable.
/// </summary>
public static class RandomRange
{
    // 2^24 steps: every one is a float exactly, and 1 itself is among them.
    private const int FractionSteps = 1 << 24;

    /// <summary>A number in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); <paramref name="minInclusive"/> when the range is empty.</summary>
    public static int Int(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : World.Current.Random.Next(minInclusive, maxExclusive);

    /// <summary>A number between the two ends, both included, in whichever order they come.</summary>
    public static float Float(float min, float max)
    {
        var t = Value;
        // The ends exactly at t = 0 and t = 1, whatever rounding the blend does between them.
        return t >= 1f ? max : min + (max - min) * t;
    }

    /// <summary>A fraction in [0, 1], both ends included.</summary>
    public static float Value => World.Current.Random.Next(0, FractionSteps + 1) / (float)FractionSteps;
}
