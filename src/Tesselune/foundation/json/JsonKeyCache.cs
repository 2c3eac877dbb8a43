using System;
using System.Collections.Generic;
using System.Text;

namespace Tesselune.Foundation.Json;

/// <summary>Gives one string per distinct short key, so a document whose objects repeat the same keys holds
/// each key text once instead of once per member.</summary>
internal sealed class JsonKeyCache
{
    private const int MaxLength = 32;
    private const int MaxEntries = 1024;

    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private readonly Dictionary<string, string> _keys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _lookup;

    public JsonKeyCache()
    {
        _lookup = _keys.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public string Get(ReadOnlySpan<char> key)
    {
        if (key.Length > MaxLength)
        {
            return new string(key);
        }

        if (_lookup.TryGetValue(key, out var known))
        {
            return known;
        }

        var text = new string(key);
        if (_keys.Count < MaxEntries)
        {
            _keys.Add(text, text);
        }

        return text;
    }

    public string Get(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxLength)
        {
            return s_utf8.GetString(utf8);
        }

        // UTF-8 never decodes to more UTF-16 units than it has bytes.
        Span<char> chars = stackalloc char[MaxLength];
        var length = s_utf8.GetChars(utf8, chars);
        return Get(chars[..length]);
    }
}
