/*
 * Writes random trees from JsonTestDocuments and reads them back, through the binary form, the
 * text form, and text followed by binary. Each test seeds its own Random, so a failure repeats
 * with the same trees. Binary results are compared exactly, while text results are compared by
 * number text, since text does not record which numeric kind was written.
 */
using System;
using System.IO;
using Tesselune.Foundation.Json;
using Xunit;

namespace Tesselune.Tests.Foundation.Json;

public class JsonRoundTripTests
{
    private const int Documents = 300;

    [Fact]
    public void EveryTreeWrittenInBinaryReadsBackExactly()
    {
        var random = new Random(4101);
        for (var i = 0; i < Documents; i++)
        {
            var tree = JsonTestDocuments.Create(random, forText: false);

            var bytes = new JsonBinaryFormatter().Serialize(tree);
            var back = new JsonBinaryFormatter().Deserialize(bytes);
            var stream = new MemoryStream();
            // Writing the tree that was read back, this time to a stream, must give the same bytes
            // as the first write to an array, so both overloads and both generations are held to
            // one encoding.
            new JsonBinaryFormatter().Serialize(stream, back);
            var again = new JsonBinaryFormatter().Deserialize(new MemoryStream(stream.ToArray()));

            JsonTestDocuments.AssertEqual(tree, back, exact: true);
            JsonTestDocuments.AssertEqual(tree, again, exact: true);
            Assert.Equal(bytes, stream.ToArray());
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryTreeWrittenAsTextReadsBackEqual(bool minify)
    {
        var random = new Random(4103);
        for (var i = 0; i < Documents; i++)
        {
            var tree = JsonTestDocuments.Create(random, forText: true);

            var text = new JsonStringFormatter().Serialize(tree, minify);
            var back = JsonNode.ParseJsonString(text);
            var stream = new MemoryStream();
            new JsonStringFormatter().Serialize(stream, tree, minify);
            var fromStream = new JsonStringFormatter().Deserialize(new MemoryStream(stream.ToArray()));

            JsonTestDocuments.AssertEqual(tree, back, exact: false);
            JsonTestDocuments.AssertEqual(tree, fromStream, exact: false);
            // Writing the reread tree must reproduce the text, even where a number came back as
            // another kind, such as a Double 0.1 read as a Single.
            Assert.Equal(text, new JsonStringFormatter().Serialize(back, minify));
        }
    }

    [Fact]
    public void TextAndBinaryCarryTheSameTree()
    {
        var random = new Random(4107);
        for (var i = 0; i < Documents; i++)
        {
            var tree = JsonTestDocuments.Create(random, forText: true);

            // The tree goes through text first so its numbers already have the kinds the text
            // reader picks; binary must then keep those kinds exactly. A null tree has no method
            // to call, so its text is supplied here.
            var viaText = JsonNode.ParseJsonString(tree?.ToJsonString(true) ?? "null");
            var viaBinary = new JsonBinaryFormatter().Deserialize(new JsonBinaryFormatter().Serialize(viaText));

            JsonTestDocuments.AssertEqual(viaText, viaBinary, exact: true);
        }
    }
}
