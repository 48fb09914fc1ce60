/*
 * Measures saving the failed-request queue to disk and loading it back. Each round fills the
 * static queue in RequestQueueSystem, times SaveQueues and then RebuildQueue, checks the count and
 * empties the queue for the next round. Save and reload are judged separately by their fastest
 * rounds, and both must meet the budget.
 */
using System.Diagnostics;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace MintFloor.Bench;

/// <summary>Saving a backlog of 10,000 requests on focus loss and reloading it on the next focus gain.</summary>
public sealed class TelemetryQueueFileBenchmark : IBenchmark
{
    private const int Requests = 10_000;
    private const int Rounds = 10;

    public string Name => "telemetry-queue";
    public string Description => "save and reload an offline queue of 10,000 requests; budget 100 ms each";

    public bool Run()
    {
        using var host = TelemetryBenchHost.Create();
        var record = new EventData().CreateEventData();
        record.type = "maxPaperValueReached";
        record.user_id = "5cecfe6c01cf42d2ae958bdb4346349e";
        var template = new TolvaRequest(RequestType.EVENT, record);
        double bestSave = double.MaxValue, bestLoad = double.MaxValue, coldSave = 0, coldLoad = 0;
        for (var round = 0; round < Rounds; round++)
        {
            // The entries share the template's strings and differ only in lastTryTS, so filling
            // the queue skips serialising; it is also outside the timed part.
            for (var i = 0; i < Requests; i++)
                RequestQueueSystem.failedRequestQueue.Add(new TolvaRequest { url = template.url, data = template.data, lastTryTS = i, userId = template.userId, requestType = RequestType.EVENT });
            var start = Stopwatch.GetTimestamp();
            RequestQueueSystem.SaveQueues();
            var save = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = Stopwatch.GetTimestamp();
            RequestQueueSystem.RebuildQueue();
            var load = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Round 0 is kept apart for printing only; the verdict rests on the best times.
            if (round == 0)
                (coldSave, coldLoad) = (save, load);
            bestSave = Math.Min(bestSave, save);
            bestLoad = Math.Min(bestLoad, load);
            // A lost entry or one loaded twice would make the timings meaningless, so either ends
            // the run with an exception instead of a missed budget.
            if (RequestQueueSystem.failedRequestQueue.Count != Requests)
                throw new InvalidOperationException($"reloaded {RequestQueueSystem.failedRequestQueue.Count} of {Requests} requests");
            RequestQueueSystem.failedRequestQueue.Clear();
        }
        // FileInfo.Length throws if the file is missing, so this relies on the queue file still
        // being there after the last reload.
        var bytes = new FileInfo(Path.Combine(host.DataFolder, RequestQueueSystem.QUEUE_DATA_FILE)).Length;
        var ok = bestSave <= 100 && bestLoad <= 100;
        Console.WriteLine($"{Name}: save {bestSave:F1} ms, reload {bestLoad:F1} ms for {Requests} requests, {bytes / 1024} KiB file "
            + $"(first, unwarmed: save {coldSave:F1} ms, reload {coldLoad:F1} ms; budget 100 ms each) -> {(ok ? "OK" : "OVER BUDGET")}");
        return ok;
    }
}
