namespace Platform.Tweening;

/// <summary>Where a play position falls among a tween's loops.</summary>
internal static class LoopPosition
{
    // Frame times are sums of float steps; without a little slack ten steps of 0.1 s would not reach 1 s.
    public const float Slack = 1e-5f;

    /// <summary>
    /// Clamps <paramref name="position"/> to 0..<paramref name="total"/> and finds its loop and the time into that loop.
    /// At the end, the position is the end of the last loop. Returns whether the end is reached.
    /// </summary>
    public static bool Locate(ref float position, float loopDuration, float total, int loops, out int loop, out float inLoop)
    {
        position = Math.Max(position, 0f);
        if (position + Slack >= total)
        {
            position = total;
            loop = loopDuration <= 0f ? 0 : Math.Max(loops - 1, 0);
            inLoop = loopDuration;
            return true;
        }
        // Most tweens play once: short of the end, that is the first loop.
        if (loops == 1)
        {
            loop = 0;
            inLoop = Math.Min(position, loopDuration);
            return false;
        }
        var ratio = Math.Floor(position / loopDuration + Slack);
        loop = ratio > int.MaxValue - 1 ? int.MaxValue - 1 : (int)ratio;
        // The slack between loops grows with their length, the one at the end does not: short of the end is the last loop still.
        if (loops > 0)
            loop = Math.Min(loop, loops - 1);
        inLoop = Math.Clamp(position - loop * loopDuration, 0f, loopDuration);
        return false;
    }
}
