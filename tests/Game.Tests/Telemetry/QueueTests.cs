/*
 * Exercises the request queue directly: the bounded failed list, the back-off between tries,
 * saving both lists to the queue file, and reloading them from good, partly bad or unreadable
 * files. RequestQueueSystem keeps its lists in static members, and the TelemetryHost supplies the
 * data folder and the log that the tests inspect. Tests usually fill the lists with Request, call
 * SaveQueues or write a file by hand, call RebuildQueue and then look at failedRequestQueue, where
 * reloaded requests arrive. Failures to read are themselves queued as events in requestQueue.
 */
using TolvaSDK;
using TolvaSDK.DataModels;

namespace Game.Tests.Telemetry;

public sealed class QueueTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own host.
    /// </summary>
    private readonly TelemetryHost _run = new("http://127.0.0.1:5080");

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The url "old" is a marker: after a reload it must have given way to the address for the
    /// request's kind.
    /// </summary>
    private static TolvaRequest Request(string data, int tryCount = 0, long lastTryTS = 0, RequestType type = RequestType.EVENT) =>
        new() { url = "old", data = data, tryCount = tryCount, lastTryTS = lastTryTS, userId = "u", requestType = type };

    [Fact]
    public void A_full_failed_list_refuses_further_reports_and_says_how_full_it_is()
    {
        // Each add up to the limit must be accepted, so the refusal that follows is due to the
        // count alone.
        for (var i = 0; i < RequestQueueSystem.MAX_FAILED_COUNT; i++)
            Assert.True(RequestQueueSystem.TryAddFailedRequest(Request("r" + i)));

        Assert.False(RequestQueueSystem.TryAddFailedRequest(Request("late")));
        Assert.True(_run.Logged("Failed Queue size -> 100"));
        Assert.Equal(100, RequestQueueSystem.failedRequestQueue.Count);
    }

    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 2000)]
    [InlineData(5, 32000)]
    [InlineData(6, 1000)]
    [InlineData(7, 2000)]
    public void Back_off_doubles_per_try_and_wraps_after_six(int tryCount, int wait)
    {
        // The wait is 1000 ms times two to the power of the try count modulo 6: 5 gives 32000, 6
        // starts again at 1000, and 7 gives 2000.
        Assert.Equal(wait, RequestQueueSystem.BackOffMilliseconds(tryCount));
    }

    [Theory]
    [InlineData(2000, false)]
    [InlineData(2001, true)]
    public void A_failed_request_moves_back_only_once_its_wait_is_strictly_over(long elapsed, bool moved)
    {
        OpenTheQueue();
        // A try count of 7 means a wait of 2000 ms. Last tried at 10,000, the request must still
        // wait at 12,000 and may move at 12,001.
        RequestQueueSystem.TryAddFailedRequest(Request("r", tryCount: 7, lastTryTS: 10_000));

        // The current time is passed in, so the boundary can be tested to the millisecond.
        RequestQueueSystem.ProcessQueues(false, 10_000 + elapsed);

        // Checking both lists shows that the request was moved, neither copied nor lost.
        Assert.Equal(moved, RequestQueueSystem.requestQueue.Count == 1);
        Assert.Equal(!moved, RequestQueueSystem.failedRequestQueue.Count == 1);
    }

    [Fact]
    public void Nothing_is_sent_before_the_open_handshake_succeeded_even_when_forced()
    {
        // Only isInit is set. Sending also needs isOpenRequestSuccess, and forcing does not get
        // past that.
        Tolva.isInit = true;
        RequestQueueSystem.AddToQueue(Request("r"));

        RequestQueueSystem.ForceProcessQueue();

        Assert.Single(RequestQueueSystem.requestQueue);
    }

    [Fact]
    public void Saving_writes_failed_requests_first_then_the_queue_and_empties_both()
    {
        RequestQueueSystem.TryAddFailedRequest(Request("f1"));
        RequestQueueSystem.TryAddFailedRequest(Request("f2"));
        foreach (var q in new[] { "q1", "q2", "q3" })
            RequestQueueSystem.AddToQueue(Request(q));

        RequestQueueSystem.SaveQueues();

        var saved = TolvaJson.FromJson<QueueData>(Utilities.ReadFromFile(RequestQueueSystem.QUEUE_DATA_FILE));
        // Failed requests were queued earlier, so they come first in the file, each group in its
        // own order.
        Assert.Equal(["f1", "f2", "q1", "q2", "q3"], saved!.queue!.Select(r => r.data));
        Assert.Empty(RequestQueueSystem.requestQueue);
        Assert.Empty(RequestQueueSystem.failedRequestQueue);
    }

    [Fact]
    public void Saving_nothing_writes_an_empty_queue()
    {
        RequestQueueSystem.SaveQueues();

        Assert.Equal("{\"queue\":[]}", Utilities.ReadFromFile(RequestQueueSystem.QUEUE_DATA_FILE));
    }

    [Fact]
    public void Reloading_gives_fresh_urls_and_try_counts_keeps_last_try_and_merges_later_failures()
    {
        RequestQueueSystem.AddToQueue(Request("saved", tryCount: 4, lastTryTS: 1234, type: RequestType.SESSION));
        RequestQueueSystem.SaveQueues();
        RequestQueueSystem.TryAddFailedRequest(Request("failed-after-save"));

        // The second rebuild must not bring "saved" in again, so the expected list still has two
        // entries.
        RequestQueueSystem.RebuildQueue();
        RequestQueueSystem.RebuildQueue();

        var list = RequestQueueSystem.failedRequestQueue;
        Assert.Equal(["saved", "failed-after-save"], list.Select(r => r.data));
        // The url "old" is replaced by the session address and the try count goes from 4 to 0,
        // while the last try time stays at 1234.
        Assert.Equal((TolvaNetwork.SESSION_EP, 0, 1234L), (list[0].url, list[0].tryCount, list[0].lastTryTS));
    }

    [Fact]
    public void Reloaded_requests_of_mixed_kinds_each_get_the_url_of_their_own_kind()
    {
        // EVENT appears again after SESSION, and 99 is no named kind, so an address carried over
        // from a neighbouring entry would show up.
        RequestType[] kinds = [RequestType.EVENT, RequestType.SESSION, RequestType.EVENT, (RequestType)99, RequestType.TEST, RequestType.TRANSACTION, RequestType.INIT];
        foreach (var kind in kinds)
            RequestQueueSystem.AddToQueue(Request("r", type: kind));
        RequestQueueSystem.SaveQueues();

        RequestQueueSystem.RebuildQueue();

        Assert.Equal(kinds.Select(TolvaRequest.GetRequestUrl), RequestQueueSystem.failedRequestQueue.Select(r => r.url));
    }

    [Theory]
    [InlineData("{\"queue\": [broken")]
    [InlineData("{\"queue\": null}")]
    public void An_unusable_queue_file_leaves_the_failed_list_as_it_was(string content)
    {
        // The two rows fail differently: one is broken JSON, the other is valid JSON whose queue
        // is null.
        File.WriteAllText(Path.Combine(_run.DataFolder, RequestQueueSystem.QUEUE_DATA_FILE), content);
        RequestQueueSystem.TryAddFailedRequest(Request("kept"));

        RequestQueueSystem.RebuildQueue();

        Assert.Equal(["kept"], RequestQueueSystem.failedRequestQueue.Select(r => r.data));
    }

    [Fact]
    public void Unreadable_entries_of_the_saved_queue_are_skipped_and_counted_and_the_rest_reloaded()
    {
        var good = new[] { "g1", "g2" }.Select(d => TolvaJson.Serialize(Request(d))).ToList();
        // The three skipped entries are the one with a text try count, the bare 7 and the null.
        // The text try count makes the whole file fail, and in the entry by entry reading that
        // follows a null is counted as unreadable too.
        WriteQueueFile($"{{\"queue\":[{good[0]},{{\"tryCount\":\"many\"}},7,null,{good[1]}]}}");

        RequestQueueSystem.RebuildQueue();

        Assert.Equal(["g1", "g2"], RequestQueueSystem.failedRequestQueue.Select(r => r.data));
        Assert.True(_run.Logged("(Tolva) skipped 3 unreadable requests of the saved queue, kept 2"));
        // A corrupt copy is for files that yield nothing; here the good entries were recovered.
        Assert.False(File.Exists(QueueFilePath + ".corrupt"));
    }

    /// <summary>Entries of valid JSON that no request reads as: the whole file is read entry by entry, and only they are lost.</summary>
    [Theory]
    [InlineData("""{"tryCount":2147483648}""")]
    [InlineData("""{"lastTryTS":1.5}""")]
    [InlineData("""{"requestType":"EVENT"}""")]
    [InlineData("""{"data":{"type":"not text"}}""")]
    [InlineData("""{"data":"a lone \ud800 surrogate"}""")]
    public void A_bad_entry_of_any_kind_costs_only_itself(string entry)
    {
        var good = new[] { "g1", "g2" }.Select(d => TolvaJson.Serialize(Request(d))).ToList();
        // The bad entry stands between two good ones, so finding g2 proves that reading goes on
        // after it.
        WriteQueueFile($"{{\"queue\":[{good[0]},{entry},{good[1]}]}}");

        RequestQueueSystem.RebuildQueue();

        Assert.Equal(["g1", "g2"], RequestQueueSystem.failedRequestQueue.Select(r => r.data));
        Assert.True(_run.Logged("(Tolva) skipped 1 unreadable requests of the saved queue, kept 2"));
        Assert.False(File.Exists(QueueFilePath + ".corrupt"));
    }

    [Fact]
    public void A_queue_file_that_cannot_be_read_at_all_is_kept_as_a_corrupt_copy_before_the_next_save()
    {
        // The text breaks off inside the first entry, so there is no complete request to recover.
        WriteQueueFile("{\"queue\": [{\"data\": \"lost?");

        RequestQueueSystem.RebuildQueue();
        // The save replaces the queue file, so the damaged text survives only if it was copied
        // before this call.
        RequestQueueSystem.SaveQueues();

        Assert.Equal("{\"queue\": [{\"data\": \"lost?", File.ReadAllText(QueueFilePath + ".corrupt"));
        Assert.NotNull(TolvaJson.FromJson<QueueData>(File.ReadAllText(QueueFilePath)));
    }

    [Fact]
    public void A_corrupt_queue_file_is_reported_as_a_json_convert_error_event()
    {
        File.WriteAllText(Path.Combine(_run.DataFolder, RequestQueueSystem.QUEUE_DATA_FILE), "{oops");

        RequestQueueSystem.RebuildQueue();

        // The report goes to requestQueue like an ordinary event, while the failed list is left
        // for reloaded requests.
        var reported = TolvaJson.FromJson<EventData>(Assert.Single(RequestQueueSystem.requestQueue).data);
        Assert.Equal("json_convert_error", reported!.type);
        Assert.StartsWith("{\"error\": \"malformed QueueData JSON", reported.custom_data);
    }

    [Fact]
    public void A_queued_request_without_a_user_id_is_counted_as_tried_and_dropped()
    {
        var request = Request("r");
        request.userId = "";

        var routine = TolvaNetwork.Post(request);
        // Post is a coroutine, so nothing in it runs until MoveNext. One step is enough to count
        // the try and set its time.
        routine.MoveNext();

        Assert.Equal(1, request.tryCount);
        Assert.True(request.lastTryTS > 0);
    }

    [LinuxTheory]
    [InlineData(OddEntry.NamedPipe, "a named pipe")]
    [InlineData(OddEntry.LinkToDevZero, "a character device")]
    public async Task A_saved_queue_that_is_no_regular_file_is_moved_aside_unread_and_the_next_save_writes_a_good_one(OddEntry kind, string named)
    {
        // Opening a named pipe to read waits for a writer, and a link to /dev/zero has no end, so
        // a client that tried to read either could hang the test run.
        var outcome = await OddEntries.FinishesSoon(() =>
        {
            // The host is disposed when this function ends, so the values to check are gathered
            // and returned, and the assertions run outside.
            using var run = new TelemetryHost();
            var path = Path.Combine(run.DataFolder, RequestQueueSystem.QUEUE_DATA_FILE);
            OddEntries.Make(kind, path);
            RequestQueueSystem.TryAddFailedRequest(Request("kept"));

            RequestQueueSystem.RebuildQueue();
            // Copied to a list now, because SaveQueues below empties failedRequestQueue.
            var failed = RequestQueueSystem.failedRequestQueue.Select(r => r.data).ToList();
            var reported = TolvaJson.FromJson<EventData>(Assert.Single(RequestQueueSystem.requestQueue).data)!;
            RequestQueueSystem.SaveQueues();
            var saved = TolvaJson.FromJson<QueueData>(File.ReadAllText(path))!.queue!.Select(r => r.data).ToList();
            return (failed, reported, saved, Aside: Path.Exists(path + ".corrupt"), run.Logs);
        });

        Assert.Equal(["kept"], outcome.failed);
        Assert.Equal(("json_convert_error", $"{{\"error\": \"it is {named}, not a regular file\"}}"), (outcome.reported.type, outcome.reported.custom_data));
        Assert.Contains(outcome.Logs, l => l.Text == $"(Tolva) the saved queue cannot be read; it is kept as {RequestQueueSystem.QUEUE_DATA_FILE}.corrupt");
        Assert.True(outcome.Aside);
        // Contains rather than an exact match, since the error report is in the queue as well and
        // is saved along with "kept".
        Assert.Contains("kept", outcome.saved);
    }

    [Fact]
    public void An_entry_that_is_not_utf8_is_skipped_and_the_others_reloaded()
    {
        var good = TolvaJson.Serialize(Request("g1"));
        // Encoding a string could not produce a lone 0xFF, so the file is put together from bytes
        // with it in the middle.
        File.WriteAllBytes(QueueFilePath, [.. System.Text.Encoding.UTF8.GetBytes($"{{\"queue\":[{good},{{\"data\":\""), 0xFF, .. "\"}]}"u8]);

        RequestQueueSystem.RebuildQueue();

        Assert.Equal(["g1"], RequestQueueSystem.failedRequestQueue.Select(r => r.data));
        Assert.True(_run.Logged("(Tolva) skipped 1 unreadable requests of the saved queue, kept 1"));
    }

    private string QueueFilePath => Path.Combine(_run.DataFolder, RequestQueueSystem.QUEUE_DATA_FILE);

    private void WriteQueueFile(string content) => File.WriteAllText(QueueFilePath, content);

    /// <summary>
    /// Sets both conditions for processing the queue by hand, in place of a real init and open
    /// exchange with a service.
    /// </summary>
    private static void OpenTheQueue()
    {
        Tolva.isInit = true;
        TolvaNetwork.isOpenRequestSuccess = true;
    }
}
