using Platform.Hosting;
using Platform.Storage;
using Platform.Timing;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>Samples the frame rate while a level is played and reports a low average once per level.</summary>
public static class MonitoringSystem
{
    public const float FpsRecordPeriod = 2.0f;
    private const double LowFps = 30.0;
    private const string ReportedKey = "low_avg_fps_{0}_reported";

    // A level's samples are kept for its average: an hour's worth is reserved at the start, so
    // sampling a long level does not grow the list while the game runs.
    private const int ReservedSamples = (int)(3600f / FpsRecordPeriod);

    private static State Run => RunState<State>.Current;

    public static bool isRecordFPSOn { get => Run.isRecordFPSOn; set => Run.isRecordFPSOn = value; }
    public static float nextFpsRecordTime { get => Run.nextFpsRecordTime; set => Run.nextFpsRecordTime = value; }
    public static List<double>? fpsRecords { get => Run.fpsRecords; set => Run.fpsRecords = value; }

    public static void ResetSystem()
    {
        isRecordFPSOn = false;
        fpsRecords = new List<double>(ReservedSamples);
    }

    public static void StartFPSCheckSystem()
    {
        // Adds to the existing list without clearing it, so samples left from an earlier start
        // count in the next average.
        AddSample();
        nextFpsRecordTime = Time.time + FpsRecordPeriod;
        isRecordFPSOn = true;
    }

    public static void RecordFPS()
    {
        if (!isRecordFPSOn || Time.time <= nextFpsRecordTime)
            return;
        // Steps from the due time, not from now, so late polls do not stretch the spacing: due at
        // 10.0 and polled at 10.3, the next is due at 12.0.
        nextFpsRecordTime += FpsRecordPeriod;
        AddSample();
    }

    public static void ReportLowAverageFPSIfNeeded()
    {
        // With no samples it returns before touching the recording flag.
        if (fpsRecords is not { Count: > 0 } samples)
            return;
        isRecordFPSOn = false;
        // Rounded before the comparison, so 29.96 becomes 30.0 and is not reported, while 29.94
        // becomes 29.9 and is.
        var average = Math.Round(samples.Average(), 1, MidpointRounding.ToEven);
        if (average < LowFps && !StoredSettings.HasKey(Key()))
        {
            TolvaBase.MonitoringData("low_avg_fps", TolvaJson.Serialize(new FPSData { fps = average }));
            StoredSettings.SetInt(Key(), 1);
        }
        ResetSystem();
    }

    /// <summary>
    /// The player level is part of the key, so level 7 gives low_avg_fps_7_reported and each level
    /// is marked separately.
    /// </summary>
    private static string Key() => string.Format(ReportedKey, ProgressionTracker.GetPlayerLevel);

    private static void AddSample()
    {
        var dt = Time.unscaledDeltaTime;
        // A frame time of 0.04 s gives 25.0; a zero frame time is recorded as 0 instead of
        // dividing by zero, and it pulls the average down.
        var fps = dt > 0f ? 1f / dt : 0f;
        (fpsRecords ??= []).Add(Math.Round((double)fps, 1, MidpointRounding.ToEven));
    }

    private sealed class State
    {
        public bool isRecordFPSOn;
        public float nextFpsRecordTime;
        public List<double>? fpsRecords;
    }
}
