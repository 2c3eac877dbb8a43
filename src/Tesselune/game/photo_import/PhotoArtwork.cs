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
        int k = Math.Max(store.GetPhotoIdx(), 0);
        while (File.Exists(FullPathOf(store, k)))
        {
            if (k == int.MaxValue)
            {
                // Numbers are never reused, and the counter cannot go past its maximum.
                EngineLog.Error(Tag, "No free photo number is left");
                return null;
            }

            k++;
        }

        store.SetPhotoIdx(k == int.MaxValue ? k : k + 1);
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

        // The files decide, not the counter: a profile reset leaves photos above it, a huge counter has none.
        foreach (int k in StoredNumbers(store))
        {
            string path = FullPathOf(store, k);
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
        foreach (string path in new[] { Path.Combine(root, string.Format(CultureInfo.InvariantCulture, PATH, name)), Path.Combine(root, name + ".sav") })
        {
            DeleteIfExists(path);

            // Copies beside a file (its backup, a temporary or set-aside copy) are the player's data too.
            foreach (string companion in StoredFile.CompanionsOf(path))
            {
                DeleteIfExists(companion);
            }
        }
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

    private static List<int> StoredNumbers(PhotoArtworkStore store)
    {
        var numbers = new List<int>();
        string folder = Path.GetDirectoryName(FullPathOf(store, 0))!;
        if (!Directory.Exists(folder))
        {
            return numbers;
        }

        string prefix = string.Format(CultureInfo.InvariantCulture, NAME, string.Empty);
        foreach (string file in Directory.EnumerateFiles(folder, prefix + "*" + Path.GetExtension(PATH)))
        {
            string digits = Path.GetFileNameWithoutExtension(file)[prefix.Length..];

            // Only the spelling Save writes: "Photo_07" or "Photo_+7" would load under another file's name.
            if (int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int k)
                && digits == k.ToString(CultureInfo.InvariantCulture)
                && Path.GetExtension(file) == Path.GetExtension(PATH))
            {
                numbers.Add(k);
            }
        }

        numbers.Sort();
        return numbers;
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
