using System;
using System.IO;
using Tesselune.Engine;
using Tesselune.Puzzle.PhotoImport;

namespace Tesselune.Puzzle.Library;

/// <summary>
/// The mesh files of the library: "{path}.poly" under the game's resources, in the user artworks' format
/// (a vertex count, then 40-byte vertex records), the mesh named after the file.
/// </summary>
public static class LibraryMeshFile
{
    public const string EXTENSION = ".poly";

    private const string Tag = "Artworks Library";

    /// <summary>The mesh at the resource path, or none with an error logged when it is missing or damaged.</summary>
    public static Mesh? Load(string resourcePath)
    {
        if (!IsInsideResources(resourcePath))
        {
            EngineLog.Error(Tag, $"Refused the mesh path \"{resourcePath}\"");
            return null;
        }

        var file = Path.Combine(Application.resourcesPath, resourcePath + EXTENSION);
        try
        {
            var mesh = PhotoArtwork.ToMesh(PhotoArtworkFile.Read(file));
            mesh.name = Path.GetFileName(resourcePath);
            return mesh;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            EngineLog.Error(Tag, $"Can't load the mesh {resourcePath}: {e.Message}");
            return null;
        }
    }

    private static bool IsInsideResources(string path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path.Contains('\\') || path.Contains(':'))
        {
            return false;
        }

        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return false;
            }
        }

        return true;
    }
}
