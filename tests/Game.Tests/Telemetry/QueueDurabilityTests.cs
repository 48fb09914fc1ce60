/*
 * Checks that queued telemetry records get to the queue file on disk during play, through periodic
 * background writes, a focus loss and a killed process. Most tests step a TelemetryHost frame by
 * frame, wait for the background write to end and then read the event types back out of the file.
 * One test drives QueueFileWriter directly, and one starts the real game as a separate process and
 * kills it. The folder belongs to the test class, so the file can be read apart from the host or
 * process that wrote it.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace Game.Tests.Telemetry;

/// <summary>Records made while the game runs reach the queue file without waiting for a focus loss, so a crash does not take them.</summary>
public sealed class QueueDurabilityTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mintfloor-durable-").FullName;

    public void Dispose() => TempFolder.Delete(_folder);

    private string QueuePath => Path.Combine(_folder, RequestQueueSystem.QUEUE_DATA_FILE);

    /// <summary>
    /// Gives an empty list while there is no file, so callers can poll before the first write.
    /// Requests of other kinds are left out, as the client queues its own beside the test's events.
    /// </summary>
    private List<string> SavedEventTypes() =>
        !File.Exists(QueuePath)
            ? []
            : [.. TolvaJson.FromJson<QueueData>(File.ReadAllText(QueuePath))!.queue!
                .Where(r => r.requestType == RequestType.EVENT)
                .Select(r => (string)JsonNode.Parse(r.data!)!["type"]!)];

    // The write runs on the thread pool: this waits for that thread, never for game time.
    private static void StepAndAwaitWrite(TelemetryHost run, int frames = 1)
    {
        // Waiting after each frame means a write begun in one frame is finished before the next
        // frame or the caller's look at the file.
        for (var i = 0; i < frames; i++)
        {
            run.Step();
            Assert.True(SpinWait.SpinUntil(() => !RequestQueueSystem.IsWritingInBackground, TimeSpan.FromSeconds(10)), "the queue write did not end");
        }
    }

    // A started client whose service is down, so its records stay queued.
    private TelemetryHost StartClient()
    {
        var run = new TelemetryHost(dataFolder: _folder, withClient: true);
        Assert.True(run.StepUntil(() => Tolva.isInit));
        return run;
    }

    /// <summary>
    /// Rounded up, since a write is not due until the whole interval has passed: 1 s in frames of
    /// 0.3 s would be 4 frames, not 3.
    /// </summary>
    private static int FramesBetweenWrites(TelemetryHost run) =>
        (int)Math.Ceiling(RequestQueueSystem.CheckpointSeconds / run.Host.Options.FixedStep);

    [Fact]
    public void A_changed_queue_is_written_during_the_run_at_most_every_few_seconds_and_an_unchanged_one_not_at_all()
    {
        using var run = StartClient();
        var interval = FramesBetweenWrites(run);

        Tolva.SendCustomEvent("first", "1");
        // How far the current interval has run after start-up is unknown, so up to interval + 1
        // frames are allowed. The loop stops right after the write, which gives the second event a
        // known starting point.
        var waited = 0;
        while (!SavedEventTypes().Contains("first") && waited++ <= interval)
            StepAndAwaitWrite(run);
        Assert.Equal(["first"], SavedEventTypes());

        Tolva.SendCustomEvent("second", "2");
        // One frame short of the interval the file must still be the old one; the next frame
        // brings the write.
        StepAndAwaitWrite(run, interval - 1);
        Assert.Equal(["first"], SavedEventTypes());
        StepAndAwaitWrite(run);
        Assert.Equal(["first", "second"], SavedEventTypes());

        // With the file gone, any write of the unchanged queue would show by bringing it back.
        File.Delete(QueuePath);
        StepAndAwaitWrite(run, 3 * interval);
        Assert.False(File.Exists(QueuePath));
    }

    [Fact]
    public void A_write_while_the_game_is_away_keeps_what_the_focus_loss_saved_and_coming_back_doubles_nothing()
    {
        using var run = StartClient();
        var interval = FramesBetweenWrites(run);
        Tolva.SendCustomEvent("before_leaving", "1");
        // The focus loss saves the first event, so the later background write must keep it and not
        // replace the file with the second event alone.
        run.Host.SetFocus(false);

        Tolva.SendCustomEvent("while_away", "2");
        StepAndAwaitWrite(run, interval + 1);
        Assert.Equal(["before_leaving", "while_away"], SavedEventTypes());

        run.Host.SetFocus(true);
        // Pending requests may sit in either list, so both are searched and the result is sorted.
        // A record loaded twice would appear as an extra entry.
        var pending = RequestQueueSystem.failedRequestQueue.Concat(RequestQueueSystem.requestQueue)
            .Where(r => r.requestType == RequestType.EVENT)
            .Select(r => (string)JsonNode.Parse(r.data!)!["type"]!);
        Assert.Equal(["before_leaving", "while_away"], pending.Order());
    }

    [Fact]
    public void A_write_asked_for_later_is_never_replaced_by_an_earlier_one_still_under_way()
    {
        using var run = new TelemetryHost(dataFolder: _folder);
        var writer = new QueueFileWriter(run.Host.World.Files);
        // Over 2.5 million characters of data make the background write slow enough for WriteNow
        // to overtake it.
        var backlog = Enumerable.Range(0, 5000).Select(i => new RequestCopy(new TolvaRequest { data = new string('x', 500) + i, userId = "u" })).ToArray();

        writer.WriteInBackground(backlog);
        writer.WriteNow("{\"queue\":[]}"u8.ToArray());

        // The file is read only once the background write has ended, because a late overwrite
        // would happen at its end.
        Assert.True(SpinWait.SpinUntil(() => !writer.Writing, TimeSpan.FromSeconds(10)));
        Assert.Equal("{\"queue\":[]}", File.ReadAllText(QueuePath));
    }

    [Fact]
    public async Task Records_of_a_game_killed_mid_run_are_in_its_queue_file()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var service = new SilentService();
        // A damaged stored response is reported as a record at start, as a returning player's game would.
        File.WriteAllText(Path.Combine(_folder, TolvaBase.TOLVA_USER_DATA_STR), "{\"user_id\": [");
        using var game = GameProcess.Start(["--headless", "--seconds", "1000000000", "--data-dir", _folder], new Dictionary<string, string>
        {
            ["MINTFLOOR_TELEMETRY_URL"] = service.Origin,
            ["MINTFLOOR_TELEMETRY_APP_ID"] = TelemetryHost.AppId,
            ["MINTFLOOR_TELEMETRY_APP_SECRET"] = TelemetryHost.AppSecret,
        });
        // Both outputs are drained, as a full pipe would block the game.
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();

        // Polls another process's file: a guard against hanging, not a timing. The headless game
        // runs its clock far faster than real time, so its seconds between writes pass at once.
        var guard = Stopwatch.StartNew();
        while (!SavedEventTypes().Contains("json_convert_error") && !game.HasExited && guard.Elapsed < TimeSpan.FromSeconds(60))
            await Task.Delay(20);
        // A game that ended by itself could have saved on its way out, which would prove nothing
        // about a kill.
        Assert.False(game.HasExited, "the game ended before it was killed");
        game.Kill(entireProcessTree: true);
        await game.WaitForExitAsync();

        Assert.Contains("json_convert_error", SavedEventTypes());
    }
}
