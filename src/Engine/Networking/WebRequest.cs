using System;
using System.Collections.Generic;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Tesselune.Engine;

/// <summary>One HTTP request over the shared client: set it up, send it, then poll <see cref="isDone"/> or await <see cref="SendAsync"/>.</summary>
/// <remarks>
/// Any status code is an answer (a 404 ends done with code 404); only a missing or refused answer sets code 0.
/// Redirects are followed up to <see cref="redirectLimit"/> hops, each one put to <see cref="redirectCheck"/> first.
/// </remarks>
public sealed partial class WebRequest : IDisposable
{
    public const string METHOD_GET = "GET";
    public const string METHOD_POST = "POST";
    public const string DEFAULT_CONTENT_TYPE = "application/octet-stream";
    public const int DEFAULT_REDIRECT_LIMIT = 32;

    private static readonly IReadOnlyDictionary<string, string> s_noHeaders = new Dictionary<string, string>();

    private readonly Dictionary<string, string> _requestHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    // Guards the start, abort and the disposal of the cancellation source.
    private readonly object _lock = new object();
    private string _url;
    private string _method;
    private int _timeout;
    private int _redirectLimit = DEFAULT_REDIRECT_LIMIT;
    private Func<Uri, Uri, string?>? _redirectCheck;
    private long _maxBodyBytes;
    private Action? _progressed;
    private string? _downloadPath;
    private byte[]? _uploadData;
    private string? _uploadContentType;
    private Task<WebRequest>? _task;
    private CancellationTokenSource? _cancellation;
    private bool _abortRequested;

    // Written by the transfer before _isDone is set; the volatile flag publishes them to the polling thread.
    private volatile bool _isDone;
    private volatile bool _headersReceived;
    private long _receivedBytes;
    private WebRequestResult _result;
    private int _responseCode;
    private string? _error;
    private byte[]? _downloadedBytes;
    private string? _downloadedText;
    private IReadOnlyDictionary<string, string> _responseHeaders = s_noHeaders;

    public WebRequest(string url, string method = METHOD_GET)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentException.ThrowIfNullOrEmpty(method);
        _url = url;
        _method = method;
    }

    public string url
    {
        get => _url;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            ThrowIfSent();
            _url = value;
        }
    }

    public string method
    {
        get => _method;
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            ThrowIfSent();
            _method = value;
        }
    }

    /// <summary>Seconds the whole transfer may take; 0 waits for ever.</summary>
    public int timeout
    {
        get => _timeout;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ThrowIfSent();
            _timeout = value;
        }
    }

    /// <summary>How many redirects are followed; one more ends the request with "Redirect limit exceeded". 0 follows none.</summary>
    public int redirectLimit
    {
        get => _redirectLimit;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ThrowIfSent();
            _redirectLimit = value;
        }
    }

    /// <summary>
    /// Asked before each redirect is followed, with the address answered from and the address redirected to:
    /// null follows it, any text refuses it and ends the request with that reason. A redirect from https to plain
    /// http is refused without asking.
    /// </summary>
    public Func<Uri, Uri, string?>? redirectCheck
    {
        get => _redirectCheck;
        set
        {
            ThrowIfSent();
            _redirectCheck = value;
        }
    }

    /// <summary>
    /// The largest answer body taken, in bytes, in memory or in <see cref="downloadPath"/>; 0 takes any size.
    /// A larger body ends the request as <see cref="WebRequestResult.DataProcessingError"/>: at once when its
    /// declared length is larger, otherwise as soon as the limit is passed, so no more than this is ever held.
    /// </summary>
    public long maxBodyBytes
    {
        get => _maxBodyBytes;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ThrowIfSent();
            _maxBodyBytes = value;
        }
    }

    /// <summary>
    /// Called on the transfer's thread as soon as the final answer's headers, and then each further part of its
    /// body, have arrived: a caller watching for a stalled transfer notes the time of the last arrival here.
    /// </summary>
    public Action? progressed
    {
        get => _progressed;
        set
        {
            ThrowIfSent();
            _progressed = value;
        }
    }

    /// <summary>The status and headers of the final answer have arrived; its body may still be on the way.</summary>
    public bool headersReceived => _headersReceived;

    /// <summary>Body bytes received so far; a caller watching for a stalled transfer compares it over time.</summary>
    public long receivedBytes => Interlocked.Read(ref _receivedBytes);

    /// <summary>When set, the answer body is written to this file as it arrives instead of being kept in memory.</summary>
    public string? downloadPath
    {
        get => _downloadPath;
        set
        {
            ThrowIfSent();
            _downloadPath = value;
        }
    }

    public byte[]? uploadData => _uploadData;

    public string? uploadContentType => _uploadContentType;

    public bool isDone => _isDone;

    public WebRequestResult result => _isDone ? _result : WebRequestResult.InProgress;

    /// <summary>The HTTP status code; 0 while under way and when no answer arrived.</summary>
    public int responseCode => _isDone ? _responseCode : 0;

    /// <summary>Why the request failed ("HTTP/1.1 404 Not Found", "Request timeout", ...); null on success.</summary>
    public string? error => _isDone ? _error : null;

    /// <summary>The answer body; null while under way, after a failure without answer, or when written to <see cref="downloadPath"/>.</summary>
    public byte[]? downloadedBytes => _isDone ? _downloadedBytes : null;

    /// <summary>The answer body read as UTF-8 text; null when <see cref="downloadedBytes"/> is.</summary>
    public string? downloadedText
    {
        get
        {
            if (!_isDone || _downloadedBytes is null)
            {
                return null;
            }

            return _downloadedText ??= DecodeText(_downloadedBytes);
        }
    }

    public static WebRequest Get(string url) => new WebRequest(url, METHOD_GET);

    /// <summary>https anywhere, plain http only to this machine: anyone on the way could read and change plain http.</summary>
    public static bool IsSecureOrLoopback(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
    }

    public static WebRequest Post(string url, string body, string contentType)
    {
        var request = new WebRequest(url, METHOD_POST);
        request.SetBody(body, contentType);
        return request;
    }

    /// <summary>Sets the raw body; a "Content-Type" request header, when set, wins over the type given here.</summary>
    public void SetBody(byte[] data, string? contentType)
    {
        ArgumentNullException.ThrowIfNull(data);
        ThrowIfSent();
        _uploadData = data;
        _uploadContentType = contentType;
    }

    public void SetBody(string text, string? contentType)
    {
        ArgumentNullException.ThrowIfNull(text);
        SetBody(Encoding.UTF8.GetBytes(text), contentType);
    }

    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        ThrowIfSent();
        _requestHeaders[name] = value;
    }

    public string? GetRequestHeader(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _requestHeaders.TryGetValue(name, out string? value) ? value : null;
    }

    /// <summary>A response header by name (any case), or null; several values come joined by ", ".</summary>
    public string? GetResponseHeader(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _isDone && _responseHeaders.TryGetValue(name, out string? value) ? value : null;
    }

    public IReadOnlyDictionary<string, string> GetResponseHeaders() => _isDone ? _responseHeaders : s_noHeaders;

    /// <summary>Starts the request in the background; poll <see cref="isDone"/>.</summary>
    public void Send()
    {
        lock (_lock)
        {
            if (_task is not null)
            {
                throw new InvalidOperationException("The web request was already sent.");
            }

            Start();
        }
    }

    /// <summary>Starts the request unless it is already under way; the task ends with this request when it is done and never faults.</summary>
    public Task<WebRequest> SendAsync()
    {
        lock (_lock)
        {
            return _task ?? Start();
        }
    }

    /// <summary>Stops a request under way; it ends done with code 0 and the error "Request aborted". No effect once done.</summary>
    public void Abort()
    {
        lock (_lock)
        {
            if (_isDone || _abortRequested)
            {
                return;
            }

            _abortRequested = true;
            _cancellation?.Cancel();
        }
    }

    /// <summary>Aborts the request if it is still under way.</summary>
    public void Dispose()
    {
        Abort();
    }

    private void ThrowIfSent()
    {
        if (_task is not null)
        {
            throw new InvalidOperationException("A web request cannot be changed once sent.");
        }
    }

    // Callers hold _lock.
    private Task<WebRequest> Start()
    {
        _cancellation = new CancellationTokenSource();
        if (_timeout > 0)
        {
            _cancellation.CancelAfter(TimeSpan.FromSeconds(_timeout));
        }

        CancellationToken token = _cancellation.Token;
        if (_abortRequested)
        {
            _cancellation.Cancel();
        }

        // Run off the caller's thread and context so that a main thread polling isDone never holds up the transfer.
        _task = Task.Run(() => TransferAsync(token));
        return _task;
    }

    private void Finish(WebRequestResult result, int code, string? errorText, byte[]? body, IReadOnlyDictionary<string, string> headers)
    {
        _result = result;
        _responseCode = code;
        _error = errorText;
        _downloadedBytes = body;
        _responseHeaders = headers;
        lock (_lock)
        {
            _cancellation?.Dispose();
            _cancellation = null;
            _isDone = true;
        }
    }

    private static string DecodeText(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        ReadOnlySpan<byte> bom = Encoding.UTF8.Preamble;
        if (span.StartsWith(bom))
        {
            span = span.Slice(bom.Length);
        }

        return Encoding.UTF8.GetString(span);
    }
}
