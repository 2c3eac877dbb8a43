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
    /// <summary>Decodes PNG or JPEG bytes; returns false for data that is neither or is damaged.</summary>
    public static bool TryDecode(byte[] data, out int width, out int height, out byte[] rgba)
    {
        width = 0;
        height = 0;
        rgba = Array.Empty<byte>();
        if (data == null || data.Length < 8 || !(IsPng(data) || (IsJpeg(data) && HasSoundJpegHeaders(data))))
        {
            return false;
        }

        // A small file can declare a huge picture: the size is checked before the decoder allocates for it.
        if (!TryReadSize(data, out int declaredWidth, out int declaredHeight) || !Texture2D.IsAllowedSize(declaredWidth, declaredHeight))
        {
            return false;
        }

        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports damaged files by throwing; a damaged file is a false result, not a crash.
            return false;
        }

        if (image == null || image.Width <= 0 || image.Height <= 0 || image.Data == null
            || image.Data.Length < (long)image.Width * image.Height * 4)
        {
            return false;
        }

        if (image.Width != declaredWidth || image.Height != declaredHeight)
        {
            return false;
        }

        width = image.Width;
        height = image.Height;
        rgba = image.Data;
        FlipRows(rgba, width, height);
        return true;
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

        return data.Length >= 4 && IsJpeg(data) && WalkJpegHeaders(data, out width, out height) && width >= 0;
    }

    private static bool HasSoundJpegHeaders(byte[] data) => WalkJpegHeaders(data, out _, out _);

    // The JPEG decoder loops forever on a header segment that runs past the end of the data, so the segments
    // up to the start of the picture data are walked here first; the frame header on the way gives the size.
    // Without a frame header before the picture data the size stays -1.
    private static bool WalkJpegHeaders(byte[] data, out int width, out int height)
    {
        width = -1;
        height = -1;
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
            }

            at += 2 + length;
        }

        return false;
    }

    // Start-of-frame markers C0..CF, without C4 (Huffman tables), C8 (reserved) and CC (arithmetic conditioning).
    private static bool IsFrameHeader(byte marker) =>
        marker >= 0xC0 && marker <= 0xCF && marker != 0xC4 && marker != 0xC8 && marker != 0xCC;

    private static bool IsPng(byte[] data) =>
        data[0] == 0x89 && data[1] == 0x50 && data[2] == 0x4E && data[3] == 0x47;

    private static bool IsJpeg(byte[] data) =>
        data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;
}
