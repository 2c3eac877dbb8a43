using System;
using Tesselune.Engine;

namespace Modules.General;

/// <summary>
/// A GET that a general service sends to its server, held to the limits every service request keeps: a time-out,
/// a body cap, at most five redirects and only to the address's own origin, and plain http only to this machine.
/// </summary>
public static class ServerRequest
{
    public const int MaxRedirects = 5;

    /// <summary>The request, not yet sent; none, with the reason, when the address may not be asked at all.</summary>
    public static WebRequest? Get(string url, int timeoutSeconds, long maxBodyBytes, out string? refusal)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var first) || (first.Scheme != Uri.UriSchemeHttp && first.Scheme != Uri.UriSchemeHttps))
        {
            refusal = "not a web address";
            return null;
        }

        if (!WebRequest.IsSecureOrLoopback(first))
        {
            refusal = "plain http is for loopback addresses only; use https for " + first.Host;
            return null;
        }

        refusal = null;
        return new WebRequest(url)
        {
            timeout = timeoutSeconds,
            maxBodyBytes = maxBodyBytes,
            redirectLimit = MaxRedirects,

            // An answer from anywhere else is not the server's; same origin also keeps plain http on this machine.
            redirectCheck = (_, next) => WebRequest.IsSameOrigin(first, next) ? null : "not the address asked",
        };
    }

    /// <summary>Writes the one "Network exception" line of a finished request that got no answer or whose answer was refused.</summary>
    public static void LogFailure(WebRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        switch (request.result)
        {
            case WebRequestResult.DataProcessingError:
                EngineLog.Error("Network exception: " + request.error);
                break;
            case WebRequestResult.ConnectionError:
                // A refused redirect or a time-out says what happened; other failures may name the server's address in full.
                var error = request.error ?? string.Empty;
                var says = error.StartsWith("Redirect", StringComparison.Ordinal) || error == WebRequest.ERROR_TIMEOUT;
                EngineLog.Error(says ? "Network exception: " + error : "Network exception");
                break;
        }
    }
}
