/*
 * Keeps a text and a cursor clamped to 0 through the text's length, so reading at the end reports
 * no character instead of throwing. The formatter takes text and index through IJsonTextBuffer and
 * stores its final index back before closing.
 */
using System;

namespace Tesselune.Foundation.Json;

/// <summary>Reads the characters of a text in memory; positions are character indexes.</summary>
public sealed class JsonStringFormatterStringReader : IJsonStringFormatterReader, IJsonTextBuffer
{
    private string _buffer;
    private int _pos;

    public JsonStringFormatterStringReader(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _buffer = text;
    }

    public int Position
    {
        get => _pos;
        set => _pos = Math.Clamp(value, 0, _buffer.Length);
    }

    string IJsonTextBuffer.Text => _buffer;

    int IJsonTextBuffer.Index
    {
        get => _pos;
        set => Position = value;
    }

    /// <summary>
    /// With five characters and the cursor at 3, a delta of 10 stops at 5.
    /// </summary>
    public void MovePositionBy(int delta) => Position = _pos + delta;

    public bool ReadChar(out char c)
    {
        if (_pos < _buffer.Length)
        {
            c = _buffer[_pos++];
            return true;
        }

        c = '\0';
        return false;
    }

    /// <summary>
    /// A stored '\0' looks the same as the end; ReadChar's result tells them apart.
    /// </summary>
    public char PeekChar() => _pos < _buffer.Length ? _buffer[_pos] : '\0';

    public void Close()
    {
        _buffer = string.Empty;
        _pos = 0;
    }
}
