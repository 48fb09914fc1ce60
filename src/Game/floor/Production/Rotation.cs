using System.Numerics;
using Platform.Timing;

/// <summary>A part that turns with production: a quarter turn per tick period, from the first tick on, following its roll's strip.</summary>
public sealed class Rotation : Platform.Objects.Behaviour
{
    public MoneyRoll? roll;
    public float direction = 1f;
    public bool startedRotating;

    private TimeManager? _clock;

    protected override void Start()
    {
        _clock = Singleton<TimeManager>.Instance;
        if (_clock is not null)
            _clock.OnTimerActivated += StartRotating;
    }

    protected override void OnDestroy()
    {
        if (_clock is not null)
            _clock.OnTimerActivated -= StartRotating;
    }

    private void StartRotating() => startedRotating = true;

    protected override void Update()
    {
        if (!startedRotating || _clock is null || (roll is not null && roll.IsStackOnLaneFull))
            return;
        var m = roll?.SpeedMultiplier ?? 1;
        var degrees = direction * (m * Time.deltaTime * -90f) / (_clock.TimerBaseWithIncrementals / _clock.decrementMultiplier);
        transform.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
    }
}
