namespace Brightmatch.Platform;

/// <summary>How a web request ended.</summary>
public enum WebResult
{
    InProgress,
    Success,

    /// <summary>No answer: the host could not be reached, the time limit passed or the request was cancelled.</summary>
    ConnectionError,

    /// <summary>The server answered with an HTTP error status (400 and above), or a redirect that was not followed.</summary>
    ProtocolError,
}
