using HapticsSDK;
using Platform.Hosting;
using Platform.Objects;
using Platform.Storage;
using Platform.Timing;

namespace KT.Ferro.Haptic;

/// <summary>
/// The game's one entry point for vibration, over the device's haptics facility: the stored on/off
/// switch, short pulses of a named kind and one continuous vibration with its own bookkeeping.
/// A pulse plays only while the switch is on, and at most one every <see cref="maxTime"/> seconds
/// of real time: pulses asked for in the same moment (a purchase that also opens a cell) are felt
/// as one. The class-wide state belongs to the running host; the lock's clock to the component.
/// </summary>
public sealed class HapticManager : Behaviour
{
    private const string IsHapticActiveKey = "IsHapticActive";

    public float currentTime;
    public float maxTime = 0.1f;

    private static State Run => RunState<State>.Current;

    /// <summary>Set by a pulse; the per-frame step releases it after <see cref="maxTime"/>.</summary>
    public static bool isLocked
    {
        get => Run.isLocked;
        private set => Run.isLocked = value;
    }

    public static bool isContinuousHapticContinue
    {
        get => Run.isContinuousHapticContinue;
        private set => Run.isContinuousHapticContinue = value;
    }

    /// <summary>Real seconds left of the running continuous vibration.</summary>
    public static float continuousDurationTime
    {
        get => Run.continuousDurationTime;
        private set => Run.continuousDurationTime = value;
    }

    /// <summary>On exactly while the stored value is 1 (the default); the settings panel's vibration switch writes it.</summary>
    public static bool IsHapticActive
    {
        get => StoredSettings.GetInt(IsHapticActiveKey, 1) == 1;
        set => StoredSettings.SetInt(IsHapticActiveKey, value ? 1 : 0);
    }

    /// <summary>
    /// A short pulse of <paramref name="hapticType"/>. Nothing plays while the switch is off, while the lock
    /// holds, or while no manager has the facility up (then nothing would release the lock either).
    /// </summary>
    public static void Haptic(HapticType hapticType)
    {
        if (hapticType == HapticType.None || !IsHapticActive || isLocked || !DesktopHaptics.IsInitialized)
            return;
        DesktopHaptics.PlayPreset(PresetOf(hapticType));
        isLocked = true;
    }

    /// <summary>Starts a continuous vibration unless one is running (which is neither extended nor replaced) or the switch is off.</summary>
    public static void StartContinuousHaptic(float intensity, float sharpness, float duration)
    {
        if (isContinuousHapticContinue || !IsHapticActive)
            return;
        continuousDurationTime = duration;
        isContinuousHapticContinue = true;
        // No fall-back pulse, no controller rumble, on the main thread, at full intensity: what the device call is given.
        DesktopHaptics.PlayContinuous(intensity, sharpness, duration);
    }

    /// <summary>Stops the running continuous vibration; with none running the facility is not called.</summary>
    public static void StopContinuousHaptic()
    {
        if (!isContinuousHapticContinue)
            return;
        isContinuousHapticContinue = false;
        DesktopHaptics.StopContinuous();
    }

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void OnEnable() => DesktopHaptics.Initialize();

    protected override void OnDisable() => DesktopHaptics.Release();

    // Unscaled time, so the lock and the continuous vibration run out during a pause too.
    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (isLocked)
        {
            currentTime += dt;
            if (currentTime >= maxTime)
            {
                currentTime = 0f;
                isLocked = false;
            }
        }
        if (isContinuousHapticContinue)
        {
            continuousDurationTime -= dt;
            if (continuousDurationTime <= 0f)
                isContinuousHapticContinue = false;
        }
    }

    private static HapticPreset PresetOf(HapticType type) => type switch
    {
        HapticType.Selection => HapticPreset.Selection,
        HapticType.Success => HapticPreset.Success,
        HapticType.Warning => HapticPreset.Warning,
        HapticType.Failure => HapticPreset.Failure,
        HapticType.LightImpact => HapticPreset.LightImpact,
        HapticType.MediumImpact => HapticPreset.MediumImpact,
        HapticType.HeavyImpact => HapticPreset.HeavyImpact,
        HapticType.RigidImpact => HapticPreset.RigidImpact,
        _ => HapticPreset.SoftImpact,
    };

    private sealed class State
    {
        public bool isLocked;
        public bool isContinuousHapticContinue;
        public float continuousDurationTime = 1f;
    }
}
