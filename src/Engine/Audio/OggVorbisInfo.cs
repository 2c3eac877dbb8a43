using System;
using System.Buffers.Binary;

namespace Tesselune.Engine;

/// <summary>Reads channels, sample rate and length of an Ogg Vorbis file without decoding it.</summary>
internal static class OggVorbisInfo
{
    private const int PAGE_HEADER = 27;

    /// <summary>Gives channels, frequency and frames; throws <see cref="FormatException"/> for anything but Ogg Vorbis.</summary>
    public static (int Channels, int Frequency, long Frames) Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < PAGE_HEADER + 1 || !IsCapture(file, 0))
        {
            throw new FormatException("Not an Ogg file.");
        }

        var segments = file[26];
        var packet = PAGE_HEADER + segments;
        // The identification header: type 1, "vorbis", version, channels, rate.
        if (packet + 16 > file.Length || file[packet] != 1 || !IsVorbis(file.Slice(packet + 1, 6)))
        {
            throw new FormatException("Ogg file does not hold a Vorbis stream.");
        }

        int channels = file[packet + 11];
        var frequency = (int)BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(packet + 12, 4));
        if (channels == 0 || frequency <= 0)
        {
            throw new FormatException("Vorbis stream has no channels or no sample rate.");
        }

        var serial = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(14, 4));
        // The granule position of the stream's last page is its length in sample frames.
        for (var i = file.Length - PAGE_HEADER; i >= 0; i--)
        {
            if (!IsCapture(file, i) || BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(i + 14, 4)) != serial)
            {
                continue;
            }

            var granule = BinaryPrimitives.ReadInt64LittleEndian(file.Slice(i + 6, 8));
            if (granule >= 0)
            {
                return (channels, frequency, granule);
            }
        }

        throw new FormatException("Ogg Vorbis stream has no page with a sample position.");
    }

    private static bool IsCapture(ReadOnlySpan<byte> file, int offset)
    {
        return file[offset] == 'O' && file[offset + 1] == 'g' && file[offset + 2] == 'g' && file[offset + 3] == 'S';
    }

    private static bool IsVorbis(ReadOnlySpan<byte> text)
    {
        return text.SequenceEqual("vorbis"u8);
    }
}
