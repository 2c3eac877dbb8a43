using System;
using System.Buffers;
using System.IO;
using Base64Codec = System.Buffers.Text.Base64;

namespace Modules.Strata.Io.Base64;

/// <summary>Turns Base64 characters from an input stream back into bytes, one group of four characters at a time.</summary>
public sealed class Base64Reader : IDisposable
{
    private const int BLOCK_CHARACTERS = 4096;

    private static readonly SearchValues<byte> s_alphabet = SearchValues.Create(Base64CharSet.EncodeLookup);

    private int _buffer;
    private int _bufferLength;
    private bool _isDisposed;
    private byte[]? _characters;

    public Base64Reader(Stream baseStream, bool autoDisposeBaseStream)
    {
        ArgumentNullException.ThrowIfNull(baseStream);
        BaseStream = baseStream;
        AutoDisposeBaseStream = autoDisposeBaseStream;
    }

    public Stream BaseStream { get; }

    public bool AutoDisposeBaseStream { get; }

    /// <summary>The next byte, or -1 at the end of the text.</summary>
    /// <exception cref="FormatException">A character outside the alphabet and "=".</exception>
    /// <exception cref="EndOfStreamException">The text ends inside a group of four characters.</exception>
    public int ReadByte()
    {
        while (_bufferLength < 8)
        {
            StartGroup();
            for (var count = 0; count < 4; count++)
            {
                var next = BaseStream.ReadByte();
                if (next < 0)
                {
                    return count == 0 ? -1 : throw UnexpectedEnd();
                }

                Accumulate((byte)next);
            }
        }

        return TakeByte();
    }

    public int Read(byte[] buffer, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, buffer.Length - offset);
        return Read(buffer.AsSpan(offset, count));
    }

    /// <summary>The same bytes as calling <see cref="ReadByte"/> until the span is full or the text ends.</summary>
    public int Read(Span<byte> destination)
    {
        var stored = 0;
        while (stored < destination.Length && _bufferLength >= 8)
        {
            destination[stored++] = (byte)TakeByte();
        }

        while (destination.Length - stored >= 3)
        {
            // Only as many characters as the wanted whole groups need are taken from the stream.
            _characters ??= new byte[BLOCK_CHARACTERS];
            var wanted = Math.Min((destination.Length - stored) / 3 * 4, BLOCK_CHARACTERS);
            var read = ReadCharacters(_characters.AsSpan(0, wanted));
            if (read == 0)
            {
                return stored;
            }

            var characters = _characters.AsSpan(0, read);
            var plain = characters.IndexOfAnyExcept(s_alphabet);
            var whole = (plain < 0 ? read : plain) / 4 * 4;
            Base64Codec.DecodeFromUtf8(characters[..whole], destination[stored..], out _, out var written);
            stored += written;

            // Padding, a bad character or the last characters of the text: group by group, as one byte at a time.
            for (var at = whole; at < read; at += 4)
            {
                if (read - at < 4)
                {
                    throw UnexpectedEnd();
                }

                DecodeGroup(characters.Slice(at, 4));
                while (_bufferLength >= 8)
                {
                    destination[stored++] = (byte)TakeByte();
                }
            }

            if (read < wanted)
            {
                return stored;
            }
        }

        while (stored < destination.Length)
        {
            var next = ReadByte();
            if (next < 0)
            {
                break;
            }

            destination[stored++] = (byte)next;
        }

        return stored;
    }

    public void Dispose()
    {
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
            throw new ObjectDisposedException(nameof(Base64Reader));
        }
    }

    private static EndOfStreamException UnexpectedEnd() => new("Unexpected end of stream.");

    private void DecodeGroup(ReadOnlySpan<byte> group)
    {
        StartGroup();
        foreach (var character in group)
        {
            Accumulate(character);
        }
    }

    // A group's bits replace what a padded group left over: those bits are never given out.
    private void StartGroup()
    {
        _buffer = 0;
        _bufferLength = 0;
    }

    private void Accumulate(byte character)
    {
        if (character == Base64CharSet.PadCharacter)
        {
            return;
        }

        var value = Base64CharSet.DecodeLookup[character];
        if (value >= Base64CharSet.MaxSize)
        {
            throw new FormatException("Non-valid character in base64");
        }

        _buffer = (_buffer << 6) | value;
        _bufferLength += 6;
    }

    private int TakeByte()
    {
        _bufferLength -= 8;
        return (_buffer >> _bufferLength) & 0xFF;
    }

    private int ReadCharacters(Span<byte> characters)
    {
        var total = 0;
        while (total < characters.Length)
        {
            var read = BaseStream.Read(characters[total..]);
            if (read == 0)
            {
                break;
            }

            total += read;
        }

        return total;
    }
}
