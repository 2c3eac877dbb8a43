/*
 * Reads PNG files in two steps: TryReadHeader checks the fixed fields at the start, and TryDecode
 * takes that header and feeds pixel rows to a scaler. TryDecode first walks the chunks, noting
 * where the compressed pieces lie, and SegmentStream presents those pieces to the inflater as one
 * stream. Each inflated row is restored by Unfilter, which needs the row above it, and then
 * widened by ToRgba to 4 bytes per pixel. Rows therefore have to be handled strictly in file
 * order.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;

namespace Tesselune.Engine;

/// <summary>
/// Decodes a non-interlaced PNG one row at a time into a <see cref="PictureScaler"/>, so that memory holds the
/// compressed file, two rows and the (possibly scaled-down) output, never the whole picture uncompressed.
/// </summary>
internal static class PngRowReader
{
    private const int HEADER_LENGTH = 13;

    /// <summary>What a PNG's header says.</summary>
    public readonly record struct Header(int Width, int Height, int BitDepth, int ColorType, bool Interlaced);

    /// <summary>Reads the header chunk; false for a file that is no PNG this reader knows.</summary>
    public static bool TryReadHeader(byte[] data, out Header header)
    {
        header = default;
        // The shortest accepted input is 29 bytes: an 8-byte signature, 8 bytes of chunk length
        // and type, and the 13-byte header body.
        if (data.Length < 8 + 8 + HEADER_LENGTH || data[12] != 'I' || data[13] != 'H' || data[14] != 'D' || data[15] != 'R')
        {
            return false;
        }

        var width = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(16));
        var height = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(20));
        // The sizes are read unsigned, so anything over int.MaxValue is turned away before the
        // casts below. Bytes 26 and 27 are the compression and filter methods, for which PNG
        // defines only 0. Byte 28 may be 1: an interlaced file passes here with its flag set, and
        // TryDecode does not look at that flag, so the caller has to.
        if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue || data[26] != 0 || data[27] != 0 || data[28] > 1)
        {
            return false;
        }

        // The header is filled in even when the format check then gives false.
        header = new Header((int)width, (int)height, data[24], data[25], data[28] == 1);
        return IsKnownFormat(header.ColorType, header.BitDepth);
    }

    /// <summary>Decodes every row into the scaler; false for a damaged file (the scaler is then incomplete).</summary>
    public static bool TryDecode(byte[] data, Header header, PictureScaler scaler)
    {
        var idat = new List<(int Offset, int Length)>();
        byte[]? palette = null;
        byte[]? transparency = null;
        var at = 8;
        // Twelve bytes is the smallest chunk: length, type and checksum around an empty body.
        while (at + 12 <= data.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
            // The 12L makes the sum a long, so a huge length cannot wrap round and pass the test.
            // A chunk that runs past the end of the file fails the whole decode.
            if (length > int.MaxValue || at + 12L + length > data.Length)
            {
                return false;
            }

            var type = data.AsSpan(at + 4, 4);
            var body = at + 8;
            if (type.SequenceEqual("IDAT"u8))
            {
                // Only the position is kept; the compressed bytes stay in data until SegmentStream
                // reads them.
                idat.Add((body, (int)length));
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                palette = data.AsSpan(body, (int)length).ToArray();
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                transparency = data.AsSpan(body, (int)length).ToArray();
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }

            // The extra 4 bytes step over the checksum that follows the body.
            at = body + (int)length + 4;
        }

        if (idat.Count == 0 || (header.ColorType == 3 && palette == null))
        {
            return false;
        }

        var channels = Channels(header.ColorType);
        var bitsPerPixel = channels * header.BitDepth;
        // Rows are padded to whole bytes: 10 pixels of 1 bit need (10 + 7) / 8 = 2 bytes.
        var rowBytes = (int)(((long)header.Width * bitsPerPixel + 7) / 8);
        // The distance in bytes from a sample to its counterpart in the left pixel: 6 for 16-bit
        // RGB. Formats under 8 bits per pixel use 1, since filters work on bytes and not on
        // pixels.
        var step = Math.Max(1, bitsPerPixel / 8);
        // The first row is filtered as if a row of zeros lay above it, which the fresh array
        // supplies. After each row the two arrays trade places, so the restored row becomes the
        // one above and the older one is overwritten.
        var previous = new byte[rowBytes];
        var current = new byte[rowBytes];
        var rgba = new byte[header.Width * 4];
        try
        {
            using var inflater = new ZLibStream(new SegmentStream(data, idat), CompressionMode.Decompress);
            for (var y = 0; y < header.Height; y++)
            {
                // One byte ahead of each row names its filter; a negative result means the stream
                // ended before all rows came.
                var filter = inflater.ReadByte();
                if (filter < 0)
                {
                    return false;
                }

                // Throws EndOfStreamException when the row is cut short, which the handler below
                // turns into false.
                inflater.ReadExactly(current);
                if (!Unfilter(filter, current, previous, step))
                {
                    return false;
                }

                ToRgba(current, header, palette, transparency, rgba);
                scaler.AddRow(rgba);
                (previous, current) = (current, previous);
            }
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            // Rows added before the damage stay in the scaler. Other kinds of exception pass
            // through to the caller.
            return false;
        }

        return scaler.IsComplete;
    }

    private static bool IsKnownFormat(int colorType, int bitDepth) => colorType switch
    {
        0 => bitDepth is 1 or 2 or 4 or 8 or 16,
        3 => bitDepth is 1 or 2 or 4 or 8,
        2 or 4 or 6 => bitDepth is 8 or 16,
        _ => false,
    };

    private static int Channels(int colorType) => colorType switch
    {
        2 => 3,
        4 => 2,
        6 => 4,
        _ => 1,
    };

    /// <summary>
    /// Undoes a row's filter in place, going left to right so that row[i - step] is already
    /// restored when it is used. The row above must be restored too. Additions wrap at 256,
    /// mirroring the encoder's subtraction. An unknown filter number gives false.
    /// </summary>
    private static bool Unfilter(int filter, byte[] row, byte[] above, int step)
    {
        switch (filter)
        {
            case 0:
                return true;
            case 1:
                for (var i = step; i < row.Length; i++)
                {
                    row[i] += row[i - step];
                }

                return true;
            case 2:
                for (var i = 0; i < row.Length; i++)
                {
                    row[i] += above[i];
                }

                return true;
            case 3:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= step ? row[i - step] : 0;
                    // The sum is formed as an int, so its carry survives the halving: 200 and 100
                    // give 150.
                    row[i] += (byte)((left + above[i]) >> 1);
                }

                return true;
            case 4:
                for (var i = 0; i < row.Length; i++)
                {
                    int a = i >= step ? row[i - step] : 0;
                    int b = above[i];
                    int c = i >= step ? above[i - step] : 0;
                    row[i] += Paeth(a, b, c);
                }

                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Picks whichever of left (a), above (b) and upper left (c) lies nearest to a + b - c. With
    /// 10, 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and b wins. Ties go to a,
    /// then b; changing that order would decode wrong pixels.
    /// </summary>
    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    /// <summary>
    /// Writes 4 bytes for each pixel of a restored row. The meaning of transparency depends on the
    /// colour type: one see-through colour for grey and RGB, a list of alphas for a palette. Types
    /// 4 and 6 carry their own alpha and ignore it.
    /// </summary>
    private static void ToRgba(byte[] row, Header header, byte[]? palette, byte[]? transparency, byte[] rgba)
    {
        var depth = header.BitDepth;

        // The common forms of a photo, without the general path's work per sample.
        if (depth == 8 && header.ColorType == 6)
        {
            row.AsSpan(0, header.Width * 4).CopyTo(rgba);
            return;
        }

        // A see-through colour has to be compared pixel by pixel, so such pictures take the
        // general path.
        if (depth == 8 && header.ColorType == 2 && transparency == null)
        {
            for (int x = 0, i = 0, o = 0; x < header.Width; x++, i += 3, o += 4)
            {
                rgba[o] = row[i];
                rgba[o + 1] = row[i + 1];
                rgba[o + 2] = row[i + 2];
                rgba[o + 3] = 255;
            }

            return;
        }

        for (var x = 0; x < header.Width; x++)
        {
            var o = x * 4;
            switch (header.ColorType)
            {
                case 0:
                {
                    // Samples under 8 bits are packed from the high bits down: at depth 2, sample
                    // 5 starts at bit 10, so it is byte 1 shifted right by 4 and masked with 3.
                    var raw = Sample(row, x, depth);
                    var grey = Scale(raw, depth);
                    // The key is compared with the stored sample, not the scaled one, because
                    // different 16-bit samples can scale to the same byte. No sample equals -1, so
                    // without a key the pixel is opaque.
                    var key = transparency is { Length: >= 2 } ? BinaryPrimitives.ReadUInt16BigEndian(transparency) : -1;
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = grey;
                    rgba[o + 3] = raw == key ? (byte)0 : (byte)255;
                    break;
                }

                case 2:
                {
                    var r = Sample(row, x * 3, depth);
                    var g = Sample(row, (x * 3) + 1, depth);
                    var b = Sample(row, (x * 3) + 2, depth);
                    rgba[o] = Scale(r, depth);
                    rgba[o + 1] = Scale(g, depth);
                    rgba[o + 2] = Scale(b, depth);
                    var keyed = transparency is { Length: >= 6 }
                        && r == BinaryPrimitives.ReadUInt16BigEndian(transparency)
                        && g == BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(2))
                        && b == BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(4));
                    rgba[o + 3] = keyed ? (byte)0 : (byte)255;
                    break;
                }

                case 3:
                {
                    var index = Sample(row, x, depth);
                    // An index past the end of the palette becomes black instead of reading
                    // outside the array.
                    if (index * 3 + 2 < palette!.Length)
                    {
                        rgba[o] = palette[index * 3];
                        rgba[o + 1] = palette[(index * 3) + 1];
                        rgba[o + 2] = palette[(index * 3) + 2];
                    }
                    else
                    {
                        rgba[o] = rgba[o + 1] = rgba[o + 2] = 0;
                    }

                    // The alpha list may be shorter than the palette; the remaining entries are
                    // opaque.
                    rgba[o + 3] = transparency != null && index < transparency.Length ? transparency[index] : (byte)255;
                    break;
                }

                case 4:
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = Scale(Sample(row, x * 2, depth), depth);
                    rgba[o + 3] = Scale(Sample(row, (x * 2) + 1, depth), depth);
                    break;
                // With a header that TryReadHeader accepted, only 16-bit RGBA arrives here, as the
                // 8-bit form returned early.
                default:
                    for (var c = 0; c < 4; c++)
                    {
                        rgba[o + c] = Scale(Sample(row, (x * 4) + c, depth), depth);
                    }

                    break;
            }
        }
    }

    // The n-th sample of a row, as stored (1, 2, 4, 8 or 16 bits).
    private static int Sample(byte[] row, int n, int depth) => depth switch
    {
        8 => row[n],
        16 => (row[n * 2] << 8) | row[(n * 2) + 1],
        _ => (row[(n * depth) >> 3] >> (8 - depth - ((n * depth) & 7))) & ((1 << depth) - 1),
    };

    /// <summary>
    /// Maps the sample's full range onto 0 to 255: a 2-bit 2 becomes 2 * 255 / 3 = 170. Of 16 bits
    /// only the high byte is kept.
    /// </summary>
    private static byte Scale(int sample, int depth) => depth switch
    {
        8 => (byte)sample,
        16 => (byte)(sample >> 8),
        _ => (byte)(sample * 255 / ((1 << depth) - 1)),
    };

    /// <summary>The data chunks of a PNG read as one stream, without copying them together.</summary>
    private sealed class SegmentStream : Stream
    {
        private readonly byte[] _data;
        private readonly List<(int Offset, int Length)> _segments;
        /// <summary>
        /// The read position: the current chunk and the bytes already taken from it. It only moves
        /// forward.
        /// </summary>
        private int _segment;
        private int _within;

        public SegmentStream(byte[] data, List<(int Offset, int Length)> segments)
        {
            _data = data;
            _segments = segments;
        }

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            // Steps past used-up chunks and empty ones. Without the loop an empty chunk would
            // return 0, which readers take for the end of the stream.
            while (_segment < _segments.Count && _within == _segments[_segment].Length)
            {
                _segment++;
                _within = 0;
            }

            if (_segment == _segments.Count || buffer.Length == 0)
            {
                return 0;
            }

            var (offset, length) = _segments[_segment];
            // A read stops at the chunk's end, so it may give fewer bytes than asked; the next
            // call goes on with the following chunk.
            var count = Math.Min(buffer.Length, length - _within);
            _data.AsSpan(offset + _within, count).CopyTo(buffer);
            _within += count;
            return count;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
