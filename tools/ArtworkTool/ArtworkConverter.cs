using System.IO;
using Tesselune.Engine;
using Tesselune.Puzzle.PhotoImport;

namespace Tesselune.ArtworkTool;

/// <summary>Picture to artwork mesh file through the game's own photo pipeline, and mesh file to preview.</summary>
public static class ArtworkConverter
{
    /// <summary>Side of a rendered preview, in pixels.</summary>
    public const int PreviewSize = 800;

    /// <summary>
    /// The largest side a converted picture keeps: it is scaled down while it is decoded, still far more than the
    /// pipeline's working picture needs.
    /// </summary>
    public const int MAX_PICTURE_SIDE = 2048;

    /// <summary>The largest picture file read.</summary>
    public const long MAX_PICTURE_BYTES = TextureRequest.MAX_FILE_BYTES;

    /// <summary>Converts a PNG or JPEG picture into a mesh file; gives the triangle count.</summary>
    public static int Convert(string picturePath, string artworkPath, float lod)
    {
        var texture = new Texture2D(2, 2);
        if (!texture.LoadImage(ReadPicture(picturePath), MAX_PICTURE_SIDE, MAX_PICTURE_SIDE))
        {
            throw new ToolException($"{picturePath} is not a readable PNG or JPEG picture, or has more than {Texture2D.PICTURE_PIXEL_BUDGET} pixels");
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

    /// <summary>The bytes of a picture file: a regular file (links followed) of at most <see cref="MAX_PICTURE_BYTES"/>.</summary>
    internal static byte[] ReadPicture(string path)
    {
        var read = StoredFile.Read(path, MAX_PICTURE_BYTES);
        return read.Status switch
        {
            StoredFileStatus.Read => read.Bytes,
            StoredFileStatus.Missing => throw new ToolException($"{path} does not exist"),
            _ => throw new ToolException(read.Problem!),
        };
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
