/*
 * Pins down the text form of JSON: which loose input is accepted, which is rejected and with what
 * exception, and exactly what is written. Most tests parse a text and compare its minified
 * rewriting, so reader and writer are checked together. Later tests cover streams, which must be
 * closed after use, the nesting limit that stops runaway recursion, and the two character sources
 * beneath the reader, whose positions count characters for strings and bytes for streams.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using Tesselune.Foundation.Json;
using Xunit;

namespace Tesselune.Tests.Foundation.Json;

public class JsonStringFormatterTests
{
    private static string Minified(JsonNode? node) => new JsonStringFormatter().Serialize(node, true);

    /// <summary>
    /// Several cases mark fine borders. A NUL before a token is skipped, but after "2" it joins the
    /// token and turns it into a string. Quoted "null" in exactly that case reads as null, while
    /// "Null" stays text. An input ending right after "{", "[" or a comma closes quietly, and text
    /// after the first complete value is ignored. A backslash before the newline keeps a line
    /// comment going, so the [1] on the next line is swallowed.
    /// </summary>
    [Theory]
    [InlineData("// c\n{/* c */\"a\"/* c */:/**/1// c\n}// end", "{\"a\":1}")]
    [InlineData("{a: 1, b: [1, 2,],}", "{\"a\":1,\"b\":[1,2]}")]
    [InlineData("{a/*c*/:b//c\n}", "{\"a\":\"b\"}")]
    [InlineData("{ \"a\" : 1 , \"b\" : \"x y\" }", "{\"a\":1,\"b\":\"x y\"}")]
    [InlineData("[\0\t1\r\n,\n2]", "[1,2]")]
    [InlineData("[2\0]", "[\"2\\0\"]")]
    [InlineData("{1:2}", "{\"1\":2}")]
    [InlineData("{", "{}")]
    [InlineData("[", "[]")]
    [InlineData("[1,", "[1]")]
    [InlineData("[True, FALSE, NuLl]", "[true,false,null]")]
    [InlineData("[\"null\", \"Null\", \"\"]", "[null,\"Null\",\"\"]")]
    [InlineData("[a\\tb]", "[\"a\\tb\"]")]
    [InlineData("[\\n5]", "[5]")]
    [InlineData("1 2", "1")]
    [InlineData("{\"a\":1}garbage", "{\"a\":1}")]
    [InlineData("\"open", "\"open\"")]
    [InlineData("", "null")]
    [InlineData(" \t\r\n ", "null")]
    [InlineData("// only a comment", "null")]
    [InlineData("/* never closed [1]", "null")]
    [InlineData("// line \\\n [1]", "null")]
    [InlineData("// line \n [1]", "[1]")]
    [InlineData("// \\uZZZZ bad escape first\n[1]", "[1]")]
    [InlineData("// text \\uZZZZ [1]", "[1]")]
    public void ReadsTheLenientDialect(string text, string expected)
    {
        Assert.Equal(expected, Minified(JsonNode.ParseJsonString(text)));
    }

    /// <summary>
    /// An input that stops after an element without a comma fails, although "[1," is accepted
    /// above. An empty slot between commas, a missing colon, an empty key and a container used as a
    /// key fail too, as do numbers beyond the widest kind. The Try form must turn the same failure
    /// into false and a null node.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1")]
    [InlineData("[1")]
    [InlineData("[1 /* open")]
    [InlineData("[1,,2]")]
    [InlineData("[,]")]
    [InlineData("{,}")]
    [InlineData("[1 2]")]
    [InlineData("[1/2]")]
    [InlineData("{\"a\":1 \"b\":2}")]
    [InlineData("{\"a\":[1,{\"b\":2,")]
    [InlineData("{\"a\":[1,{\"b\":2}]")]
    [InlineData("{\"a\" 1}")]
    [InlineData("{\"a\"}")]
    [InlineData("{\"a\":}")]
    [InlineData("{\"a\":")]
    [InlineData("{\"\":1}")]
    [InlineData("{[1]:2}")]
    [InlineData("{{}:2}")]
    [InlineData(",")]
    [InlineData(":")]
    [InlineData("]")]
    [InlineData("}")]
    [InlineData("[18446744073709551616]")]
    [InlineData("[1e400]")]
    public void MalformedTextIsAFormatError(string text)
    {
        Assert.Throws<FormatException>(() => JsonNode.ParseJsonString(text));
        Assert.False(JsonNode.TryParseJsonString(text, out var node));
        Assert.Null(node);
    }

    /// <summary>
    /// A repeated key raises ArgumentException rather than FormatException, so a caller catching
    /// only format errors does not catch it. TryParseJsonString has to absorb both.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1,\"a\":2}")]
    [InlineData("{a:1,\"a\":2}")]
    public void ARepeatedKeyIsTheDuplicateKeyError(string text)
    {
        Assert.Throws<ArgumentException>(() => JsonNode.ParseJsonString(text));
        Assert.False(JsonNode.TryParseJsonString(text, out _));
    }

    /// <summary>
    /// Only unquoted tokens are examined for numbers and booleans; quotes keep "1" and "true" as
    /// strings. Numbers take the first kind that holds them: 3000000000 is past Int32 but fits
    /// UInt32, and 1e39 is past Single and becomes a Double.
    /// </summary>
    [Theory]
    [InlineData("1.5", TypeCode.Single)]
    [InlineData("3000000000", TypeCode.UInt32)]
    [InlineData("-1", TypeCode.Int32)]
    [InlineData("-9000000000", TypeCode.Int64)]
    [InlineData("1e39", TypeCode.Double)]
    [InlineData("true", TypeCode.Boolean)]
    [InlineData("True", TypeCode.Boolean)]
    [InlineData("hello", TypeCode.String)]
    [InlineData("0x10", TypeCode.String)]
    [InlineData("\"1\"", TypeCode.String)]
    [InlineData("\"true\"", TypeCode.String)]
    [InlineData("/", TypeCode.String)]
    public void UnquotedTokensBecomeTheKindTheyRead(string text, TypeCode kind)
    {
        var node = Assert.IsType<JsonValue>(JsonNode.ParseJsonString(text));

        Assert.Equal(kind, node.ValueTypeCode);
    }

    /// <summary>
    /// A lone slash and an unquoted unknown escape both give the empty text, whereas inside quotes
    /// the same \q yields q. The second assertion checks that the written "" is stable when read
    /// again.
    /// </summary>
    [Theory]
    [InlineData("/", "\"\"")]
    [InlineData("{a: \\q}", "{\"a\":\"\"}")]
    public void AnEmptyUnquotedTokenIsTheEmptyTextAndWritesBack(string text, string expected)
    {
        var written = JsonNode.ParseJsonString(text)!.ToJsonString(true);

        Assert.Equal(expected, written);
        Assert.Equal(written, JsonNode.ParseJsonString(written)!.ToJsonString(true));
    }

    [Theory]
    [InlineData("\"\\u0041\\t\\q\"", "A\tq")]
    [InlineData("\"\\0\"", "\0")]
    [InlineData("\"\\\"\\\\\\/\"", "\"\\/")]
    [InlineData("\"\\b\\f\\n\\r\"", "\b\f\n\r")]
    [InlineData("\"\\u00e9\\u00C9\"", "éÉ")]
    [InlineData("\"\\u 41 x\"", "Ax")]
    [InlineData("\"\\uD83D\\uDE00\"", "😀")]
    [InlineData("\"ab\\uZZZZcd\"", "ab")]
    [InlineData("\"ab\\u12\"", "ab")]
    [InlineData("\"a\\", "a")]
    [InlineData("\"é😀/\"", "é😀/")]
    public void EscapesAreDecodedInQuotedTokens(string text, string expected)
    {
        Assert.Equal(expected, JsonNode.ParseJsonString(text)!.ToString());
    }

    // Lengths around where the end of a token stops being looked for one character at a time, where texts stop
    // being held once per document, and past the first size of the buffer that escaped tokens are built in.
    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(23)]
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(70)]
    [InlineData(200)]
    public void TokensEndAtTheirStopWhateverTheirLength(int length)
    {
        // The word runs through a to z and starts over, so a token cut short or shifted by one
        // shows up as a different text, and no length spells a number or a literal.
        var word = string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + (i % 26))));

        // Unquoted and quoted spellings of the same word must end at their own stops and give
        // equal texts.
        Assert.Equal($"[\"{word}\",\"{word}\"]", Minified(JsonNode.ParseJsonString($"[{word}, \"{word}\"]")));
        Assert.Equal($"{{\"{word}\":\"{word}\"}}", Minified(JsonNode.ParseJsonString($"{{{word}:{word}}}")));
        Assert.Equal(word, JsonNode.ParseJsonString(word)!.ToString());
        // An opening quote without a closing one ends at the end of the input.
        Assert.Equal(word, JsonNode.ParseJsonString("\"" + word)!.ToString());
        // The escape comes after the whole word, so the characters already scanned must be carried
        // over into the decoded text.
        Assert.Equal(word + "\t!", JsonNode.ParseJsonString(word + "\\t!")!.ToString());
        Assert.Equal(word + "\"!", JsonNode.ParseJsonString("\"" + word + "\\\"!\"")!.ToString());
        // A slash inside quotes is content; in the next check, two slashes after an unquoted word
        // end it and start a comment up to the newline.
        Assert.Equal(word + "/" + word, JsonNode.ParseJsonString($"[\"{word}/{word}\"]")!.GetString(0));
        Assert.Equal($"[\"{word}\",1]", Minified(JsonNode.ParseJsonString($"[{word}//c\n,1]")));
    }

    /// <summary>
    /// Control characters without a short escape, such as U+0001, are written raw, as are slashes
    /// and non-ASCII text. Parsing the output must restore the value, so the writer may not leave
    /// anything raw that the reader would take differently.
    /// </summary>
    [Theory]
    [InlineData("a\nb", "\"a\\nb\"")]
    [InlineData("say \"hi\"", "\"say \\\"hi\\\"\"")]
    [InlineData("back\\slash", "\"back\\\\slash\"")]
    [InlineData("\0\b\t\f\r", "\"\\0\\b\\t\\f\\r\"")]
    [InlineData("é/😀\u0001", "\"é/😀\u0001\"")]
    public void WritingEscapesOnlyTheTableCharacters(string value, string expected)
    {
        var written = Minified(new JsonValue(value));

        Assert.Equal(expected, written);
        Assert.Equal(value, JsonNode.ParseJsonString(written)!.ToString());
    }

    /// <summary>
    /// Each row holds the input, its minified form and its indented form. An empty container still
    /// gets an empty line between its brackets when indented, and 1e20 comes back in the general
    /// number format as 1E+20.
    /// </summary>
    public static TheoryData<string, string, string> Layouts => new()
    {
        { "{\"a\":1,\"b\":[true,\"x\"]}", "{\"a\":1,\"b\":[true,\"x\"]}", "{\n    \"a\": 1,\n    \"b\": [\n        true,\n        \"x\"\n    ]\n}" },
        { "{}", "{}", "{\n\n}" },
        { "[]", "[]", "[\n\n]" },
        { "{\"a\":[],\"b\":{}}", "{\"a\":[],\"b\":{}}", "{\n    \"a\": [\n\n    ],\n    \"b\": {\n\n    }\n}" },
        { "[[1],null]", "[[1],null]", "[\n    [\n        1\n    ],\n    null\n]" },
        { "null", "null", "null" },
        { "-3", "-3", "-3" },
        { "1e20", "1E+20", "1E+20" },
        { "\"x\"", "\"x\"", "\"x\"" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void WritesBothLayouts(string text, string minified, string indented)
    {
        var node = JsonNode.ParseJsonString(text);
        var formatter = new JsonStringFormatter();

        Assert.Equal(minified, formatter.Serialize(node, true));
        Assert.Equal(indented, formatter.Serialize(node, false));
        // Without an explicit flag the formatter's Minify property decides; it starts out true,
        // and clearing it switches the same call to the indented layout.
        Assert.Equal(minified, formatter.Serialize(node));
        formatter.Minify = false;
        Assert.Equal(indented, formatter.Serialize(node));
        Assert.Equal(minified, node?.ToJsonString(true) ?? "null");
    }

    /// <summary>
    /// Some values change on the way through text: a Double 0.1 is written as 0.1 and read as a
    /// Single, and a string without text is written as "". A value that was never given a kind has
    /// no text at all, so writing it throws.
    /// </summary>
    [Fact]
    public void ValuesWriteAsTheirOwnText()
    {
        var root = new JsonObject();
        root.Add("d", 0.1);
        root.Add("none", (string?)null);
        root.Add("b", false);

        var text = Minified(root);
        var back = JsonNode.ParseJsonString(text)!;

        Assert.Equal("{\"d\":0.1,\"none\":\"\",\"b\":false}", text);
        Assert.Equal(TypeCode.Single, ((JsonValue)back["d"]!).ValueTypeCode);
        Assert.Equal(0.1f, back.GetSingle("d"));
        Assert.Throws<InvalidCastException>(() => Minified(new JsonValue()));
    }

    /// <summary>
    /// The emoji take two chars each but must be encoded as one four-byte UTF-8 sequence. Encoding
    /// char by char would give replacement characters instead, which the byte comparison would
    /// catch in both the key and the value.
    /// </summary>
    [Fact]
    public void StreamsCarryCharactersOutsideTheBasicPlaneWhole()
    {
        var root = new JsonObject();
        root.Add("名前😀", "🎨 art\n");
        var stream = new TrackingStream();

        new JsonStringFormatter().Serialize(stream, root, false);

        var bytes = stream.ToArray();
        Assert.True(stream.Closed);
        Assert.Equal(Encoding.UTF8.GetBytes("{\n    \"名前😀\": \"🎨 art\\n\"\n}"), bytes);
        var back = new JsonStringFormatter().Deserialize(new TrackingStream(bytes))!;
        Assert.Equal("🎨 art\n", back.GetString("名前😀"));
    }

    [Fact]
    public void StreamsJoinEscapedPairsAndSkipAByteOrderMark()
    {
        // The two elements spell the same emoji differently, as two escaped halves and as raw
        // UTF-8 bytes. The preamble in front must be skipped, or it would become part of the first
        // token.
        var bytes = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("[\"\\uD83D\\uDE00\", \"😀\"]")).ToArray();
        var input = new TrackingStream(bytes);

        var back = new JsonStringFormatter().Deserialize(input)!;

        Assert.True(input.Closed);
        Assert.Equal("😀", back.GetString(0));
        Assert.Equal("😀", back.GetString(1));
        var output = new TrackingStream();
        new JsonStringFormatter().Serialize(output, back);
        Assert.Equal(Encoding.UTF8.GetBytes("[\"😀\",\"😀\"]"), output.ToArray());
    }

    [Fact]
    public void AHalfPairWrittenToAStreamBecomesTheReplacementCharacter()
    {
        // U+D83D is the first half of a pair and is followed by b, so it has no UTF-8 form of its
        // own. It becomes U+FFFD, and the neighbours a and b must survive.
        var output = new TrackingStream();

        new JsonStringFormatter().Serialize(output, new JsonValue("a\uD83Db"), true);

        Assert.Equal(Encoding.UTF8.GetBytes("\"a\uFFFDb\""), output.ToArray());
    }

    /// <summary>
    /// The inputs cover a failing read, an empty stream and a successful read. The format error is
    /// swallowed because only the closing matters here.
    /// </summary>
    [Theory]
    [InlineData("[1")]
    [InlineData("")]
    [InlineData("{\"a\":1}")]
    public void TheStreamIsClosedWhateverTheReadGives(string text)
    {
        var input = new TrackingStream(Encoding.UTF8.GetBytes(text));

        try
        {
            new JsonStringFormatter().Deserialize(input);
        }
        catch (FormatException)
        {
        }

        Assert.True(input.Closed);
    }

    /// <summary>
    /// Cuts the document at each length, including inside an escape, a comment and a literal. Only
    /// FormatException is caught, so an index error or any other exception at some cut fails the
    /// test. The last assertion shows that the uncut text reads properly.
    /// </summary>
    [Fact]
    public void EveryPrefixOfADocumentReadsOrIsAFormatError()
    {
        const string text = "{\"a\": [1, 2.5, {\"b\": \"x\\ty\"}], /* c */ c: true, \"d\\u0041\": null}";

        for (var length = 0; length <= text.Length; length++)
        {
            var prefix = text[..length];
            try
            {
                JsonNode.ParseJsonString(prefix);
            }
            catch (FormatException)
            {
            }
        }

        Assert.Equal("{\"a\":[1,2.5,{\"b\":\"x\\ty\"}],\"c\":true,\"dA\":null}", Minified(JsonNode.ParseJsonString(text)));
    }

    /// <summary>
    /// Depth 512 is the deepest that reads, and 513 must fail. The 100,000 openings without
    /// closings check that the limit is applied on the way down: a stack overflow would end the
    /// test process instead of failing one test.
    /// </summary>
    [Theory]
    [InlineData("[", "[]", "]")]
    [InlineData("{\"k\":", "{}", "}")]
    public void NestingIsLimitedInsteadOfExhaustingTheStack(string open, string innermost, string close)
    {
        // The innermost container counts as one level, so Nest(3) for arrays is two openings, "[]"
        // and two closings: "[[[]]]".
        string Nest(int depth) => string.Concat(Enumerable.Repeat(open, depth - 1)) + innermost + string.Concat(Enumerable.Repeat(close, depth - 1));

        Assert.NotNull(JsonNode.ParseJsonString(Nest(512)));
        Assert.Throws<FormatException>(() => JsonNode.ParseJsonString(Nest(513)));
        Assert.Throws<FormatException>(() => JsonNode.ParseJsonString(string.Concat(Enumerable.Repeat(open, 100_000))));
    }

    [Fact]
    public void TreesTooDeepOrContainingThemselvesAreNotWritten()
    {
        var cycle = new JsonArray();
        // The array holds itself, so a writer without a depth limit would never finish.
        cycle.Add(cycle);
        JsonNode deep = new JsonArray();
        // Wraps the first array 600 times, giving 601 levels without a cycle, which is past the
        // limit by depth alone.
        for (var i = 0; i < 600; i++)
        {
            var outer = new JsonArray();
            outer.Add(deep);
            deep = outer;
        }

        Assert.Throws<FormatException>(() => cycle.ToJsonString(true));
        Assert.Throws<FormatException>(() => deep.ToJsonString(false));
        Assert.Throws<FormatException>(() => new JsonBinaryFormatter().Serialize(cycle));
    }

    /// <summary>
    /// Both sources share the reading calls but differ in what Position means. In "é😀x" the é takes
    /// two bytes and the emoji four, so x starts at byte 6, although three chars were read before
    /// it.
    /// </summary>
    [Fact]
    public void TheReaderSourcesMoveByCharactersAndBytes()
    {
        var text = new JsonStringFormatterStringReader("a😀");
        Assert.True(text.ReadChar(out var c));
        Assert.Equal('a', c);
        Assert.Equal(1, text.Position);
        // Peeking at the end of the input must not return a slash, which the reader would
        // otherwise have to tell apart from a real one.
        Assert.NotEqual('/', new JsonStringFormatterStringReader("").PeekChar());

        var stream = new JsonStringFormatterStreamReader(new MemoryStream(Encoding.UTF8.GetBytes("é😀x")));
        stream.ReadChar(out _);
        Assert.Equal(2, stream.Position);
        // The emoji arrives as two chars from one four-byte sequence, so it takes two reads to
        // reach byte 6.
        stream.ReadChar(out _);
        stream.ReadChar(out _);
        Assert.Equal(6, stream.Position);
        Assert.True(stream.ReadChar(out c));
        Assert.Equal('x', c);
        // Stepping back one byte is enough because x is a single byte in UTF-8.
        stream.MovePositionBy(-1);
        Assert.Equal('x', stream.PeekChar());
        // Seeking to byte 2, the start of the emoji, must yield its first half again and not a
        // half left over from the earlier read.
        stream.Position = 2;
        Assert.True(stream.ReadChar(out c));
        Assert.Equal('\uD83D', c);
        // A failed read reports false and resets the out value, which still held the emoji half.
        Assert.False(new JsonStringFormatterStreamReader(new MemoryStream()).ReadChar(out c));
        Assert.Equal('\0', c);
    }
}
