namespace Tesselune.Engine;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    /// <summary>Not sent yet, or still under way.</summary>
    InProgress = 0,

    /// <summary>An answer below 400 arrived in full.</summary>
    Success = 1,

    /// <summary>No HTTP answer: unreachable host, failed transfer, time-out, abort, a bad address or a refused redirect; the code is 0.</summary>
    ConnectionError = 2,

    /// <summary>The server answered with 400 or above; the code and body are the server's.</summary>
    ProtocolError = 3,

    /// <summary>The answer was refused as it arrived: its body was larger than the request's limit; the code is 0.</summary>
    DataProcessingError = 4,
}
