using System;
using System.IO;
using Tesselune.Engine;

namespace Tesselune.ArtworkTool;

/// <summary>
/// Reads a library picture and readies it for the photo pipeline: transparency flattened onto the
/// background colour, cut to the subject with a margin, and padded to a square so nothing is cropped.
/// </summary>
internal static class PictureSource
{
    public const string OPENCLIPART_ROOT = "/usr/share/openclipart/png";
    public const string SKIMAGE_ROOT = "/usr/lib/python3/dist-packages/skimage/data";

    private const byte SUBJECT_ALPHA = 24;
    private const float MARGIN = 0.06f;

    /// <summary>The file of a "openclipart:..." or "skimage:..." picture.</summary>
    public static string PathOf(string picture)
    {
        var colon = picture.IndexOf(':');
        var root = colon < 0 ? null : picture[..colon] switch
        {
            "openclipart" => OPENCLIPART_ROOT,
            "skimage" => SKIMAGE_ROOT,
            _ => null,
        };
        var relative = colon < 0 ? string.Empty : picture[(colon + 1)..];
        if (root is null || relative.Length == 0 || relative.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(relative))
        {
            throw new ToolException($"\"{picture}\" is neither openclipart:<path> nor skimage:<file>");
        }

        return Path.Combine(root, relative);
    }

    /// <summary>The prepared picture and its size: a square for a transparent picture, an opaque one as it is.</summary>
    public static Color32[] Prepare(string file, Color32 background, out int width, out int height)
    {
        var texture = new Texture2D(2, 2);
        if (StoredFile.KindOf(file, followLinks: true) != FileKind.Regular || !texture.LoadImage(ArtworkConverter.ReadPicture(file)))
        {
            throw new ToolException($"{file} is missing or not a readable picture (regenerating needs the openclipart-png and python3-skimage packages)");
        }

        width = texture.width;
        height = texture.height;
        var pixels = texture.GetPixels32();
        if (Array.TrueForAll(pixels, p => p.a == 255))
        {
            // A photo is its own subject: the pipeline takes its centred square.
            return pixels;
        }

        int minX = width, minY = height, maxX = -1, maxY = -1;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (pixels[(y * width) + x].a >= SUBJECT_ALPHA)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
            }
        }

        if (maxX < 0)
        {
            throw new ToolException($"{file} is fully transparent");
        }

        var subjectWidth = maxX - minX + 1;
        var subjectHeight = maxY - minY + 1;
        var side = (int)MathF.Ceiling(Math.Max(subjectWidth, subjectHeight) * (1f + (2f * MARGIN)));
        var square = new Color32[side * side];
        Array.Fill(square, background);
        var offsetX = ((side - subjectWidth) / 2) - minX;
        var offsetY = ((side - subjectHeight) / 2) - minY;
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = pixels[(y * width) + x];
                square[((y + offsetY) * side) + x + offsetX] = Over(p, background);
            }
        }

        width = side;
        height = side;
        return square;
    }

    private static Color32 Over(Color32 p, Color32 background)
    {
        var a = p.a / 255f;
        return new Color32(
            (byte)MathF.Round((p.r * a) + (background.r * (1f - a))),
            (byte)MathF.Round((p.g * a) + (background.g * (1f - a))),
            (byte)MathF.Round((p.b * a) + (background.b * (1f - a))),
            255);
    }
}
