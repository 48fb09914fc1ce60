/*
 * Runs the telemetry client against a Collector over loopback HTTP and checks the handshake, the
 * delivery of records and what lasts from one run to the next. The runs of a test share _folder,
 * so the stored response, the previous hash and the queue file left by one TelemetryHost are what
 * the next starts from. Run returns once Tolva.isInit is set, which also happens after a failed
 * handshake, so tests look at isInitRequestSuccess separately. The client's state is static, so
 * one run has to end before another begins.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;
using KT.Ferro;
using Platform.Objects;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace Game.Tests.Telemetry;

public sealed class EndToEndTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mintfloor-e2e-").FullName;

    public void Dispose() => TempFolder.Delete(_folder);

    private TelemetryHost Run(CollectorRun collector) => Run(collector.Origin);

    /// <summary>
    /// withClient makes the host add the client object itself; StepUntil then drives frames until
    /// the init has ended, well or badly.
    /// </summary>
    private TelemetryHost Run(string origin)
    {
        var run = new TelemetryHost(origin, _folder, withClient: true);
        Assert.True(run.StepUntil(() => Tolva.isInit), "the client did not finish initialising");
        return run;
    }

    /// <summary>
    /// Reads the file and not the live queue, so it shows the state of the last save and throws if
    /// nothing was saved.
    /// </summary>
    private List<TolvaRequest> SavedQueue() =>
        TolvaJson.FromJson<QueueData>(File.ReadAllText(Path.Combine(_folder, RequestQueueSystem.QUEUE_DATA_FILE)))!.queue!;

    /// <summary>
    /// The record is a JSON string inside its envelope, so it is parsed again to reach the event's
    /// own "type", which is not the envelope's requestType.
    /// </summary>
    private static int EventsOfType(IEnumerable<TolvaRequest> requests, string type) =>
        requests.Count(r => r.requestType == RequestType.EVENT && (string?)JsonNode.Parse(r.data!)!["type"] == type);

    private InitResponse Stored() => TolvaJson.FromJson<InitResponse>(File.ReadAllText(Path.Combine(_folder, TolvaBase.TOLVA_USER_DATA_STR)))!;

    [Fact]
    public void A_fresh_install_handshakes_signed_and_its_events_arrive_in_order()
    {
        using var collector = new CollectorRun();
        using (var run = Run(collector))
        {
            Tolva.SendCustomEvent("first", "1");
            Tolva.SendCustomEvent("second", "2");
            // Sending only queues the event. Frames must go on until both posts have arrived.
            Assert.True(run.StepUntil(() => collector.RecordKinds.Count(k => k == "event") == 2));

            Assert.True(run.Logged("----> New User"));
            // Comparing the whole list also shows that neither request was repeated.
            Assert.Equal(["/v2/open/init 202", "/v2/open 200"], collector.Server.Handshakes);
            // Each record is its own post, so a busy machine may deliver them out of turn: their order numbers keep the sequence.
            var events = collector.Server.Records.Snapshot().Where(r => r.Kind == "event").Select(r => r.Body).OrderBy(e => (long)e["order"]!).ToList();
            Assert.Equal(["first", "second"], events.Select(e => (string?)e["type"]));
            Assert.Equal(Stored().user_id, (string?)events[0]["user_id"]);
            Assert.DoesNotContain(run.Logs, l => l.Text.Contains(TelemetryHost.AppSecret));
        }
        // Read once the run has ended: while it runs, its writers put files in place through temporary ones.
        Assert.DoesNotContain(Directory.GetFiles(_folder), f => File.ReadAllText(f).Contains(TelemetryHost.AppSecret));
    }

    [Fact]
    public void A_second_run_with_the_stored_hash_gets_204_and_keeps_the_stored_response()
    {
        using var collector = new CollectorRun();
        // A complete first run that only fills the folder with a response and its hash; it
        // accounts for handshakes 0 and 1.
        Run(collector).Dispose();
        var first = Stored();

        using var second = Run(collector);

        Assert.Equal("/v2/open/init 204", collector.Server.Handshakes[2]);
        Assert.True(second.Logged("----> Old User"));
        // A 204 has no body, so this user id can only come from the stored file.
        Assert.Equal(first.user_id, TolvaBase.Response!.user_id);
        Assert.True(TolvaNetwork.isOpenRequestSuccess);
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("corrupt")]
    public void A_lost_stored_response_makes_the_next_run_ask_afresh_and_open(string loss)
    {
        using var collector = new CollectorRun();
        Run(collector).Dispose();
        var userData = Path.Combine(_folder, TolvaBase.TOLVA_USER_DATA_STR);
        if (loss == "deleted")
            File.Delete(userData);
        else
            File.WriteAllText(userData, "{\"user_id\": [");

        using var second = Run(collector);

        // The hash file is still there, yet the answer is 202. Without a usable response the
        // client must not send the old hash, or it would get a 204 and have no identity to go with
        // it.
        Assert.Equal(["/v2/open/init 202", "/v2/open 200"], collector.Server.Handshakes.Skip(2));
        Assert.True(TolvaNetwork.isOpenRequestSuccess);
        Assert.Equal(TolvaBase.Response!.user_id, Stored().user_id);
    }

    [LinuxTheory]
    [InlineData(OddEntry.NamedPipe)]
    [InlineData(OddEntry.LinkToDevZero)]
    public async Task Client_files_that_are_no_regular_files_are_not_read_and_the_next_run_asks_afresh_and_opens(OddEntry kind)
    {
        using var collector = new CollectorRun();
        Run(collector).Dispose();
        foreach (var name in new[] { TolvaBase.TOLVA_USER_DATA_STR, TolvaBase.TOLVA_PREVIOUS_HASH_DIR, RequestQueueSystem.QUEUE_DATA_FILE })
        {
            // File.Delete accepts a missing file, so it does not matter which of the three the
            // first run left behind.
            File.Delete(Path.Combine(_folder, name));
            OddEntries.Make(kind, Path.Combine(_folder, name));
        }

        // Opening a pipe for reading waits for a writer, and /dev/zero has no end, so a client
        // that read either would hang; FinishesSoon guards against that. The flags are read
        // inside, while the run is still alive.
        var (newUser, opened) = await OddEntries.FinishesSoon(() =>
        {
            using var second = Run(collector);
            return (second.Logged("----> New User"), TolvaNetwork.isOpenRequestSuccess);
        });

        Assert.True(newUser);
        Assert.True(opened);
        Assert.Equal(["/v2/open/init 202", "/v2/open 200"], collector.Server.Handshakes.Skip(2));
        // Being able to read the response here shows that a regular file has taken the place of
        // the odd entry.
        Assert.False(string.IsNullOrEmpty(Stored().user_id));
    }

    [Fact]
    public void A_response_that_cannot_be_stored_leaves_the_previous_hash_alone()
    {
        using var collector = new CollectorRun();
        File.WriteAllText(Path.Combine(_folder, TolvaBase.TOLVA_PREVIOUS_HASH_DIR), "old-hash");
        // A directory at the file's path makes storing the response fail while the handshake
        // itself still works.
        Directory.CreateDirectory(Path.Combine(_folder, TolvaBase.TOLVA_USER_DATA_STR));

        using var run = Run(collector);

        Assert.True(TolvaNetwork.isInitRequestSuccess);
        // Hash and response belong together. A new hash without its response would earn a 204 on
        // the next run, with nothing stored to use.
        Assert.Equal("old-hash", File.ReadAllText(Path.Combine(_folder, TolvaBase.TOLVA_PREVIOUS_HASH_DIR)));
    }

    [Fact]
    public void A_205_replaces_only_the_remote_part_of_the_stored_response()
    {
        using var collector = new CollectorRun();
        Run(collector).Dispose();
        var first = Stored();
        // Changed between the runs, so that the hash from the first run still matches the identity
        // part but no longer the remote part.
        collector.Settings.Remote = new JsonObject
        {
            ["configs"] = new JsonArray(new JsonObject { ["key"] = "level_frequency", ["value"] = "3" }),
            ["user_tag"] = "whales",
            ["ab_test_id"] = "b",
            ["update_ab"] = true,
        };

        using var second = Run(collector);

        Assert.Equal("/v2/open/init 205", collector.Server.Handshakes[2]);
        var stored = Stored();
        // User and country stay from the first answer, while the tag comes from the second.
        Assert.Equal((first.user_id, first.country_code, "whales"), (stored.user_id, stored.country_code, stored.remote!.user_tag));
        Assert.Equal("3", stored.remote.configs![0].value);
    }

    [Fact]
    public void A_collector_down_at_start_lets_init_finish_and_its_records_go_out_on_a_later_run()
    {
        int port;
        using (var first = new CollectorRun())
        {
            // Remembered so that a later Collector can return to the address the offline run was
            // pointed at.
            port = first.Port;
            Run(first).Dispose();
        }

        using (var offline = Run($"http://127.0.0.1:{port}"))
        {
            // Nothing listens on the port now. The init has ended all the same, or Run would have
            // failed.
            Assert.False(TolvaNetwork.isInitRequestSuccess);
            Tolva.SendCustomEvent("while_offline", "1");
            Tolva.SendCustomEvent("still_offline", "2");
        }
        var saved = TolvaJson.FromJson<QueueData>(File.ReadAllText(Path.Combine(_folder, RequestQueueSystem.QUEUE_DATA_FILE)))!;
        // Counts events only, since the file can hold other kinds of record, such as the session
        // closed at the end of the run.
        Assert.Equal(2, saved.queue!.Count(r => r.requestType == RequestType.EVENT));

        using var collector = new CollectorRun(port);
        using var later = Run(collector);

        Assert.True(later.StepUntil(() => collector.RecordKinds.Count(k => k == "event") == 2));
        var types = collector.Server.Records.Snapshot().Where(r => r.Kind == "event").Select(r => (string?)r.Body["type"]);
        // The back-off scan walks the failed list from its end, so the order may turn round.
        Assert.Equal(["still_offline", "while_offline"], types.Order());
    }

    [Fact]
    public void A_500_on_data_requests_sends_them_through_the_failed_list_with_back_off()
    {
        using var collector = new CollectorRun();
        // Affects data requests only, so the handshake succeeds and Run can return.
        collector.Settings.DataStatus = 500;
        using var run = Run(collector);

        Tolva.SendCustomEvent("retried", "1");
        Assert.True(run.StepUntil(() => RequestQueueSystem.failedRequestQueue.Count > 0));
        var failed = RequestQueueSystem.failedRequestQueue[0];
        // Copied now, because a resend can change the request's try count and time.
        var (firstTry, backOff) = (failed.lastTryTS, RequestQueueSystem.BackOffMilliseconds(failed.tryCount));
        Assert.Equal((1, RequestType.EVENT), (failed.tryCount, failed.requestType));
        Assert.False(string.IsNullOrEmpty(failed.userId));
        // The service recovers before the wait is over, so from here only the back-off holds the
        // record back.
        collector.Settings.DataStatus = 200;

        Assert.True(run.StepUntil(() => collector.RecordKinds.Contains("event")));
        Assert.True(run.Logged("Post Error"));
        // Any resend before the wait was over would have arrived early, as the service now accepts it.
        var delivered = Assert.Single(collector.Server.Records.Snapshot(), r => r.Kind == "event");
        // Both times are Unix milliseconds from the same machine's clock, so their difference can
        // be compared with the wait that belongs to a tryCount of 1.
        Assert.True(delivered.Received.ToUnixTimeMilliseconds() - firstTry > backOff,
            "the failed request was sent again before its back-off wait was over");
    }

    [Fact]
    public void A_record_posted_at_quit_and_never_answered_is_saved_and_sent_on_the_next_run()
    {
        // Not in a using statement, because the Collector has to stop before the run does.
        var collector = new CollectorRun();
        var port = collector.Port;
        var run = Run(collector);
        // Stopped while the client believes the service is up, so the post made at quit gets no
        // answer.
        collector.Dispose();

        Tolva.SendCustomEvent("at_quit", "1");
        run.End();

        // Exactly one copy: a post still under way must be saved, but not a second time as a
        // queued record.
        Assert.Equal(1, EventsOfType(SavedQueue(), "at_quit"));
        using var back = new CollectorRun(port);
        using var later = Run(back);
        Assert.True(later.StepUntil(() => back.Server.Records.Snapshot().Any(r => (string?)r.Body["type"] == "at_quit")));
    }

    [Fact]
    public void A_quit_with_the_service_up_leaves_nothing_to_send_again()
    {
        using var collector = new CollectorRun();
        var run = Run(collector);
        Tolva.SendCustomEvent("before_quit", "1");
        Assert.True(run.StepUntil(() => collector.Server.Records.Snapshot().Any(r => (string?)r.Body["type"] == "before_quit")));
        run.End(); // the session record is posted on the way out

        Assert.Single(collector.Server.Records.Snapshot(), r => r.Kind == "session");
        // The session post was answered during the quit, so its saved copy must be gone; otherwise
        // the next run would send it twice.
        Assert.Equal(0, SavedQueue().Count(r => r.url?.EndsWith("/session", StringComparison.Ordinal) == true));
    }

    /// <summary>
    /// copies is the number expected in the file and in the failed list after the answer. A 200
    /// removes the saved copy, while a 500 leaves that copy as the one to retry.
    /// </summary>
    [Theory]
    [InlineData(200, "Post Success", 0)]
    [InlineData(500, "(Tolva) a saved post failed; its saved copy retries it", 1)]
    public void A_saved_post_answered_after_the_save_comes_back_once_at_most(int status, string answerLog, int copies)
    {
        using var collector = new CollectorRun();
        using var run = Run(collector);
        collector.Settings.DataStatus = status;
        Tolva.SendCustomEvent("pending", "1");

        // No frame has run since the event was sent, so the save happens before its answer can be
        // handled.
        run.Host.SetFocus(false);
        Assert.Equal(1, EventsOfType(SavedQueue(), "pending"));
        // Two answers are awaited, because losing focus also closes and posts the session.
        Assert.True(run.StepUntil(() => run.Logs.Count(l => l.Text == answerLog) == 2), "the event and the session were not both answered");
        run.Host.SetFocus(true);

        Assert.Equal(copies, EventsOfType(SavedQueue(), "pending"));
        // With a 500, adding the failed post besides its saved copy would give two entries here
        // and send the event twice.
        Assert.Equal(copies, EventsOfType(RequestQueueSystem.failedRequestQueue, "pending"));
    }

    [Fact]
    public void Records_carry_the_build_number_of_the_game_configs_asset()
    {
        using var collector = new CollectorRun();
        // Made without withClient, so that the configs asset can be registered before the client
        // object exists.
        using var run = new TelemetryHost(collector.Origin, _folder);
        run.Host.World.Assets.Register(GameConfigsSO.CONFIGSFILEPATH, new GameConfigsSO { drdBuildNo = 42 });
        new GameObject(DesktopTelemetryController.ClientObjectName).AddComponent<Tolva>();
        Assert.True(run.StepUntil(() => Tolva.isInit));

        Tolva.SendCustomEvent("built", "1");

        Assert.True(run.StepUntil(() => collector.RecordKinds.Contains("event")));
        var record = collector.Server.Records.Snapshot().First(r => r.Kind == "event");
        Assert.Equal("42", (string?)record.Body["build_no"]);
    }

    [Fact]
    public void The_game_registers_its_configs_with_the_build_number_it_was_built_with()
    {
        using var run = new TelemetryHost();
        var game = typeof(GameConfigsSO).Assembly;
        // The expected number is read from the assembly's metadata, so the test holds whatever
        // number the build was given.
        var built = game.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == GameConfigsSO.BuildNumberMetadata).Value;

        MintFloor.Scenes.GameAssets.RegisterAll(run.Host.World.Assets, run.Host.DataFolder);

        var configs = GameConfigsSO.GetGameConfigsSO()!;
        Assert.Equal((built, "MintFloor"), (configs.drdBuildNo.ToString(CultureInfo.InvariantCulture), configs.productName));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("oversized")]
    public void A_garbage_or_oversized_init_answer_ends_the_init_as_not_successful(string fault)
    {
        using var collector = new CollectorRun();
        collector.Settings.InitFault = fault;

        using var run = Run(collector);

        Assert.True(TolvaNetwork.isInitRequestDone);
        Assert.False(TolvaNetwork.isInitRequestSuccess);
        // The Collector notes its 202 although the client rejects the body, and no open request
        // follows an init that failed.
        Assert.Equal(["/v2/open/init 202"], collector.Server.Handshakes);
        Assert.False(Utilities.IsFileExists(TolvaBase.TOLVA_USER_DATA_STR));
    }

    [Fact]
    public void A_wrong_secret_is_refused_with_401_and_the_client_still_initialises()
    {
        using var collector = new CollectorRun();
        // The client goes on signing with TelemetryHost.AppSecret, so its signature no longer
        // matches.
        collector.Settings.AppSecret = "another-secret";

        using var run = Run(collector);

        // A single entry: the client neither repeats the refused init nor goes on to the open
        // request.
        Assert.Equal(["/v2/open/init 401"], collector.Server.Handshakes);
        Assert.False(TolvaNetwork.isInitRequestSuccess);
    }
}
