using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Tesselune.Engine;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>The player's own artworks made from photos: one small binary mesh file each.</summary>
public static class PhotoArtwork
{
    /// <summary>Relative file path of an artwork, with its name for {0}.</summary>
    public const string PATH = "Photos/{0}.poly";

    /// <summary>Artwork name, with its number for {0}.</summary>
    public const string NAME = "Photo_{0}";

    /// <summary>Relative file path of an artwork, with its number for {0}.</summary>
    public static readonly string FULL_PATH = string.Format(CultureInfo.InvariantCulture, PATH, NAME);

    private const string Tag = "Photo Artwork";

    internal static PhotoArtworkStore Store { get; set; } = PhotoArtworkStore.Default;

    /// <summary>
    /// Stores the mesh under the next free number and gives its name; none when the file cannot be
    /// created. The file appears whole or not at all.
    /// </summary>
    public static string? Save(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        Vector3[] vertices = mesh.vertices;
        int[] indices = mesh.triangles;
        if (indices.Length != vertices.Length)
        {
            throw new ArgumentException("A user artwork needs one index entry per vertex.", nameof(mesh));
        }

        PhotoArtworkStore store = Store;
        int k = store.GetPhotoIdx();
        while (File.Exists(FullPathOf(store, k)))
        {
            k++;
        }

        store.SetPhotoIdx(k + 1);
        return PhotoArtworkFile.Write(FullPathOf(store, k), vertices, indices, mesh.normals, mesh.colors) ? NameOf(k) : null;
    }

    /// <summary>
    /// Every stored artwork in increasing number order, each mesh named after its file. A damaged file is
    /// skipped with an error line; the others still load.
    /// </summary>
    public static List<Mesh> LoadAll()
    {
        PhotoArtworkStore store = Store;
        var meshes = new List<Mesh>();
        for (int k = 0; k <= store.GetPhotoIdx(); k++)
        {
            string path = FullPathOf(store, k);
            if (!File.Exists(path))
            {
                continue;
            }

            try
            {
                Mesh mesh = ToMesh(PhotoArtworkFile.Read(path));
                mesh.name = NameOf(k);
                meshes.Add(mesh);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
            {
                EngineLog.Error(Tag, $"Skipped {path}: {e.Message}");
            }
        }

        return meshes;
    }

    /// <summary>Deletes the artwork's mesh file and its progress file, each when it exists.</summary>
    public static void Delete(string name)
    {
        if (!IsPlainName(name))
        {
            EngineLog.Error(Tag, $"Refused to delete the artwork named \"{name}\"");
            return;
        }

        string root = Store.Root();
        DeleteIfExists(Path.Combine(root, string.Format(CultureInfo.InvariantCulture, PATH, name)));
        DeleteIfExists(Path.Combine(root, name + ".sav"));
    }

    /// <summary>A mesh of the records, with all UVs (0, 0) and its bounds computed.</summary>
    internal static Mesh ToMesh(PhotoArtworkRecords records)
    {
        var mesh = new Mesh
        {
            vertices = records.Positions,
            triangles = records.Indices,
            normals = records.Normals,
            colors = records.Colors,
            uv = new Vector2[records.Positions.Length],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    private static string NameOf(int k) => string.Format(CultureInfo.InvariantCulture, NAME, k);

    private static string FullPathOf(PhotoArtworkStore store, int k) =>
        Path.Combine(store.Root(), string.Format(CultureInfo.InvariantCulture, FULL_PATH, k));

    // Names come from artwork records; one that could climb out of the data directory is refused.
    private static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.IndexOfAny(new[] { '/', '\\' }) < 0
        && name != "."
        && name != "..";

    private static void DeleteIfExists(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }
}
