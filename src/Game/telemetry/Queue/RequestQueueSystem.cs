using Platform.Hosting;
using Platform.Logging;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>
/// The offline queue: a send queue drained one request a frame once the open handshake succeeded,
/// a failed list retried with exponential back-off, and a file that holds both across focus losses.
/// </summary>
public static class RequestQueueSystem
{
    public const string QUEUE_DATA_FILE = "TOLVA_REQUEST_QUEUE";
    public const int MAX_FAILED_COUNT = 100;
    private const int MaxLoggedQueueChars = 64 * 1024;

    private static State Run => RunState<State>.Current;

    public static Queue<TolvaRequest> requestQueue => Run.requestQueue;

    public static List<TolvaRequest> failedRequestQueue
    {
        get => Run.failedRequestQueue;
        set => Run.failedRequestQueue = value;
    }

    public static bool processQueues { get => Run.processQueues; set => Run.processQueues = value; }

    public static void AddToQueue(TolvaRequest request)
    {
        requestQueue.Enqueue(request);
        Debug.Log(request.requestType.ToString());
    }

    public static void ForceProcessQueue() => ProcessQueues(true);

    public static void ProcessQueues(bool force) => ProcessQueues(force, Utilities.Timestamp());

    /// <summary>The send step at time <paramref name="now"/> (ms): sends, then moves failed requests whose wait is over.</summary>
    public static void ProcessQueues(bool force, long now)
    {
        if (!Tolva.isInit || !TolvaNetwork.isOpenRequestSuccess)
            return;
        if (!force && !processQueues)
            return;
        var client = Tolva.Instance;
        while (client is not null && requestQueue.TryDequeue(out var request))
        {
            client.StartCoroutine(TolvaNetwork.Post(request));
            if (!force)
                break;
        }
        for (var i = failedRequestQueue.Count - 1; i >= 0; i--)
        {
            var request = failedRequestQueue[i];
            if (now - request.lastTryTS > BackOffMilliseconds(request.tryCount))
            {
                failedRequestQueue.RemoveAt(i);
                AddToQueue(request);
            }
        }
    }

    /// <summary>1, 2, 4, 8, 16, 32 seconds, then 1 again.</summary>
    public static int BackOffMilliseconds(int tryCount) => (1 << (((tryCount % 6) + 6) % 6)) * 1000;

    public static bool TryAddFailedRequest(TolvaRequest request)
    {
        if (failedRequestQueue.Count >= MAX_FAILED_COUNT)
        {
            Debug.Log("Failed Queue size -> " + failedRequestQueue.Count);
            return false;
        }
        failedRequestQueue.Add(request);
        return true;
    }

    public static void SaveQueues()
    {
        // With no app id or no service URL nothing will ever send the queue: writing it would only
        // grow the file by a record or two every run, forever. The records stay queued in memory for this run.
        if (string.IsNullOrEmpty(TolvaBase.AppID) || string.IsNullOrEmpty(TolvaBase.ServiceOrigin))
            return;
        while (requestQueue.TryDequeue(out var request))
            failedRequestQueue.Add(request);
        // Posts still in the controller's hands would be lost if the app ended before their answer.
        failedRequestQueue.AddRange(TolvaAndroidPlugin.TakeUnanswered());
        var json = TolvaJson.Serialize(new QueueData { queue = failedRequestQueue });
        Debug.Log("QUEUE -> " + ForLog(json, failedRequestQueue.Count));
        Utilities.SaveToFile(QUEUE_DATA_FILE, json);
        failedRequestQueue = [];
    }

    /// <summary>
    /// Reloads the saved queue as the failed list. Requests reported failed since the last save
    /// are kept after the reloaded ones rather than dropped; a record already reloaded is not doubled.
    /// </summary>
    public static void RebuildQueue()
    {
        if (ReadSaved() is not { } reloaded)
            return;
        foreach (var request in reloaded)
        {
            request.url = TolvaRequest.GetRequestUrl(request.requestType);
            request.tryCount = 0;
        }
        if (failedRequestQueue.Count > 0)
        {
            var known = reloaded.Select(r => r.data).ToHashSet();
            reloaded.AddRange(failedRequestQueue.Where(r => !known.Contains(r.data)));
        }
        failedRequestQueue = reloaded;
    }

    /// <summary>Saved requests (by their data) were delivered after the save after all: their saved copies go, so they are not sent twice.</summary>
    public static void ForgetSaved(IReadOnlyCollection<string> delivered)
    {
        failedRequestQueue.RemoveAll(r => r.data is { } data && delivered.Contains(data));
        if (ReadSaved() is { } saved && saved.RemoveAll(r => r.data is { } data && delivered.Contains(data)) > 0)
            Utilities.SaveToFile(QUEUE_DATA_FILE, TolvaJson.Serialize(new QueueData { queue = saved }));
    }

    private static List<TolvaRequest>? ReadSaved() => QueueFile.Read(QUEUE_DATA_FILE);

    // A long backlog would put megabytes into one log line at every focus loss; its head says enough.
    private static string ForLog(string json, int count) =>
        json.Length <= MaxLoggedQueueChars ? json : $"{json[..MaxLoggedQueueChars]}... ({count} requests, {json.Length} characters)";

    private sealed class State
    {
        public readonly Queue<TolvaRequest> requestQueue = new();
        public List<TolvaRequest> failedRequestQueue = [];
        public bool processQueues = true;
    }
}
