using System.IO;

namespace Tesselune.Foundation.Json;

/// <summary>Reads and writes the text form of the document model. The reader takes a lenient dialect (comments,
/// unquoted keys and words, trailing commas, literals in any letter case, containers left open at the end); the
/// writer gives a minified text or one indented by four spaces. One instance serves one operation at a time.</summary>
public sealed partial class JsonStringFormatter : IJsonFormatter
{
    public const string JSON_LITERAL_NULL = "null";
    public const string JSON_LITERAL_TRUE = "true";
    public const string JSON_LITERAL_FALSE = "false";

    private IJsonStringFormatterReader? _reader;
    private IJsonStringFormatterWriter? _writer;
    private int _indentLevel;
    private readonly int _indentCharsCount = 4;
    private readonly char _indentChar = ' ';
    private bool _newLine = true;

    /// <summary>The layout of the write operations that take no minify argument.</summary>
    public bool Minify { get; set; } = true;

    /// <summary>The first value of <paramref name="s"/>; no node when it holds no token.</summary>
    public JsonNode? Deserialize(string s) => Read(new JsonStringFormatterStringReader(s));

    /// <summary>The first value of a UTF-8 stream, which is closed afterwards.</summary>
    public JsonNode? Deserialize(Stream stream) => Read(new JsonStringFormatterStreamReader(stream));

    /// <summary>The text of <paramref name="node"/>; no node gives "null".</summary>
    public string Serialize(JsonNode? node, bool minify)
    {
        var sink = new JsonStringFormatterStringWriter();
        Write(sink, node, minify, out var text);
        return text;
    }

    public string Serialize(JsonNode? node) => Serialize(node, Minify);

    /// <summary>Writes the text in UTF-8 and closes the stream.</summary>
    public void Serialize(Stream stream, JsonNode? node, bool minify) => Write(new JsonStringFormatterStreamWriter(stream), node, minify, out _);

    public void Serialize(Stream stream, JsonNode? node) => Serialize(stream, node, Minify);

    private JsonNode? Read(IJsonStringFormatterReader reader)
    {
        _reader = reader;
        var buffer = (IJsonTextBuffer)reader;
        _text = buffer.Text;
        _pos = buffer.Index;
        _depth = 0;
        try
        {
            return ReadRoot();
        }
        finally
        {
            buffer.Index = _pos;
            _text = string.Empty;
            _reader = null;
            reader.Close();
        }
    }

    private void Write(IJsonStringFormatterWriter writer, JsonNode? node, bool minify, out string text)
    {
        _writer = writer;
        _spanWriter = writer as IJsonSpanWriter;
        _indentLevel = 0;
        _newLine = true;
        _depth = 0;
        try
        {
            WriteNode(node, minify ? JsonWriterFlags.SkipSpaces | JsonWriterFlags.SkipComments : JsonWriterFlags.None);
            text = writer is JsonStringFormatterStringWriter strings ? strings.ToString() : string.Empty;
        }
        finally
        {
            _writer = null;
            _spanWriter = null;
            writer.Close();
        }
    }
}
