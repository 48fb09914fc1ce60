using Platform.Hosting;

namespace Platform.Timing;

/// <summary>The running host's clock, read statically the way game code expects.</summary>
public static class Time
{
    private static FrameClock Clock => World.Current.Clock;

    public static float deltaTime => Clock.deltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float time => Clock.time;
    public static float unscaledTime => Clock.unscaledTime;
    public static double timeAsDouble => Clock.timeAsDouble;
    public static double unscaledTimeAsDouble => Clock.unscaledTimeAsDouble;
    public static float realtimeSinceStartup => Clock.realtimeSinceStartup;
    public static double realtimeSinceStartupAsDouble => Clock.realtimeSinceStartupAsDouble;
    public static int frameCount => Clock.frameCount;

    /// <summary>The scaled seconds of one physics step (0.02 unless changed).</summary>
    public static float fixedDeltaTime
    {
        get => Clock.fixedDeltaTime;
        set => Clock.fixedDeltaTime = value;
    }

    /// <summary>The date and time of day in UTC, from the host's wall clock.</summary>
    public static DateTimeOffset utcNow => World.Current.WallClock.GetUtcNow();

    /// <summary>
    /// A new scale shows in deltaTime only from the clock's next Advance; negative or NaN becomes
    /// 0.
    /// </summary>
    public static float timeScale
    {
        get => Clock.timeScale;
        set => Clock.timeScale = value;
    }
}
