using Platform.Web;

namespace TolvaSDK;

/// <summary>A post the desktop controller has sent and not yet answered.</summary>
internal sealed class PendingPost(WebRequest web, int tryCount, long lastTryTS)
{
    public WebRequest Web { get; } = web;

    public int TryCount { get; } = tryCount;

    public long LastTryTS { get; } = lastTryTS;

    /// <summary>The post is in the saved queue, which now answers for it.</summary>
    public bool Saved { get; set; }
}
