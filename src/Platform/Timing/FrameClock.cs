namespace Platform.Timing;

/// <summary>
/// The one clock every time value comes from. The host advances it once a frame by the frame's
/// real duration; scaled values follow <see cref="timeScale"/>, unscaled ones do not.
/// </summary>
public sealed class FrameClock
{
    private float _timeScale = 1f;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }

    // Sums of many small float steps drift by percents over a day; an idle game runs that long.
    public double timeAsDouble { get; private set; }
    public double unscaledTimeAsDouble { get; private set; }

    public float time => (float)timeAsDouble;
    public float unscaledTime => (float)unscaledTimeAsDouble;
    public int frameCount { get; private set; }

    /// <summary>Seconds since the host started, accumulated in double precision so long sessions stay exact.</summary>
    public double realtimeSinceStartupAsDouble { get; private set; }

    public float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void Advance(float unscaledSeconds)
    {
        if (unscaledSeconds < 0f || float.IsNaN(unscaledSeconds))
            unscaledSeconds = 0f;
        unscaledDeltaTime = unscaledSeconds;
        deltaTime = unscaledSeconds * _timeScale;
        timeAsDouble += (double)unscaledSeconds * _timeScale;
        unscaledTimeAsDouble += unscaledSeconds;
        realtimeSinceStartupAsDouble += unscaledSeconds;
        frameCount++;
    }
}
