using Platform.Routines;

namespace Platform.Web;

/// <summary>A request on its way; a routine may yield it to wait until the answer is in.</summary>
public sealed class WebRequestAsyncOperation : IYieldInstruction
{
    internal WebRequestAsyncOperation(WebRequest request)
    {
        webRequest = request;
    }

    public WebRequest webRequest { get; }

    /// <summary>True once the exchange ended; polled frame by frame, it never blocks.</summary>
    public bool isDone => webRequest.isDone;

    bool IYieldInstruction.KeepWaiting => !webRequest.isDone;
}
