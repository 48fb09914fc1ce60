using _Main.Scripts.GamePlay.Inputs;
using KT.Ferro.Haptic;
using KT.Ferro.Sound;
using KTFerro.UI.Scripts.IncrementalUI;
using Platform.Timing;

/// <summary>
/// The floor's one clock: counts down every frame at the speed multiplier's pace and ticks at most
/// once a frame, the overshoot carried. Taps add to the multiplier; it slides back to 1 every frame.
/// </summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    public float decrementMultiplierBase = 1f;
    public float decrementMultiplier;
    public float timerCurrent;

    private KeptInstance<IncrementalManager> _purchases;
    private PeriodInputs _worked;
    private float _period;
    private bool _periodWorked;

    /// <summary>The tick: every printing spawner, the cutter and every rotating part listen.</summary>
    public event Action? OnTimerActivated;

    /// <summary>Always 0: the clock resets it every frame and the strips add it to the frame time.</summary>
    public float CurrentError { get; set; }

    /// <summary>The base period of the current speed level, between the minimum and the base period.</summary>
    public float TimerBaseWithIncrementals
    {
        get
        {
            // Every strip and spinning part asks each frame; the power is worked out again only when a value it comes from changed.
            var level = _purchases.Instance?.GetUpgradeData(UpgradeType.Speed)?.CurrentIndex ?? 0;
            var (timerBase, multiplier, minimum) = RemoteConfigManager.ClockTuning;
            var inputs = new PeriodInputs(level, timerBase, multiplier, minimum);
            if (!_periodWorked || !inputs.Same(_worked))
                (_worked, _period, _periodWorked) = (inputs, inputs.Period(), true);
            return _period;
        }
    }

    /// <summary>The real time between ticks now.</summary>
    public float TimerBaseWithMultiplier => TimerBaseWithIncrementals / decrementMultiplier;

    private PlayerInput? _input;

    protected override void Start()
    {
        _input = Singleton<Player>.Instance?.PlayerInput;
        if (_input is not null)
            _input.OnTap += SpeedUp;
        decrementMultiplier = decrementMultiplierBase;
        timerCurrent = TimerBaseWithIncrementals;
    }

    protected override void Update()
    {
        timerCurrent -= decrementMultiplier * Time.deltaTime;
        CurrentError = 0f;
        if (timerCurrent <= 0f)
        {
            OnTimerActivated?.Invoke();
            timerCurrent += TimerBaseWithIncrementals;
        }
        var rate = Math.Clamp(RemoteConfigManager.IdleDecreaseRate, 0f, 1f);
        decrementMultiplier += (1f - decrementMultiplier) * rate;
    }

    protected override void OnDestroy()
    {
        if (_input is not null)
            _input.OnTap -= SpeedUp;
    }

    /// <summary>A tap on the floor: the clock runs faster, with no upper limit.</summary>
    public void SpeedUp()
    {
        HapticManager.Haptic(HapticType.SoftImpact);
        SoundManager.Play(SoundKind.Tap);
        decrementMultiplier += RemoteConfigManager.TapIncrease;
    }

    private readonly record struct PeriodInputs(int Level, float Base, float Multiplier, float Minimum)
    {
        // Compared as numbers, so a value that is not a number is never taken for an earlier one.
        public bool Same(PeriodInputs other) =>
            Level == other.Level && Base == other.Base && Multiplier == other.Multiplier && Minimum == other.Minimum;

        public float Period()
        {
            var period = Base * MathF.Pow(Multiplier, Level);
            // A retune may put the minimum above the base; the base then wins.
            return Math.Clamp(period, Math.Min(Minimum, Base), Base);
        }
    }
}
