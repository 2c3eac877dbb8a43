/*
 * Builds user artwork files byte by byte, without the production writer, so that reader tests do
 * not depend on it. A file is a four-byte count followed by 40 bytes per vertex: position, index,
 * normal and RGB colour.
 */
using System;
using System.IO;
using System.Linq;

namespace Tesselune.Tests.Puzzle.PhotoImport;

/// <summary>Hand-made user artwork files, sound and damaged.</summary>
internal static class ArtworkBytes
{
    public static byte[] Valid(int count = 3)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(count);
        for (int i = 0; i < count; i++)
        {
            writer.Write((float)i);
            writer.Write(0f);
            writer.Write(0f);
            writer.Write(i);
            // Integer division gives vertices 0 to 2 the polygon number 1 and vertices 3 to 5 the
            // number 2.
            writer.Write(i / 3 + 1f);
            writer.Write(0f);
            writer.Write(0f);
            writer.Write(0.5f);
            writer.Write(0.5f);
            writer.Write(0.5f);
        }

        writer.Flush();
        return stream.ToArray();
    }

    public static byte[] WithFirstIndex(int index)
    {
        byte[] bytes = Valid();
        // Offset 16 skips the count (4 bytes) and the first position (12 bytes).
        BitConverter.GetBytes(index).CopyTo(bytes, 16);
        return bytes;
    }

    public static byte[] WithFirstPosition(float x)
    {
        byte[] bytes = Valid();
        // The first x follows directly after the four-byte count.
        BitConverter.GetBytes(x).CopyTo(bytes, 4);
        return bytes;
    }

    /// <summary>A count followed by two records' worth of zeros.</summary>
    public static byte[] CountOnly(int count) => BitConverter.GetBytes(count).Concat(new byte[80]).ToArray();
}
