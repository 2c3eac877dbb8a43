using System;
using System.Collections.Generic;
using System.IO;
using System.Net;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Threading;
using System.Threading.Tasks;

namespace Tesselune.Engine;

/// <summary>The transfer of a web request over the one shared HttpClient.</summary>
public sealed partial class WebRequest
{
    public const string ERROR_ABORTED = "Request aborted";
    public const string ERROR_TIMEOUT = "Request timeout";

    // One client for the process: it pools connections; time-outs are per request, through the cancellation token.
    private static readonly HttpClient s_client = new HttpClient(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        UseCookies = false,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private async Task<WebRequest> TransferAsync(CancellationToken token)
    {
        if (!Uri.TryCreate(_url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Finish(WebRequestResult.ConnectionError, 0, "Invalid URL: " + _url, null, s_noHeaders);
            return this;
        }

        try
        {
            using HttpRequestMessage message = BuildMessage(uri);
            using HttpResponseMessage response = await s_client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            byte[]? body = await ReadBodyAsync(response.Content, token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            if (code >= 400)
            {
                Finish(WebRequestResult.ProtocolError, code, StatusLine(response), body, CollectHeaders(response));
            }
            else
            {
                Finish(WebRequestResult.Success, code, null, body, CollectHeaders(response));
            }
        }
        catch (OperationCanceledException)
        {
            bool aborted;
            lock (_lock)
            {
                aborted = _abortRequested;
            }

            Finish(WebRequestResult.ConnectionError, 0, aborted ? ERROR_ABORTED : ERROR_TIMEOUT, null, s_noHeaders);
        }
        catch (Exception exception)
        {
            // Whatever went wrong (no connection, a malformed method or header from settings, a download file that
            // cannot be written), the request must end: a caller polling isDone would otherwise wait for ever.
            Finish(WebRequestResult.ConnectionError, 0, Describe(exception), null, s_noHeaders);
        }

        return this;
    }

    private HttpRequestMessage BuildMessage(Uri uri)
    {
        var message = new HttpRequestMessage(new HttpMethod(_method), uri);
        if (_uploadData is not null)
        {
            var content = new ByteArrayContent(_uploadData);
            string contentType = GetRequestHeader("Content-Type") ?? _uploadContentType ?? DEFAULT_CONTENT_TYPE;
            content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
            message.Content = content;
        }

        foreach (KeyValuePair<string, string> header in _requestHeaders)
        {
            if (message.Headers.TryAddWithoutValidation(header.Key, header.Value))
            {
                continue;
            }

            // Content headers (Content-Type, Content-Language...) belong to the body; without a body they have no place.
            if (message.Content is not null && !header.Key.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                message.Content.Headers.TryAddWithoutValidation(header.Key, header.Value);
            }
        }

        return message;
    }

    private async Task<byte[]?> ReadBodyAsync(HttpContent content, CancellationToken token)
    {
        if (_downloadPath is null)
        {
            return await content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
        }

        var file = new FileStream(_downloadPath, FileMode.Create, FileAccess.Write, FileShare.None, 81920, FileOptions.Asynchronous);
        await using (file.ConfigureAwait(false))
        {
            await content.CopyToAsync(file, token).ConfigureAwait(false);
        }

        return null;
    }

    private static string StatusLine(HttpResponseMessage response)
    {
        string line = "HTTP/" + response.Version.Major + "." + response.Version.Minor + " " + (int)response.StatusCode;
        return string.IsNullOrEmpty(response.ReasonPhrase) ? line : line + " " + response.ReasonPhrase;
    }

    private static IReadOnlyDictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        AddHeaders(headers, response.Headers);
        AddHeaders(headers, response.Content.Headers);
        return headers;
    }

    private static void AddHeaders(Dictionary<string, string> target, HttpHeaders source)
    {
        foreach (KeyValuePair<string, IEnumerable<string>> header in source)
        {
            target[header.Key] = string.Join(", ", header.Value);
        }
    }

    private static string Describe(Exception exception)
    {
        // The socket's own reason ("Connection refused") sits in the innermost exception.
        Exception inner = exception;
        while (inner.InnerException is not null)
        {
            inner = inner.InnerException;
        }

        return exception.Message.Contains(inner.Message, StringComparison.Ordinal) ? exception.Message : exception.Message + " (" + inner.Message + ")";
    }
}
