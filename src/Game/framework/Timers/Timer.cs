namespace KT.Ferro.Utilities;

/// <summary>A named repeating timer, advanced once a frame by the <see cref="TimerManager"/> of the scene.</summary>
public sealed class Timer
{
    private readonly Action action;
    private readonly bool useUnscaledDeltaTime;
    private float interval;
    private float baseInterval;
    private int iteration;

    private Timer(Action action, float interval, string functionID, bool useUnscaledDeltaTime, int iteration)
    {
        this.action = action;
        this.interval = baseInterval = interval;
        this.functionID = functionID;
        this.useUnscaledDeltaTime = useUnscaledDeltaTime;
        this.iteration = iteration;
    }

    /// <summary>Called once when the timer has used up its repeats.</summary>
    public Action? OnTimerEnds;

    public readonly string functionID;

    // The scene's manager holds the list; the first timer operation of a scene makes both.
    private static List<Timer> Timers => TimerManager.Instance._timers;

    public static Timer Create(Action action, float interval, int iteration = -1, bool triggerImmediately = false) =>
        Create(action, interval, "", false, false, iteration, triggerImmediately);

    public static Timer Create(Action action, float interval, string functionID, int iteration = -1, bool triggerImmediately = false) =>
        Create(action, interval, functionID, false, false, iteration, triggerImmediately);

    public static Timer Create(Action action, float interval, bool useUnscaledTime, string functionID, int iteration = -1, bool triggerImmediately = false) =>
        Create(action, interval, functionID, false, useUnscaledTime, iteration, triggerImmediately);

    public static Timer Create(Action action, float interval, string functionID, bool stopAllWithSameID, int iteration = -1, bool triggerImmediately = false) =>
        Create(action, interval, functionID, stopAllWithSameID, false, iteration, triggerImmediately);

    public static Timer Create(Action action, float interval, string functionID, bool stopAllWithSameID, bool useUnscaledDeltaTime, int iteration = -1, bool triggerImmediately = false)
    {
        var timers = Timers;
        if (stopAllWithSameID)
            StopAllTimers(functionID);
        if (triggerImmediately)
        {
            action();
            iteration--;
        }
        var timer = new Timer(action, interval, functionID, useUnscaledDeltaTime, iteration);
        timers.Add(timer);
        return timer;
    }

    public static void StopTimer(string name)
    {
        if (GetTimer(name) is Timer timer)
            RemoveTimer(timer);
    }

    public static void StopAllTimers(string name)
    {
        var timers = Timers;
        for (var i = timers.Count - 1; i >= 0; i--)
            if (timers[i].functionID == name)
                RemoveTimer(timers[i]);
    }

    public static Timer? GetTimer(string name) => Timers.Find(t => t.functionID == name);

    public static bool IsFuncActive(string name) => GetTimer(name) is not null;

    public static void RemoveTimer(Timer funcTimer) => TimerManager.Instance.Remove(funcTimer);

    public void SkipIntervalTo(float interval) => this.interval = interval;

    public void SetBaseInterval(float baseInterval) => this.baseInterval = baseInterval;

    public float GetBaseInterval() => baseInterval;

    public void DestroySelf() => RemoveTimer(this);

    /// <summary>One frame of this timer: at most one expiry, the overshoot carried into the next period.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        interval -= useUnscaledDeltaTime ? unscaledDelta : scaledDelta;
        if (interval > 0f)
            return;
        // A throwing callback still counts as called, so it cannot fire again every frame.
        if (iteration == 0)
        {
            try
            {
                OnTimerEnds?.Invoke();
            }
            finally
            {
                DestroySelf();
            }
            return;
        }
        try
        {
            action();
        }
        finally
        {
            iteration--;
            interval += baseInterval;
        }
    }

    /// <summary>Whether a fault of this timer's callbacks was logged already; one line per timer is enough.</summary>
    internal bool FaultReported { get; set; }
}
