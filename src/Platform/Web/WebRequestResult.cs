namespace Platform.Web;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    InProgress,
    Success,
    /// <summary>No answer: the host could not be reached, the connection broke, or the time-out passed.</summary>
    ConnectionError,
    /// <summary>An answer whose status code is not 2xx; a redirect is one of them, as it is never followed.</summary>
    ProtocolError,
    /// <summary>An answer that could not be taken in: over the size limit or not valid UTF-8.</summary>
    DataProcessingError,
}
