using Platform.Objects;

/// <summary>A part of the floor that acts on every clock tick, from its first frame until it is destroyed.</summary>
public abstract class TickListener : Behaviour
{
    private TimeManager? _clock;

    protected TimeManager? Clock => _clock;

    protected abstract void OnTick();

    protected override void Start()
    {
        _clock = Singleton<TimeManager>.Instance;
        if (_clock is not null)
            _clock.OnTimerActivated += OnTick;
    }

    protected override void OnDestroy()
    {
        if (_clock is not null)
            _clock.OnTimerActivated -= OnTick;
    }
}
