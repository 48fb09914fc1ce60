using System.Collections.Concurrent;
using System.Text.Json;
using Platform.Hosting;
using Platform.Objects;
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

    private readonly ConcurrentQueue<(string Method, string Argument)> _answers = new();

    private DesktopTelemetryController()
    {
    }

    /// <summary>Makes the controller and the object that delivers its answers on the main thread.</summary>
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

    public string getBuildNumber() => DesktopBuildInfo.BuildNumber;

    public void TolvaPost(string url, string body, string appId, int tryCount, long lastTryTS)
    {
        var web = TolvaWebRequest.Post(url, body,
        [
            new("Content-Type", "application/json"),
            new("x-app-id", appId),
        ]);
        web.Completion.ContinueWith(_ =>
        {
            if (web.result == WebResult.Success)
                _answers.Enqueue(("SuccessResponse", web.text));
            else
                _answers.Enqueue(("FailedRequest", Envelope(url, body, tryCount, lastTryTS)));
        }, TaskScheduler.Default);
    }

    internal bool TryTakeAnswer(out (string Method, string Argument) answer) => _answers.TryDequeue(out answer);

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
