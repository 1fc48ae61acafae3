namespace Airside.Engine;

/// <summary>Why a web request failed.</summary>
public enum WebError
{
    None,

    /// <summary>The request was refused before anything was sent (bad address, scheme other than http or https).</summary>
    RequestError,

    /// <summary>No answer: connection refused or dropped, name not found, TLS failure.</summary>
    NetworkError,

    /// <summary>No complete answer within the time limit.</summary>
    TimedOut,

    /// <summary>The body was larger than the size cap; nothing of it is delivered.</summary>
    TooLarge,

    /// <summary>The server answered with an error status; its body is still delivered.</summary>
    HttpError,

    /// <summary>The body arrived but is not a picture this engine can decode.</summary>
    DecodeError,
}
