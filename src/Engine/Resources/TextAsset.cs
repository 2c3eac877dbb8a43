using System;
using System.Text;

namespace Tesselune.Engine;

/// <summary>A text or binary file from the resources.</summary>
public sealed class TextAsset : EngineObject
{
    private readonly byte[] _bytes;
    private string? _text;

    public TextAsset(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _text = text;
        _bytes = Encoding.UTF8.GetBytes(text);
    }

    public TextAsset(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        _bytes = bytes;
    }

    /// <summary>The contents decoded as UTF-8 (a byte-order mark is dropped).</summary>
    public string text => _text ??= Decode(_bytes);

    /// <summary>The raw contents (a copy).</summary>
    public byte[] bytes => (byte[])_bytes.Clone();

    public long dataSize => _bytes.Length;

    public override string ToString() => text;

    private static string Decode(byte[] data)
    {
        var span = data.AsSpan();
        if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF)
        {
            span = span.Slice(3);
        }

        return Encoding.UTF8.GetString(span);
    }
}
