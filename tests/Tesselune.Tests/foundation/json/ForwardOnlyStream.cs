/*
 * Serves a byte array as a read-only stream whose Length, Position and Seek throw, so that a
 * reader can be tested on input whose remaining size it cannot ask for.
 */
using System;
using System.IO;

namespace Tesselune.Tests.Foundation.Json;

/// <summary>A readable stream that cannot seek or tell its length, as a network stream.</summary>
internal sealed class ForwardOnlyStream : Stream
{
    private readonly byte[] _data;
    private int _pos;

    public ForwardOnlyStream(byte[] data)
    {
        _data = data;
    }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        // The count is capped at what is left, so a read at the end copies nothing and returns 0,
        // the sign of the end of a stream. With 5 bytes, _pos at 3 and a count of 4, n is 2.
        var n = Math.Min(count, _data.Length - _pos);
        Array.Copy(_data, _pos, buffer, offset, n);
        _pos += n;
        return n;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
