using System;
using System.IO;
using System.Text;
using System.Threading.Tasks;

namespace Tesselune.Engine;

/// <summary>
/// The legacy request: starts at construction and is polled through <see cref="isDone"/>. A "file://" address
/// (also behind "jar:") reads a local file in the background, which is how streaming assets are read;
/// any other address goes through <see cref="WebRequest"/>. <see cref="Read"/> gives one already done, for callers
/// that cannot go on without it.
/// </summary>
public sealed class WWW : IDisposable
{
    private const string FILE_PREFIX = "file://";
    private const string JAR_PREFIX = "jar:";

    private readonly WebRequest? _request;

    // Written by the reader before _isDone is set; the volatile flag publishes them.
    private volatile bool _isDone;
    private byte[]? _bytes;
    private string? _error;
    private string? _text;

    public WWW(string url)
        : this(url, blocking: false)
    {
    }

    // Blocking, a local file is read on the calling thread, and a web address is not asked for on the game's thread.
    private WWW(string url, bool blocking)
    {
        ArgumentNullException.ThrowIfNull(url);
        this.url = url;
        var address = url.StartsWith(JAR_PREFIX, StringComparison.Ordinal) ? url.Substring(JAR_PREFIX.Length) : url;
        if (address.StartsWith(FILE_PREFIX, StringComparison.OrdinalIgnoreCase))
        {
            var path = ToLocalPath(address);
            if (blocking)
            {
                ReadFile(path);
                return;
            }

            Task.Run(() => ReadFile(path));
            return;
        }

        if (blocking && MainThreadContext.Instance.IsMainThread)
        {
            _error = "A web address is not waited for on the game's thread (a frame would wait for the network): " + address;
            _isDone = true;
            return;
        }

        _request = WebRequest.Get(address);
        _request.Send();
    }

    /// <summary>
    /// A request that is done when it returns: a local file is read on the calling thread; a web address is waited
    /// for, but not on the game's thread, where a frame would wait for the network: there it fails at once, and the
    /// asynchronous forms are the way to read it.
    /// </summary>
    public static WWW Read(string url)
    {
        var request = new WWW(url, blocking: true);
#pragma warning disable RS0030 // never waits on the game's thread: a request made there is done already
        request._request?.SendAsync().Wait();
#pragma warning restore RS0030
        return request;
    }

    public string url { get; }

    public bool isDone => _request?.isDone ?? _isDone;

    /// <summary>Why the request failed; null while under way and on success.</summary>
    public string? error => _request is not null ? _request.error : (_isDone ? _error : null);

    /// <summary>The body; null while under way and after a failure.</summary>
    public byte[]? bytes
    {
        get
        {
            if (_request is not null)
            {
                return _request.error is null ? _request.downloadedBytes : null;
            }

            return _isDone ? _bytes : null;
        }
    }

    /// <summary>The body read as UTF-8 text; null when <see cref="bytes"/> is.</summary>
    public string? text
    {
        get
        {
            var body = bytes;
            return body is null ? null : _text ??= Encoding.UTF8.GetString(body);
        }
    }

    public void Dispose()
    {
        _request?.Dispose();
    }

    // The address is "file://" + the path as it was joined, not an escaped URI, so it is cut rather than parsed.
    private static string ToLocalPath(string address)
    {
        var path = address.Substring(FILE_PREFIX.Length);
        if (path.Length >= 3 && path[0] == '/' && path[2] == ':')
        {
            path = path.Substring(1);
        }

        return path;
    }

    private void ReadFile(string path)
    {
        try
        {
            _bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _error = ex is FileNotFoundException or DirectoryNotFoundException ? "File not found: " + path : ex.Message;
        }

        _isDone = true;
    }
}
