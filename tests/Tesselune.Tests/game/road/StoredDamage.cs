using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Tesselune.Foundation.Json;

namespace Tesselune.Tests.Puzzle.Road;

/// <summary>
/// The kinds of damage a stored file or entry meets, made from its sound content: the same kinds for every text
/// form, and the kinds that have a meaning for each binary form.
/// </summary>
internal static class StoredDamage
{
    public const string EMPTY = "empty";
    public const string CUT_SHORT = "cut short";
    public const string GARBAGE = "garbage";
    public const string BYTE_ORDER_MARK = "byte-order mark";
    public const string UTF16 = "UTF-16";
    public const string DUPLICATE_KEY = "duplicate key";
    public const string MISSING_FIELD = "missing field";
    public const string WRONG_TYPE = "wrong type";
    public const string NAN = "NaN";
    public const string INFINITY = "Infinity";
    public const string MINUS_INFINITY = "-Infinity";
    public const string TOO_LARGE = "1e39";
    public const string HUGE_INTEGER = "huge integer";
    public const string DEEP = "100,000 deep";

    /// <summary>How deep the nesting of <see cref="DEEP"/> goes.</summary>
    public const int DEPTH = 100_000;

    /// <summary>The kinds of a text form, a byte-order mark and UTF-16 among them (a stored entry has no encoding of its own).</summary>
    public static readonly string[] TextKinds = { EMPTY, CUT_SHORT, GARBAGE, BYTE_ORDER_MARK, UTF16, DUPLICATE_KEY, MISSING_FIELD, WRONG_TYPE, NAN, INFINITY, MINUS_INFINITY, TOO_LARGE, HUGE_INTEGER, DEEP };

    public static readonly string[] EntryKinds = TextKinds.Except(new[] { BYTE_ORDER_MARK, UTF16 }).ToArray();

    private static readonly byte[] s_byteOrderMark = { 0xEF, 0xBB, 0xBF };

    /// <summary>
    /// A JSON text damaged by the kind. Its sound form holds a number where the template has "#": the numbers and the
    /// deep nesting go there.
    /// </summary>
    public static byte[] Text(string kind, StoredText text)
    {
        var sound = Encoding.UTF8.GetBytes(text.Sound);
        return kind switch
        {
            EMPTY => Array.Empty<byte>(),
            CUT_SHORT => sound[..(sound.Length / 2)],
            GARBAGE => Garbage(),
            BYTE_ORDER_MARK => s_byteOrderMark.Concat(sound).ToArray(),
            UTF16 => Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(text.Sound)).ToArray(),
            DUPLICATE_KEY => Encoding.UTF8.GetBytes(text.Duplicate),
            MISSING_FIELD => Encoding.UTF8.GetBytes(text.Missing),
            WRONG_TYPE => Encoding.UTF8.GetBytes(text.WrongType),
            DEEP => Encoding.UTF8.GetBytes(text.At(new string('[', DEPTH) + new string(']', DEPTH))),
            HUGE_INTEGER when text.IntegerTemplate != null => Encoding.UTF8.GetBytes(text.IntegerTemplate.Replace("#", Number(kind), StringComparison.Ordinal)),
            _ => Encoding.UTF8.GetBytes(text.At(Number(kind))),
        };
    }

    /// <summary>The literal a number kind puts into a text.</summary>
    public static string Number(string kind) => kind switch
    {
        NAN => "NaN",
        INFINITY => "Infinity",
        MINUS_INFINITY => "-Infinity",
        TOO_LARGE => "1e39",
        HUGE_INTEGER => "123456789012345678901234567890",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no number kind"),
    };

    /// <summary>The same bytes for every run: 64 that are no text of any form.</summary>
    public static byte[] Garbage()
    {
        var bytes = new byte[64];
        new Random(44).NextBytes(bytes);
        bytes[0] = 0xFF;
        return bytes;
    }

    /// <summary>Bytes of a binary form: the kinds that need no knowledge of the form.</summary>
    public static byte[]? Binary(string kind, byte[] sound) => kind switch
    {
        EMPTY => Array.Empty<byte>(),
        CUT_SHORT => sound[..(sound.Length / 2)],
        GARBAGE => Garbage(),
        BYTE_ORDER_MARK => s_byteOrderMark.Concat(sound).ToArray(),
        _ => null,
    };

    /// <summary>A binary JSON tree of arrays nested the given depth, written as the binary form writes it.</summary>
    public static byte[] DeepBinaryTree(int depth)
    {
        var bytes = new List<byte>(depth * 5 + 5);
        for (var i = 0; i < depth; i++)
        {
            bytes.Add((byte)JsonNodeType.Array);
            bytes.AddRange(BitConverter.GetBytes(i + 1 < depth ? 1 : 0));
        }

        return bytes.ToArray();
    }

    /// <summary>A BSON document whose one element is a document, nested the given depth.</summary>
    public static byte[] DeepBson(int depth)
    {
        // Level i holds level i + 1 as its element "a": 4 length bytes, the element's type and name, and its end.
        var bytes = new List<byte>((depth * 9) + 5);
        for (var i = 0; i < depth; i++)
        {
            bytes.AddRange(BitConverter.GetBytes(5 + (8 * (depth - i))));
            bytes.AddRange(new byte[] { 0x03, (byte)'a', 0 });
        }

        bytes.AddRange(new byte[] { 5, 0, 0, 0, 0 });
        bytes.AddRange(new byte[depth]);
        return bytes.ToArray();
    }
}

/// <summary>
/// A sound JSON text and the variants of it that the damage kinds need; a huge integer goes where the integer
/// template has "#", when there is one, else where the numbers go.
/// </summary>
internal sealed record StoredText(string Template, string SoundNumber, string Duplicate, string Missing, string WrongType, string? IntegerTemplate = null)
{
    public string Sound => At(SoundNumber);

    public string At(string value) => Template.Replace("#", value, StringComparison.Ordinal);
}
