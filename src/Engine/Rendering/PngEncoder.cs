/*
 * Turns a picture held in memory into the bytes of a complete PNG file. Encode filters and
 * deflates the rows into one buffer, then has Chunk frame the header, the pixel data and the end
 * marker. Chunk writes each length ahead of its data, so compression has to be finished before the
 * data chunk begins. Crc computes the checksum that closes a chunk from a table built once by
 * MakeCrcTable.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;

namespace Tesselune.Engine;

/// <summary>
/// A quick PNG writer for big RGBA pictures (row 0 at the bottom, as textures keep them): each row filtered
/// by its left neighbour, deflated at the fastest level. Safe to call from any thread.
/// </summary>
public static class PngEncoder
{
    private static readonly byte[] s_signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private static readonly uint[] s_crcTable = MakeCrcTable();

    public static byte[] Encode(ReadOnlySpan<Color32> pixels, int width, int height, CompressionLevel level = CompressionLevel.Fastest)
    {
        if (width <= 0 || height <= 0 || pixels.Length < (long)width * height)
        {
            throw new ArgumentException("PngEncoder: the pixels do not fill a " + width + " x " + height + " picture.");
        }

        var stride = width * 4;
        var row = new byte[stride + 1];
        using var compressed = new MemoryStream();
        // This inner scope must end before the buffer is read, because disposing the deflater
        // writes its last block and checksum. The true argument leaves the memory stream open for
        // that read.
        using (var zlib = new ZLibStream(compressed, level, true))
        {
            var rgba = System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels);
            for (var y = height - 1; y >= 0; y--)
            {
                var source = rgba.Slice(y * stride, stride);
                // Filter 1 stores each byte minus the same channel of the pixel to the left, 4
                // bytes back; the first pixel has none and is copied. Differences wrap: 3 after
                // 250 is stored as 9, and 250 + 9 wraps back to 3.
                row[0] = 1;
                source[..4].CopyTo(row.AsSpan(1));
                for (var i = 4; i < stride; i++)
                {
                    row[i + 1] = (byte)(source[i] - source[i - 4]);
                }

                zlib.Write(row);
            }
        }

        using var png = new MemoryStream((int)compressed.Length + 64);
        png.Write(s_signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        // These five bytes mean 8 bits per channel, colour type 6 (RGBA), deflate, the standard
        // filter set and no interlacing.
        header[8] = 8;
        header[9] = 6;
        header[10] = 0;
        header[11] = 0;
        header[12] = 0;
        Chunk(png, "IHDR"u8, header);
        Chunk(png, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        Chunk(png, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return png.ToArray();
    }

    private static void Chunk(Stream stream, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        stream.Write(word);
        stream.Write(type);
        stream.Write(data);
        // The checksum covers the type and the data but not the length, so the running value
        // passes through both calls and is inverted only at the end.
        var crc = Crc(0xFFFFFFFFu, type);
        crc = Crc(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        stream.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data)
        {
            crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
