using System;
using System.IO;
using Tesselune.Engine;
using Tesselune.Platform.Storage;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>
/// The user artwork file: a little-endian vertex count N, then N records of 40 bytes (position, index
/// entry, normal, colour without alpha).
/// </summary>
internal static class PhotoArtworkFile
{
    public const int RecordSize = 40;

    /// <summary>The most bytes a user artwork file may hold (about 400,000 vertices); a larger one is damage.</summary>
    public const long MAX_FILE_BYTES = 16L * 1024 * 1024;

    private const string Tag = "Photo Artwork";

    /// <summary>
    /// Writes through a temporary file and a rename, so a crash never leaves half a file. False, with an
    /// error logged, when the file cannot be created; a failure while writing raises its error, and the
    /// temporary file is removed. Missing normals or colours are written as zeros.
    /// </summary>
    public static bool Write(string path, Vector3[] positions, int[] indices, Vector3[] normals, Color[] colors)
    {
        if (indices.Length != positions.Length)
        {
            throw new ArgumentException("A user artwork needs one index entry per vertex.", nameof(indices));
        }

        if (PlayerFiles.AreDeleted)
        {
            EngineLog.Warning(Tag, "The player's data were deleted; the photo is not kept.");
            return false;
        }

        string temporary = path + StoredFile.TEMP_SUFFIX;
        FileStream stream;
        try
        {
            // A new file: a link left at the temporary name is removed, never written through.
            stream = StoredFile.CreateExclusive(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error(Tag, $"Can't create {path}: {e.Message}");
            return false;
        }

        try
        {
            using (stream)
            using (var writer = new BinaryWriter(stream))
            {
                WriteRecords(writer, positions, indices, normals, colors);
                writer.Flush();
                stream.Flush(true);
            }

            StoredFile.Replace(temporary, path);
        }
        catch
        {
            StoredFile.TryDelete(temporary);
            throw;
        }

        return true;
    }

    /// <summary>
    /// Reads a file whole. A damaged one (not of the length its count gives, a negative count, one that is no whole
    /// number of triangles, an index entry outside the mesh, a number that is not finite) raises <see cref="InvalidDataException"/>;
    /// nothing is allocated beyond what the file's own size holds. A file that is no regular file or holds more
    /// than <see cref="MAX_FILE_BYTES"/> is damage too; one that cannot be read now raises <see cref="IOException"/>.
    /// </summary>
    public static PhotoArtworkRecords Read(string path)
    {
        var read = StoredFile.Read(path, MAX_FILE_BYTES);
        switch (read.Status)
        {
            case StoredFileStatus.Missing:
                throw new FileNotFoundException("No user artwork file at " + path, path);
            case StoredFileStatus.Damaged:
                throw new InvalidDataException(read.Problem);
            case StoredFileStatus.Failed:
                throw new IOException(read.Problem);
        }

        using var stream = new MemoryStream(read.Bytes, writable: false);
        using var reader = new BinaryReader(stream);
        long length = stream.Length;
        if (length < 4)
        {
            throw new InvalidDataException($"the file holds {length} bytes, too few for its vertex count");
        }

        int count = reader.ReadInt32();
        if (count < 0 || count % 3 != 0)
        {
            throw new InvalidDataException($"the vertex count {count} is not a whole number of triangles");
        }

        if (4 + (long)RecordSize * count != length)
        {
            throw new InvalidDataException($"the file holds {length} bytes, not the {4 + (long)RecordSize * count} of {count} vertices");
        }

        var positions = new Vector3[count];
        var indices = new int[count];
        var normals = new Vector3[count];
        var colors = new Color[count];
        for (int i = 0; i < count; i++)
        {
            positions[i] = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            indices[i] = reader.ReadInt32();
            normals[i] = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            colors[i] = new Color(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), 1f);
            if ((uint)indices[i] >= (uint)count)
            {
                throw new InvalidDataException($"index entry {i} is {indices[i]}, outside the {count} vertices");
            }

            if (!IsFinite(positions[i]) || !IsFinite(normals[i]) || !IsFinite(new Vector3(colors[i].r, colors[i].g, colors[i].b)))
            {
                throw new InvalidDataException($"vertex {i} holds a number that is not finite");
            }
        }

        return new PhotoArtworkRecords(positions, indices, normals, colors);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);

    private static void WriteRecords(BinaryWriter writer, Vector3[] positions, int[] indices, Vector3[] normals, Color[] colors)
    {
        writer.Write(positions.Length);
        for (int i = 0; i < positions.Length; i++)
        {
            Vector3 n = i < normals.Length ? normals[i] : default;
            Color c = i < colors.Length ? colors[i] : default;
            writer.Write(positions[i].x);
            writer.Write(positions[i].y);
            writer.Write(positions[i].z);
            writer.Write(indices[i]);
            writer.Write(n.x);
            writer.Write(n.y);
            writer.Write(n.z);
            writer.Write(c.r);
            writer.Write(c.g);
            writer.Write(c.b);
        }
    }
}
