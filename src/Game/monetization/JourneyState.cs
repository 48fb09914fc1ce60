/// <summary>The journeys' pacing table and clocks for one run of the game, with their defaults.</summary>
internal sealed class JourneyState
{
    public int JourneyLevel = 1;
    public int RateUsTimerDuration = 60;
    public int FirstInterTimerDuration = 60;
    public int[] RegularInterTimerDuration = [90, 90, 90];
    public int RateUsDelay;
    public int FirstInterDelay = 60;
    public int[] RegularInterDelay = [60, 60, 60];

    /// <summary>Start of the current measuring segment, in milliseconds since 1970 (UTC).</summary>
    public double journeyStartTime;

    /// <summary>Measured seconds before the current segment.</summary>
    public double elapsedDuration;

    public double timeMultiplier = 0.001;

    /// <summary>A segment is open; pausing twice must not count it twice.</summary>
    public bool isMeasuring;
}
