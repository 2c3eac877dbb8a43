using System;
using System.Buffers.Binary;
using System.IO;
using System.Text;

namespace Tesselune.Foundation.Json;

/// <summary>Reads the little-endian values and length-prefixed UTF-8 strings of the binary form from a byte
/// array or a buffered stream. Nothing is allocated by a count or length before the bytes for it are known to
/// be there.</summary>
internal sealed class JsonBinaryReader
{
    private const int BufferSize = 16 * 1024;

    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private Stream? _stream;
    private byte[] _buffer;
    private int _pos;
    private int _end;

    public JsonBinaryReader(byte[] data)
    {
        _buffer = data;
        _end = data.Length;
    }

    public JsonBinaryReader(Stream stream)
    {
        _stream = stream;
        _buffer = new byte[BufferSize];
    }

    /// <summary>The bytes left, when the source can tell.</summary>
    public long? Remaining
    {
        get
        {
            if (_stream is null)
            {
                return _end - _pos;
            }

            return _stream.CanSeek ? _end - _pos + Math.Max(0, _stream.Length - _stream.Position) : null;
        }
    }

    public byte ReadByte()
    {
        Ensure(1);
        return _buffer[_pos++];
    }

    public int ReadInt32()
    {
        Ensure(4);
        var value = BinaryPrimitives.ReadInt32LittleEndian(_buffer.AsSpan(_pos));
        _pos += 4;
        return value;
    }

    public long ReadInt64()
    {
        Ensure(8);
        var value = BinaryPrimitives.ReadInt64LittleEndian(_buffer.AsSpan(_pos));
        _pos += 8;
        return value;
    }

    /// <summary>A string that repeats often, such as a key: the same text gives the same string.</summary>
    public string ReadKey(JsonKeyCache keys)
    {
        var length = ReadLength();
        if (_end - _pos >= length)
        {
            var key = keys.Get(_buffer.AsSpan(_pos, length));
            _pos += length;
            return key;
        }

        return ReadRest(length);
    }

    public string ReadString()
    {
        var length = ReadLength();
        if (length == 0)
        {
            return string.Empty;
        }

        if (_end - _pos >= length)
        {
            var text = s_utf8.GetString(_buffer, _pos, length);
            _pos += length;
            return text;
        }

        return ReadRest(length);
    }

    public void Close()
    {
        var stream = _stream;
        _stream = null;
        _buffer = Array.Empty<byte>();
        _pos = _end = 0;
        stream?.Dispose();
    }

    // The unsigned 32-bit length in groups of 7 bits, least significant first; bits beyond 32 are dropped.
    private int ReadLength()
    {
        uint length = 0;
        for (var i = 0; i < 5; i++)
        {
            var b = ReadByte();
            length |= (uint)(b & 0x7F) << (7 * i);
            if ((b & 0x80) == 0)
            {
                if ((int)length < 0)
                {
                    throw new IOException($"The string length {(int)length} is negative.");
                }

                return (int)length;
            }
        }

        throw new FormatException("Too many bytes in what should have been a 7-bit encoded integer.");
    }

    // A string longer than what is buffered, from a stream: gathered in steps so that a stream which cannot tell
    // its length still only costs the bytes it really holds.
    private string ReadRest(int length)
    {
        if (_stream is null || Remaining < length)
        {
            throw EndOfData();
        }

        var gathered = new MemoryStream(Math.Min(length, BufferSize * 4));
        var missing = length;
        while (missing > 0)
        {
            if (_pos == _end && !Fill())
            {
                throw EndOfData();
            }

            var take = Math.Min(missing, _end - _pos);
            gathered.Write(_buffer, _pos, take);
            _pos += take;
            missing -= take;
        }

        return s_utf8.GetString(gathered.GetBuffer(), 0, length);
    }

    private void Ensure(int count)
    {
        while (_end - _pos < count)
        {
            if (!Fill())
            {
                throw EndOfData();
            }
        }
    }

    // Moves what is left to the front and reads more behind it; false at the end of the data.
    private bool Fill()
    {
        if (_stream is null)
        {
            return false;
        }

        var left = _end - _pos;
        Buffer.BlockCopy(_buffer, _pos, _buffer, 0, left);
        _pos = 0;
        _end = left;
        var read = _stream.Read(_buffer, _end, _buffer.Length - _end);
        _end += read;
        return read > 0;
    }

    private static EndOfStreamException EndOfData() => new("Unable to read beyond the end of the stream.");
}
