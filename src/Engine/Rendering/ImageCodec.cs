using System;
using System.Buffers.Binary;
using System.IO;
using StbImageSharp;
using StbImageWriteSharp;

namespace Tesselune.Engine;

/// <summary>
/// PNG and JPEG to RGBA32 and back. Pixel rows here are bottom row first, the engine's texture order;
/// image files store the top row first, so rows are flipped on the way in and out.
/// </summary>
internal static class ImageCodec
{
    // A decoder buffer from this size on is handed back to the system as soon as it is done with.
    private const int LARGE_BUFFER_BYTES = 64 * 1024 * 1024;

    /// <summary>
    /// Decodes PNG or JPEG bytes, scaled down at once (each pixel the average of those it covers) to fit within
    /// maxWidth x maxHeight with the picture's shape; rows bottom first. False for data that is neither, is
    /// damaged, or is over the pixel or memory budget.
    /// </summary>
    public static bool TryDecode(byte[] data, int maxWidth, int maxHeight, out int width, out int height, out Color32[] pixels)
    {
        width = 0;
        height = 0;
        pixels = Array.Empty<Color32>();
        if (data == null || data.Length < 8 || !(IsPng(data) || (IsJpeg(data) && HasSoundJpegHeaders(data))))
        {
            return false;
        }

        // A small file can declare a huge picture: the size is checked before the decoder allocates for it.
        if (!TryReadSize(data, out int declaredWidth, out int declaredHeight) || !IsWithinBudget(declaredWidth, declaredHeight))
        {
            return false;
        }

        var (outWidth, outHeight) = PictureScaler.Fit(declaredWidth, declaredHeight, Math.Max(1, maxWidth), Math.Max(1, maxHeight));
        PictureScaler scaler;
        if (IsPng(data) && PngRowReader.TryReadHeader(data, out var header) && !header.Interlaced)
        {
            // Row by row: the whole picture is never held uncompressed.
            scaler = new PictureScaler(declaredWidth, declaredHeight, outWidth, outHeight);
            if (!PngRowReader.TryDecode(data, header, scaler))
            {
                return false;
            }
        }
        else
        {
            var estimate = EstimatedDecodeBytes(data, declaredWidth, declaredHeight) + data.Length;
            if (estimate > Texture2D.DECODE_MEMORY_BUDGET)
            {
                return false;
            }

            var decoded = TryDecodeWhole(data, declaredWidth, declaredHeight, outWidth, outHeight, out scaler);

            // The whole picture the decoder made is garbage once it returns; at this size it is given back at once,
            // so that the next picture (a camera folder decodes several in a row) does not come on top of it.
            if (estimate >= LARGE_BUFFER_BYTES)
            {
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }

            if (!decoded)
            {
                return false;
            }
        }

        width = scaler.Width;
        height = scaler.Height;
        pixels = scaler.Pixels;
        return true;
    }

    /// <summary>Whether a picture of this size may be decoded at all.</summary>
    public static bool IsWithinBudget(int width, int height) =>
        Texture2D.IsAllowedSize(width, height) && (long)width * height <= Texture2D.PICTURE_PIXEL_BUDGET;

    // The general decoder, for JPEG and interlaced PNG: it holds the whole picture in the file's own channels.
    private static bool TryDecodeWhole(byte[] data, int declaredWidth, int declaredHeight, int outWidth, int outHeight, out PictureScaler scaler)
    {
        scaler = null!;
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.Default);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports damaged files by throwing; a damaged file is a false result, not a crash.
            return false;
        }

        var channels = image?.Comp switch
        {
            StbImageSharp.ColorComponents.Grey => 1,
            StbImageSharp.ColorComponents.GreyAlpha => 2,
            StbImageSharp.ColorComponents.RedGreenBlue => 3,
            StbImageSharp.ColorComponents.RedGreenBlueAlpha => 4,
            _ => 0,
        };
        if (image == null || channels == 0 || image.Width != declaredWidth || image.Height != declaredHeight || image.Data == null
            || image.Data.Length < (long)image.Width * image.Height * channels)
        {
            return false;
        }

        scaler = new PictureScaler(declaredWidth, declaredHeight, outWidth, outHeight);
        var row = new byte[declaredWidth * 4];
        var stride = declaredWidth * channels;
        for (var y = 0; y < declaredHeight; y++)
        {
            var source = image.Data.AsSpan(y * stride, stride);
            for (var x = 0; x < declaredWidth; x++)
            {
                var o = x * 4;
                var i = x * channels;
                switch (channels)
                {
                    case 1:
                        row[o] = row[o + 1] = row[o + 2] = source[i];
                        row[o + 3] = 255;
                        break;
                    case 2:
                        row[o] = row[o + 1] = row[o + 2] = source[i];
                        row[o + 3] = source[i + 1];
                        break;
                    case 3:
                        row[o] = source[i];
                        row[o + 1] = source[i + 1];
                        row[o + 2] = source[i + 2];
                        row[o + 3] = 255;
                        break;
                    default:
                        source.Slice(i, 4).CopyTo(row.AsSpan(o, 4));
                        break;
                }
            }

            scaler.AddRow(row);
        }

        return true;
    }

    // What the general decoder holds at its peak: a JPEG's component planes and output (a progressive one also two
    // bytes per coefficient), then the output with its copy; an interlaced PNG its expanded data, passes and output.
    internal static long EstimatedDecodeBytes(byte[] data, int width, int height)
    {
        long pixels = (long)width * height;
        if (IsPng(data))
        {
            var depthBytes = data.Length > 24 && data[24] == 16 ? 2 : 1;
            var channels = data.Length > 25 ? data[25] switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 } : 4;
            return 3 * pixels * channels * depthBytes;
        }

        if (!TryReadJpegFrame(data, out var progressive, out var components, out var area))
        {
            return long.MaxValue;
        }

        var planes = (long)(pixels * area);
        var output = pixels * (components == 1 ? 1 : 3);
        return progressive ? (2 * planes) + planes + output : Math.Max(planes + output, 2 * output);
    }

    public static byte[] EncodePng(ReadOnlySpan<byte> rgbaBottomFirst, int width, int height)
    {
        var rows = rgbaBottomFirst.ToArray();
        FlipRows(rows, width, height);
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rows, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>JPEG keeps no alpha; quality is clamped to 1..100.</summary>
    public static byte[] EncodeJpeg(ReadOnlySpan<byte> rgbaBottomFirst, int width, int height, int quality)
    {
        var rows = rgbaBottomFirst.ToArray();
        FlipRows(rows, width, height);
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(rows, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }

    public static void FlipRows(byte[] rgba, int width, int height)
    {
        var stride = width * 4;
        var temp = new byte[stride];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var a = rgba.AsSpan(top * stride, stride);
            var b = rgba.AsSpan(bottom * stride, stride);
            a.CopyTo(temp);
            b.CopyTo(a);
            temp.CopyTo(b);
        }
    }

    /// <summary>The picture size that a PNG or JPEG header declares, read without decoding.</summary>
    internal static bool TryReadSize(byte[] data, out int width, out int height)
    {
        width = 0;
        height = 0;
        if (data.Length >= 24 && IsPng(data) && data[12] == (byte)'I' && data[13] == (byte)'H' && data[14] == (byte)'D' && data[15] == (byte)'R')
        {
            long w = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(16));
            long h = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(20));
            if (w > int.MaxValue || h > int.MaxValue)
            {
                return false;
            }

            width = (int)w;
            height = (int)h;
            return true;
        }

        return data.Length >= 4 && IsJpeg(data) && WalkJpegHeaders(data, out width, out height, out _) && width >= 0;
    }

    private static bool HasSoundJpegHeaders(byte[] data) => WalkJpegHeaders(data, out _, out _, out _);

    // The JPEG decoder loops forever on a header segment that runs past the end of the data, so the segments
    // up to the start of the picture data are walked here first; the frame header on the way gives the size.
    // Without a frame header before the picture data the size stays -1; frameAt is where the frame header's
    // marker stands, -1 without one.
    private static bool WalkJpegHeaders(byte[] data, out int width, out int height, out int frameAt)
    {
        width = -1;
        height = -1;
        frameAt = -1;
        var at = 2;
        while (at + 4 <= data.Length)
        {
            if (data[at] != 0xFF)
            {
                return false;
            }

            var marker = data[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }

            if (marker == 0xD8 || marker == 0x01 || (marker >= 0xD0 && marker <= 0xD7))
            {
                at += 2;
                continue;
            }

            if (marker == 0xD9)
            {
                return false;
            }

            var length = (data[at + 2] << 8) | data[at + 3];
            if (length < 2 || at + 2 + length > data.Length)
            {
                return false;
            }

            if (marker == 0xDA)
            {
                return true;
            }

            if (IsFrameHeader(marker) && width < 0)
            {
                if (length < 7)
                {
                    return false;
                }

                height = (data[at + 5] << 8) | data[at + 6];
                width = (data[at + 7] << 8) | data[at + 8];
                frameAt = at;
            }

            at += 2 + length;
        }

        return false;
    }

    // The frame header's facts: progressive or not, the component count, and the components' summed area as a
    // share of the picture's (subsampled chroma counts a quarter).
    private static bool TryReadJpegFrame(byte[] data, out bool progressive, out int components, out double area)
    {
        progressive = false;
        components = 0;
        area = 0;
        if (!WalkJpegHeaders(data, out _, out _, out var at) || at < 0)
        {
            return false;
        }

        var length = (data[at + 2] << 8) | data[at + 3];
        components = length >= 8 ? data[at + 9] : 0;
        if (components == 0 || length < 8 + (3 * components))
        {
            return false;
        }

        progressive = data[at + 1] is 0xC2 or 0xC6 or 0xCA or 0xCE;
        int maxH = 1, maxV = 1;
        for (var c = 0; c < components; c++)
        {
            var sampling = data[at + 11 + (3 * c)];
            maxH = Math.Max(maxH, sampling >> 4);
            maxV = Math.Max(maxV, sampling & 15);
        }

        for (var c = 0; c < components; c++)
        {
            var sampling = data[at + 11 + (3 * c)];
            area += (double)Math.Max(1, sampling >> 4) / maxH * Math.Max(1, sampling & 15) / maxV;
        }

        return true;
    }

    // Start-of-frame markers C0..CF, without C4 (Huffman tables), C8 (reserved) and CC (arithmetic conditioning).
    private static bool IsFrameHeader(byte marker) =>
        marker >= 0xC0 && marker <= 0xCF && marker != 0xC4 && marker != 0xC8 && marker != 0xCC;

    private static bool IsPng(byte[] data) =>
        data[0] == 0x89 && data[1] == 0x50 && data[2] == 0x4E && data[3] == 0x47;

    private static bool IsJpeg(byte[] data) =>
        data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;
}
