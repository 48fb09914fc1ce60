namespace Platform.Web;

/// <summary>
/// The one HTTP client of the process; time-outs are per request, so the client's own is off.
/// Redirects are never followed: a hop could carry a request's body and headers (signatures
/// included) to any host, or turn a POST into a GET that some other server answers with success.
/// A 3xx answer reaches the caller as it is, as a failure.
/// </summary>
internal static class SharedHttp
{
    public static HttpClient Client { get; } = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AutomaticDecompression = System.Net.DecompressionMethods.None,
        AllowAutoRedirect = false,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };
}
