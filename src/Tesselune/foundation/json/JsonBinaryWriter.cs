using System;
using System.Buffers.Binary;
using System.IO;
using System.Text;

namespace Tesselune.Foundation.Json;

/// <summary>Writes the little-endian values and length-prefixed UTF-8 strings of the binary form into a growing
/// buffer, passed on to a stream in blocks when there is one.</summary>
internal sealed class JsonBinaryWriter
{
    private const int FlushSize = 16 * 1024;

    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private Stream? _stream;
    private byte[] _buffer = new byte[FlushSize * 2];
    private int _count;

    public JsonBinaryWriter(Stream? stream)
    {
        _stream = stream;
    }

    public void WriteByte(byte value)
    {
        Reserve(1);
        _buffer[_count++] = value;
    }

    public void WriteInt32(int value)
    {
        Reserve(4);
        BinaryPrimitives.WriteInt32LittleEndian(_buffer.AsSpan(_count), value);
        _count += 4;
    }

    public void WriteInt64(long value)
    {
        Reserve(8);
        BinaryPrimitives.WriteInt64LittleEndian(_buffer.AsSpan(_count), value);
        _count += 8;
    }

    public void WriteString(string value)
    {
        var length = s_utf8.GetByteCount(value);
        Reserve(5 + length);
        var prefix = (uint)length;
        while (prefix >= 0x80)
        {
            _buffer[_count++] = (byte)(prefix | 0x80);
            prefix >>= 7;
        }

        _buffer[_count++] = (byte)prefix;
        _count += s_utf8.GetBytes(value, _buffer.AsSpan(_count));
    }

    /// <summary>The bytes written, when there is no stream.</summary>
    public byte[] ToArray() => _buffer.AsSpan(0, _count).ToArray();

    /// <summary>Passes on what was written, also after a failure, and closes the stream.</summary>
    public void Close()
    {
        var stream = _stream;
        _stream = null;
        if (stream is null)
        {
            return;
        }

        try
        {
            stream.Write(_buffer, 0, _count);
            _count = 0;
        }
        finally
        {
            stream.Dispose();
        }
    }

    private void Reserve(int count)
    {
        if (_stream is not null && _count + count > FlushSize && _count > 0)
        {
            _stream.Write(_buffer, 0, _count);
            _count = 0;
        }

        if (_count + count > _buffer.Length)
        {
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _count + count));
        }
    }
}
