using System.IO;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Tesselune.Foundation.Json;
using StjNode = System.Text.Json.Nodes.JsonNode;

namespace Tesselune.Bench.Json;

/// <summary>Reading and writing a 1 MB document in our text and binary forms, against the platform's
/// JsonDocument and JsonNode on the same text.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class JsonDocumentBench
{
    private static readonly JsonSerializerOptions s_stjOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private JsonObject _tree = null!;
    private string _text = null!;
    private byte[] _utf8 = null!;
    private byte[] _binary = null!;
    private StjNode _stjTree = null!;

    [GlobalSetup]
    public void Setup()
    {
        _tree = JsonBenchDocument.Create();
        _text = _tree.ToJsonString(true);
        _utf8 = Encoding.UTF8.GetBytes(_text);
        _binary = new JsonBinaryFormatter().Serialize(_tree);

        // Walked once so that writing measures a built tree rather than a copy of the parsed text.
        _stjTree = StjNode.Parse(_text)!;
        Walk(_stjTree);
    }

    /// <summary>The platform's read-only document: the target for our text read is at most 1.5 times its time.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Read")]
    public JsonValueKind StjDocumentParse()
    {
        using var document = JsonDocument.Parse(_text);
        return document.RootElement.ValueKind;
    }

    [Benchmark]
    [BenchmarkCategory("Read")]
    public StjNode? StjParse() => StjNode.Parse(_text);

    [Benchmark]
    [BenchmarkCategory("Read")]
    public int StjParseAndWalk() => Walk(StjNode.Parse(_text));

    [Benchmark]
    [BenchmarkCategory("Read")]
    public JsonNode? TextRead() => JsonNode.ParseJsonString(_text);

    [Benchmark]
    [BenchmarkCategory("Read")]
    public JsonNode? TextReadUtf8Stream() => new JsonStringFormatter().Deserialize(new MemoryStream(_utf8));

    [Benchmark]
    [BenchmarkCategory("Read")]
    public JsonNode? BinaryRead() => new JsonBinaryFormatter().Deserialize(_binary);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Write")]
    public string StjWrite() => _stjTree.ToJsonString(s_stjOptions);

    [Benchmark]
    [BenchmarkCategory("Write")]
    public string TextWrite() => _tree.ToJsonString(true);

    [Benchmark]
    [BenchmarkCategory("Write")]
    public string TextWriteIndented() => _tree.ToJsonString(false);

    [Benchmark]
    [BenchmarkCategory("Write")]
    public byte[] BinaryWrite() => new JsonBinaryFormatter().Serialize(_tree);

    // Visits every node, which makes the platform's lazily parsed containers build their children.
    private static int Walk(StjNode? node)
    {
        switch (node)
        {
            case System.Text.Json.Nodes.JsonObject obj:
                var count = 1;
                foreach (var member in obj)
                {
                    count += Walk(member.Value);
                }

                return count;
            case System.Text.Json.Nodes.JsonArray array:
                var total = 1;
                foreach (var element in array)
                {
                    total += Walk(element);
                }

                return total;
            default:
                return 1;
        }
    }
}
