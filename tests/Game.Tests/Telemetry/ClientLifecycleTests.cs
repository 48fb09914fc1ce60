/*
 * Checks how the telemetry client starts, queues its records and reports errors while no service
 * answers it. A test uses the host in _run, adds a Tolva component with Client, drives frames with
 * Step or focus changes with SetFocus, and then reads the client's static flags and queues. Tests
 * that need other host settings end or dispose the first host before they make the next one,
 * because the client's state is static and shared. Queued turns waiting envelopes back into typed
 * records for the assertions.
 */
using Platform.Logging;
using Platform.Objects;
using Platform.Storage;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace Game.Tests.Telemetry;

public sealed class ClientLifecycleTests : IDisposable
{
    /// <summary>
    /// The empty app id keeps records in the queue, where tests can read them. The field is not
    /// readonly because some tests replace the host, and Dispose must end the last one.
    /// </summary>
    private TelemetryHost _run = new(appId: "");

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// initManually is set only after AddComponent has returned and still holds the start back, so
    /// the client must not begin its init while it is being added.
    /// </summary>
    private static Tolva Client(bool initManually = false)
    {
        var client = new GameObject("Tolva").AddComponent<Tolva>();
        client.initManually = initManually;
        return client;
    }

    /// <summary>
    /// Sees requestQueue only, in queue order; a request that has moved to failedRequestQueue does
    /// not show up here.
    /// </summary>
    private static List<T> Queued<T>(RequestType type) where T : class =>
        RequestQueueSystem.requestQueue.Where(r => r.requestType == type).Select(r => TolvaJson.FromJson<T>(r.data)!).ToList();

    [Fact]
    public void With_no_app_id_the_client_counts_as_initialised_sends_nothing_and_reports_its_own_error()
    {
        Client();
        _run.Step();

        Assert.True(Tolva.isInit);
        Assert.True(_run.Logged("(Tolva) APP ID empty"));
        // The client's own error log comes back as a monitoring record. Its log_data is JSON
        // inside JSON, so two parses are needed to reach log_string.
        var report = Assert.Single(Queued<MonitoringData<string>>(RequestType.MONITORING));
        Assert.Equal("error", report.type);
        Assert.Equal("(Tolva) APP ID empty", TolvaJson.FromJson<LogData>(report.log_data)!.log_string);
        Assert.False(TolvaNetwork.isInitRequestDone);
    }

    [Fact]
    public void With_no_app_id_only_the_latest_records_stay_in_memory_with_one_warning()
    {
        Client();
        _run.Step();
        // Drops what the start itself queued, such as the monitoring report, so that the count
        // below begins at zero.
        RequestQueueSystem.requestQueue.Clear();

        // Five more than the limit pushes out e0 to e4, which leaves e5 at the head of the queue.
        for (var i = 0; i < RequestQueueSystem.MaxUnsendable + 5; i++)
            Tolva.SendCustomEvent("e" + i, "1");

        Assert.Equal(RequestQueueSystem.MaxUnsendable, RequestQueueSystem.requestQueue.Count);
        Assert.Contains("\"e5\"", RequestQueueSystem.requestQueue.Peek().data);
        // Five records were dropped but one warning is allowed. The text spells out 1000, so a
        // change of MaxUnsendable needs a look here too.
        Assert.Single(_run.Logs, l => l.Kind == LogType.Warning && l.Text.Contains("only its latest 1000 records are kept", StringComparison.Ordinal));
    }

    [Fact]
    public void An_app_id_without_a_service_url_refuses_to_start_counts_as_initialised_and_saves_nothing()
    {
        _run.Dispose();
        // This host keeps its default app id and blanks only the service URL, so the start gets
        // past the app id check and stops at the next one.
        _run = new TelemetryHost(origin: "");
        Client();
        _run.Step(3);

        Assert.True(Tolva.isInit);
        Assert.Contains(_run.Logs, l => l.Kind == LogType.Error && l.Text.StartsWith("(Tolva) no service URL"));
        Assert.False(TolvaNetwork.isInitRequestDone);
        // Losing focus is what makes a client with a service URL save its queue, so a missing file
        // after it shows that this one saves nothing.
        _run.Host.SetFocus(false);
        Assert.False(Utilities.IsFileExists(RequestQueueSystem.QUEUE_DATA_FILE));
    }

    [Fact]
    public void A_manual_client_waits_for_init_and_a_second_init_does_nothing()
    {
        var client = Client(initManually: true);
        _run.Step(3);
        Assert.False(Tolva.isInitStarted);

        client.Init();
        client.Init();

        // A start with an empty app id logs this error, so a single entry shows that the second
        // Init did not start again.
        Assert.Single(_run.Logs, l => l.Text == "(Tolva) APP ID empty");
    }

    [Fact]
    public void An_error_text_is_reported_once_per_level_and_warnings_never()
    {
        // Init is not called in this test: errors are captured from the moment the component
        // exists.
        Client(initManually: true);
        Debug.LogError("boom");
        Debug.LogError("boom");
        Debug.LogWarning("careful");
        Debug.Log("fine");
        // The level is part of the key that marks a text as reported, so the third "boom" counts
        // as new at level 2. Three errors thus give two reports, for levels 1 and 2.
        StoredSettings.SetInt("Tolva_Player_Game_Level", 2);
        Debug.LogError("boom");

        var reports = Queued<MonitoringData<string>>(RequestType.MONITORING);
        Assert.Equal([("error", "1"), ("error", "2")], reports.Select(r => (r.type!, r.level!)));
        Assert.True(StoredSettings.HasKey("error_boom_1_reported"));
    }

    [Fact]
    public void Losing_focus_before_init_sends_no_session_but_saves_the_queue()
    {
        _run.Dispose();
        _run = new TelemetryHost();
        Client(initManually: true);
        Tolva.SendCustomEvent("early", "1");

        _run.Host.SetFocus(false);

        Assert.Empty(Queued<SessionData>(RequestType.SESSION));
        var saved = TolvaJson.FromJson<QueueData>(Utilities.ReadFromFile(RequestQueueSystem.QUEUE_DATA_FILE))!;
        // The event must be the only entry; a session record sent before init would show up as a
        // second one.
        Assert.Equal([RequestType.EVENT], saved.queue!.Select(r => r.requestType));
    }

    [Fact]
    public void Each_focus_period_is_a_session_closed_and_queued_when_focus_is_lost()
    {
        Client();
        _run.Step();
        // Taken before focus changes, since regaining focus opens a session with the next number:
        // the first loss closes session n, the second n + 1.
        var first = TolvaBase.CurrentSession;

        _run.Host.SetFocus(false);
        _run.Host.SetFocus(true);
        _run.Host.SetFocus(false);

        var sessions = Queued<SessionData>(RequestType.SESSION);
        Assert.Equal([first.session_num, first.session_num + 1], sessions.Select(s => s.session_num));
        Assert.True(_run.Logged("Focus Gained"));
    }

    [Fact]
    public void Runs_with_no_app_id_keep_their_records_in_memory_and_write_no_queue_file()
    {
        var folder = _run.DataFolder;
        for (var i = 0; i < 3; i++)
        {
            // The same folder goes to the next host, so a queue file left by one run would be
            // found in the following one.
            _run.End();
            _run = new TelemetryHost(appId: "", dataFolder: folder, withClient: true);
            _run.Step();
            _run.Host.SetFocus(false);

            Assert.NotEmpty(RequestQueueSystem.requestQueue);
            Assert.False(File.Exists(Path.Combine(folder, RequestQueueSystem.QUEUE_DATA_FILE)));
            Assert.DoesNotContain(_run.Logs, l => l.Text.StartsWith("QUEUE -> "));
        }
        TempFolder.Delete(folder);
    }

    [Fact]
    public void Counters_start_at_order_1_and_session_0_and_survive_a_restart()
    {
        var first = new EventData().CreateEventData();
        // The session takes order 1 when it opens, so the first event built in it gets 2.
        Assert.Equal((0L, 1L, 2L), (first.session_num, TolvaBase.CurrentSession.order, first.order));
        var folder = _run.DataFolder;
        _run.End();

        _run = new TelemetryHost(appId: "", dataFolder: folder);
        var later = new EventData().CreateEventData();

        // Both counters go on from their stored values: the new session is number 1 and takes
        // order 3, and its event takes 4.
        Assert.Equal((1L, 4L), (later.session_num, later.order));
        TempFolder.Delete(folder);
    }

    [Fact]
    public void A_record_built_before_any_init_response_carries_no_identity()
    {
        // The host runs without a client object, so there is no init response to take a user,
        // country or test group from.
        var record = new EventData().CreateEventData();
        var envelope = new TolvaRequest(RequestType.EVENT, record);

        Assert.Equal((null, null, null, "NO_TAG"), (record.user_id, record.ab_test_id, record.country_code, record.user_tag));
        Assert.Null(envelope.userId);
        Assert.Equal(("android", "v0.0.4", "v2", "NotDetermined"), (record.platform, record.sdk_version, record.api, record.consent_status));
    }

    [Theory]
    [InlineData("Authorized", IDFAStatus.Authorized)]
    [InlineData("Denied", IDFAStatus.Denied)]
    [InlineData("Restricted", IDFAStatus.Restricted)]
    [InlineData("whatever", IDFAStatus.NotDetermined)]
    public void The_consent_status_is_kept_as_text_and_announced_mapped(string status, IDFAStatus mapped)
    {
        var client = Client(initManually: true);
        IDFAStatus? announced = null;
        client.OnSetConsentStatus += s => announced = s;

        client.SetConsentStatus(status);

        Assert.Equal(mapped, announced);
        // An unknown text such as "whatever" is announced as NotDetermined, yet records carry it
        // unchanged.
        Assert.Equal(status, new EventData().CreateEventData().consent_status);
    }

    [Fact]
    public void A_failure_report_goes_to_the_failed_list_and_resumes_the_queue()
    {
        var client = Client(initManually: true);
        // Switched off first, so that the true asserted at the end can only come from
        // FailedRequest.
        RequestQueueSystem.processQueues = false;

        client.FailedRequest("{\"url\":\"u\",\"data\":\"d\",\"tryCount\":3,\"lastTryTS\":5,\"userId\":\"id\",\"requestType\":4}");
        // Text that does not parse must neither throw nor add an entry. The valid envelope above
        // keeps its tryCount of 3, and its requestType 4 reads back as EVENT.
        client.FailedRequest("not an envelope");

        var failed = Assert.Single(RequestQueueSystem.failedRequestQueue);
        Assert.Equal((3, RequestType.EVENT), (failed.tryCount, failed.requestType));
        Assert.True(RequestQueueSystem.processQueues);
    }

    [Fact]
    public void A_second_client_object_removes_itself()
    {
        var first = Client(initManually: true);
        Client();
        _run.Step();
        Debug.LogError("once");

        Assert.Same(first, Assert.Single(EngineObject.FindObjectsOfType<Tolva>()));
        // The second client is not a manual one, so it would have started the init had it lived
        // through the step.
        Assert.False(Tolva.isInitStarted);
        Assert.Single(Queued<MonitoringData<string>>(RequestType.MONITORING));
    }
}
