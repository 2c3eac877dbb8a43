using System;
using System.Buffers;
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

    public const string ERROR_REDIRECT_LIMIT = "Redirect limit exceeded";

    private const int BUFFER_BYTES = 81920;

    // One client for the process: it pools connections; time-outs are per request, through the cancellation token.
    // Redirects are followed here, not by the handler, so that every hop is counted and checked before it is asked.
    // Bodies are unpacked here too: the handler's unpacking drops the length header before it can be checked.
    private static readonly HttpClient s_client = new HttpClient(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.None,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        UseCookies = false,
        AllowAutoRedirect = false,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private async Task<WebRequest> TransferAsync(CancellationToken token)
    {
        if (!Uri.TryCreate(_url, UriKind.Absolute, out Uri? uri) || !IsWebScheme(uri))
        {
            Finish(WebRequestResult.ConnectionError, 0, "Invalid URL: " + _url, null, s_noHeaders);
            return this;
        }

        try
        {
            string method = _method;
            byte[]? upload = _uploadData;
            bool keepAuthorization = true;
            for (int hops = 0; ; hops++)
            {
                using HttpRequestMessage message = BuildMessage(uri, method, upload, keepAuthorization);
                using HttpResponseMessage response = await s_client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
                if (!TryGetDeclaredLength(response.Content.Headers, out long? declared))
                {
                    Finish(WebRequestResult.ConnectionError, 0, ERROR_INVALID_LENGTH, null, s_noHeaders);
                    return this;
                }

                int code = (int)response.StatusCode;
                Uri? next = RedirectTarget(uri, response);
                if (next is not null)
                {
                    string? refusal = hops >= _redirectLimit ? ERROR_REDIRECT_LIMIT : CheckRedirect(uri, next);
                    if (refusal is not null)
                    {
                        Finish(WebRequestResult.ConnectionError, 0, refusal, null, s_noHeaders);
                        return this;
                    }

                    // As browsers do: a 303, and a 301 or 302 after a POST, fetch the new address with a plain GET.
                    if (code == 303 || ((code == 301 || code == 302) && method == METHOD_POST))
                    {
                        method = METHOD_GET;
                        upload = null;
                    }

                    // Credentials are for the address they were set for, never for another origin.
                    keepAuthorization &= IsSameOrigin(uri, next);
                    uri = next;
                    continue;
                }

                _headersReceived = true;
                _progressed?.Invoke();
                byte[]? body = await ReadBodyAsync(response.Content, declared, token).ConfigureAwait(false);
                if (code >= 400)
                {
                    Finish(WebRequestResult.ProtocolError, code, StatusLine(response), body, CollectHeaders(response));
                }
                else
                {
                    Finish(WebRequestResult.Success, code, null, body, CollectHeaders(response));
                }

                return this;
            }
        }
        catch (BodyTooLargeException tooLarge)
        {
            Finish(WebRequestResult.DataProcessingError, 0, tooLarge.Message, null, s_noHeaders);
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

    private static bool IsWebScheme(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    /// <summary>Same scheme, host and port: the one place a request's credentials and trust belong to.</summary>
    public static bool IsSameOrigin(Uri a, Uri b) =>
        a.Scheme == b.Scheme && string.Equals(a.IdnHost, b.IdnHost, StringComparison.OrdinalIgnoreCase) && a.Port == b.Port;

    private static Uri? RedirectTarget(Uri from, HttpResponseMessage response)
    {
        int code = (int)response.StatusCode;
        bool isRedirect = code is 300 or 301 or 302 or 303 or 307 or 308;
        Uri? location = response.Headers.Location;
        if (!isRedirect || location is null)
        {
            return null;
        }

        return location.IsAbsoluteUri ? location : new Uri(from, location);
    }

    /// <summary>
    /// An address as a log line names it: scheme, host and port only. Its user part, path and query may carry
    /// whatever the server or the settings put there, a password included.
    /// </summary>
    public static string LoggedAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) ? LoggedAddress(uri) : "(not an address)";

    /// <inheritdoc cref="LoggedAddress(string?)"/>
    public static string LoggedAddress(Uri uri) => IsWebScheme(uri) ? uri.Scheme + "://" + uri.Authority : uri.Scheme + ":";

    private string? CheckRedirect(Uri from, Uri to)
    {
        string target = LoggedAddress(to);
        if (!IsWebScheme(to))
        {
            return "Redirect to " + target + " refused: not a web address";
        }

        if (from.Scheme == Uri.UriSchemeHttps && to.Scheme == Uri.UriSchemeHttp)
        {
            return "Redirect to " + target + " refused: from https to plain http";
        }

        string? reason = _redirectCheck?.Invoke(from, to);
        return reason is null ? null : "Redirect to " + target + " refused: " + reason;
    }

    private HttpRequestMessage BuildMessage(Uri uri, string method, byte[]? upload, bool keepAuthorization)
    {
        var message = new HttpRequestMessage(new HttpMethod(method), uri);
        if (upload is not null)
        {
            var content = new ByteArrayContent(upload);
            string contentType = GetRequestHeader("Content-Type") ?? _uploadContentType ?? DEFAULT_CONTENT_TYPE;
            content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
            message.Content = content;
        }

        if (GetRequestHeader("Accept-Encoding") is null)
        {
            message.Headers.TryAddWithoutValidation("Accept-Encoding", ACCEPTED_CODINGS);
        }

        foreach (KeyValuePair<string, string> header in _requestHeaders)
        {
            if (!keepAuthorization && header.Key.Equals("Authorization", StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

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

    private async Task<byte[]?> ReadBodyAsync(HttpContent content, long? declared, CancellationToken token)
    {
        // A packed body's declared length is its packed size: what it unpacks to is counted as it comes.
        Func<Stream, Stream>? decoder = Decoder(content.Headers);
        if (decoder is not null)
        {
            declared = null;
        }

        if (_maxBodyBytes > 0 && declared > _maxBodyBytes)
        {
            throw new BodyTooLargeException(_maxBodyBytes);
        }

        Stream raw = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        Stream source = decoder is null ? raw : decoder(raw);
        await using (source.ConfigureAwait(false))
        {
            if (_downloadPath is not null)
            {
                var file = new FileStream(_downloadPath, FileMode.Create, FileAccess.Write, FileShare.None, BUFFER_BYTES, FileOptions.Asynchronous);
                await using (file.ConfigureAwait(false))
                {
                    await CopyCappedAsync(source, file, token).ConfigureAwait(false);
                }

                return null;
            }

            // Sized by the declared length when it is trusted (within the limit), so a small answer is one array.
            int initial = declared is > 0 and <= int.MaxValue ? (int)declared.Value : 0;
            using var memory = new MemoryStream(initial);
            await CopyCappedAsync(source, memory, token).ConfigureAwait(false);
            return memory.Length == memory.Capacity ? memory.GetBuffer() : memory.ToArray();
        }
    }

    // Counts the decoded bytes, so a compressed answer cannot unpack past the limit either.
    private async Task CopyCappedAsync(Stream source, Stream target, CancellationToken token)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(BUFFER_BYTES);
        try
        {
            long total = 0;
            while (true)
            {
                int read = await source.ReadAsync(buffer, token).ConfigureAwait(false);
                if (read == 0)
                {
                    return;
                }

                total += read;
                if (_maxBodyBytes > 0 && total > _maxBodyBytes)
                {
                    throw new BodyTooLargeException(_maxBodyBytes);
                }

                await target.WriteAsync(buffer.AsMemory(0, read), token).ConfigureAwait(false);
                Interlocked.Add(ref _receivedBytes, read);
                _progressed?.Invoke();
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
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

        // An unpacked body is not the one the coding and the length spoke of.
        if (Decoder(response.Content.Headers) is not null)
        {
            headers.Remove("Content-Encoding");
            headers.Remove(CONTENT_LENGTH);
        }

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
