/*
 * Tests the streaming Base64 encoder and decoder, both through the reader and writer classes and
 * through Base64Stream on top of a MemoryStream. The round-trip tests pass data through Encode and
 * Decode, which cut it into chunks from ChunkSize, and compare the text with the runtime's own
 * conversion. The other tests use short fixed texts to pin down padding, flushing, error messages
 * and who closes the base stream. Seeded random generators supply data, chunk sizes and flushes
 * from one sequence, so an extra draw anywhere shifts all later ones.
 */
using System;
using System.IO;
using System.Text;
using Modules.Strata.Io.Base64;
using Xunit;

namespace Tesselune.Tests.Apphost.Io;

public sealed class Base64StreamTests
{
    /// <summary>
    /// The range covers each remainder modulo 3, and so no padding, one "=" and two. Length 0 must
    /// give empty text and decode to no bytes.
    /// </summary>
    [Fact]
    public void EveryLengthUpTo300BytesEncodesAsTheRuntimeAndDecodesBack()
    {
        var random = new Random(29);
        for (var length = 0; length <= 300; length++)
        {
            var data = new byte[length];
            random.NextBytes(data);

            var text = Encode(data, random);

            Assert.Equal(Convert.ToBase64String(data), text);
            Assert.Equal(data, Decode(text, random));
        }
    }

    [Fact]
    public void TenMegabytesInRandomChunksEncodeAndDecodeBack()
    {
        var random = new Random(2929);
        // 10,485,760 bytes leave a remainder of 1 after division by 3, so the text ends in a
        // padded group even at this size.
        var data = new byte[10 * 1024 * 1024];
        random.NextBytes(data);

        var text = Encode(data, random);

        Assert.Equal(Convert.ToBase64String(data), text);
        Assert.Equal(data, Decode(text, random));
    }

    /// <summary>
    /// A flush in mid-group writes the group padded and then moves the position back to its start,
    /// so later bytes overwrite it. After 1, 2, 3 and 4 the text is "AQID" plus "BA==" with the
    /// position at 4. Byte 5 turns the group into "BAU=", and byte 6 completes it as "BAUG" and
    /// moves the position to 8.
    /// </summary>
    [Fact]
    public void AFlushLeavesValidPaddedTextWithThePositionAtTheOpenGroup()
    {
        var output = new MemoryStream();
        var writer = new Base64Writer(output, false);

        writer.Write(new byte[] { 1, 2, 3 }, 0, 3);
        Assert.Equal("AQID", Text(output));

        writer.Write(4);
        writer.Flush();
        Assert.Equal(("AQIDBA==", 4L), (Text(output), output.Position));

        writer.Write(5);
        writer.Flush();
        // A second flush with no new bytes must change neither text nor position.
        writer.Flush();
        Assert.Equal(("AQIDBAU=", 4L), (Text(output), output.Position));

        writer.Write(6);
        Assert.Equal(("AQIDBAUG", 8L), (Text(output), output.Position));

        writer.Write(7);
        // Dispose pads the open group for good, and the false passed to the constructor leaves the
        // base stream open.
        writer.Dispose();
        Assert.Equal("AQIDBAUGBw==", Text(output));
        Assert.True(output.CanWrite);
        Assert.Throws<ObjectDisposedException>(writer.AssertThisNotDisposed);
    }

    [Fact]
    public void TheAutoDisposeFlagClosesTheBaseStream()
    {
        var output = new MemoryStream();
        new Base64Writer(output, true).Dispose();
        var input = new MemoryStream();
        new Base64Reader(input, true).Dispose();

        Assert.False(output.CanWrite);
        Assert.False(input.CanRead);
    }

    /// <summary>
    /// Padding ends a group, not the stream: in "QQ==QUI=" the first group gives "A" and the next
    /// "AB", together "AAB".
    /// </summary>
    [Theory]
    [InlineData("QUJD", "ABC")]
    [InlineData("QUI=", "AB")]
    [InlineData("QQ==", "A")]
    [InlineData("QQ==QUI=", "AAB")]
    [InlineData("", "")]
    public void PaddedGroupsGiveTheirBytesThenTheEnd(string text, string expected)
    {
        var reader = new Base64Reader(new MemoryStream(Encoding.ASCII.GetBytes(text)), false);
        var bytes = new StringBuilder();
        int next;
        while ((next = reader.ReadByte()) >= 0)
        {
            bytes.Append((char)next);
        }

        Assert.Equal(expected, bytes.ToString());
        // Reading past the end keeps returning -1.
        Assert.Equal(-1, reader.ReadByte());
    }

    /// <summary>
    /// The first three texts stop inside a group. The others hold a character outside the standard
    /// alphabet, which includes line breaks, spaces and the URL-safe "-" and "_".
    /// </summary>
    [Theory]
    [InlineData("QUJDQQ", typeof(EndOfStreamException), "Unexpected end of stream.")]
    [InlineData("Q", typeof(EndOfStreamException), "Unexpected end of stream.")]
    [InlineData("QUJD=", typeof(EndOfStreamException), "Unexpected end of stream.")]
    [InlineData("QUJD\nQUJD", typeof(FormatException), "Non-valid character in base64")]
    [InlineData("QU JD", typeof(FormatException), "Non-valid character in base64")]
    [InlineData("QUJD-_==", typeof(FormatException), "Non-valid character in base64")]
    [InlineData("QUJD\u00e9AAA", typeof(FormatException), "Non-valid character in base64")]
    public void BadTextFailsWithItsErrorOneByteAtATimeAndInBlocks(string text, Type error, string message)
    {
        foreach (var blocks in new[] { false, true })
        {
            // Each pass needs a new stream, since a failed read leaves the old one part way
            // through. UTF-8 turns the accented letter into two bytes above 127, where ASCII
            // encoding would replace it with "?".
            var stream = new Base64Stream(new MemoryStream(Encoding.UTF8.GetBytes(text)), Base64StreamMode.Decode);
            // 300 bytes is more than any of these texts can give, so the block read goes on until
            // it meets the error.
            Action read = blocks ? () => stream.ReadExactly(new byte[300], 0, 300) : () => ReadToEnd(stream);

            var failure = Assert.Throws(error, read);

            // ReadExactly throws EndOfStreamException itself when a stream merely ends, so the
            // message is what shows that the decoder raised the error.
            Assert.Equal(message, failure.Message);
        }
    }

    [Fact]
    public void TheStreamOffersOnlyItsModesOperations()
    {
        var encoding = new Base64Stream(new MemoryStream(), Base64StreamMode.Encode);
        var decoding = new Base64Stream(new MemoryStream(), Base64StreamMode.Decode);

        Assert.Equal((false, true, false), (encoding.CanRead, encoding.CanWrite, encoding.CanSeek));
        Assert.Equal((true, false, false), (decoding.CanRead, decoding.CanWrite, decoding.CanSeek));
        Assert.Equal("Base64Stream", Assert.Throws<NotSupportedException>(() => encoding.ReadByte()).Message);
        Assert.Equal("Base64Stream", Assert.Throws<NotSupportedException>(() => decoding.WriteByte(1)).Message);
        Assert.Throws<NotSupportedException>(() => encoding.Length);
        Assert.Throws<NotSupportedException>(() => encoding.Position);
        Assert.Throws<NotSupportedException>(() => encoding.Position = 0);
        Assert.Throws<NotSupportedException>(() => encoding.Seek(0, SeekOrigin.Begin));
        Assert.Throws<NotSupportedException>(() => encoding.SetLength(0));
        Assert.Throws<NotImplementedException>(() => new Base64Stream(new MemoryStream(), (Base64StreamMode)2));

        encoding.Dispose();
        Assert.Throws<ObjectDisposedException>(encoding.AssertThisNotDisposed);
    }

    [Fact]
    public void DisposingTheStreamWritesTheLastGroupAndLeavesTheBaseStreamOpen()
    {
        var output = new MemoryStream();
        using (var stream = new Base64Stream(output, Base64StreamMode.Encode))
        {
            // This overload takes a span, whereas Encode uses the array one. The fourth byte opens
            // a group that is padded on disposal.
            stream.Write(new byte[] { 1, 2, 3, 4 });
        }

        Assert.Equal("AQIDBA==", Text(output));
        Assert.True(output.CanWrite);
    }

    /// <summary>
    /// Writes the data in random chunks, using WriteByte for a single byte, and flushes after about
    /// one chunk in eight. As flushes can fall inside a group, the text comes out right only if
    /// padding is later overwritten. It is read after the using block, because disposal writes the
    /// last group.
    /// </summary>
    private static string Encode(byte[] data, Random random)
    {
        var output = new MemoryStream();
        using (var stream = new Base64Stream(output, Base64StreamMode.Encode))
        {
            var at = 0;
            while (at < data.Length)
            {
                var chunk = Math.Min(data.Length - at, ChunkSize(random));
                if (chunk == 1)
                {
                    stream.WriteByte(data[at]);
                }
                else
                {
                    stream.Write(data, at, chunk);
                }

                at += chunk;
                if (random.Next(8) == 0)
                {
                    stream.Flush();
                }
            }
        }

        return Text(output);
    }

    private static byte[] Decode(string text, Random random)
    {
        var stream = new Base64Stream(new MemoryStream(Encoding.ASCII.GetBytes(text)), Base64StreamMode.Decode);
        var decoded = new MemoryStream();
        // The largest chunk is 69,999, since the upper bound of Next is exclusive, so the buffer
        // always holds it.
        var buffer = new byte[70_000];
        while (true)
        {
            var chunk = ChunkSize(random);
            if (chunk == 1)
            {
                var next = stream.ReadByte();
                if (next < 0)
                {
                    break;
                }

                decoded.WriteByte((byte)next);
                continue;
            }

            // A read may return fewer bytes than asked, so just that many are copied. The chunk is
            // at least 2 here, so 0 can only mean the end.
            var read = stream.Read(buffer, 0, chunk);
            if (read == 0)
            {
                break;
            }

            decoded.Write(buffer, 0, read);
        }

        return decoded.ToArray();
    }

    // Small chunks test the groups' edges, large ones the block paths.
    private static int ChunkSize(Random random) => random.Next(4) switch
    {
        0 => 1,
        1 => random.Next(2, 8),
        2 => random.Next(8, 600),
        _ => random.Next(600, 70_000),
    };

    private static void ReadToEnd(Stream stream)
    {
        while (stream.ReadByte() >= 0)
        {
        }
    }

    /// <summary>
    /// ToArray ignores Position, which after a flush lies before the end of the text, and also
    /// works on a closed MemoryStream.
    /// </summary>
    private static string Text(MemoryStream output) => Encoding.ASCII.GetString(output.ToArray());
}
