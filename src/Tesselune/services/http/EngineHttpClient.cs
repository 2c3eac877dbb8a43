using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Runtime.CompilerServices;
using System.Threading;
using System.Threading.Tasks;
using Tesselune.Engine;

namespace Http;

/// <summary>The module set's HTTP client: a base address and default headers over the engine's web request.</summary>
/// <remarks>
/// Every send is bounded: it ends within <see cref="Timeout"/>, holds at most <see cref="MaxBodyBytes"/> of the
/// answer, and follows a redirect only when the new address passes the same checks as the first.
/// </remarks>
public sealed partial class EngineHttpClient : IHttpClient
{
    /// <summary>The code of a send that got no HTTP answer (also a time-out or a refused redirect); callers treat every negative code alike.</summary>
    public const int NoAnswerCode = -1;

    /// <summary>The code of a send whose answer was refused for its size; negative like <see cref="NoAnswerCode"/>.</summary>
    public const int AnswerTooLargeCode = -2;

    public const int DefaultMaxRedirects = 5;
    public const long DefaultMaxBodyBytes = 1024 * 1024;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private const string ETagHeader = "ETag";

    public readonly string Endpoint;

    private readonly Dictionary<string, string> headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    public EngineHttpClient(string endpoint)
    {
        ArgumentNullException.ThrowIfNull(endpoint);
        Endpoint = endpoint.TrimEnd('/');
    }

    public Dictionary<string, string> Headers => headers;

    /// <summary>The longest a send may take, answer included; then it ends as a failure without an answer.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>The longest wait for the answer to begin or for its next bytes; infinite leaves it to <see cref="Timeout"/>.</summary>
    public TimeSpan IdleTimeout { get; set; } = System.Threading.Timeout.InfiniteTimeSpan;

    /// <summary>The largest answer body held in memory or written to a download's file, in bytes.</summary>
    public long MaxBodyBytes { get; set; } = DefaultMaxBodyBytes;

    /// <summary>How many redirects one send follows.</summary>
    public int MaxRedirects { get; set; } = DefaultMaxRedirects;

    /// <summary>
    /// Whether a redirect to the given address may be followed: null when it may, otherwise why not. Without a
    /// rule only the first address's own origin is followed. Plain http to another machine is refused either way.
    /// </summary>
    public Func<Uri, string?>? RedirectRule { get; set; }

    public IHttpGetRequest Get(string url) => new HttpGetRequest(this, GetCompleteUrl(url));

    public IHttpPostRequest Post(string url, string postData) => new HttpPostRequest(this, GetCompleteUrl(url), postData);

    public IHttpDownloadFileRequest DownloadFile(string url, string outputPath) => new HttpDownloadFileRequest(this, GetCompleteUrl(url), outputPath);

    /// <summary>A URL starting with "/" is relative to <see cref="Endpoint"/>; any other is used as it is.</summary>
    public string GetCompleteUrl(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            throw new ArgumentException("The URL is empty.", nameof(url));
        }

        return url[0] == '/' ? Endpoint + url : url;
    }

    /// <summary>Sends the web request with the headers and answers its status code, or a negative code for no usable answer.</summary>
    /// <remarks>The send ends as soon as the answer is in; a cancelled token aborts the transfer at once.</remarks>
    public async Task<int> SendWebRequestAsync(WebRequest request, Dictionary<string, string> requestHeaders, CancellationToken cancellationToken)
    {
        EnsureSecureTransport(request.url);
        foreach (var header in requestHeaders)
        {
            if (header.Value != null)
            {
                request.SetRequestHeader(header.Key, header.Value);
            }
        }

        request.maxBodyBytes = Math.Max(0, MaxBodyBytes);
        request.redirectLimit = Math.Max(0, MaxRedirects);
        if (Uri.TryCreate(request.url, UriKind.Absolute, out var first))
        {
            request.redirectCheck = (_, next) => CheckRedirect(first, next);
        }

        var timedOut = await SendWithinLimitsAsync(request, cancellationToken);
        if (timedOut != null)
        {
            EngineLog.Error("Network exception: " + timedOut);
            return NoAnswerCode;
        }

        switch (request.result)
        {
            case WebRequestResult.DataProcessingError:
                EngineLog.Error("Network exception: " + request.error);
                return AnswerTooLargeCode;
            case WebRequestResult.ConnectionError:
                // A refused redirect or framing says why; other failures may name the server's address in full.
                var isRefusal = request.error != null
                    && (request.error.StartsWith("Redirect", StringComparison.Ordinal) || request.error == WebRequest.ERROR_INVALID_LENGTH);
                EngineLog.Error(isRefusal ? "Network exception: " + request.error : "Network exception");
                return NoAnswerCode;
            default:
                return request.responseCode;
        }
    }

    // Null once the answer is in; otherwise why the send was given up (it has been aborted and has ended).
    private async Task<string?> SendWithinLimitsAsync(WebRequest request, CancellationToken cancellationToken)
    {
        // The idle time runs from the arrival of the answer's last part, stamped as it comes in: a wait that
        // ends finds out only that something came at some time during it.
        var clock = HttpClock.Network;
        var started = clock.GetTimestamp();
        var lastArrival = new StrongBox<long>(started);
        request.progressed = () => Volatile.Write(ref lastArrival.Value, clock.GetTimestamp());
        var sending = request.SendAsync();
        while (true)
        {
            var now = clock.GetTimestamp();
            var left = Remaining(Timeout, clock.GetElapsedTime(started, now));
            var idleLeft = Remaining(IdleTimeout, clock.GetElapsedTime(Volatile.Read(ref lastArrival.Value), now));
            if (IsOver(left) || IsOver(idleLeft))
            {
                request.Abort();
                await sending;
                return IsOver(left)
                    ? "no answer within " + Seconds(Timeout) + " s"
                    : "nothing received for " + Seconds(IdleTimeout) + " s";
            }

            try
            {
                await sending.WaitAsync(Shorter(left, idleLeft), clock, cancellationToken);
                return null;
            }
            catch (TimeoutException)
            {
                // Parts that came in meanwhile moved the idle deadline on: look again.
            }
            catch (OperationCanceledException)
            {
                // The transfer must have let go of its file before a download deletes it.
                request.Abort();
                await sending;
                throw;
            }
        }
    }

    // Null for no limit.
    private static TimeSpan? Remaining(TimeSpan limit, TimeSpan elapsed) =>
        limit == System.Threading.Timeout.InfiniteTimeSpan ? null : limit - elapsed;

    private static bool IsOver(TimeSpan? left) => left <= TimeSpan.Zero;

    private static TimeSpan Shorter(TimeSpan? a, TimeSpan? b)
    {
        if (a == null || b == null)
        {
            return a ?? b ?? System.Threading.Timeout.InfiniteTimeSpan;
        }

        return a.Value < b.Value ? a.Value : b.Value;
    }

    private static string Seconds(TimeSpan time) => time.TotalSeconds.ToString("0.##", CultureInfo.InvariantCulture);

    private string? CheckRedirect(Uri first, Uri next)
    {
        if (next.Scheme == Uri.UriSchemeHttp && !next.IsLoopback)
        {
            return "plain http is for loopback addresses only";
        }

        if (RedirectRule != null)
        {
            return RedirectRule(next);
        }

        return WebRequest.IsSameOrigin(first, next) ? null : "not the address asked";
    }

    /// <summary>The response headers, with the entity tag stripped of its quotes.</summary>
    public static Dictionary<string, string> GetResponseHeaders(WebRequest request)
    {
        var result = new Dictionary<string, string>(request.GetResponseHeaders(), StringComparer.OrdinalIgnoreCase);
        if (result.TryGetValue(ETagHeader, out var tag))
        {
            result[ETagHeader] = tag.Trim('"');
        }

        return result;
    }

    // Plain http would let anyone on the way read and change the answer; only this machine's own servers may use it.
    private static void EnsureSecureTransport(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return;
        }

        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
        {
            throw new InvalidOperationException("Plain http is allowed only for loopback addresses; use https for " + uri.Host + ".");
        }
    }

    private static void DeleteFile(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("Could not delete " + path + ": " + exception.Message);
        }
    }
}
