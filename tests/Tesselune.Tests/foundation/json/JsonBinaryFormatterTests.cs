/*
 * Pins down the byte format of JsonBinaryFormatter by comparing its output with hex text and by
 * feeding it hand-made bytes. A node starts with a type byte: 00 for an object, 01 for an array,
 * 02 to 04 for a value. A container goes on with a four-byte little-endian count and its content,
 * a value with a tag byte and its payload. A null node is an object with the count -1. Further
 * tests check which exception each kind of bad input raises and that the stream is closed after
 * success and failure alike.
 */
using System;
using System.IO;
using Tesselune.Foundation.Json;
using Xunit;

namespace Tesselune.Tests.Foundation.Json;

public class JsonBinaryFormatterTests
{
    /// <summary>
    /// The pieces are an object of 3, key a, the Int32 1, key b, an array of 2, true, "x", key c
    /// and null: 5+2+6+2+5+3+4+2+5 = 34 bytes. A key has only a length and its text (01 61), while
    /// a string value has its type and tag first (04 12 01 78).
    /// </summary>
    private static readonly byte[] s_example = Convert.FromHexString(
        "0003000000" + "0161" + "030901000000" + "0162" + "0102000000" + "020301" + "04120178" + "0163" + "00FFFFFFFF");

    private static byte[] Write(JsonNode? node) => new JsonBinaryFormatter().Serialize(node);

    private static JsonNode? Read(string hex) => new JsonBinaryFormatter().Deserialize(Convert.FromHexString(hex));

    [Fact]
    public void TheExampleDocumentIsItsThirtyFourBytes()
    {
        var root = new JsonObject();
        root.Add("a", 1);
        var b = new JsonArray();
        b.Add(true);
        b.Add("x");
        root.Add("b", b);
        root.Add("c", (JsonNode?)null);

        var bytes = Write(root);

        Assert.Equal(34, bytes.Length);
        Assert.Equal(s_example, bytes);
        var back = new JsonBinaryFormatter().Deserialize(bytes)!;
        Assert.Equal("{\"a\":1,\"b\":[true,\"x\"],\"c\":null}", back.ToJsonString(true));
        Assert.Equal(TypeCode.Int32, ((JsonValue)back["a"]!).ValueTypeCode);
        // True together with a null node shows that the member is there and holds null, which a
        // missing key would not give.
        Assert.True(back.TryGetNode("c", out var c));
        Assert.Null(c);
    }

    /// <summary>
    /// The tags equal the numbers of TypeCode, so Int32 is 09 and String is 18, or 12 in hex.
    /// Payloads go low byte first: 3000000000 is B2D05E00 in hex and is written 00 5E D0 B2. The
    /// emoji has the length 4 because UTF-8 bytes are counted, not its two chars.
    /// </summary>
    public static TheoryData<JsonNode?, string> Encodings => new()
    {
        { null, "00FFFFFFFF" },
        { new JsonObject(), "0000000000" },
        { new JsonArray(), "0100000000" },
        { new JsonValue(false), "020300" },
        { new JsonValue(-2), "0309FEFFFFFF" },
        { new JsonValue(3000000000u), "030A005ED0B2" },
        { new JsonValue(-1L), "030BFFFFFFFFFFFFFFFF" },
        { new JsonValue(ulong.MaxValue), "030CFFFFFFFFFFFFFFFF" },
        { new JsonValue(0.1f), "030DCDCCCC3D" },
        { new JsonValue(1.5), "030E000000000000F83F" },
        { new JsonValue(""), "041200" },
        { new JsonValue("😀"), "041204F09F9880" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void NodesAndValuesHaveTheirTagsAndLittleEndianPayloads(JsonNode? node, string hex)
    {
        Assert.Equal(hex, Convert.ToHexString(Write(node)));

        var back = Read(hex);
        if (node is JsonValue value)
        {
            var read = Assert.IsType<JsonValue>(back);
            Assert.Equal(value.ValueTypeCode, read.ValueTypeCode);
            Assert.Equal(value.ToString(), read.ToString());
        }
        else
        {
            // The containers in the data are empty, so the node type is enough to compare, and a
            // null node matches only a null result.
            Assert.Equal(node?.NodeType, back?.NodeType);
        }
    }

    /// <summary>
    /// Each prefix byte holds seven bits, lowest group first, with the top bit set while more
    /// follow. 300 is 2 * 128 + 44, so it gives 44 + 128 = AC and then 02.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(127, "7F")]
    [InlineData(128, "8001")]
    [InlineData(200, "C801")]
    [InlineData(300, "AC02")]
    [InlineData(16384, "808001")]
    public void StringLengthsHaveSevenBitPrefixes(int length, string prefix)
    {
        var key = new string('k', length);
        var root = new JsonObject();
        root.Add(key, (JsonNode?)null);

        var bytes = Write(root);

        // Offset 5 skips the type byte and the four count bytes of the object, which brings us to
        // the prefix of the first key.
        Assert.Equal(prefix, Convert.ToHexString(bytes, 5, prefix.Length / 2));
        Assert.True(new JsonBinaryFormatter().Deserialize(bytes)!.ToObject().ContainsKey(key));
    }

    /// <summary>
    /// Type bytes 02, 03 and 04 are interchangeable on reading: 02 or 03 before the tag 12 still
    /// gives a string. The boolean byte 02 reads as true, as 01 does.
    /// </summary>
    [Theory]
    [InlineData("02120178", TypeCode.String, "x")]
    [InlineData("03120178", TypeCode.String, "x")]
    [InlineData("040301", TypeCode.Boolean, "True")]
    [InlineData("020302", TypeCode.Boolean, "True")]
    [InlineData("02090500000000", TypeCode.Int32, "5")]
    public void TheValueKindComesFromTheTagAlone(string hex, TypeCode kind, string text)
    {
        var value = Assert.IsType<JsonValue>(Read(hex));

        Assert.Equal(kind, value.ValueTypeCode);
        Assert.Equal(text, value.ToString());
    }

    /// <summary>
    /// Only an object with the count -1 means null. An object with -2 (FE FF FF FF) or an array
    /// with -1 is read as empty.
    /// </summary>
    [Theory]
    [InlineData("00FEFFFFFF", "{}")]
    [InlineData("0100000080", "[]")]
    [InlineData("01FFFFFFFF", "[]")]
    [InlineData("0000000000FFFF", "{}")]
    public void NegativeCountsGiveEmptyContainersAndTrailingBytesAreNotRead(string hex, string text)
    {
        Assert.Equal(text, Read(hex)!.ToJsonString(true));
    }

    /// <summary>
    /// A length prefix that runs past five bytes is a format error, but FF FF FF FF 0F decodes to
    /// -1 and gives an IOException. The last two rows repeat the key a: with its second value cut
    /// short the end of data is reported, so the duplicate is noticed only once that value is read.
    /// Assert.Throws wants the exact type, which keeps EndOfStreamException apart from its base
    /// IOException.
    /// </summary>
    [Theory]
    [InlineData("05", typeof(FormatException))]
    [InlineData("FF", typeof(FormatException))]
    [InlineData("0207", typeof(FormatException))]
    [InlineData("020000", typeof(FormatException))]
    [InlineData("04128080808080", typeof(FormatException))]
    [InlineData("0412FFFFFFFF0F", typeof(IOException))]
    [InlineData("00020000000161", typeof(EndOfStreamException))]
    [InlineData("", typeof(EndOfStreamException))]
    [InlineData("0309010000", typeof(EndOfStreamException))]
    [InlineData("0412FFFFFFFF0761", typeof(EndOfStreamException))]
    [InlineData("01FFFFFF7F020301", typeof(EndOfStreamException))]
    [InlineData("0002000000016102030101610203", typeof(EndOfStreamException))]
    [InlineData("000200000001610203010161020301", typeof(ArgumentException))]
    public void BadDataFailsWithItsOwnKind(string hex, Type error)
    {
        var bytes = Convert.FromHexString(hex);

        Assert.Throws(error, () => new JsonBinaryFormatter().Deserialize(bytes));
        Assert.Throws(error, () => new JsonBinaryFormatter().Deserialize(new ForwardOnlyStream(bytes)));
    }

    [Fact]
    public void EveryTruncationOfTheExampleIsAnEndOfData()
    {
        for (var length = 0; length < s_example.Length; length++)
        {
            var bytes = s_example[..length];
            Assert.Throws<EndOfStreamException>(() => new JsonBinaryFormatter().Deserialize(bytes));
        }
    }

    /// <summary>
    /// The container rows claim 2147483646 entries and the string row 268435454 bytes, each with
    /// only a few bytes behind them.
    /// </summary>
    [Theory]
    [InlineData("0412FEFFFF7F61")]
    [InlineData("01FEFFFF7F020301")]
    [InlineData("00FEFFFF7F0161020301")]
    public void HugeCountsAndLengthsAllocateNothingTheDataCannotHold(string hex)
    {
        var bytes = Convert.FromHexString(hex);

        // Each source is tried with a known length and without one, so the reader cannot depend on
        // Length to reject the claim. The limit of 1 MiB leaves room for the stream, the formatter
        // and the exception.
        foreach (var source in new Func<Stream>[] { () => new MemoryStream(bytes), () => new ForwardOnlyStream(bytes) })
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Throws<EndOfStreamException>(() => new JsonBinaryFormatter().Deserialize(source()));
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        }
    }

    [Fact]
    public void AStringWithoutTextIsWrittenAsTheEmptyText()
    {
        var root = new JsonArray();
        root.Add((string?)null);
        root.Add(1);
        var stream = new TrackingStream();

        new JsonBinaryFormatter().Serialize(stream, root);

        Assert.True(stream.Closed);
        // The missing text is written as a string of length 0, so null does not survive the round
        // trip and comes back as "".
        Assert.Equal("0102000000" + "041200" + "030901000000", Convert.ToHexString(stream.ToArray()));
        Assert.Equal("", new JsonBinaryFormatter().Deserialize(stream.ToArray())!.GetString(0));
    }

    [Fact]
    public void AValueWithoutAValueFailsAfterItsTypeAndTagAreWritten()
    {
        var root = new JsonArray();
        root.Add(new JsonValue());
        var stream = new TrackingStream();

        Assert.Throws<FormatException>(() => new JsonBinaryFormatter().Serialize(stream, root));

        Assert.True(stream.Closed);
        // The array header with its count of 1 and the bytes 04 00 are already out when the write
        // fails, so a caller's stream can be left with a partial document.
        Assert.Equal("01010000000400", Convert.ToHexString(stream.ToArray()));
        Assert.Throws<FormatException>(() => new JsonBinaryFormatter().Serialize(new JsonValue()));
    }

    [Fact]
    public void TheStreamIsClosedAfterAReadThatFails()
    {
        var stream = new TrackingStream(new byte[] { 5 });

        Assert.Throws<FormatException>(() => new JsonBinaryFormatter().Deserialize(stream));

        Assert.True(stream.Closed);
    }
}
