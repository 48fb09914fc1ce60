using System.Runtime.CompilerServices;
using System.Text;
using Platform.Hosting;
using Platform.Logging;
using Platform.Timing;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>
/// The offline queue: a send queue drained one request a frame once the open handshake succeeded,
/// a failed list retried with exponential back-off, and a file that holds both across focus losses.
/// The file is also brought up to date during the run, at most every <see cref="CheckpointSeconds"/>
/// and off the main thread, so a crash or a killed process loses no more than those last seconds.
/// </summary>
public static class RequestQueueSystem
{
    public const string QUEUE_DATA_FILE = "TOLVA_REQUEST_QUEUE";
    public const int MAX_FAILED_COUNT = 100;
    private const int MaxLoggedQueueBytes = 64 * 1024;

    /// <summary>Real seconds, at least, between two writes of a changed queue during the run.</summary>
    public const double CheckpointSeconds = 5;

    /// <summary>The most requests held while nothing can ever send or save them (no app id or no service URL): the latest ones.</summary>
    public const int MaxUnsendable = 1000;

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
        // Such a run's records only pile up in memory, a hundred or so an hour for as long as the game runs.
        if (!CanPersist && requestQueue.Count >= MaxUnsendable)
        {
            requestQueue.Dequeue();
            if (!Run.unsendableCapped)
            {
                Run.unsendableCapped = true;
                Debug.LogWarning($"(Tolva) telemetry sends nothing in this run, so only its latest {MaxUnsendable} records are kept");
            }
        }
        requestQueue.Enqueue(request);
        Run.changed = true;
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
            Run.changed = true;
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
        Run.changed = true;
        return true;
    }

    /// <summary>A request left the queue's hands (it was delivered), so the saved copy is out of date.</summary>
    internal static void MarkChanged() => Run.changed = true;

    /// <summary>
    /// Writes everything pending and empties the lists; the file then answers for those requests.
    /// What an earlier save of this run wrote and no reload took back is kept in front of them.
    /// </summary>
    public static void SaveQueues()
    {
        if (!CanPersist)
            return;
        var saved = SavedOnly;
        saved.AddRange(failedRequestQueue);
        while (requestQueue.TryDequeue(out var request))
            saved.Add(request);
        // Posts still in the controller's hands would be lost if the app ended before their answer.
        saved.AddRange(TolvaAndroidPlugin.TakeUnanswered());
        var json = QueueJsonWriter.Write(saved);
        Debug.Log("QUEUE -> " + ForLog(json.Span, saved.Count));
        Written(Writer.WriteNow(json));
        failedRequestQueue = [];
    }

    /// <summary>
    /// Brings the file up to date when the queue changed and <see cref="CheckpointSeconds"/> passed
    /// since the last write. The main thread only copies the requests; serialising and writing
    /// happen on the thread pool, one write at a time.
    /// </summary>
    public static void CheckpointQueues()
    {
        var writer = Writer;
        if ((!Run.changed && !writer.BackgroundFailed) || writer.Writing || !CanPersist
            || Time.realtimeSinceStartupAsDouble - Run.lastWrite < CheckpointSeconds)
            return;
        Written(true);
        writer.WriteInBackground(CopyPending());
    }

    /// <summary>
    /// Reloads what the file holds as the failed list: the previous run's file the first time, what a
    /// save of this run wrote afterwards. Requests reported failed since the last save are kept after
    /// the reloaded ones rather than dropped; a record already reloaded is not doubled.
    /// </summary>
    public static void RebuildQueue()
    {
        var reloaded = SavedOnly;
        Run.savedOnly = [];
        ReadyToSendAgain(reloaded);
        if (failedRequestQueue.Count > 0)
        {
            var known = reloaded.Select(r => r.data).ToHashSet();
            reloaded.AddRange(failedRequestQueue.Where(r => !known.Contains(r.data)));
        }
        failedRequestQueue = reloaded;
    }

    // Fresh URLs and try counts for reloaded requests. Its own method, optimised from the first call:
    // a first-call loop over a long backlog would be recompiled mid-run with all of RebuildQueue.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ReadyToSendAgain(List<TolvaRequest> reloaded)
    {
        // A URL is built from the settings at every call: made once a kind, not once a request.
        var urls = new string?[(int)RequestType.TRANSACTION + 1];
        foreach (var request in reloaded)
        {
            var kind = request.requestType;
            request.url = kind is >= RequestType.INIT and <= RequestType.TRANSACTION
                ? urls[(int)kind] ??= TolvaRequest.GetRequestUrl(kind)
                : TolvaRequest.GetRequestUrl(kind);
            request.tryCount = 0;
        }
    }

    /// <summary>Saved requests (by their data) were delivered after the save after all: their saved copies go, so they are not sent twice.</summary>
    public static void ForgetSaved(IReadOnlyCollection<string> delivered)
    {
        if (failedRequestQueue.RemoveAll(r => r.data is { } data && delivered.Contains(data)) > 0)
            Run.changed = true;
        // This may be the last thing the app does before it ends, so it cannot wait for a checkpoint.
        if (Run.savedOnly is { } saved && saved.RemoveAll(r => r.data is { } data && delivered.Contains(data)) > 0 && CanPersist)
            Written(Writer.WriteNow(QueueJsonWriter.Write(Pending())));
    }

    /// <summary>A checkpoint is being written in the background.</summary>
    internal static bool IsWritingInBackground => Writer.Writing;

    // With no app id or no service URL nothing will ever send the queue: writing it would only
    // grow the file by a record or two every run, forever. The records stay queued in memory for this run.
    private static bool CanPersist => !string.IsNullOrEmpty(TolvaBase.AppID) && !string.IsNullOrEmpty(TolvaBase.ServiceOrigin);

    private static QueueFileWriter Writer => Run.writer ??= new QueueFileWriter(World.Current.Files);

    // What the file holds that the lists do not: read from the previous run's file when first needed.
    private static List<TolvaRequest> SavedOnly => Run.savedOnly ??= QueueFile.Read(QUEUE_DATA_FILE) ?? [];

    // Everything that would be lost if the app ended now, in the order a save writes it (as does CopyPending).
    private static List<TolvaRequest> Pending() =>
        [.. SavedOnly, .. failedRequestQueue, .. requestQueue, .. TolvaAndroidPlugin.Unanswered()];

    // Plain loops into one array, optimised from the first call: this runs on the main thread,
    // seldom, and each time over the whole backlog, so unoptimised first-call code would show.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static RequestCopy[] CopyPending()
    {
        var unanswered = TolvaAndroidPlugin.Unanswered();
        var copy = new RequestCopy[SavedOnly.Count + failedRequestQueue.Count + requestQueue.Count + unanswered.Count];
        var at = 0;
        foreach (var request in SavedOnly)
            copy[at++] = new RequestCopy(request);
        foreach (var request in failedRequestQueue)
            copy[at++] = new RequestCopy(request);
        foreach (var request in requestQueue)
            copy[at++] = new RequestCopy(request);
        foreach (var request in unanswered)
            copy[at++] = new RequestCopy(request);
        return copy;
    }

    // A write that failed leaves the queue changed, so the next checkpoint tries again.
    private static void Written(bool landed)
    {
        Run.changed = !landed;
        Run.lastWrite = Time.realtimeSinceStartupAsDouble;
    }

    // A long backlog would put megabytes into one log line at every focus loss; its head says enough.
    private static string ForLog(ReadOnlySpan<byte> json, int count) =>
        json.Length <= MaxLoggedQueueBytes
            ? Encoding.UTF8.GetString(json)
            : $"{Encoding.UTF8.GetString(json[..MaxLoggedQueueBytes])}... ({count} requests, {json.Length} bytes)";

    private sealed class State
    {
        public readonly Queue<TolvaRequest> requestQueue = new();
        public List<TolvaRequest> failedRequestQueue = [];
        public bool processQueues = true;
        public List<TolvaRequest>? savedOnly;
        public bool changed;
        public double lastWrite;
        public QueueFileWriter? writer;
        public bool unsendableCapped;
    }
}
