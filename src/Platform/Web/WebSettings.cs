namespace Platform.Web;

/// <summary>Limits of every web request: how long an exchange may take and how large an answer may be.</summary>
public sealed record WebSettings
{
    public static WebSettings Default { get; } = new();

    /// <summary>The whole exchange, from connecting to the last byte of the answer.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The largest answer body that is read; a larger one is cut off with a data-processing error.</summary>
    public long MaxResponseBytes { get; init; } = 1024 * 1024;
}
