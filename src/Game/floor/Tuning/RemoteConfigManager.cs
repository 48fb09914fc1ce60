using System.Globalization;
using MarlinSDK;
using Platform.Logging;
using Platform.Objects;

/// <summary>
/// The floor's class-wide tuning values with their built-in defaults, and the three upgrade
/// tracks; all overwritten from the remote configuration each time it announces it has loaded.
/// </summary>
public sealed class RemoteConfigManager : Behaviour
{
    public IncrementalData addData = new() { upgradeType = UpgradeType.Add, MaxLevel = -1 };
    public IncrementalData speedData = new() { upgradeType = UpgradeType.Speed, MaxLevel = 20 };
    public IncrementalData unlockSlotData = new() { upgradeType = UpgradeType.SlotUnlock, MaxLevel = -1 };

    public static float SpeedIncrementalMultiplier { get; set; } = 0.9f;
    public static float TimerBase { get; set; } = 1.2f;
    public static float TimerMinimum { get; set; } = 0.2f;
    public static float TapIncrease { get; set; } = 0.6f;
    public static float IdleDecreaseRate { get; set; } = 0.01f;
    public static int PaperCountInBale { get; set; } = 5;
    public static List<float> MultiplierOdds { get; set; } = [0.7f, 0.2f, 0.1f];

    public bool isOnQA { get; set; }

    /// <summary>The built-in tuning again, as at the first use of the class.</summary>
    internal static void RestoreDefaults()
    {
        SpeedIncrementalMultiplier = 0.9f;
        TimerBase = 1.2f;
        TimerMinimum = 0.2f;
        TapIncrease = 0.6f;
        IdleDecreaseRate = 0.01f;
        PaperCountInBale = 5;
        MultiplierOdds = [0.7f, 0.2f, 0.1f];
    }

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
        addData.SetValueArray(config.Get("add_value-array", "0,0,10,20,30,40,50"));
        addData.multiplier = config.GetFloat("add_multiplier", 1.05f);
        speedData.SetValueArray(config.Get("speed_value-array", "10,20,30,40,50"));
        speedData.multiplier = config.GetFloat("speed_multiplier", 1.05f);
        unlockSlotData.SetValueArray(config.Get("slotUnlock_value-array", "10,20,30,40,50"));
        unlockSlotData.multiplier = config.GetFloat("slotUnlock_multiplier", 1.05f);
        SpeedIncrementalMultiplier = PositiveFloat(config, "speed_incremental_decrease_multiplier", SpeedIncrementalMultiplier);
        speedData.MaxLevel = config.GetInt("speed_max-level", 20);
        TimerBase = PositiveFloat(config, "timer_base", TimerBase);
        TimerMinimum = PositiveFloat(config, "timer_minimum", TimerMinimum);
        TapIncrease = PositiveFloat(config, "tap_increase", TapIncrease);
        IdleDecreaseRate = config.GetFloat("idle_decrease_rate", IdleDecreaseRate);
        PaperCountInBale = config.GetInt("paper_count_in_bale", PaperCountInBale);
        MultiplierOdds = ParseOdds(config.Get("multiplier_odds", "0.7,0.2,0.1"));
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

    // A file format: read the same on every device, and only finite numbers can weigh a draw.
    private static List<float> ParseOdds(string text)
    {
        var odds = new List<float>();
        foreach (var piece in text.Split(','))
            if (float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
                odds.Add(value);
        return odds;
    }
}
