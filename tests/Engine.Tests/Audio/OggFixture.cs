using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.Text;

namespace Tesselune.Engine.Tests.Audio;

/// <summary>Builds the page structure of an Ogg Vorbis file (headers and granule positions, no real audio).</summary>
internal static class OggFixture
{
    private const uint SERIAL = 0x1234;

    public static byte[] Vorbis(int channels, int frequency, long totalFrames)
    {
        var identification = new byte[30];
        identification[0] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(identification, 1);
        identification[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(identification.AsSpan(12), frequency);
        var file = new List<byte>();
        file.AddRange(Page(0, SERIAL, identification));
        file.AddRange(Page(totalFrames / 2, SERIAL, new byte[40]));
        file.AddRange(Page(totalFrames, SERIAL, new byte[40]));
        // A page of another stream after ours must not be taken for its end.
        file.AddRange(Page(totalFrames * 10, SERIAL + 1, new byte[10]));
        return file.ToArray();
    }

    public static byte[] Page(long granule, uint serial, byte[] packet)
    {
        var page = new byte[27 + 1 + packet.Length];
        Encoding.ASCII.GetBytes("OggS").CopyTo(page, 0);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), serial);
        page[26] = 1;
        page[27] = (byte)packet.Length;
        packet.CopyTo(page, 28);
        return page;
    }
}
