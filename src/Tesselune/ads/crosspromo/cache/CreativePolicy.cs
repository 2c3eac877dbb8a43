using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Tesselune.Engine;

namespace CrossPromo.Cache;

/// <summary>What the cache accepts from the server: where creatives come from, how large they are, what they hold.</summary>
public sealed class CreativePolicy
{
    /// <summary>The largest picture side decoded; a larger picture is refused before decoding.</summary>
    public const int MaxPictureSide = 4096;

    /// <summary>The most pixels decoded, so a small file cannot unpack into gigabytes.</summary>
    public const long MaxPicturePixels = 4096L * 4096L;

    private readonly HashSet<string> hosts;

    public CreativePolicy(IEnumerable<string> hosts, long maxBytes)
    {
        this.hosts = new HashSet<string>(hosts.Where(host => !string.IsNullOrWhiteSpace(host)), StringComparer.OrdinalIgnoreCase);
        MaxBytes = maxBytes;
    }

    public long MaxBytes { get; }

    /// <summary>Https from a listed host; plain http only from a listed loopback host.</summary>
    public bool IsAllowedUrl(string? url, out string reason)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = "not an absolute address";
            return false;
        }

        var secure = WebRequest.IsSecureOrLoopback(uri);
        if (!secure)
        {
            reason = "scheme " + uri.Scheme + " refused";
            return false;
        }

        if (!hosts.Contains(uri.Host))
        {
            reason = "host " + uri.Host + " is not listed";
            return false;
        }

        reason = string.Empty;
        return true;
    }

    /// <summary>The downloaded file is within the size cap and holds what its extension says.</summary>
    public bool IsAcceptableFile(string path, string extension, out string reason)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length == 0)
        {
            reason = "empty file";
            return false;
        }

        if (info.Length > MaxBytes)
        {
            reason = "larger than " + MaxBytes + " bytes";
            return false;
        }

        var head = new byte[4096];
        int read;
        using (var stream = File.OpenRead(path))
        {
            read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        }

        var bytes = head.AsSpan(0, read);
        var ok = extension switch
        {
            "mp4" => read >= 8 && bytes[4] == 'f' && bytes[5] == 't' && bytes[6] == 'y' && bytes[7] == 'p',
            "jpg" => IsPictureWithinLimits(bytes),
            "html" => !bytes.Contains((byte)0),
            _ => false,
        };
        reason = ok ? string.Empty : "not a " + extension + " file, or a picture too large to decode";
        return ok;
    }

    /// <summary>A PNG or JPEG whose stated size is within the decode limits.</summary>
    public static bool IsPictureWithinLimits(ReadOnlySpan<byte> head)
    {
        if (!TryReadPictureSize(head, out var width, out var height))
        {
            return false;
        }

        return width > 0 && height > 0 && width <= MaxPictureSide && height <= MaxPictureSide && (long)width * height <= MaxPicturePixels;
    }

    public static bool TryReadPictureSize(ReadOnlySpan<byte> head, out int width, out int height)
    {
        width = 0;
        height = 0;
        if (head.Length >= 24 && head[0] == 0x89 && head[1] == 'P' && head[2] == 'N' && head[3] == 'G')
        {
            width = ReadBigEndian(head, 16, 4);
            height = ReadBigEndian(head, 20, 4);
            return true;
        }

        if (head.Length < 4 || head[0] != 0xFF || head[1] != 0xD8)
        {
            return false;
        }

        // Walk the JPEG segments to the first start-of-frame, which holds the size.
        var position = 2;
        while (position + 9 < head.Length)
        {
            if (head[position] != 0xFF)
            {
                return false;
            }

            var marker = head[position + 1];
            var length = ReadBigEndian(head, position + 2, 2);
            var isFrame = marker is >= 0xC0 and <= 0xCF && marker is not 0xC4 and not 0xC8 and not 0xCC;
            if (isFrame)
            {
                height = ReadBigEndian(head, position + 5, 2);
                width = ReadBigEndian(head, position + 7, 2);
                return true;
            }

            position += 2 + length;
        }

        return false;
    }

    private static int ReadBigEndian(ReadOnlySpan<byte> bytes, int offset, int count)
    {
        var value = 0;
        for (var i = 0; i < count; i++)
        {
            value = (value << 8) | bytes[offset + i];
        }

        return value < 0 ? int.MaxValue : value;
    }
}
