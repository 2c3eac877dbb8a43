/*
 * Checks that the size a picture declares is read from its header and held to the texture limit
 * before any decoding, and that a refused picture leaves the texture as it was. Png writes a
 * complete file, with or without picture data, while Jpeg encodes a real 16 x 16 picture and
 * overwrites the size in its frame header. Both can therefore declare huge sizes in few bytes.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;
using System.Text;
using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

public sealed class PictureSizeLimitTests
{
    /// <summary>
    /// The limit is on the pixel count: 16384 * 16384 = 268,435,456 passes and one more row fails,
    /// while a picture one pixel wide may be MAX_PIXELS high. An empty side is refused too.
    /// </summary>
    public static TheoryData<string, int, int, bool> DeclaredSizes => new()
    {
        { "png", 16384, 16384, true },
        { "png", 16384, 16385, false },
        { "png", 1, (int)Texture2D.MAX_PIXELS, true },
        { "png", 20000, 20000, false },
        { "png", 0, 10, false },
        { "jpeg", 16384, 16384, true },
        { "jpeg", 16385, 16384, false },
        { "jpeg", 65535, 65535, false },
        { "jpeg", 64, 0, false },
    };

    [Theory]
    [MemberData(nameof(DeclaredSizes))]
    public void TheDeclaredSizeIsReadFromTheHeaderAndHeldToTheTextureLimit(string kind, int width, int height, bool allowed)
    {
        byte[] data = kind == "png" ? Png(width, height, false) : Jpeg(width, height);

        // Reading the size succeeds even for refused sizes; IsAllowedSize alone makes the
        // judgement.
        Assert.True(ImageCodec.TryReadSize(data, out int declaredWidth, out int declaredHeight));
        Assert.Equal((width, height), (declaredWidth, declaredHeight));
        Assert.Equal(allowed, Texture2D.IsAllowedSize(declaredWidth, declaredHeight));
    }

    // Small files that declare pictures past the limit; the decoder would allocate gigabytes for each.
    [Theory]
    [InlineData("png", 20000, 20000)]
    [InlineData("png", 16385, 16384)]
    [InlineData("jpeg", 65535, 65535)]
    [InlineData("jpeg", 16385, 16385)]
    public void APictureDeclaringMoreThanTheLimitIsRefusedBeforeDecoding(string kind, int width, int height)
    {
        byte[] data = kind == "png" ? Png(width, height, true) : Jpeg(width, height);
        var texture = new Texture2D(3, 2);

        // Guards the premise: 20000 x 20000 is about 50 MB of zero rows, which must shrink below 1
        // MB.
        Assert.True(data.Length < 1024 * 1024, "the fixture is a small file");
        Assert.False(texture.LoadImage(data));
        // The old size shows that the refusal came before the texture was changed.
        Assert.Equal((3, 2), (texture.width, texture.height));
    }

    [Fact]
    public void APictureWithinTheLimitStillDecodes()
    {
        var texture = new Texture2D(3, 2);

        Assert.True(texture.LoadImage(Png(640, 8, true)));
        // The same texture is loaded twice, so the second picture must replace the size of the
        // first.
        Assert.True(texture.LoadImage(Jpeg(16, 16)));
        Assert.Equal((16, 16), (texture.width, texture.height));
    }

    // A black one-bit greyscale PNG: every row a filter byte and zeros, compressed, so a huge picture is a small file.
    private static byte[] Png(int width, int height, bool withPixels)
    {
        var file = new MemoryStream();
        file.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // One bit per sample; the colour type left at 0 means greyscale.
        header[8] = 1;
        WriteChunk(file, "IHDR", header);
        if (withPixels)
        {
            var pixels = new MemoryStream();
            using (var deflate = new ZLibStream(pixels, CompressionLevel.SmallestSize, true))
            {
                // One filter byte plus the packed samples: 20000 pixels take 1 + 2500 bytes. The
                // same zero row serves for the whole height.
                var row = new byte[1 + ((width + 7) / 8)];
                for (int y = 0; y < height; y++)
                {
                    deflate.Write(row);
                }
            }

            WriteChunk(file, "IDAT", pixels.ToArray());
        }

        WriteChunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    // A real JPEG whose frame header is made to declare another size.
    private static byte[] Jpeg(int width, int height)
    {
        byte[] data = new Texture2D(16, 16).EncodeToJPG();
        // Starts after the two-byte start marker and hops over segments. A segment's length counts
        // its own two bytes but not the marker, hence the added 2. The bound keeps the size fields
        // within the array.
        for (int at = 2; at + 9 < data.Length; at += 2 + ((data[at + 2] << 8) | data[at + 3]))
        {
            if (data[at + 1] == 0xC0)
            {
                // Marker, length and precision take the first five bytes, then come height and
                // width.
                BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(at + 5), (ushort)height);
                BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(at + 7), (ushort)width);
                return data;
            }
        }

        throw new InvalidOperationException("the encoder wrote no baseline frame header");
    }

    private static void WriteChunk(Stream file, string type, byte[] body)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, body.Length);
        file.Write(bytes);
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. body];
        file.Write(typed);
        // The checksum covers type and body but not the length, and reuses the length's buffer
        // once that is written.
        BinaryPrimitives.WriteUInt32BigEndian(bytes, Crc32(typed));
        file.Write(bytes);
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG uses it: lowest bit first, starting from all ones and inverted at the
    /// end.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int bit = 0; bit < 8; bit++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
            }
        }

        return ~crc;
    }
}
