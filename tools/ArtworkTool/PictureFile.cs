/*
 * Converts between picture files and bottom-up Color32 arrays. Read and WritePng mirror each
 * other: both go through the rows of the array from the bottom and compute the matching row of the
 * top-down byte data, four bytes to a pixel. A change to the row order in one has to be made in
 * the other, or pictures come out upside down.
 */
using System;
using System.IO;
using StbImageSharp;
using StbImageWriteSharp;
using Tesselune.Engine;

namespace Tesselune.ArtworkTool;

/// <summary>
/// PNG and JPEG files as the game's pixel arrays: RGBA, row-major, first row at the bottom (files store
/// the top row first).
/// </summary>
internal static class PictureFile
{
    public static Color32[] Read(string path, out int width, out int height)
    {
        ImageResult image;
        try
        {
            // Asking for four components makes the decoder expand grey or RGB pictures too, which
            // the fixed step of 4 below relies on.
            image = ImageResult.FromMemory(File.ReadAllBytes(path), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException)
        {
            throw new ToolException($"{path} is not a readable PNG or JPEG picture");
        }

        width = image.Width;
        height = image.Height;
        var pixels = new Color32[width * height];
        for (int y = 0; y < height; y++)
        {
            // In a picture 3 rows high, array row 0 comes from file row 2 and array row 2 from
            // file row 0.
            int source = (height - 1 - y) * width * 4;
            for (int x = 0; x < width; x++)
            {
                int i = source + 4 * x;
                pixels[y * width + x] = new Color32(image.Data[i], image.Data[i + 1], image.Data[i + 2], image.Data[i + 3]);
            }
        }

        return pixels;
    }

    public static void WritePng(string path, Color32[] pixels, int width, int height)
    {
        var data = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int target = (height - 1 - y) * width * 4;
            for (int x = 0; x < width; x++)
            {
                Color32 c = pixels[y * width + x];
                int i = target + 4 * x;
                data[i] = c.r;
                data[i + 1] = c.g;
                data[i + 2] = c.b;
                data[i + 3] = c.a;
            }
        }

        // The bytes are complete before the file is opened, and an existing file at this path is
        // replaced.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        new ImageWriter().WritePng(data, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
    }
}
