/*
 * Checks that the key cache and the duplicate-key check built on it agree. The first test drives
 * JsonKeyCache directly with random texts and remembers the first answer for each one. The other
 * two go through the parser: one repeats keys at chosen positions in a document, the other reuses
 * a single formatter so that keys from an earlier document meet later ones.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Tesselune.Foundation.Json;
using Xunit;

namespace Tesselune.Tests.Foundation.Json;

/// <summary>The reader's duplicate-key check trusts the cache's shared strings: these hold it to that.</summary>
public class JsonKeyCacheTests
{
    /// <summary>
    /// A text's first answer sets the rule for its later lookups: the shared flag must not change,
    /// and a shared text must come back as the same instance. If the flag flipped or a second
    /// instance appeared, comparing shared keys by reference would miss a repeat.
    /// </summary>
    [Fact]
    public void ASharedKeyIsTheSameStringAsEveryEarlierKeyOfItsText()
    {
        var cache = new JsonKeyCache();
        // The fixed seed makes a failing run repeatable.
        var random = new Random(3701);
        var first = new Dictionary<string, (string Instance, bool Shared)>();

        // Enough distinct texts to fill the cache, drawn with repeats, some longer than it keeps.
        for (var i = 0; i < 20_000; i++)
        {
            // About one draw in ten is a run of 30 to 35 'k's; the rest are k0 to k2999, so 20,000
            // draws repeat many texts.
            var text = random.Next(10) == 0 ? new string('k', 30 + random.Next(6)) : "k" + random.Next(3000);
            var key = cache.Get(text.AsSpan(), out var shared);

            Assert.Equal(text, key);
            if (!first.TryGetValue(text, out var earlier))
            {
                first[text] = (key, shared);
                continue;
            }

            Assert.Equal(earlier.Shared, shared);
            if (shared)
            {
                Assert.Same(earlier.Instance, key);
            }
        }

        // Guards the test itself: without an unshared text the limits of the cache would not have
        // been exercised.
        Assert.Contains(first.Values, entry => !entry.Shared);
    }

    public static TheoryData<string, string> RepeatedKeys()
    {
        string Members(int count, string prefix) => string.Join(",", Enumerable.Range(0, count).Select(i => $"\"{prefix}{i}\":{i}"));
        var longKey = new string('x', 40);
        var manyKeys = "{" + Members(1500, "m") + "}";
        // The cases vary how many members precede the repeat, how long the key is, and whether an
        // array element with 1500 other keys was read first. The last one repeats a quoted key
        // unquoted, so both spellings must count as one key.
        return new()
        {
            { "{" + Members(16, "k") + ",\"k0\":1}", "k0" },
            { "{" + Members(15, "k") + ",\"k14\":1}", "k14" },
            { "{" + Members(20, "k") + ",\"k3\":1}", "k3" },
            { $"{{\"{longKey}\":1,\"{longKey}\":2}}", longKey },
            { $"[{manyKeys},{{\"m5\":1,\"m5\":2}}]", "m5" },
            { $"[{manyKeys},{{\"m1400\":1,\"m1400\":2}}]", "m1400" },
            { $"[{manyKeys},{{\"fresh\":1,a:2,fresh:3}}]", "fresh" },
        };
    }

    [Theory]
    [MemberData(nameof(RepeatedKeys))]
    public void RepeatedKeysFailWhereverTheyStand(string text, string key)
    {
        var error = Assert.Throws<ArgumentException>(() => JsonNode.ParseJsonString(text));

        Assert.Equal($"An item with the same key has already been added. Key: {key} (Parameter 'key')", error.Message);
    }

    [Fact]
    public void OneFormatterKeepsReadingKeysRightAfterItsCacheIsFull()
    {
        var formatter = new JsonStringFormatter();
        var text = new StringBuilder("{");
        for (var i = 0; i < 1500; i++)
        {
            text.Append(i == 0 ? "" : ",").Append("\"m").Append(i).Append("\":").Append(i);
        }

        var first = formatter.Deserialize(text.Append('}').ToString())!.ToObject();

        Assert.Equal(1500, first.Count);
        Assert.Equal(Enumerable.Range(0, 1500).Select(i => "m" + i), first.Select(member => member.Key));
        // m7 was read in the first document and n7 was not, so a repeat must be found for old and
        // new keys alike.
        Assert.Throws<ArgumentException>(() => formatter.Deserialize("{\"m7\":1,\"m7\":2}"));
        Assert.Throws<ArgumentException>(() => formatter.Deserialize("{\"n7\":1,\"n7\":2}"));
        Assert.Equal(2, formatter.Deserialize("{\"m7\":1,\"n7\":2}")!.Count);
    }
}
