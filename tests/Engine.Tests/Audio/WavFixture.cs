/*
 * Builds WAVE files as byte arrays, field by field. Pcm16 and Silence prepare the sample bytes and
 * pass them to Build, which writes the header, the format chunk, an optional extra chunk and the
 * data, then fills in the total size.
 */
using System;
using System.IO;
using System.Text;

namespace Tesselune.Engine.Tests.Audio;

/// <summary>Writes small WAVE files in memory.</summary>
internal static class WavFixture
{
    /// <summary>A 16-bit PCM file of <paramref name="samples"/> interleaved values.</summary>
    public static byte[] Pcm16(int channels, int frequency, params short[] samples)
    {
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            BitConverter.TryWriteBytes(data.AsSpan(i * 2), samples[i]);
        }

        return Build(1, channels, frequency, 16, data, extraChunk: true);
    }

    /// <summary>A file of <paramref name="seconds"/> of silence, mono 16-bit.</summary>
    public static byte[] Silence(float seconds, int frequency = 8000)
    {
        // The cast truncates to whole samples before doubling, so the byte count stays even: 0.5
        // seconds at 8000 gives 4000 samples and 8000 bytes.
        return Build(1, 1, frequency, 16, new byte[(int)(seconds * frequency) * 2], extraChunk: false);
    }

    public static byte[] Build(ushort format, int channels, int frequency, int bits, byte[] data, bool extraChunk)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Holds the place of the RIFF size at offset 4, which is known only once the chunks are
        // written.
        writer.Write(0);
        writer.Write(Encoding.ASCII.GetBytes("WAVE"));
        writer.Write(Encoding.ASCII.GetBytes("fmt "));
        writer.Write(16);
        writer.Write(format);
        writer.Write((ushort)channels);
        writer.Write(frequency);
        // Bytes per second, then bytes per frame: mono 16-bit at 8000 gives 16000 and 2.
        writer.Write(frequency * channels * bits / 8);
        writer.Write((ushort)(channels * bits / 8));
        writer.Write((ushort)bits);
        if (extraChunk)
        {
            // An odd-sized chunk before the data, which must be skipped with its pad byte.
            writer.Write(Encoding.ASCII.GetBytes("LIST"));
            // The size counts the 3 content bytes but not the pad byte, although four bytes
            // follow.
            writer.Write(3);
            writer.Write(new byte[] { 1, 2, 3, 0 });
        }

        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(data.Length);
        writer.Write(data);
        writer.Flush();
        var bytes = stream.ToArray();
        // The RIFF size leaves out its own tag and size field, 8 bytes: a 44-byte file with no
        // samples stores 36.
        BitConverter.TryWriteBytes(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
