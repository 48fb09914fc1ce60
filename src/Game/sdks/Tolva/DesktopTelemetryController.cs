using System.Text.Json;
using Platform.Hosting;
using Platform.Messaging;
using Platform.Objects;
using Platform.Web;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>
/// The desktop stand-in for the Android telemetry controller: posts each body off the main thread
/// and answers by calling FailedRequest or SuccessResponse by name on the client object, on the main thread.
/// Any answer but 2xx, a time-out or a connection failure counts as a failure.
/// </summary>
public sealed class DesktopTelemetryController
{
    /// <summary>The scene object the answers are addressed to.</summary>
    public const string ClientObjectName = "Tolva";

    private const string DefaultBuildNumber = "1";

    private readonly List<(WebRequest Web, int TryCount, long LastTryTS)> _inFlight = [];

    private DesktopTelemetryController()
    {
    }

    /// <summary>Makes the controller and the object that watches its posts on the main thread.</summary>
    public static DesktopTelemetryController create(object? activity)
    {
        if (activity is not World)
            throw new InvalidOperationException("the telemetry controller needs a running game host");
        var controller = new DesktopTelemetryController();
        var pump = new GameObject("TolvaController");
        EngineObject.DontDestroyOnLoad(pump);
        pump.AddComponent<TelemetryAnswerPump>().Source = controller;
        return controller;
    }

    /// <summary>Desktops have no advertising id.</summary>
    public string FetchAdId() => "";

    /// <summary>The Android build number of the game's configuration, whose default is 1.</summary>
    public string getBuildNumber() => DefaultBuildNumber;

    public void TolvaPost(string url, string body, string appId, int tryCount, long lastTryTS)
    {
        var web = WebRequest.Post(url, body);
        web.SetRequestHeader("Content-Type", "application/json");
        web.SetRequestHeader("x-app-id", appId);
        web.SendWebRequest();
        _inFlight.Add((web, tryCount, lastTryTS));
    }

    /// <summary>Answers every finished post by name on the client object; the answers arrive next frame.</summary>
    internal void AnswerFinished(MessageBus messages)
    {
        for (var i = 0; i < _inFlight.Count; i++)
        {
            var (web, tryCount, lastTryTS) = _inFlight[i];
            if (!web.isDone)
                continue;
            _inFlight.RemoveAt(i--);
            if (web.result == WebRequestResult.Success)
                messages.SendMessage(ClientObjectName, "SuccessResponse", web.responseText ?? "");
            else
                messages.SendMessage(ClientObjectName, "FailedRequest", Envelope(web.url, web.body ?? "", tryCount, lastTryTS));
            web.Dispose();
        }
    }

    // The envelope goes back whole, so a retry keeps its user and its kind: the user id is read
    // from the record itself and the kind from the endpoint it was posted to.
    private static string Envelope(string url, string body, int tryCount, long lastTryTS) => TolvaJson.Serialize(new TolvaRequest
    {
        url = url,
        data = body,
        tryCount = tryCount,
        lastTryTS = lastTryTS,
        userId = UserIdOf(body),
        requestType = KindOf(url),
    });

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
