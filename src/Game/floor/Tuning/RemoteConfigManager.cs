using System.Globalization;
using MarlinSDK;
using Platform.Debugging;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using QA;

/// <summary>
/// The floor's class-wide tuning values with their built-in defaults, and the three upgrade
/// tracks; all overwritten from the remote configuration each time it announces it has loaded.
/// The class-wide values belong to the running host, so every run starts from the built-in ones.
/// </summary>
public sealed class RemoteConfigManager : Behaviour
{
    private const int DefaultSpeedMaxLevel = 20;
    private const string DefaultOdds = "0.7,0.2,0.1";

    private static readonly TrackKeys AddKeys = new("add_value-array", "0,0,10,20,30,40,50", "add_multiplier", 1.05f);
    private static readonly TrackKeys SpeedKeys = new("speed_value-array", "10,20,30,40,50", "speed_multiplier", 1.05f);
    private static readonly TrackKeys SlotUnlockKeys = new("slotUnlock_value-array", "10,20,30,40,50", "slotUnlock_multiplier", 1.05f);

    public IncrementalData addData = new() { upgradeType = UpgradeType.Add, MaxLevel = -1 };
    public IncrementalData speedData = new() { upgradeType = UpgradeType.Speed, MaxLevel = DefaultSpeedMaxLevel };
    public IncrementalData unlockSlotData = new() { upgradeType = UpgradeType.SlotUnlock, MaxLevel = -1 };

    private static State Run => RunState<State>.Current;

    public static float SpeedIncrementalMultiplier { get => Run.SpeedIncrementalMultiplier; set => Run.SpeedIncrementalMultiplier = value; }
    public static float TimerBase { get => Run.TimerBase; set => Run.TimerBase = value; }
    public static float TimerMinimum { get => Run.TimerMinimum; set => Run.TimerMinimum = value; }

    /// <summary>The three values the clock's period comes from, read in one look-up of this host's tuning: every strip asks every frame.</summary>
    public static (float TimerBase, float SpeedIncrementalMultiplier, float TimerMinimum) ClockTuning
    {
        get
        {
            var run = Run;
            return (run.TimerBase, run.SpeedIncrementalMultiplier, run.TimerMinimum);
        }
    }
    public static float TapIncrease { get => Run.TapIncrease; set => Run.TapIncrease = value; }
    public static float IdleDecreaseRate { get => Run.IdleDecreaseRate; set => Run.IdleDecreaseRate = value; }
    public static int PaperCountInBale { get => Run.PaperCountInBale; set => Run.PaperCountInBale = value; }
    public static List<float> MultiplierOdds { get => Run.MultiplierOdds; set => Run.MultiplierOdds = value; }

    public bool isOnQA { get; set; }

    // The client usually loads in the boot scene, before this holder exists: a configuration that is
    // already in is applied at once, later loads arrive through the notification.
    protected override void OnEnable()
    {
        MarlinCore.onRemoteConfigLoaded += LoadRemoteConfig;
        if (RemoteConfig.GetInstance() is not null)
            LoadRemoteConfig();
    }

    protected override void OnDisable() => MarlinCore.onRemoteConfigLoaded -= LoadRemoteConfig;

    /// <summary>Reads every tuning key; an absent key keeps the default passed, which for the class-wide values is what they hold now.</summary>
    public void LoadRemoteConfig()
    {
        var config = RemoteConfig.GetInstance();
        if (config is null)
            return;
        isOnQA = config.GetBool("is_on_qa", isOnQA);
        if (isOnQA)
            EnterQAMode();
        LoadTrack(config, addData, AddKeys);
        LoadTrack(config, speedData, SpeedKeys);
        LoadTrack(config, unlockSlotData, SlotUnlockKeys);
        SpeedIncrementalMultiplier = PositiveFloat(config, "speed_incremental_decrease_multiplier", SpeedIncrementalMultiplier);
        speedData.MaxLevel = config.GetInt("speed_max-level", DefaultSpeedMaxLevel);
        TimerBase = PositiveFloat(config, "timer_base", TimerBase);
        TimerMinimum = PositiveFloat(config, "timer_minimum", TimerMinimum);
        TapIncrease = PositiveFloat(config, "tap_increase", TapIncrease);
        IdleDecreaseRate = config.GetFloat("idle_decrease_rate", IdleDecreaseRate);
        PaperCountInBale = PositiveInt(config, "paper_count_in_bale", PaperCountInBale);
        MultiplierOdds = ParseOdds(config.Get("multiplier_odds", DefaultOdds));
    }

    // Testers get the QA panel, kept across scene changes, and the debug console.
    private static void EnterQAMode()
    {
        DebugConsole.current.Allow();
        if (Singleton<QAPanel>.Instance is not { } panel)
            return;
        DontDestroyOnLoad(panel.gameObject);
        QAButtons.InitQAButtons();
    }

    // A negative entry or multiplier would price a purchase below zero, and buying would then pay the player.
    private static void LoadTrack(RemoteConfig config, IncrementalData track, TrackKeys keys)
    {
        track.SetValueArray(config.Get(keys.ValuesKey, keys.DefaultValues));
        if (track.values.Exists(static value => value < 0))
        {
            Debug.LogWarning($"Remote config '{keys.ValuesKey}' holds a negative price; keeping {keys.DefaultValues}.");
            track.SetValueArray(keys.DefaultValues);
        }
        var multiplier = config.GetFloat(keys.MultiplierKey, keys.DefaultMultiplier);
        if (multiplier < 0f)
        {
            Debug.LogWarning($"Remote config '{keys.MultiplierKey}' must not be negative; keeping {keys.DefaultMultiplier.ToString(CultureInfo.InvariantCulture)}.");
            multiplier = keys.DefaultMultiplier;
        }
        track.multiplier = multiplier;
    }

    // The clock divides by these and counts down by them: zero or a negative value would stop or reverse it.
    private static float PositiveFloat(RemoteConfig config, string key, float current)
    {
        var value = config.GetFloat(key, current);
        if (value > 0f && float.IsFinite(value))
            return value;
        Debug.LogWarning($"Remote config '{key}' must be a number above 0; keeping {current.ToString(CultureInfo.InvariantCulture)}.");
        return current;
    }

    // A bale of no bills could never be packed, and the rails would hold their lanes for good.
    private static int PositiveInt(RemoteConfig config, string key, int current)
    {
        var value = config.GetInt(key, current);
        if (value > 0)
            return value;
        Debug.LogWarning($"Remote config '{key}' must be a whole number above 0; keeping {current.ToString(CultureInfo.InvariantCulture)}.");
        return current;
    }

    // A file format: read the same on every device, and only finite numbers can weigh a draw.
    private static List<float> ParseOdds(string text)
    {
        var odds = new List<float>();
        foreach (var piece in text.Split(','))
            if (float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
                odds.Add(value);
        return odds;
    }

    private sealed class State
    {
        public float SpeedIncrementalMultiplier = 0.9f;
        public float TimerBase = 1.2f;
        public float TimerMinimum = 0.2f;
        public float TapIncrease = 0.6f;
        public float IdleDecreaseRate = 0.01f;
        public int PaperCountInBale = 5;
        public List<float> MultiplierOdds = ParseOdds(DefaultOdds);
    }
}
