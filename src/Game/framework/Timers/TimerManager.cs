using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Timing;

namespace KT.Ferro.Utilities;

/// <summary>Holds the scene's live timers and advances each once a frame; made on first use and gone with its scene.</summary>
public sealed class TimerManager : Behaviour
{
    private static State Run => RunState<State>.Current;

    // Position of the walk in progress, so a removal during it does not skip the next timer.
    private int _walkIndex = -1;

    public List<Timer> _timers { get; } = [];

    public static TimerManager Instance
    {
        get
        {
            var run = Run;
            if (!IsAlive(run.instance))
                new GameObject(nameof(TimerManager)).AddComponent<TimerManager>();
            return run.instance!;
        }
    }

    protected override void OnEnable() => Run.instance = this;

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

    // The manager of the running host's scene; each host's timers are its own.
    private sealed class State
    {
        public TimerManager? instance;
    }
}
