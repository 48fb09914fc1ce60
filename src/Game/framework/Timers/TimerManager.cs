using Platform.Hosting;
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
        for (_walkIndex = 0; _walkIndex < _timers.Count; _walkIndex++)
            _timers[_walkIndex].Advance(scaled, unscaled);
        _walkIndex = -1;
    }
}
