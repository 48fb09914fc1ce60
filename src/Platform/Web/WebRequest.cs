using System.Text;
using Platform.Hosting;
using Platform.Logging;

namespace Platform.Web;

/// <summary>
/// One HTTP request: URL, method, headers and a UTF-8 text body. <see cref="SendWebRequest"/>
/// starts it on the thread pool; the main thread polls <see cref="isDone"/> frame by frame (or a
/// routine yields the operation), and the results appear the moment it is seen done. Failures
/// are results, never exceptions.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private readonly List<KeyValuePair<string, string>> _headers = new();
    private readonly CancellationTokenSource _abort = new();
    private Task<WebOutcome>? _exchange;
    private WebRequestAsyncOperation? _operation;
    private IReadOnlyDictionary<string, string> _responseHeaders = new Dictionary<string, string>();

    public WebRequest(string url, string method = "GET")
    {
        this.url = url;
        this.method = method;
    }

    public static WebRequest Get(string url) => new(url, "GET");

    public static WebRequest Post(string url, string body, string contentType = "application/json") =>
        new(url, "POST") { body = body, contentType = contentType };

    public string url { get; set; }

    public string method { get; set; }

    /// <summary>Sent as UTF-8 without a byte-order mark; null sends none (an empty one when a content type is set).</summary>
    public string? body { get; set; }

    public string? contentType { get; set; }

    public WebRequestResult result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>The HTTP status code of the answer; 0 while none arrived.</summary>
    public long responseCode { get; private set; }

    /// <summary>The answer body as text; null until done or when it could not be taken in.</summary>
    public string? responseText { get; private set; }

    /// <summary>What went wrong, or null after a success.</summary>
    public string? error { get; private set; }

    public bool isDone
    {
        get
        {
            if (_exchange is null || !_exchange.IsCompleted)
                return false;
            if (result == WebRequestResult.InProgress)
#pragma warning disable RS0030 // The exchange has completed: reading its result does not block.
                Adopt(_exchange.IsCompletedSuccessfully
                    ? _exchange.Result
                    : WebOutcome.ConnectionFailed(_exchange.Exception?.GetBaseException().Message ?? "Request failed"));
#pragma warning restore RS0030
            return true;
        }
    }

    /// <summary>Sets a request header, replacing one of that name; names and values holding line breaks are refused.</summary>
    public void SetRequestHeader(string name, string value)
    {
        if (!IsSafeHeader(name, value))
        {
            Debug.LogError($"Refused request header '{name}': header names and values may not hold line breaks, and names must be plain tokens.");
            return;
        }
        if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
        {
            contentType = value;
            return;
        }
        var at = _headers.FindIndex(h => h.Key.Equals(name, StringComparison.OrdinalIgnoreCase));
        if (at >= 0)
            _headers[at] = new(name, value);
        else
            _headers.Add(new(name, value));
    }

    public string? GetRequestHeader(string name) =>
        name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase)
            ? contentType
            : _headers.Find(h => h.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;

    /// <summary>A response header by name, in any letter case; null when absent or not answered yet.</summary>
    public string? GetResponseHeader(string name) => _responseHeaders.GetValueOrDefault(name);

    public IReadOnlyDictionary<string, string> GetResponseHeaders() => _responseHeaders;

    /// <summary>Starts the exchange under the running world's web settings; a second call returns the same operation.</summary>
    public WebRequestAsyncOperation SendWebRequest()
    {
        if (_operation is not null)
            return _operation;
        _operation = new WebRequestAsyncOperation(this);
        var settings = World.CurrentOrNull?.WebSettings ?? WebSettings.Default;
        _exchange = BuildMessage() is { } message
            ? Task.Run(() => WebExchange.RunAsync(message, settings, _abort.Token))
            : Task.FromResult(WebOutcome.ConnectionFailed($"Cannot send to '{url}': only absolute http and https URLs with a valid method are sent"));
        return _operation;
    }

    /// <summary>Stops a request in flight; it then ends as a connection error.</summary>
    public void Abort() => _abort.Cancel();

    public void Dispose() => Abort();

    private HttpRequestMessage? BuildMessage()
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return null;
        HttpMethod verb;
        try
        {
            verb = new HttpMethod(method);
        }
        catch (FormatException)
        {
            return null;
        }
        var message = new HttpRequestMessage(verb, uri);
        if (body is not null || contentType is not null)
        {
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body ?? ""));
            if (contentType is not null)
                message.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        }
        foreach (var (name, value) in _headers)
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        return message;
    }

    private void Adopt(WebOutcome outcome)
    {
        result = outcome.Result;
        responseCode = outcome.ResponseCode;
        responseText = outcome.Text;
        error = outcome.Error;
        _responseHeaders = outcome.Headers;
    }

    private static bool IsSafeHeader(string name, string value) =>
        name.Length > 0
        && name.All(c => c > ' ' && c < 127 && c != ':')
        && value.IndexOfAny(['\r', '\n', '\0']) < 0;
}
