/*
 * Checks picture decoding on PNG and JPEG bytes the tests build themselves. MakePng and MakeRgba
 * produce filtered rows, Png wraps them in chunks, and the result goes to ImageCodec or
 * Texture2D.LoadImage, while JpegHeaders supplies just enough of a JPEG for a memory estimate.
 * StbImageSharp serves as the reference for the PNG forms. PNG rows and the reference run from the
 * top down, but the engine's pixels start at the bottom row, so comparisons flip y. The size and
 * budget tests work on numbers alone and build no pixels.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;
using StbImageSharp;
using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

public sealed class PictureDecodeTests
{
    /// <summary>PNG forms: colour type, bit depth, the filter of every row (5 = each row another), a transparency chunk.</summary>
    public static TheoryData<int, int, int, bool> PngForms => new()
    {
        { 6, 8, 5, false },
        { 2, 8, 5, false },
        { 2, 8, 1, true },
        { 2, 16, 4, false },
        { 6, 16, 3, false },
        { 0, 1, 0, false },
        { 0, 2, 2, true },
        { 0, 4, 4, false },
        { 0, 8, 1, false },
        { 0, 16, 2, true },
        { 4, 8, 3, false },
        { 4, 16, 4, false },
        { 3, 1, 0, false },
        { 3, 2, 1, true },
        { 3, 4, 4, true },
        { 3, 8, 5, true },
    };

    // The row-by-row reader keeps no whole picture; it must still give every pixel the general decoder gives.
    [Theory]
    [MemberData(nameof(PngForms))]
    public void TheRowReaderDecodesEveryPngFormAsTheGeneralDecoderDoes(int colorType, int bitDepth, int filter, bool transparency)
    {
        // An odd width leaves unused bits at the end of packed rows: 37 one-bit samples take 5
        // bytes with 3 bits over. With 23 rows, the mixed filter setting goes through its five
        // kinds more than four times.
        const int width = 37;
        const int height = 23;
        var png = MakePng(width, height, colorType, bitDepth, filter, transparency);
        var expected = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);

        // Limits of int.MaxValue keep the picture at full size, so pixels can be compared one to
        // one.
        Assert.True(ImageCodec.TryDecode(png, int.MaxValue, int.MaxValue, out var w, out var h, out var pixels));

        Assert.Equal((width, height), (w, h));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // File row 0 is the last row of the result: for y = 0 and x = 0 the index is 22 *
                // 37 = 814.
                var got = pixels[((height - 1 - y) * width) + x];
                // The reference holds four bytes per pixel, top row first, whatever the form in
                // the file.
                var at = ((y * width) + x) * 4;
                Assert.True(
                    got.r == expected.Data[at] && got.g == expected.Data[at + 1] && got.b == expected.Data[at + 2] && got.a == expected.Data[at + 3],
                    $"pixel ({x}, {y}): {got} where the general decoder gives ({expected.Data[at]}, {expected.Data[at + 1]}, {expected.Data[at + 2]}, {expected.Data[at + 3]})");
            }
        }
    }

    [Fact]
    public void APictureIsScaledDownWhileItIsReadEachPixelTheAverageOfThoseItCovers()
    {
        // 4 x 2 columns of 0, 100, 200, 250 over rows of alpha 255 and 55: halved, each pixel averages a 2 x 2 block.
        var png = MakeRgba(4, 2, (x, y) => new Color32((byte)(x switch { 0 => 0, 1 => 100, 2 => 200, _ => 250 }), 10, 20, (byte)(y == 0 ? 255 : 55)));
        var texture = new Texture2D(1, 1);

        // A 4 x 2 picture held to 2 x 2 becomes 2 x 1, because both sides shrink by the same
        // factor.
        Assert.True(texture.LoadImage(png, 2, 2));

        Assert.Equal((2, 1), (texture.width, texture.height));
        // Left pixel: (0 + 100 + 0 + 100) / 4 = 50 and alpha (255 + 255 + 55 + 55) / 4 = 155.
        // Right pixel: (200 + 250) / 2 = 225 with the same alpha.
        Assert.Equal(new[] { new Color32(50, 10, 20, 155), new Color32(225, 10, 20, 155) }, texture.GetPixels32());
    }

    /// <summary>
    /// The tighter side sets the scale: 1280 / 8000 = 0.16, and 6000 * 0.16 = 960. A picture that
    /// already fits is not enlarged, and a side that would shrink to nothing (1 * 0.0128) stays at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(8000, 6000, 1280, 1280, 1280, 960)]
    [InlineData(6000, 8000, 1280, 1280, 960, 1280)]
    [InlineData(640, 480, 1280, 1280, 640, 480)]
    [InlineData(100000, 1, 1280, 1280, 1280, 1)]
    public void TheScaledSizeKeepsThePicturesShape(int width, int height, int maxWidth, int maxHeight, int fitWidth, int fitHeight)
    {
        Assert.Equal((fitWidth, fitHeight), PictureScaler.Fit(width, height, maxWidth, maxHeight));
    }

    /// <summary>
    /// The edge lies at 8192 * 6144 = 50,331,648 pixels, which is still accepted; one more row is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(8000, 6000, true)]
    [InlineData(8064, 6048, true)]
    [InlineData(8192, 6144, true)]
    [InlineData(8192, 6145, false)]
    [InlineData(16000, 16000, false)]
    public void APhonesFortyEightMegapixelPhotoIsWithinTheBudget(int width, int height, bool within)
    {
        Assert.Equal(within, ImageCodec.IsWithinBudget(width, height));
    }

    // A progressive JPEG keeps two bytes per coefficient of every component until its end.
    [Theory]
    [InlineData(0xC0, 0x11, 8000, 6000, true)]
    [InlineData(0xC0, 0x11, 8192, 6144, true)]
    [InlineData(0xC2, 0x11, 8000, 6000, false)]
    [InlineData(0xC2, 0x22, 8000, 6000, false)]
    [InlineData(0xC2, 0x22, 6000, 4500, true)]
    [InlineData(0xC2, 0x11, 4000, 3000, true)]
    public void AJpegIsRefusedWhenItsDecodingWouldNeedMoreThanTheMemoryBudget(byte frame, byte lumaSampling, int width, int height, bool within)
    {
        var jpeg = JpegHeaders(frame, lumaSampling, width, height);

        // At two bytes per coefficient, 8000 x 6000 with three full components needs 48M * 3 * 2 =
        // 288M bytes. Sampling 0x22 quarters both chroma planes, giving 48M * 1.5 * 2 = 144M,
        // still refused, while 6000 x 4500 needs 81M and passes. The baseline frame (0xC0) passes
        // at sizes where the progressive one (0xC2) fails.
        Assert.Equal(within, ImageCodec.EstimatedDecodeBytes(jpeg, width, height) <= Texture2D.DECODE_MEMORY_BUDGET);
    }

    [Fact]
    public void ADamagedPngIsRefusedByTheRowReader()
    {
        var png = MakeRgba(16, 16, (x, y) => new Color32((byte)x, (byte)y, 0, 255));
        var texture = new Texture2D(1, 1);

        // The cut goes past the 12-byte IEND chunk and the 4 checksum bytes before it, into the
        // compressed data.
        Assert.False(texture.LoadImage(png.AsSpan(0, png.Length - 30).ToArray()));
        // PNG defines row filters 0 to 4; MakePng writes the 9 into each row as it is and predicts
        // zero.
        var badFilter = MakePng(16, 16, 6, 8, 9, false);
        Assert.False(texture.LoadImage(badFilter));
        // Neither failed load may have touched the texture's size.
        Assert.Equal((1, 1), (texture.width, texture.height));
    }

    /// <summary>
    /// Each row starts with filter byte 0, so its samples are stored as they are. The callback gets
    /// y = 0 for the top row of the file.
    /// </summary>
    private static byte[] MakeRgba(int width, int height, Func<int, int, Color32> colour)
    {
        using var rows = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            rows.WriteByte(0);
            for (var x = 0; x < width; x++)
            {
                var c = colour(x, y);
                rows.Write(new[] { c.r, c.g, c.b, c.a });
            }
        }

        return Png(width, height, 6, 8, rows.ToArray(), null, null);
    }

    // Samples of a pattern in the given form, each row filtered as asked (filters applied as an encoder would).
    private static byte[] MakePng(int width, int height, int colorType, int bitDepth, int filter, bool transparency)
    {
        var channels = colorType switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };
        // Rows are padded to whole bytes: 37 samples of 4 bits are 148 bits, hence 19 bytes.
        var rowBytes = ((width * channels * bitDepth) + 7) / 8;
        // Filters look back one whole pixel, but at least one byte: 6 for 16-bit RGB, 1 for packed
        // samples, where the division gives 0.
        var step = System.Math.Max(1, channels * bitDepth / 8);
        var raw = new byte[height][];
        // Seeded by the form, so a failing case can be run again with the same bytes.
        var random = new Random(colorType * 100 + bitDepth);
        for (var y = 0; y < height; y++)
        {
            raw[y] = new byte[rowBytes];
            random.NextBytes(raw[y]);
        }

        using var rows = new MemoryStream();
        var previous = new byte[rowBytes];
        for (var y = 0; y < height; y++)
        {
            var kind = filter == 5 ? y % 5 : filter;
            rows.WriteByte((byte)kind);
            for (var i = 0; i < rowBytes; i++)
            {
                // The neighbours come from the unfiltered rows, since a decoder has already
                // restored them when it undoes this byte. Left of the row and above the first row
                // they count as zero.
                int a = i >= step ? raw[y][i - step] : 0;
                int b = previous[i];
                int c = i >= step ? previous[i - step] : 0;
                var predicted = kind switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The cast wraps modulo 256, so 3 - 5 is stored as 254, and the decoder's wrapping
                // addition restores 3.
                rows.WriteByte((byte)(raw[y][i] - predicted));
            }

            previous = raw[y];
        }

        byte[]? palette = null;
        if (colorType == 3)
        {
            // Three bytes for each of the 2^bitDepth entries (768 at 8 bits), so every random
            // index has a colour.
            palette = new byte[3 << bitDepth];
            random.NextBytes(palette);
        }

        byte[]? trns = null;
        if (transparency)
        {
            // For a palette these are the alphas of the first three entries, the rest staying
            // opaque. For RGB each sample takes two bytes, and the values are those of the first
            // pixel, so at least one pixel matches at 8 bits.
            trns = colorType switch
            {
                3 => new byte[] { 0, 128, 255 },
                0 => new byte[] { 0, (byte)(bitDepth == 16 ? raw[0][1] : 1) },
                _ => new byte[] { 0, raw[0][0], 0, raw[0][1], 0, raw[0][2] },
            };
            if (colorType == 0 && bitDepth == 16)
            {
                // A 16-bit grey key needs both bytes of the first sample to match it.
                trns = new[] { raw[0][0], raw[0][1] };
            }
        }

        return Png(width, height, colorType, bitDepth, rows.ToArray(), palette, trns);
    }

    /// <summary>
    /// Takes whichever neighbour lies nearest to a + b - c. Ties go to a, then b, and a decoder
    /// must break them the same way. For 10, 20, 15 the estimate is 15, so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = System.Math.Abs(p - a);
        var pb = System.Math.Abs(p - b);
        var pc = System.Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] Png(int width, int height, int colorType, int bitDepth, byte[] filteredRows, byte[]? palette, byte[]? transparency)
    {
        using var file = new MemoryStream();
        file.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        // The last three bytes stay zero: standard compression, standard filtering, no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)bitDepth;
        header[9] = (byte)colorType;
        Chunk(file, "IHDR", header);
        // The palette must come before the transparency chunk, and both before the picture data.
        if (palette != null)
        {
            Chunk(file, "PLTE", palette);
        }

        if (transparency != null)
        {
            Chunk(file, "tRNS", transparency);
        }

        using (var data = new MemoryStream())
        {
            // Closing the compressor writes its last block and trailer, so the bytes are taken
            // only after this block ends.
            using (var zlib = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true))
            {
                zlib.Write(filteredRows);
            }

            // Two data chunks: the reader joins them.
            var all = data.ToArray();
            Chunk(file, "IDAT", all[..(all.Length / 2)]);
            Chunk(file, "IDAT", all[(all.Length / 2)..]);
        }

        Chunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] body)
    {
        // The length counts the body alone, without the four type bytes.
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
        file.Write(length);
        var typeAndBody = new byte[4 + body.Length];
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(typeAndBody, 0);
        body.CopyTo(typeAndBody, 4);
        file.Write(typeAndBody);
        // Neither decoder checks the checksum.
        file.Write(new byte[4]);
    }

    // The start of a JPEG up to its scan: a frame header of three components, the first sampled as given.
    private static byte[] JpegHeaders(byte frame, byte lumaSampling, int width, int height)
    {
        // The frame segment's length is 8 + 3 * 3 = 17. Height comes before width, each high byte
        // first: 8000 is 0x1F, 0x40. No scan data follows, so these bytes can be measured but not
        // decoded.
        return new byte[]
        {
            0xFF, 0xD8,
            0xFF, frame, 0, 17, 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3,
            1, lumaSampling, 0, 2, 0x11, 1, 3, 0x11, 1,
            0xFF, 0xDA, 0, 8, 1, 1, 0, 0, 63, 0,
        };
    }
}
