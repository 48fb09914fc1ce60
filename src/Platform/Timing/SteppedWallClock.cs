namespace Platform.Timing;

/// <summary>
/// A wall clock for a host that is stepped by its caller: it starts at the real date and time and then
/// moves only with the host's real-time clock, so a stepped run measures the minutes it simulates, not
/// the milliseconds it took.
/// </summary>
public sealed class SteppedWallClock(FrameClock clock, DateTimeOffset start) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => start.AddSeconds(clock.realtimeSinceStartupAsDouble);
}
