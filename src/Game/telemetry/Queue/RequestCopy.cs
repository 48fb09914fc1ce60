using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>
/// One request's values as they were when the queue was copied for a background write. A struct,
/// so copying a long backlog on the main thread is one array, not an object per request.
/// </summary>
internal readonly struct RequestCopy(TolvaRequest request)
{
    private readonly string? _url = request.url;
    private readonly string? _data = request.data;
    private readonly int _tryCount = request.tryCount;
    private readonly long _lastTryTS = request.lastTryTS;
    private readonly string? _userId = request.userId;
    private readonly RequestType _requestType = request.requestType;

    public TolvaRequest ToRequest() => new()
    {
        url = _url,
        data = _data,
        tryCount = _tryCount,
        lastTryTS = _lastTryTS,
        userId = _userId,
        requestType = _requestType,
    };
}
