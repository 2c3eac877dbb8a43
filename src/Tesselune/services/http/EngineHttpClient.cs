using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Tesselune.Engine;

namespace Http;

/// <summary>The module set's HTTP client: a base address and default headers over the engine's web request.</summary>
public sealed partial class EngineHttpClient : IHttpClient
{
    /// <summary>The code of a send that got no HTTP answer; callers treat every negative code alike.</summary>
    public const int NoAnswerCode = -1;

    private const string ETagHeader = "ETag";

    public readonly string Endpoint;

    private readonly Dictionary<string, string> headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    public EngineHttpClient(string endpoint)
    {
        ArgumentNullException.ThrowIfNull(endpoint);
        Endpoint = endpoint.TrimEnd('/');
    }

    public Dictionary<string, string> Headers => headers;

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

    /// <summary>Sends the web request with the headers and answers its status code, or <see cref="NoAnswerCode"/>.</summary>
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

        var sending = request.SendAsync();
        try
        {
            await sending.WaitAsync(cancellationToken);
        }
        catch (OperationCanceledException)
        {
            // The transfer must have let go of its file before a download deletes it.
            request.Abort();
            await sending;
            throw;
        }

        if (request.result == WebRequestResult.ConnectionError)
        {
            EngineLog.Error("Network exception");
            return NoAnswerCode;
        }

        return request.responseCode;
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
