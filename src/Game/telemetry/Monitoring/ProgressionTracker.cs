/*
 * Keeps the level number and each level's try count in stored settings, and measures play time
 * from clock readings held in the shared run state. A measurement runs from
 * StartLevelDurationRecord to StopLevelDurationRecord. In between, HandlePausedTime notes when a
 * pause begins and AddPausedDuration, called on resuming, adds its length to the total that the
 * duration leaves out.
 */
using Platform.Hosting;
using Platform.Storage;
using Platform.Timing;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>The telemetry level counter, per-level try counts and the measured level duration.</summary>
public static class ProgressionTracker
{
    private const string LevelKey = "Tolva_Player_Game_Level";
    private const string TryCountKey = "Tolva_Player_Game_Level_{0}_Try_Count";

    /// <summary>Completions closer together than this count once: a double report must not skip a level.</summary>
    private const float MinSecondsBetweenLevels = 2f;

    private static State Run => RunState<State>.Current;

    public static double CurrentLevelDuration { get => Run.CurrentLevelDuration; set => Run.CurrentLevelDuration = value; }
    public static double PausedLevelDuration { get => Run.PausedLevelDuration; set => Run.PausedLevelDuration = value; }
    /// <summary>
    /// The clock reading at which the latest pause began, not a length; PausedLevelDuration holds
    /// the summed lengths.
    /// </summary>
    public static double PausedTime { get => Run.PausedTime; set => Run.PausedTime = value; }
    public static LevelEvent LastPostedProgressionEvent { get => Run.LastPostedProgressionEvent; set => Run.LastPostedProgressionEvent = value; }
    public static float LastLevelIncrementTime { get => Run.LastLevelIncrementTime; set => Run.LastLevelIncrementTime = value; }
    public static double LevelStartTime { get => Run.LevelStartTime; set => Run.LevelStartTime = value; }
    public static bool IsLevelPlaying { get => Run.IsLevelPlaying; set => Run.IsLevelPlaying = value; }

    /// <summary>The stored level counter.</summary>
    public static int GetPlayerLevel => StoredSettings.GetInt(LevelKey, 1);

    public static int CurrentLevelTryCount => StoredSettings.GetInt(string.Format(TryCountKey, GetPlayerLevel));

    /// <summary>
    /// The key contains the current level, so count a try before IncrementPlayerLevel or it lands
    /// on the next level.
    /// </summary>
    public static void IncrementLevelTryCount() =>
        StoredSettings.SetInt(string.Format(TryCountKey, GetPlayerLevel), CurrentLevelTryCount + 1);

    public static void IncrementPlayerLevel()
    {
        var now = Time.time;
        // With a count at 10.0 s, a call at 11.5 s is ignored and one at 12.0 s counts; ignored
        // calls do not extend the window.
        if (now - LastLevelIncrementTime < MinSecondsBetweenLevels)
            return;
        LastLevelIncrementTime = now;
        StoredSettings.SetInt(LevelKey, GetPlayerLevel + 1);
    }

    public static void StartLevelDurationRecord()
    {
        // A repeated start must not move the start time or discard pauses already summed.
        if (IsLevelPlaying)
            return;
        IsLevelPlaying = true;
        LevelStartTime = Time.time;
        PausedLevelDuration = 0;
    }

    public static void StopLevelDurationRecord()
    {
        IsLevelPlaying = false;
        // Must run before the resets below, which clear its inputs.
        CalculateLevelDuration();
        LevelStartTime = 0;
        PausedLevelDuration = 0;
    }

    /// <summary>
    /// Started at 10 s with 5 s paused, a reading at 40.26 s gives 25.3.
    /// </summary>
    public static void CalculateLevelDuration() =>
        CurrentLevelDuration = Math.Round(Time.time - LevelStartTime - PausedLevelDuration, 1, MidpointRounding.ToEven);

    public static void HandlePausedTime()
    {
        if (!IsLevelPlaying)
            return;
        PausedTime = Time.time;
        CalculateLevelDuration();
    }

    public static void AddPausedDuration()
    {
        if (PausedTime > 0)
            PausedLevelDuration += Time.time - PausedTime;
    }

    private sealed class State
    {
        public double CurrentLevelDuration;
        public double PausedLevelDuration;
        public double PausedTime;
        public LevelEvent LastPostedProgressionEvent = LevelEvent.None;
        /// <summary>
        /// Far enough below zero that an increment at clock time 0 still passes the two-second
        /// check.
        /// </summary>
        public float LastLevelIncrementTime = -100f;
        public double LevelStartTime;
        public bool IsLevelPlaying;
    }
}
