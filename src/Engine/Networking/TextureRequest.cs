using System;
using System.IO;
using System.Text;

namespace Tesselune.Engine;

/// <summary>
/// A request for a picture by address. A "file://" URI is read and decoded by the engine's own decoders; only
/// local files are served. A file that cannot be read is a connection error, one that is not a picture a data
/// error, and neither leaves a texture.
/// </summary>
public sealed class TextureRequest
{
    public const string FILE_SCHEME = "file";

    // A phone photo is a few megabytes; a larger file is not read into memory.
    public const long MAX_FILE_BYTES = 64L * 1024 * 1024;

    private readonly int _maxWidth;
    private readonly int _maxHeight;

    private TextureRequest(string uri, int maxWidth, int maxHeight)
    {
        this.uri = uri;
        _maxWidth = maxWidth;
        _maxHeight = maxHeight;
    }

    public string uri { get; }

    public bool isDone { get; private set; }

    public TextureRequestResult result { get; private set; }

    /// <summary>Why the request failed; null while under way and on success.</summary>
    public string? error { get; private set; }

    /// <summary>The decoded picture; null until done and after a failure.</summary>
    public Texture2D? texture { get; private set; }

    public static TextureRequest GetTexture(string uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return new TextureRequest(uri, int.MaxValue, int.MaxValue);
    }

    /// <summary>A request whose picture is scaled down while it is decoded to fit within maxWidth x maxHeight.</summary>
    public static TextureRequest GetTexture(string uri, int maxWidth, int maxHeight)
    {
        ArgumentNullException.ThrowIfNull(uri);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxHeight);
        return new TextureRequest(uri, maxWidth, maxHeight);
    }

    /// <summary>
    /// The "file://" URI of a local path, each part escaped, so that '#', '%', '?' and spaces stay part of the
    /// file name instead of starting a fragment, an escape or a query.
    /// </summary>
    public static string FileUri(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var full = Path.GetFullPath(path).Replace('\\', '/');
        var parts = full.Split('/');
        var uri = new StringBuilder("file://");
        for (var i = 0; i < parts.Length; i++)
        {
            if (i > 0)
            {
                uri.Append('/');
            }

            // A drive letter ("C:") stays as it is; everything else is escaped as data.
            var keep = i == 0 && parts[i].Length == 2 && parts[i][1] == ':';
            uri.Append(keep ? parts[i] : Uri.EscapeDataString(parts[i]));
        }

        var text = uri.ToString();
        return full.StartsWith('/') ? text : text.Insert("file://".Length, "/");
    }

    /// <summary>Reads and decodes the picture now; <see cref="isDone"/> is true afterwards.</summary>
    public TextureRequest Send()
    {
        if (isDone)
        {
            return this;
        }

        try
        {
            if (!TryLocalPath(uri, out var path))
            {
                Fail(TextureRequestResult.ConnectionError, "Not a local file address: " + uri);
                return this;
            }

            // Regular files only: a FIFO would block the read for good, a device never end.
            var read = StoredFile.Read(path, MAX_FILE_BYTES);
            switch (read.Status)
            {
                case StoredFileStatus.Missing:
                    Fail(TextureRequestResult.ConnectionError, "File not found: " + path);
                    return this;
                case StoredFileStatus.Failed:
                    Fail(TextureRequestResult.ConnectionError, read.Problem!);
                    return this;
                case StoredFileStatus.Damaged:
                    Fail(TextureRequestResult.DataProcessingError, read.Problem!);
                    return this;
            }

            var picture = new Texture2D(1, 1);
            if (!picture.LoadImage(read.Bytes, _maxWidth, _maxHeight))
            {
                Fail(TextureRequestResult.DataProcessingError, "Not a readable picture, or larger than a picture may be: " + path);
                return this;
            }

            texture = picture;
            result = TextureRequestResult.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail(TextureRequestResult.ConnectionError, e.Message);
        }

        isDone = true;
        return this;
    }

    // Only "file:" URIs of this machine: no host (a network share), no query or fragment left over.
    private static bool TryLocalPath(string address, out string path)
    {
        path = string.Empty;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)
            || !string.Equals(parsed.Scheme, FILE_SCHEME, StringComparison.OrdinalIgnoreCase)
            || parsed.IsUnc
            || !string.IsNullOrEmpty(parsed.Host)
            || !string.IsNullOrEmpty(parsed.Query)
            || !string.IsNullOrEmpty(parsed.Fragment))
        {
            return false;
        }

        path = parsed.LocalPath;
        return path.IndexOf('\0') < 0;
    }

    private void Fail(TextureRequestResult kind, string message)
    {
        result = kind;
        error = message;
        isDone = true;
    }
}
