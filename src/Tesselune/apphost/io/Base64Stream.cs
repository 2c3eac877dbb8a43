/*
 * Presents a Base64 reader or writer as a one-way, forward-only stream. The mode passed to the
 * constructor creates exactly one of the two, and the guards test which one exists before a call
 * is forwarded to it. When encoding, written bytes become characters on the base stream; when
 * decoding, reads pull characters from it. Disposing this stream disposes the helper, which
 * completes any pending text, while the base stream is left to its owner.
 */
using System;
using System.IO;

namespace Modules.Strata.Io.Base64;

/// <summary>Reads or writes Base64 text on a base stream through the ordinary stream operations; the base stream stays open.</summary>
public sealed class Base64Stream : Stream
{
    private readonly Stream _baseStream;
    private readonly Base64StreamMode _mode;
    private readonly Base64Reader? _reader;
    private readonly Base64Writer? _writer;
    private bool _isDisposed;

    public Base64Stream(Stream baseStream, Base64StreamMode mode)
    {
        ArgumentNullException.ThrowIfNull(baseStream);
        _baseStream = baseStream;
        _mode = mode;
        switch (mode)
        {
            case Base64StreamMode.Encode:
                _writer = new Base64Writer(baseStream, false);
                break;
            case Base64StreamMode.Decode:
                _reader = new Base64Reader(baseStream, false);
                break;
            default:
                throw new NotImplementedException("Base64 stream mode '" + mode + "' is not implemented.");
        }
    }

    public override bool CanRead => _mode == Base64StreamMode.Decode && _baseStream.CanRead;

    public override bool CanSeek => false;

    public override bool CanWrite => _mode == Base64StreamMode.Encode && _baseStream.CanWrite;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>
    /// The writer goes first so that its pending characters are part of what the base stream then
    /// flushes. With one byte pending it writes two characters and "==", then moves the base
    /// position back by four, so flushing a partial group needs a base stream whose position can be
    /// set. When decoding, only the base stream is flushed.
    /// </summary>
    public override void Flush()
    {
        _writer?.Flush();
        _baseStream.Flush();
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override int Read(byte[] buffer, int offset, int count)
    {
        AssertCanRead();
        return _reader!.Read(buffer, offset, count);
    }

    public override int Read(Span<byte> buffer)
    {
        AssertCanRead();
        return _reader!.Read(buffer);
    }

    public override int ReadByte()
    {
        AssertCanRead();
        return _reader!.ReadByte();
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        AssertCanWrite();
        _writer!.Write(buffer, offset, count);
    }

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        AssertCanWrite();
        _writer!.Write(buffer);
    }

    public override void WriteByte(byte value)
    {
        AssertCanWrite();
        _writer!.Write(value);
    }

    /// <summary>
    /// The reader exists only in decode mode, so its absence means the stream was opened for
    /// writing; callers rely on this check before they dereference it.
    /// </summary>
    public void AssertCanRead()
    {
        if (_reader is null)
        {
            throw new NotSupportedException(nameof(Base64Stream));
        }
    }

    public void AssertCanWrite()
    {
        if (_writer is null)
        {
            throw new NotSupportedException(nameof(Base64Stream));
        }
    }

    public void AssertThisNotDisposed()
    {
        if (_isDisposed)
        {
            throw new ObjectDisposedException(nameof(Base64Stream));
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && !_isDisposed)
        {
            // Set first, so a repeated dispose does not reach the helpers again. Disposing the
            // writer flushes one or two leftover bytes as a padded group, so the base stream must
            // still be open at this point.
            _isDisposed = true;
            _reader?.Dispose();
            _writer?.Dispose();
        }

        base.Dispose(disposing);
    }
}
