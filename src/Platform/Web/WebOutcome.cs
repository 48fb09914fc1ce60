namespace Platform.Web;

/// <summary>What one exchange produced, handed from the thread pool to the main thread in one piece.</summary>
internal sealed record WebOutcome(
    WebRequestResult Result,
    long ResponseCode,
    string? Text,
    string? Error,
    IReadOnlyDictionary<string, string> Headers)
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    public static WebOutcome ConnectionFailed(string error) => new(WebRequestResult.ConnectionError, 0, null, error, NoHeaders);
}
