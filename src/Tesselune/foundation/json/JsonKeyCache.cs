using System;
using System.Text;

namespace Tesselune.Foundation.Json;

/// <summary>Gives one string per distinct short key, so a document whose objects repeat the same keys holds
/// each key text once instead of once per member.</summary>
internal sealed class JsonKeyCache
{
    private const int MaxLength = 32;
    private const int MaxEntries = 1024;

    // Open addressing at most half full. A key whose probe runs longer than this is given unshared, so keys
    // made to collide cost a few comparisons each rather than a walk of the table.
    private const int Slots = MaxEntries * 2;
    private const int MaxProbes = 8;

    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private readonly string?[] _slots = new string?[Slots];
    private int _count;

    public string Get(ReadOnlySpan<char> key) => Get(key, out _);

    /// <summary><paramref name="shared"/> tells that the string is the one this cache gives for that text, now
    /// and for every earlier key of the same text: two shared keys are equal only if they are the same string.</summary>
    public string Get(ReadOnlySpan<char> key, out bool shared)
    {
        shared = false;
        if (key.Length > MaxLength)
        {
            return new string(key);
        }

        var slot = Hash(key) & (Slots - 1);
        for (var probe = 0; probe < MaxProbes; probe++)
        {
            var known = _slots[slot];
            if (known is null)
            {
                var text = new string(key);
                if (_count < MaxEntries)
                {
                    _slots[slot] = text;
                    _count++;
                    shared = true;
                }

                return text;
            }

            if (key.SequenceEqual(known))
            {
                shared = true;
                return known;
            }

            slot = (slot + 1) & (Slots - 1);
        }

        return new string(key);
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

    private static int Hash(ReadOnlySpan<char> key)
    {
        var hash = 2166136261u;
        foreach (var c in key)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return (int)(hash ^ (hash >> 15));
    }
}
