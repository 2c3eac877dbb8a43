/*
 * Generates the JSON tree that the reading and writing benchmarks share. Create appends records to
 * one array until their text is long enough, and Record and Sentence draw their values from the
 * same seeded Random. The tree depends on the order of those draws, so adding, removing or moving
 * one changes the values after it.
 */
using System;
using System.Text;
using Tesselune.Foundation.Json;

namespace Tesselune.Bench.Json;

/// <summary>A deterministic document of about 1 MB of text: records with nested objects and arrays, numbers of
/// every kind the text form reads, and strings with escapes and non-ASCII letters.</summary>
public static class JsonBenchDocument
{
    private static readonly string[] s_words = { "tile", "belt", "piece", "mesh", "café", "名前", "say \"hi\"", "path\\to", "line\nbreak", "tab\there", "🎨 art" };

    public static JsonObject Create(int targetBytes = 1 << 20)
    {
        var random = new Random(20261230);
        var root = new JsonObject();
        root.Add("version", 3);
        var items = new JsonArray();
        root.Add("items", items);
        var size = 0;
        var id = 0;
        while (size < targetBytes)
        {
            var item = Record(random, id++);
            items.Add(item);
            // Counts the characters of each record's text, not encoded bytes, and leaves out the
            // root and the separators. The last record may pass the target; a target of zero or
            // less gives an empty array.
            size += item.ToJsonString(true).Length;
        }

        return root;
    }

    private static JsonObject Record(Random random, int id)
    {
        var record = new JsonObject();
        record.Add("id", id);
        record.Add("name", Sentence(random));
        record.Add("score", random.Next(-4000, 4000) / 4f);
        record.Add("ticks", 638_000_000_000_000_000L + random.Next());
        // Stays between 2,147,483,648 and 4,294,967,294, so it is too large for int yet cannot
        // overflow uint.
        record.Add("mask", (uint)random.Next() + 2_147_483_648u);
        record.Add("unlocked", random.Next(2) == 0);
        var position = new JsonObject();
        position.Add("x", random.Next(1000) / 8f);
        position.Add("y", random.Next(1000) / 8f);
        // Above the float maximum of about 3.4e38, so a reader needs double to hold it.
        position.Add("scale", 1e40);
        record.Add("position", position);
        var tags = new JsonArray();
        // The upper bound is exclusive: 2 to 5 tags.
        for (var i = random.Next(2, 6); i > 0; i--)
        {
            tags.Add(s_words[random.Next(s_words.Length)]);
        }

        record.Add("tags", tags);
        var pieces = new JsonArray();
        for (var i = random.Next(2, 5); i > 0; i--)
        {
            var piece = new JsonObject();
            piece.Add("polygon", random.Next(500));
            piece.Add("fill", random.Next(100) / 100f);
            var corners = new JsonArray();
            for (var c = 0; c < 3; c++)
            {
                corners.Add(random.Next(10_000));
            }

            piece.Add("corners", corners);
            // The cast tells the compiler which Add overload the null is meant for.
            piece.Add("history", (JsonNode?)null);
            pieces.Add(piece);
        }

        record.Add("pieces", pieces);
        return record;
    }

    private static string Sentence(Random random)
    {
        var builder = new StringBuilder();
        for (var i = random.Next(3, 8); i > 0; i--)
        {
            builder.Append(s_words[random.Next(s_words.Length)]).Append(' ');
        }

        return builder.ToString();
    }
}
