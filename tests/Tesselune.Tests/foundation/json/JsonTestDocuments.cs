/*
 * Builds random JSON trees and compares two trees node by node. Create recurses through arrays and
 * objects and takes its strings and keys from Text; both draw from the caller's Random, so the
 * seed and the order of draws decide the tree. The forText switch keeps out what text cannot
 * carry, and the exact switch of AssertEqual is its counterpart on the comparing side.
 */
using System;
using System.Collections.Generic;
using System.Text;
using Tesselune.Foundation.Json;
using Xunit;

namespace Tesselune.Tests.Foundation.Json;

/// <summary>Random trees for round trips and fuzzing, and the equality that each written form keeps.</summary>
internal static class JsonTestDocuments
{
    /// <summary>
    /// Picks characters that strain the writer and reader: quotes, backslashes, control characters,
    /// and letters of two and three UTF-8 bytes.
    /// </summary>
    private const string Letters = "abcxyz AZ09_-.é名\"\\/\n\t\r\b\f\0\u0001\u007f";
    /// <summary>
    /// Whole pieces keep each emoji's surrogate pair together and put literals, comment marks and
    /// escape-like text inside strings, where they must stay plain text.
    /// </summary>
    private static readonly string[] s_pieces = { "😀", "🎨", "null", "true", "1.5", "//", "/*", "*/", "\\u0041" };

    /// <summary>A random tree. With <paramref name="forText"/> it holds only what the text form keeps: no empty keys,
    /// no text "null", and numbers whose general text reads back as the same text.</summary>
    public static JsonNode? Create(Random random, bool forText, int depth = 0)
    {
        // Picks 0 to 9 are plain values and 10 to 13 containers. From depth 4 on only plain values
        // can be drawn, which bounds the recursion.
        var pick = random.Next(depth >= 4 ? 10 : 14);
        switch (pick)
        {
            case 0:
                return null;
            case 1:
                return new JsonValue(random.Next(2) == 0);
            case 2:
                return new JsonValue(random.Next(int.MinValue, int.MaxValue));
            case 3:
                // The upper bound is exclusive, so the extra one lets uint.MaxValue itself be
                // drawn.
                return new JsonValue((uint)random.NextInt64(0, uint.MaxValue + 1L));
            case 4:
                return new JsonValue(random.NextInt64(long.MinValue, long.MaxValue));
            case 5:
                // NextInt64 gives at most long.MaxValue - 1; doubling it and adding a random low
                // bit reaches the upper half of the ulong range without overflowing.
                return new JsonValue((ulong)random.NextInt64() * 2 + (ulong)random.Next(2));
            case 6:
                // For text, eighths between -500 and 499.875 need at most six significant digits,
                // so the seven-digit general text holds them in full. Otherwise the value comes
                // from raw bits, which can also form NaN or infinity.
                return new JsonValue(forText ? random.Next(-4000, 4000) / 8f : BitConverter.Int32BitsToSingle(random.Next()));
            case 7:
                // For text, the powers start at 10^39, past the range of Single, so the reader has
                // to pick Double again.
                return new JsonValue(forText ? random.Next(1, 9) * Math.Pow(10, random.Next(39, 300)) : BitConverter.Int64BitsToDouble(random.NextInt64()));
            case 8:
            case 9:
                var text = Text(random, allowEmpty: true);
                // The text reader turns a quoted "null" into no node, so that one text is swapped.
                // About one string in twenty has no text at all, which AssertEqual treats as
                // empty.
                return new JsonValue(forText && text == "null" ? "Null" : random.Next(20) == 0 ? null : text);
            case 10:
            case 11:
                var array = new JsonArray();
                for (var i = random.Next(5); i > 0; i--)
                {
                    array.Add(Create(random, forText, depth + 1));
                }

                return array;
            default:
                var obj = new JsonObject();
                for (var i = random.Next(5); i > 0; i--)
                {
                    // Two draws can give the same key, so members go in through Set, which has to
                    // accept a key that is already present.
                    obj.Set(Text(random, allowEmpty: !forText), Create(random, forText, depth + 1));
                }

                return obj;
        }
    }

    public static string Text(Random random, bool allowEmpty)
    {
        var builder = new StringBuilder();
        // Draws up to seven pieces, and at least one when empty text is not allowed, as for keys
        // in the text form.
        for (var i = random.Next(allowEmpty ? 0 : 1, 8); i > 0; i--)
        {
            if (random.Next(4) == 0)
            {
                builder.Append(s_pieces[random.Next(s_pieces.Length)]);
            }
            else
            {
                builder.Append(Letters[random.Next(Letters.Length)]);
            }
        }

        return builder.ToString();
    }

    /// <summary>Asserts equal trees. Exactly: same value kinds and bits. Otherwise numbers compare by their
    /// general text, as the text form keeps them. A value without text equals the empty text.</summary>
    public static void AssertEqual(JsonNode? expected, JsonNode? actual, bool exact, string path = "$")
    {
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: one side is no node");
            return;
        }

        Assert.True(expected.NodeType == actual.NodeType, $"{path}: {expected.NodeType} != {actual.NodeType}");
        switch (expected)
        {
            case JsonObject obj:
                var other = actual.ToObject();
                Assert.True(obj.Count == other.Count, $"{path}: member counts differ");
                // Keys are listed in enumeration order because the lookup by key below could not
                // reveal a changed order.
                var keys = new List<string>();
                foreach (var member in other)
                {
                    keys.Add(member.Key);
                }

                var index = 0;
                foreach (var member in obj)
                {
                    // The counts were compared first, so the index stays within the list.
                    Assert.True(member.Key == keys[index++], $"{path}: member order differs at '{member.Key}'");
                    AssertEqual(member.Value, other[member.Key], exact, path + "." + member.Key);
                }

                break;
            case JsonArray array:
                var elements = actual.ToArray();
                Assert.True(array.Count == elements.Count, $"{path}: element counts differ");
                for (var i = 0; i < array.Count; i++)
                {
                    AssertEqual(array[i], elements[i], exact, $"{path}[{i}]");
                }

                break;
            default:
                var a = (JsonValue)expected;
                var b = (JsonValue)actual;
                if (exact && a.NodeType == JsonNodeType.Numeric)
                {
                    Assert.True(a.ValueTypeCode == b.ValueTypeCode, $"{path}: {a.ValueTypeCode} != {b.ValueTypeCode}");
                    // Comparing bits tells 0 from -0 and lets a NaN equal itself, neither of which
                    // == would do. Integers of one kind are fully described by their text.
                    Assert.True(a.ValueTypeCode is TypeCode.Single or TypeCode.Double
                        ? BitConverter.DoubleToInt64Bits(a.ToDouble()) == BitConverter.DoubleToInt64Bits(b.ToDouble())
                        : a.ToString() == b.ToString(), $"{path}: {a} != {b}");
                }
                else
                {
                    // Also reached in exact mode by strings and booleans. Without exact, a Double
                    // 0.1 and a Single 0.1 count as equal because both print as 0.1.
                    Assert.True((a.ToString() ?? "") == (b.ToString() ?? ""), $"{path}: '{a}' != '{b}'");
                }

                break;
        }
    }
}
