using System;
using System.Buffers;
using System.IO;
using System.Text.Unicode;

namespace Tesselune.Foundation.Json;

/// <summary>Encodes the written characters in UTF-8, without a byte-order mark, onto a byte stream. The two halves
/// of a character outside the basic plane may arrive one at a time; they are encoded together.</summary>
public sealed class JsonStringFormatterStreamWriter : IJsonStringFormatterWriter, IJsonSpanWriter
{
    private const int BufferSize = 16 * 1024;

    private Stream? _stream;
    private byte[] _buffer = new byte[BufferSize];
    private int _count;

    // The first half of a pair waiting for its second half; 0 when none.
    private char _high;

    public JsonStringFormatterStreamWriter(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        _stream = stream;
    }

    public void Write(char c)
    {
        ObjectDisposedException.ThrowIf(_stream is null, this);
        if (_high != 0)
        {
            var high = _high;
            _high = '\0';
            if (char.IsLowSurrogate(c))
            {
                Encode(stackalloc char[] { high, c });
                return;
            }

            Encode(stackalloc char[] { high });
        }

        if (c < 0x80)
        {
            if (_count == _buffer.Length)
            {
                Flush();
            }

            _buffer[_count++] = (byte)c;
            return;
        }

        if (char.IsHighSurrogate(c))
        {
            _high = c;
            return;
        }

        Encode(stackalloc char[] { c });
    }

    void IJsonSpanWriter.Write(ReadOnlySpan<char> chars)
    {
        ObjectDisposedException.ThrowIf(_stream is null, this);
        if (chars.IsEmpty)
        {
            return;
        }

        if (_high != 0)
        {
            Write(chars[0]);
            chars = chars[1..];
        }

        if (!chars.IsEmpty && char.IsHighSurrogate(chars[^1]))
        {
            Encode(chars[..^1]);
            _high = chars[^1];
            return;
        }

        Encode(chars);
    }

    /// <summary>Flushes what was written and closes the stream; a half pair left over is written as U+FFFD.</summary>
    public void Close()
    {
        var stream = _stream;
        if (stream is null)
        {
            return;
        }

        try
        {
            if (_high != 0)
            {
                Encode(stackalloc char[] { _high });
                _high = '\0';
            }

            Flush();
        }
        finally
        {
            _stream = null;
            _buffer = Array.Empty<byte>();
            stream.Dispose();
        }
    }

    // Lone halves become U+FFFD, as the platform's own UTF-8 writers do.
    private void Encode(ReadOnlySpan<char> chars)
    {
        while (true)
        {
            var status = Utf8.FromUtf16(chars, _buffer.AsSpan(_count), out var read, out var written, replaceInvalidSequences: true);
            _count += written;
            if (status != OperationStatus.DestinationTooSmall)
            {
                return;
            }

            chars = chars[read..];
            Flush();
        }
    }

    private void Flush()
    {
        if (_count > 0)
        {
            _stream?.Write(_buffer, 0, _count);
            _count = 0;
        }
    }
}
