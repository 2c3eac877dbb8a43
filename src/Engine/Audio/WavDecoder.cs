/*
 * Turns a WAVE file held in memory into float samples in two steps. ReadInfo walks the chunks from
 * byte 12, keeps the format fields and, on reaching the sample data, has Validate turn them into a
 * WavInfo. ReadSamples takes that WavInfo and converts a range starting at a given frame, so a
 * long sound can be pulled in pieces. Nothing is remembered between calls, and DataOffset is an
 * index into the span that was parsed, so both calls need the same bytes.
 */
using System;
using System.Buffers.Binary;

namespace Tesselune.Engine;

/// <summary>Reads RIFF/WAVE files: the format header and the PCM data as float samples.</summary>
internal static class WavDecoder
{
    private const ushort FORMAT_PCM = 1;
    private const ushort FORMAT_FLOAT = 3;
    private const ushort FORMAT_EXTENSIBLE = 0xFFFE;

    /// <summary>Parses the header and locates the sample data; throws <see cref="FormatException"/> on a file it cannot play.</summary>
    public static WavInfo ReadInfo(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !IsTag(file, 0, "RIFF") || !IsTag(file, 8, "WAVE"))
        {
            throw new FormatException("Not a RIFF/WAVE file.");
        }

        ushort format = 0;
        int channels = 0;
        int frequency = 0;
        int bitsPerSample = 0;
        var haveFormat = false;
        var offset = 12;
        // A chunk is a 4-byte tag, a 4-byte little-endian size and then the body, so fewer than 8
        // remaining bytes cannot start another one.
        while (offset + 8 <= file.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(offset + 4, 4));
            var body = offset + 8;
            if (IsTag(file, offset, "fmt "))
            {
                if (size < 16 || body + 16 > file.Length)
                {
                    throw new FormatException("WAVE format chunk is too short.");
                }

                format = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 2, 2));
                frequency = (int)BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(body + 4, 4));
                bitsPerSample = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 14, 2));
                // The sub-format code occupies bytes 24 and 25 of the body, hence the 26. A
                // shorter extensible chunk keeps 0xFFFE, which Validate rejects.
                if (format == FORMAT_EXTENSIBLE && size >= 26 && body + 26 <= file.Length)
                {
                    // The sub-format GUID starts with the plain format code.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 24, 2));
                }

                haveFormat = true;
            }
            else if (IsTag(file, offset, "data"))
            {
                if (!haveFormat)
                {
                    throw new FormatException("WAVE data chunk comes before its format chunk.");
                }

                // A truncated file still plays what it holds.
                var length = (int)Math.Min(size, (uint)(file.Length - body));
                return Validate(format, channels, frequency, bitsPerSample, body, length);
            }

            // Chunks are padded to an even size.
            var next = (long)body + size + (size & 1);
            // The sum is a long because a 32-bit size can exceed int; past this check the cast
            // below is lossless. With body 20 and size 5 the next chunk starts at 26, one byte
            // being padding.
            if (next > file.Length)
            {
                break;
            }

            offset = (int)next;
        }

        throw new FormatException("WAVE file has no data chunk.");
    }

    /// <summary>Converts interleaved samples, starting at frame <paramref name="firstFrame"/>, into floats in [-1, 1].</summary>
    public static int ReadSamples(ReadOnlySpan<byte> file, in WavInfo info, int firstFrame, Span<float> destination)
    {
        var bytesPerSample = info.BitsPerSample / 8;
        // Counts single samples, not frames: 100 stereo frames give 200.
        var totalSamples = info.Frames * info.Channels;
        var first = (long)firstFrame * info.Channels;
        // Starting at or past the end returns 0, which a caller reading in pieces can take as the
        // end of the sound.
        if (first < 0 || first >= totalSamples)
        {
            return 0;
        }

        // With 100 stereo frames, firstFrame 90 and room for 64 floats, 200 - 180 = 20 samples are
        // written and the rest of destination is left untouched.
        var count = (int)Math.Min(destination.Length, totalSamples - first);
        var data = file.Slice(info.DataOffset + (int)(first * bytesPerSample), count * bytesPerSample);
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * bytesPerSample, bytesPerSample);
            // Integers are divided by half their range, so 16-bit -32768 becomes -1. 8-bit data is
            // unsigned with silence at 128. The 24-bit case builds the value in the top three
            // bytes and shifts back down, which carries the sign: FF FF FF gives -1, not 16777215.
            // Float data is not scaled.
            destination[i] = (info.IsFloat, info.BitsPerSample) switch
            {
                (true, 32) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (true, _) => (float)BinaryPrimitives.ReadDoubleLittleEndian(s),
                (false, 8) => (s[0] - 128) / 128f,
                (false, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (false, 24) => ((s[2] << 24 | s[1] << 16 | s[0] << 8) >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }

        return count;
    }

    private static WavInfo Validate(ushort format, int channels, int frequency, int bits, int dataOffset, int dataLength)
    {
        var isFloat = format == FORMAT_FLOAT;
        // ReadSamples picks its conversion from these same pairs, and its last arm assumes 32-bit
        // integers, so a new pair here needs an arm there.
        var supported = format == FORMAT_PCM && bits is 8 or 16 or 24 or 32
            || isFloat && bits is 32 or 64;
        if (!supported)
        {
            throw new FormatException($"Unsupported WAVE encoding (format {format}, {bits} bits).");
        }

        if (channels <= 0 || frequency <= 0)
        {
            throw new FormatException("WAVE file has no channels or no sample rate.");
        }

        // Runs after the channel check, which keeps the divisor above zero. Division drops an
        // incomplete last frame: 10 bytes of 16-bit stereo give 10 / 4 = 2 frames.
        var frames = dataLength / (bits / 8 * channels);
        return new WavInfo(channels, frequency, bits, isFloat, dataOffset, frames);
    }

    private static bool IsTag(ReadOnlySpan<byte> file, int offset, string tag)
    {
        for (var i = 0; i < 4; i++)
        {
            if (file[offset + i] != tag[i])
            {
                return false;
            }
        }

        return true;
    }
}
