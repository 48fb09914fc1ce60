using System.Globalization;
using System.Text.Json;
using KT.Ferro;
using Platform.Hosting;
using Platform.Logging;
using Platform.Messaging;
using Platform.Objects;
using Platform.Web;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>
/// The desktop stand-in for the Android telemetry controller: posts each body off the main thread
/// and answers by calling FailedRequest or SuccessResponse by name on the client object, on the main thread.
/// Any answer but 2xx, a time-out or a connection failure counts as a failure. Posts still unanswered
/// when the queue is saved go into the saved queue; from then on the saved copy speaks for them.
/// </summary>
public sealed class DesktopTelemetryController
{
    /// <summary>The scene object the answers are addressed to.</summary>
    public const string ClientObjectName = "Tolva";

    private readonly List<PendingPost> _inFlight = [];

    private readonly string _buildNumber;

    private DesktopTelemetryController(string buildNumber)
    {
        _buildNumber = buildNumber;
    }

    /// <summary>Makes the controller and the object that watches its posts on the main thread.</summary>
    public static DesktopTelemetryController create(object? activity)
    {
        if (activity is not World)
            throw new InvalidOperationException("the telemetry controller needs a running game host");
        // Read once: a missing asset is logged here, not again with every record.
        var buildNumber = GameConfigsSO.GetGameConfigsSO()?.drdBuildNo.ToString(CultureInfo.InvariantCulture) ?? "";
        var controller = new DesktopTelemetryController(buildNumber);
        var pump = new GameObject("TolvaController");
        EngineObject.DontDestroyOnLoad(pump);
        pump.AddComponent<TelemetryAnswerPump>().Source = controller;
        return controller;
    }

    /// <summary>Desktops have no advertising id.</summary>
    public string FetchAdId() => "";

    /// <summary>The build number of the "GameConfigs" asset; empty text when there is none.</summary>
    public string getBuildNumber() => _buildNumber;

    public void TolvaPost(string url, string body, string appId, int tryCount, long lastTryTS)
    {
        var web = WebRequest.Post(url, body);
        web.SetRequestHeader("Content-Type", "application/json");
        web.SetRequestHeader("x-app-id", appId);
        web.SendWebRequest();
        _inFlight.Add(new PendingPost(web, tryCount, lastTryTS));
    }

    /// <summary>The envelopes of posts not yet answered and not yet handed out, marked as saved.</summary>
    internal List<TolvaRequest> TakeUnanswered()
    {
        var unanswered = Unanswered();
        foreach (var post in _inFlight)
            post.Saved = true;
        return unanswered;
    }

    /// <summary>The envelopes of posts not yet answered and not yet handed out, left as they are.</summary>
    internal List<TolvaRequest> Unanswered() => [.. _inFlight.Where(p => !p.Saved).Select(Envelope)];

    /// <summary>
    /// At quit there is no next frame to hear the last posts' answers (the session record is posted
    /// on the way out), so wait a moment for them: a post that got through is then taken out of the
    /// saved queue instead of being sent again on the next run.
    /// </summary>
    internal void SettleBeforeQuit(MessageBus messages, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (_inFlight.Any(p => !p.Web.isDone) && DateTime.UtcNow < deadline)
#pragma warning disable RS0030 // The app is quitting: no frame is left to poll from, so this wait is the last one.
            Thread.Sleep(10);
#pragma warning restore RS0030
        AnswerFinished(messages);
    }

    /// <summary>Answers every finished post by name on the client object; the answers arrive next frame.</summary>
    internal void AnswerFinished(MessageBus messages)
    {
        var deliveredSaved = new List<string>();
        for (var i = 0; i < _inFlight.Count; i++)
        {
            var post = _inFlight[i];
            var web = post.Web;
            if (!web.isDone)
                continue;
            _inFlight.RemoveAt(i--);
            var delivered = web.result == WebRequestResult.Success;
            // A saved post comes back from the saved queue: delivered, that copy must go; failed,
            // that copy is its retry, and a second one from a failure report would double it.
            if (post.Saved && delivered)
                deliveredSaved.Add(web.body ?? "");
            if (delivered)
                messages.SendMessage(ClientObjectName, nameof(Tolva.SuccessResponse), web.responseText ?? "");
            else if (post.Saved)
                Debug.Log("(Tolva) a saved post failed; its saved copy retries it");
            else
                messages.SendMessage(ClientObjectName, nameof(Tolva.FailedRequest), TolvaJson.Serialize(Envelope(post)));
            web.Dispose();
        }
        if (deliveredSaved.Count > 0)
            RequestQueueSystem.ForgetSaved(deliveredSaved);
    }

    // The envelope goes back whole, so a retry keeps its user and its kind: the user id is read
    // from the record itself and the kind from the endpoint it was posted to.
    private static TolvaRequest Envelope(PendingPost post) => new()
    {
        url = post.Web.url,
        data = post.Web.body ?? "",
        tryCount = post.TryCount,
        lastTryTS = post.LastTryTS,
        userId = UserIdOf(post.Web.body ?? ""),
        requestType = KindOf(post.Web.url),
    };

    private static string? UserIdOf(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("user_id", out var id)
                && id.ValueKind == JsonValueKind.String ? id.GetString() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static RequestType KindOf(string url)
    {
        foreach (var kind in Enum.GetValues<RequestType>())
        {
            var endpoint = TolvaRequest.GetRequestUrl(kind);
            if (endpoint.Length > 0 && url == endpoint)
                return kind;
        }
        return RequestType.TEST;
    }
}
