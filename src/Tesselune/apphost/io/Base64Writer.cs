using System;
using System.IO;
using Base64Codec = System.Buffers.Text.Base64;

namespace Modules.Strata.Io.Base64;

/// <summary>
/// Turns bytes into Base64 characters on an output stream as they come; after every flush the stream holds
/// valid padded text, and the position stands at the start of a partial last group so that it is written again.
/// </summary>
public sealed class Base64Writer : IDisposable
{
    private const int BLOCK_CHARACTERS = 4096;

    private int _buffer;
    private int _bufferIndex;
    private bool _isDisposed;
    private bool _isFlushed = true;

    public Base64Writer(Stream baseStream, bool autoDisposeBaseStream)
    {
        ArgumentNullException.ThrowIfNull(baseStream);
        BaseStream = baseStream;
        AutoDisposeBaseStream = autoDisposeBaseStream;
    }

    public Stream BaseStream { get; }

    public bool AutoDisposeBaseStream { get; }

    public void Write(byte value)
    {
        _isFlushed = false;
        _buffer |= value << (16 - (8 * _bufferIndex));
        _bufferIndex++;
        if (_bufferIndex == 3)
        {
            Flush();
        }
    }

    public void Write(byte[] buffer, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, buffer.Length - offset);
        Write(buffer.AsSpan(offset, count));
    }

    /// <summary>The same as writing the bytes one by one; whole groups go to the stream in one write per span.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        // Complete the pending group first, so whole groups follow.
        while (_bufferIndex != 0 && !bytes.IsEmpty)
        {
            Write(bytes[0]);
            bytes = bytes[1..];
        }

        // Whole groups are encoded in blocks; the characters are the same as one byte at a time.
        Span<byte> characters = stackalloc byte[BLOCK_CHARACTERS];
        while (bytes.Length >= 3)
        {
            var block = Math.Min(bytes.Length / 3, BLOCK_CHARACTERS / 4) * 3;
            Base64Codec.EncodeToUtf8(bytes[..block], characters, out _, out var written, isFinalBlock: false);
            BaseStream.Write(characters[..written]);
            _isFlushed = true;
            bytes = bytes[block..];
        }

        foreach (var value in bytes)
        {
            Write(value);
        }
    }

    public void Flush()
    {
        if (_isFlushed)
        {
            return;
        }

        Span<byte> characters = stackalloc byte[4];
        var encode = Base64CharSet.EncodeLookup;
        characters[0] = encode[(_buffer >> 18) & 63];
        characters[1] = encode[(_buffer >> 12) & 63];
        switch (_bufferIndex % 3)
        {
            case 0:
                characters[2] = encode[(_buffer >> 6) & 63];
                characters[3] = encode[_buffer & 63];
                BaseStream.Write(characters);
                _buffer = 0;
                _bufferIndex = 0;
                break;
            case 2:
                characters[2] = encode[(_buffer >> 6) & 63];
                characters[3] = Base64CharSet.PadCharacter;
                WritePadded(characters);
                break;
            default:
                characters[2] = Base64CharSet.PadCharacter;
                characters[3] = Base64CharSet.PadCharacter;
                WritePadded(characters);
                break;
        }

        _isFlushed = true;
    }

    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        Flush();
        _isDisposed = true;
        if (AutoDisposeBaseStream)
        {
            BaseStream.Dispose();
        }
    }

    public void AssertThisNotDisposed()
    {
        if (_isDisposed)
        {
            throw new ObjectDisposedException(nameof(Base64Writer));
        }
    }

    // The group is not complete yet: its next flush writes it again over these characters.
    private void WritePadded(ReadOnlySpan<byte> characters)
    {
        var position = BaseStream.Position;
        BaseStream.Write(characters);
        BaseStream.Position = position;
    }
}
