using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Timing;

namespace KT.Ferro.Utilities;

/// <summary>Holds the scene's live timers and advances each once a frame; made on first use and gone with its scene.</summary>
public sealed class TimerManager : Behaviour
{
    private static TimerManager? instance;
    private static World? _instanceWorld;

    // Position of the walk in progress, so a removal during it does not skip the next timer.
    private int _walkIndex = -1;

    public List<Timer> _timers { get; } = [];

    public static TimerManager Instance
    {
        get
        {
            var world = World.Current;
            if (!IsAlive(instance) || _instanceWorld != world)
                new GameObject(nameof(TimerManager)).AddComponent<TimerManager>();
            return instance!;
        }
    }

    protected override void OnEnable()
    {
        instance = this;
        _instanceWorld = World.Current;
    }

    internal void Remove(Timer timer)
    {
        var at = _timers.IndexOf(timer);
        if (at < 0)
            return;
        _timers.RemoveAt(at);
        if (at <= _walkIndex)
            _walkIndex--;
    }

    protected override void Update()
    {
        var scaled = Time.deltaTime;
        var unscaled = Time.unscaledDeltaTime;
        try
        {
            for (_walkIndex = 0; _walkIndex < _timers.Count; _walkIndex++)
                AdvanceGuarded(_timers[_walkIndex], scaled, unscaled);
        }
        finally
        {
            _walkIndex = -1;
        }
    }

    // A timer's callback belongs to whoever made it: its fault is logged and the other timers still run.
    private static void AdvanceGuarded(Timer timer, float scaled, float unscaled)
    {
        try
        {
            timer.Advance(scaled, unscaled);
        }
        catch (Exception e)
        {
            if (timer.FaultReported)
                return;
            timer.FaultReported = true;
            Debug.LogException(e);
        }
    }
}
