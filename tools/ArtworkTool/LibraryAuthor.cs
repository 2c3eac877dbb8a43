/*
 * Turns a parsed library list into a folder of mesh files plus one JSON asset that refers to them.
 * Build checks the whole list first, then clears old meshes, converts the entries in list order
 * and writes the asset last. Convert takes one picture through preparation, mesh generation and
 * the file writer, while Asset works from the list alone and never looks at the meshes. The two
 * agree only because both derive the file name from the entry's name. Any failure is thrown as an
 * exception and ends the run.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Tesselune.Engine;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.PhotoImport;

namespace Tesselune.ArtworkTool;

/// <summary>
/// Builds the shipped library from the list: each picture through the photo pipeline, with points added where
/// needles would meet the border, into its own mesh file, and the library asset naming them, under the
/// resources' Library folder.
/// </summary>
internal static class LibraryAuthor
{
    public const string ASSET_FILE = "ArtworksLibrary.json";

    /// <summary>Writes every artwork and the asset; gives the artworks' names and piece counts in library order.</summary>
    public static List<(string Name, int Pieces)> Build(LibraryList list, string outputFolder, TextWriter log)
    {
        // Runs before anything is deleted, so a list that fails the check leaves the existing
        // folder as it was.
        Check(list);
        Directory.CreateDirectory(outputFolder);
        // Mesh files of artworks no longer in the list would otherwise stay in the folder, since
        // writing replaces only files of the same name.
        foreach (var stale in Directory.GetFiles(outputFolder, "*" + LibraryMeshFile.EXTENSION))
        {
            File.Delete(stale);
        }

        var built = new List<(string Name, int Pieces)>();
        foreach (var entry in list.Artworks)
        {
            var pieces = Convert(entry, Path.Combine(outputFolder, entry.Name + LibraryMeshFile.EXTENSION));
            built.Add((entry.Name, pieces));
            log.WriteLine($"{entry.Name}: {pieces} pieces");
        }

        File.WriteAllBytes(Path.Combine(outputFolder, ASSET_FILE), Asset(list));
        return built;
    }

    /// <summary>
    /// Gives the piece count, which is the vertex count divided by three because each triangle has
    /// its own three vertices: 360 vertices are 120 pieces.
    /// </summary>
    private static int Convert(LibraryEntry entry, string meshFile)
    {
        var pixels = PictureSource.Prepare(PictureSource.PathOf(entry.Picture), entry.Background, out var width, out var height);
        var input = new PictureData { Colors = pixels, Width = width, Height = height, LOD = entry.Lod };
        var output = new PuzzleMeshData();
        // The refinement step is handed in as a callback for the generator. Both a false result
        // and an output without a mesh count as failure, and the arrays are read only after this
        // test.
        if (!PuzzleGenerator.GenerateMeshAsync(input, output, BorderRefinement.Refine) || !output.HasMesh)
        {
            throw new ToolException($"no mesh could be made from {entry.Picture}");
        }

        var colors = new Color[output.Colors!.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] = output.Colors[i];
        }

        if (!PhotoArtworkFile.Write(meshFile, output.Vertices!, output.Triangles!, output.Normals!, colors))
        {
            throw new ToolException($"{meshFile} could not be created");
        }

        return output.Vertices!.Length / 3;
    }

    /// <summary>
    /// Throws at the first bad entry. Names must be unique by exact, case-sensitive comparison
    /// because each one becomes a file name and the key by which bundles refer to artworks. A
    /// bundle may be empty, meaning none, but a category must always be a listed one.
    /// </summary>
    private static void Check(LibraryList list)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in list.Artworks)
        {
            if (!names.Add(entry.Name) || entry.Name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            {
                throw new ToolException($"the artwork name \"{entry.Name}\" is repeated or not a plain file name");
            }

            if (!list.Categories.Contains(entry.Category))
            {
                throw new ToolException($"{entry.Name}: the category \"{entry.Category}\" is not listed");
            }

            if (entry.Bundle.Length > 0 && list.Bundles.TrueForAll(b => b.Name != entry.Bundle))
            {
                throw new ToolException($"{entry.Name}: the bundle \"{entry.Bundle}\" is not listed");
            }
        }
    }

    /// <summary>
    /// The property names and their spelling, underscores included, are the format of the asset, so
    /// a change here has to be matched by whatever loads it.
    /// </summary>
    private static byte[] Asset(LibraryList list)
    {
        using var stream = new MemoryStream();
        // The writer has its own block because disposing it flushes its buffer into the stream;
        // calling ToArray before that could return cut-off JSON.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("Categories");
            list.Categories.ForEach(json.WriteStringValue);
            json.WriteEndArray();

            json.WriteStartArray("Artworks");
            foreach (var entry in list.Artworks)
            {
                var record = new ArtworkData { Type = entry.Type, Cost = entry.Cost };
                json.WriteStartObject();
                json.WriteString("_name", entry.Name);
                // The path has no extension and always starts with Library/, whatever output
                // folder was chosen.
                json.WriteString("_mesh", "Library/" + entry.Name);
                json.WriteString("CategoryName", entry.Category);
                json.WriteString("_type", record.Type.ToString());
                json.WriteNumber("_cost", record.Cost);
                json.WriteBoolean("HardMode", entry.HardMode);
                json.WriteString("Bundle", entry.Bundle);
                json.WriteEndObject();
            }

            json.WriteEndArray();

            json.WriteStartArray("Bundles");
            foreach (var bundle in list.Bundles)
            {
                json.WriteStartObject();
                json.WriteString("Name", bundle.Name);
                json.WriteString("Type", bundle.Type.ToString());
                WriteColor(json, "BackgroundColor", bundle.Background);
                WriteColor(json, "BackgroundGlowColor", bundle.Glow);
                var artworks = list.Artworks.FindAll(a => a.Bundle == bundle.Name);
                // Keeps the preview index within the bundle's own artworks: with 3 artworks an
                // index of 5 becomes 2. The inner Max matters for a bundle without artworks, where
                // the upper limit would be -1 and Clamp would throw because it lies below the
                // lower one.
                json.WriteNumber("_previewIdx", Math.Clamp(bundle.PreviewIdx, 0, Math.Max(0, artworks.Count - 1)));
                json.WriteStartObject("PreviewOffset");
                json.WriteNumber("x", BundleData.DEFAULT_PREVIEW_OFFSET.x);
                json.WriteNumber("y", BundleData.DEFAULT_PREVIEW_OFFSET.y);
                json.WriteEndObject();
                json.WriteNumber("PreviewScale", 1);
                json.WriteNumber("PreviewRotation", 0);
                json.WriteBoolean("PreviewFrame", false);
                json.WriteStartArray("Artworks");
                artworks.ForEach(a => json.WriteStringValue(a.Name));
                json.WriteEndArray();
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return stream.ToArray();
    }

    /// <summary>
    /// Three decimals keep the file short and still bring back an 8-bit channel: 128 / 255 is
    /// written as 0.502, and 0.502 * 255 rounds to 128 again.
    /// </summary>
    private static void WriteColor(Utf8JsonWriter json, string name, Color color)
    {
        json.WriteStartObject(name);
        json.WriteNumber("r", MathF.Round(color.r, 3));
        json.WriteNumber("g", MathF.Round(color.g, 3));
        json.WriteNumber("b", MathF.Round(color.b, 3));
        json.WriteNumber("a", MathF.Round(color.a, 3));
        json.WriteEndObject();
    }
}
