using System.Diagnostics.CodeAnalysis;
using MarlinSDK;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace KT.Ferro.Analytics;

/// <summary>
/// The one place game code reports analytics. Every report goes first to the publisher's client,
/// then to the telemetry client; the facade keeps no state.
/// </summary>
public partial class AnalyticsManager
{
    public static void LogLevelStartEvent(int level)
    {
        Marlin.LevelStarted(level, null);
        Tolva.SendProgressionData(LevelEvent.Start, null);
    }

    public static void LogLevelCompleteEvent(int level, int? score = null)
    {
        Marlin.LevelCompleted(level, ScoreParams(score));
        Tolva.SendProgressionData(LevelEvent.Complete, ScoreData(score));
    }

    public static void LogLevelFailEvent(int level, int? score = null)
    {
        Marlin.LevelFailed(level, ScoreParams(score));
        Tolva.SendProgressionData(LevelEvent.Fail, ScoreData(score));
    }

    /// <summary>The telemetry record's custom data is the bare level number, not a JSON object.</summary>
    public static void CustomEvent(string eventKey, int eventLevel)
    {
        Marlin.Event(eventKey, eventLevel, null);
        Tolva.SendCustomEvent(eventKey, eventLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public static void LogPromptOfferedEvent(string? promptID) => CustomEvent("prompt_offered_" + promptID, StoredKeys.CurrentLevel);

    public static void LogPromptDeclinedEvent(string? promptID) => CustomEvent("prompt_decline_" + promptID, StoredKeys.CurrentLevel);

    /// <summary><paramref name="duration"/> is accepted and sent nowhere.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "Callers report the duration; no record carries it yet.")]
    public static void LogJourneyEvent(string? journeyLevel, string? type, double duration) =>
        CustomEvent(journeyLevel + "_journey_" + type, StoredKeys.CurrentLevel);

    public static void LogStoreClickedEvent()
    {
    }

    [SuppressMessage("Style", "IDE0060", Justification = "A reporting hook callers already pass their unlock to; nothing is recorded for it.")]
    public static void LogRandomSkinUnlockEvent(string unlockableClusterID, int unlockPrice)
    {
    }

    public static void LogMoneyRewardedEvent()
    {
    }

    private static Params? ScoreParams(int? score) => score is int s ? Params.New().Set("score", s) : null;

    private static CustomData? ScoreData(int? score) => score is int s ? new CustomData().AddObject("score", s) : null;
}
