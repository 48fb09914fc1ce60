/*
 * Checks that a report made through AnalyticsManager reaches two sinks. Marlin is observed through
 * log lines that start with "Marlin ", Tolva through the requests in the static
 * RequestQueueSystem.requestQueue. The constructor adds a manually initialised client and no test
 * calls Init, so the records are read from the queue without any service.
 */
using KT.Ferro.Analytics;
using Platform.Logging;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace Game.Tests.Telemetry;

public sealed class AnalyticsFacadeTests : IDisposable
{
    private readonly TelemetryHost _run = new();

    /// <summary>
    /// The _run field is initialised before this body runs, so a host already exists when the
    /// client object is created.
    /// </summary>
    public AnalyticsFacadeTests()
    {
        var client = new Platform.Objects.GameObject("Tolva").AddComponent<Tolva>();
        client.initManually = true;
        // Reports that take no level are expected to carry this one, which is why their rows end
        // in "|4".
        StoredKeys.CurrentLevel = 4;
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Keeps the order of the log, so index 1 in a test is the second report made.
    /// </summary>
    private List<string> MarlinLines() => _run.Logs.Where(l => l.Kind == LogType.Log && l.Text.StartsWith("Marlin ")).Select(l => l.Text).ToList();

    private static List<TolvaRequest> Queued(RequestType type) => RequestQueueSystem.requestQueue.Where(r => r.requestType == type).ToList();

    /// <summary>
    /// Fails unless exactly one event is queued, then decodes the JSON text held in the request's
    /// data.
    /// </summary>
    private static EventData OnlyEvent() => TolvaJson.FromJson<EventData>(Assert.Single(Queued(RequestType.EVENT)).data)!;

    /// <summary>
    /// The rows hold delegates so that the report is made inside the test, once its host exists,
    /// and not while the table is built. Each row gives the call, the Marlin line and
    /// "type|custom_data". A null prompt name leaves just the prefix, and the 12.5 of the journey
    /// row shows up in neither sink.
    /// </summary>
    public static TheoryData<Action, string, string> CustomEvents => new()
    {
        { () => AnalyticsManager.CustomEvent("maxPaperValueReached", 3), "Marlin event 'maxPaperValueReached' level 3", "maxPaperValueReached|3" },
        { () => AnalyticsManager.CustomEvent("neg", -12), "Marlin event 'neg' level -12", "neg|-12" },
        { () => AnalyticsManager.LogPromptOfferedEvent("spin"), "Marlin event 'prompt_offered_spin' level 4", "prompt_offered_spin|4" },
        { () => AnalyticsManager.LogPromptDeclinedEvent("spin"), "Marlin event 'prompt_decline_spin' level 4", "prompt_decline_spin|4" },
        { () => AnalyticsManager.LogPromptDeclinedEvent(null), "Marlin event 'prompt_decline_' level 4", "prompt_decline_|4" },
        { () => AnalyticsManager.LogJourneyEvent("001", "begin", 12.5), "Marlin event '001_journey_begin' level 4", "001_journey_begin|4" },
    };

    [Theory]
    [MemberData(nameof(CustomEvents))]
    public void Custom_events_reach_both_sinks_with_the_bare_level_as_custom_data(Action report, string marlin, string telemetry)
    {
        report();

        Assert.Equal([marlin], MarlinLines());
        var record = OnlyEvent();
        Assert.Equal(telemetry, record.type + "|" + record.custom_data);
    }

    /// <summary>
    /// Zero is a real score and must be sent, as "score=0" and as JSON text; only null leaves it
    /// out.
    /// </summary>
    [Theory]
    [InlineData(null, "Marlin levelCompleted 'level' level 5", null)]
    [InlineData(0, "Marlin levelCompleted 'level' level 5 score=0", "{\"score\": \"0\"}")]
    public void A_level_completion_sends_the_score_only_when_present(int? score, string marlin, string? customData)
    {
        AnalyticsManager.LogLevelStartEvent(5);
        AnalyticsManager.LogLevelCompleteEvent(5, score);

        Assert.Equal(["Marlin levelStarted 'level' level 5", marlin], MarlinLines());
        // Index 0 is the level start, so the completion is at index 1.
        var complete = TolvaJson.FromJson<ProgressionData>(Queued(RequestType.PROGRESSION)[1].data)!;
        Assert.Equal(("complete", customData), (complete.type, complete.custom_data));
    }

    [Fact]
    public void A_level_failure_goes_to_both_sinks_as_a_failure()
    {
        AnalyticsManager.LogLevelStartEvent(2);
        AnalyticsManager.LogLevelFailEvent(2, 7);

        Assert.Equal("Marlin levelFailed 'level' level 2 score=7", MarlinLines()[1]);
        Assert.Equal("fail", TolvaJson.FromJson<ProgressionData>(Queued(RequestType.PROGRESSION)[1].data)!.type);
    }

    [Fact]
    public void The_reports_that_do_nothing_send_nothing()
    {
        AnalyticsManager.LogStoreClickedEvent();
        AnalyticsManager.LogRandomSkinUnlockEvent("cluster", 100);
        AnalyticsManager.LogMoneyRewardedEvent();

        Assert.Empty(MarlinLines());
        // Looks at the whole queue, so a record of an unexpected type would be noticed too.
        Assert.Empty(RequestQueueSystem.requestQueue);
    }

    [Fact]
    public void Without_a_client_object_the_publisher_half_is_still_made_and_the_record_refused()
    {
        // The client made by the constructor is destroyed and a frame is run before the report, so
        // the report meets no client.
        Platform.Objects.EngineObject.Destroy(Tolva.Instance!.gameObject);
        _run.Step();

        AnalyticsManager.CustomEvent("orphan", 1);

        // The missing Tolva client must not stop the Marlin report: one line is logged there,
        // while the record is refused with an error.
        Assert.Single(MarlinLines());
        Assert.Empty(Queued(RequestType.EVENT));
        Assert.Contains(_run.Logs, l => l.Kind == LogType.Error && l.Text.Contains("no Tolva client object"));
    }
}
