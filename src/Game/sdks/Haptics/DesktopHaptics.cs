using Platform.Hosting;
using Platform.Timing;

namespace HapticsSDK;

/// <summary>
/// The desktop stand-in for a phone's haptics facility: a desktop has no motor, so every pulse it
/// is asked for is kept in a short history (the newest <see cref="HistoryLength"/>) that tests and
/// tools read instead of feeling it. Like the device facility it plays nothing before
/// <see cref="Initialize"/> or after <see cref="Release"/>. Its state belongs to the running host.
/// </summary>
public static class DesktopHaptics
{
    public const int HistoryLength = 64;

    // Intensity, sharpness and seconds of each named pulse, in the order of the presets: light taps
    // for selections, firmer and longer ones for impacts and outcomes, a dull soft thud, a crisp rigid one.
    private static readonly (float Intensity, float Sharpness, float Duration)[] PresetShapes =
    [
        (0.3f, 0.9f, 0.01f), (0.7f, 0.6f, 0.12f), (0.8f, 0.8f, 0.15f), (1f, 0.9f, 0.2f),
        (0.35f, 0.6f, 0.03f), (0.6f, 0.6f, 0.04f), (1f, 0.6f, 0.06f), (0.8f, 1f, 0.03f), (0.5f, 0.2f, 0.04f),
    ];

    private static State Run => RunState<State>.Current;

    public static bool IsInitialized => Run.IsInitialized;

    /// <summary>Pulses played since this run started, continuous ones included.</summary>
    public static int PulseCount => Run.Count;

    /// <summary>Times the continuous vibration was asked to stop while the facility was up.</summary>
    public static int StopCount => Run.Stops;

    public static void Initialize() => Run.IsInitialized = true;

    public static void Release() => Run.IsInitialized = false;

    /// <summary>Plays one short pulse of a named kind, in the shape the facility gives that kind.</summary>
    public static void PlayPreset(HapticPreset preset)
    {
        if ((uint)preset >= (uint)PresetShapes.Length)
            return;
        var (intensity, sharpness, duration) = PresetShapes[(int)preset];
        Record(new HapticPulse(preset, intensity, sharpness, duration, Time.realtimeSinceStartupAsDouble));
    }

    /// <summary>Starts a continuous vibration that ends by itself after <paramref name="duration"/> seconds.</summary>
    public static void PlayContinuous(float intensity, float sharpness, float duration) =>
        Record(new HapticPulse(HapticPreset.Continuous, intensity, sharpness, duration, Time.realtimeSinceStartupAsDouble));

    public static void StopContinuous()
    {
        if (Run.IsInitialized)
            Run.Stops++;
    }

    /// <summary>The pulses in the history, oldest first; a copy, for tests and tools.</summary>
    public static HapticPulse[] RecentPulses()
    {
        var run = Run;
        var kept = Math.Min(run.Count, HistoryLength);
        var pulses = new HapticPulse[kept];
        for (var i = 0; i < kept; i++)
            pulses[i] = run.History[(run.Count - kept + i) % HistoryLength];
        return pulses;
    }

    private static void Record(HapticPulse pulse)
    {
        var run = Run;
        if (!run.IsInitialized)
            return;
        run.History[run.Count % HistoryLength] = pulse;
        run.Count++;
    }

    private sealed class State
    {
        public readonly HapticPulse[] History = new HapticPulse[HistoryLength];
        public bool IsInitialized;
        public int Count;
        public int Stops;
    }
}
