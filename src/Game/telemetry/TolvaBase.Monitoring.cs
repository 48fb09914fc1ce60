/*
 * Turns level events into progression records, steers the frame-rate check by the same events and
 * reports logged errors. HandleProgressionData compares each event with the last one kept in
 * ProgressionTracker, then updates the tracker and queues a record for an accepted start or end.
 * HandleLog receives the app's log messages while the client object is enabled, and ReportOnce
 * uses stored marks to skip texts already reported.
 */
using Platform.Logging;
using Platform.Storage;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>Progression, frame-rate and log-message handling.</summary>
public static partial class TolvaBase
{
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="eventType"/> is neither Start, Fail nor Complete.</exception>
    public static void HandleProgressionData(LevelEvent eventType, CustomData? customData)
    {
        // A start is dropped after a Start, and an end after a Fail or Complete. Of Start, Fail,
        // Complete, Start, only the Complete is stopped here: the last event is still Fail, so the
        // second Start passes.
        var last = ProgressionTracker.LastPostedProgressionEvent;
        if (eventType == LevelEvent.Start ? last == LevelEvent.Start : last is LevelEvent.Fail or LevelEvent.Complete)
            return;
        ProgressionTracker.LastPostedProgressionEvent = eventType;

        ProgressionData record;
        if (eventType == LevelEvent.Start)
        {
            ProgressionTracker.IncrementLevelTryCount();
            ProgressionTracker.StartLevelDurationRecord();
            record = new ProgressionData().CreateProgressionData();
            record.level_try_count = ProgressionTracker.CurrentLevelTryCount;
            record.type = "start";
        }
        else
        {
            if (!ProgressionTracker.IsLevelPlaying)
                return;
            if (eventType is not (LevelEvent.Complete or LevelEvent.Fail))
                throw new ArgumentOutOfRangeException(nameof(eventType), eventType, "a level ends only by Complete or Fail");
            // Built before IncrementPlayerLevel runs, so whatever it reads of the player level is
            // the level just played, not the next one.
            record = new ProgressionData().CreateProgressionData();
            record.level_try_count = ProgressionTracker.CurrentLevelTryCount;
            record.type = eventType == LevelEvent.Complete ? "complete" : "fail";
            ProgressionTracker.StopLevelDurationRecord();
            if (eventType == LevelEvent.Complete)
                ProgressionTracker.IncrementPlayerLevel();
            // Copied after the stop and before the reset below; swapping these two lines would
            // send 0.
            record.level_duration = ProgressionTracker.CurrentLevelDuration;
            ProgressionTracker.CurrentLevelDuration = 0;
        }
        if (customData is not null)
            record.custom_data = Utilities.BuildCustomJson(customData);
        Queue(RequestType.PROGRESSION, record);
    }

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="eventType"/> is None.</exception>
    public static void HandleMonitoringData(LevelEvent eventType)
    {
        switch (eventType)
        {
            case LevelEvent.Start:
                MonitoringSystem.ResetSystem();
                MonitoringSystem.StartFPSCheckSystem();
                break;
            case LevelEvent.Fail or LevelEvent.Complete or LevelEvent.Pause:
                MonitoringSystem.ReportLowAverageFPSIfNeeded();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(eventType), eventType, "no frame-rate handling for this event");
        }
    }

    /// <summary>Reports each error or exception text once per telemetry level.</summary>
    public static void HandleLog(string logString, string stackTrace, LogType type)
    {
        // A report that itself logs an error must not report again.
        if (type is not (LogType.Error or LogType.Exception) || Run.reportingLog)
            return;
        Run.reportingLog = true;
        try
        {
            ReportOnce(type == LogType.Error ? "error" : "exception", logString, stackTrace);
        }
        finally
        {
            // Cleared even when ReportOnce throws; a flag left set would silence each later error.
            Run.reportingLog = false;
        }
    }

    private static void ReportOnce(string kind, string logString, string stackTrace)
    {
        if (StoredSettings.HasKey(ReportedKey(kind, logString)))
            return;
        var payload = TolvaJson.Serialize(new LogData { log_string = logString, stack_trace = stackTrace });
        MonitoringData(kind, payload);
        // Marked only after the report went through, so a report that throws can be tried again.
        StoredSettings.SetInt(ReportedKey(kind, logString), 1);
    }

    /// <summary>
    /// The level is part of the key: text "X" logged as an error at level 3 gives
    /// "error_X_3_reported", and the same text at level 4 is reported anew. The stack trace is not,
    /// so one text from two places counts once.
    /// </summary>
    private static string ReportedKey(string kind, string logString) =>
        $"{kind}_{logString}_{ProgressionTracker.GetPlayerLevel}_reported";
}
