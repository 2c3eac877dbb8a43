using System;
using System.IO;
using System.Text;

namespace Tesselune.Foundation.Json;

/// <summary>Reads the characters of a UTF-8 byte stream; positions are byte offsets in the stream. The stream is
/// decoded at once, so characters outside the basic plane arrive whole, as their two halves.</summary>
public sealed class JsonStringFormatterStreamReader : IJsonStringFormatterReader, IJsonTextBuffer
{
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private Stream? _stream;

    // The decoded text, read by character as a text in memory is.
    private readonly JsonStringFormatterStringReader _reader;
    private readonly IJsonTextBuffer _buffer;

    // The stream offset of the first decoded character: where the stream stood, plus a byte-order mark.
    private readonly long _origin;

    public JsonStringFormatterStreamReader(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        _stream = stream;
        try
        {
            _origin = stream.CanSeek ? stream.Position : 0;
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            var data = new ReadOnlySpan<byte>(bytes.GetBuffer(), 0, (int)bytes.Length);
            if (data.StartsWith("\uFEFF"u8))
            {
                data = data[3..];
                _origin += 3;
            }

            _reader = new JsonStringFormatterStringReader(s_utf8.GetString(data));
            _buffer = _reader;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    public int Position
    {
        get => (int)(_origin + ByteCount(_buffer.Text.AsSpan(0, _buffer.Index)));
        set
        {
            var text = _buffer.Text;
            var bytes = value - _origin;
            var index = 0;
            while (index < text.Length && bytes > 0)
            {
                bytes -= CharBytes(text.AsSpan(index), out var chars);
                index += chars;
            }

            _buffer.Index = index;
        }
    }

    string IJsonTextBuffer.Text => _buffer.Text;

    int IJsonTextBuffer.Index
    {
        get => _buffer.Index;
        set => _buffer.Index = value;
    }

    /// <summary>Moves by characters; a step back goes over as many bytes as the character took.</summary>
    public void MovePositionBy(int delta) => _reader.MovePositionBy(delta);

    public bool ReadChar(out char c) => _reader.ReadChar(out c);

    public char PeekChar() => _reader.PeekChar();

    public void Close()
    {
        _reader.Close();
        var stream = _stream;
        _stream = null;
        stream?.Dispose();
    }

    private static long ByteCount(ReadOnlySpan<char> chars)
    {
        long total = 0;
        var index = 0;
        while (index < chars.Length)
        {
            total += CharBytes(chars[index..], out var used);
            index += used;
        }

        return total;
    }

    // The bytes of the character at the start of the text; both halves of a pair are counted with the first.
    private static int CharBytes(ReadOnlySpan<char> text, out int chars)
    {
        chars = 1;
        var c = text[0];
        if (c < 0x80)
        {
            return 1;
        }

        if (c < 0x800)
        {
            return 2;
        }

        if (char.IsHighSurrogate(c) && text.Length > 1 && char.IsLowSurrogate(text[1]))
        {
            chars = 2;
            return 4;
        }

        return 3;
    }
}
