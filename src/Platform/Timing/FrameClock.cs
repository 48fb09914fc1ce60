namespace Platform.Timing;

/// <summary>
/// The one clock every time value comes from. The host advances it once a frame by the frame's
/// real duration; scaled values follow <see cref="timeScale"/>, unscaled ones do not.
/// </summary>
public sealed class FrameClock
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private float _maximumDeltaTime = 1f / 3f;
    private double _fixedDue;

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

    /// <summary>The scaled seconds of one physics step.</summary>
    public float fixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0f && float.IsFinite(value) ? value : _fixedDeltaTime;
    }

    /// <summary>The most scaled seconds one frame's physics steps catch up on, so a stalled frame does not snowball.</summary>
    public float maximumDeltaTime
    {
        get => _maximumDeltaTime;
        set => _maximumDeltaTime = value > 0f && float.IsFinite(value) ? value : _maximumDeltaTime;
    }

    /// <summary>How many physics steps this frame's scaled time has made due; what is left over carries to the next frame.</summary>
    internal int TakeFixedSteps()
    {
        _fixedDue += Math.Min(deltaTime, _maximumDeltaTime);
        // A hair of slack so that, say, five frames of 0.02 s give five steps despite rounding.
        var steps = (int)Math.Floor(_fixedDue / _fixedDeltaTime + 1e-6);
        _fixedDue = Math.Max(0d, _fixedDue - steps * (double)_fixedDeltaTime);
        return steps;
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
