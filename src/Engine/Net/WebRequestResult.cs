namespace Engine.Net;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    InProgress,
    Success,
    /// <summary>No answer: the host could not be reached, the connection broke or the wait timed out.</summary>
    ConnectionError,
    /// <summary>The server answered with an error status; the body is still there to read.</summary>
    ProtocolError,
    /// <summary>An answer came but could not be used: too large, or not a picture it claimed to be.</summary>
    DataProcessingError,
}
