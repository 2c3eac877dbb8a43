using System;
using System.Text.Json;

namespace Tesselune.Engine;

/// <summary>
/// The check a stored JSON text passes before a lenient reader takes it: readers that accept NaN, a name given
/// twice or any nesting would read damage as sound, and write it back as sound.
/// </summary>
public static class StoredJson
{
    /// <summary>The deepest nesting a stored text may hold; none of the game's own goes near it.</summary>
    public const int MAX_DEPTH = 64;

    /// <summary>
    /// Null when the text (after a byte-order mark, which is no damage) is one JSON value by the standard: no NaN or
    /// Infinity, no name twice in an object, nesting within <see cref="MAX_DEPTH"/>; else what is wrong with it.
    /// </summary>
    public static string? Problem(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            using var document = JsonDocument.Parse(WithoutByteOrderMark(text).AsMemory(), new JsonDocumentOptions { MaxDepth = MAX_DEPTH, AllowDuplicateProperties = false });
            return null;
        }
        catch (JsonException exception)
        {
            return exception.Message;
        }
    }

    /// <summary>The text without the byte-order mark an editor may put before it.</summary>
    public static string WithoutByteOrderMark(string text) => text.StartsWith('\uFEFF') ? text[1..] : text;

    /// <summary>The UTF-8 bytes without the byte-order mark an editor may put before them.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(ReadOnlyMemory<byte> utf8) =>
        utf8.Span.StartsWith("\uFEFF"u8) ? utf8["\uFEFF"u8.Length..] : utf8;
}
