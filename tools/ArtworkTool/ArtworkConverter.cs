using System;
using System.IO;
using Tesselune.Engine;
using Tesselune.Puzzle.PhotoImport;

namespace Tesselune.ArtworkTool;

/// <summary>Picture to artwork mesh file through the game's own photo pipeline, and mesh file to preview.</summary>
public static class ArtworkConverter
{
    /// <summary>Side of a rendered preview, in pixels.</summary>
    public const int PreviewSize = 800;

    /// <summary>Converts a PNG or JPEG picture into a mesh file; gives the triangle count.</summary>
    public static int Convert(string picturePath, string artworkPath, float lod)
    {
        var texture = new Texture2D(2, 2);
        if (!texture.LoadImage(File.ReadAllBytes(picturePath)))
        {
            throw new ToolException($"{picturePath} is not a readable PNG or JPEG picture");
        }

        var input = new PictureData { Colors = texture.GetPixels32(), Width = texture.width, Height = texture.height, LOD = lod };
        var output = new PuzzleMeshData();
        if (!PuzzleGenerator.GenerateMeshAsync(input, output) || !output.HasMesh)
        {
            throw new ToolException($"no mesh could be made from {picturePath}");
        }

        Color32[] colors32 = output.Colors!;
        var colors = new Color[colors32.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            colors[i] = colors32[i];
        }

        if (!PhotoArtworkFile.Write(artworkPath, output.Vertices!, output.Triangles!, output.Normals!, colors))
        {
            throw new ToolException($"{artworkPath} could not be created");
        }

        return output.Vertices!.Length / 3;
    }

    /// <summary>Draws the triangles of a mesh file, flat-coloured, into a PNG.</summary>
    public static void Render(string artworkPath, string previewPath)
    {
        PhotoArtworkRecords records;
        try
        {
            records = PhotoArtworkFile.Read(artworkPath);
        }
        catch (InvalidDataException e)
        {
            throw new ToolException($"{artworkPath} is damaged: {e.Message}");
        }

        Color32[] pixels = MeshRasterizer.Draw(records.Positions, records.Colors, PreviewSize);
        var preview = new Texture2D(PreviewSize, PreviewSize);
        preview.SetPixels32(pixels);
        File.WriteAllBytes(previewPath, preview.EncodeToPNG());
    }
}
