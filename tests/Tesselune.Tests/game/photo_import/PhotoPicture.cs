using System;
using Tesselune.Engine;

namespace Tesselune.Tests.Puzzle.PhotoImport;

/// <summary>Small pictures for the photo pipeline tests.</summary>
internal static class PhotoPicture
{
    public static Color32[] Make(int width, int height, Func<int, int, Color32> pixel)
    {
        var colors = new Color32[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                colors[y * width + x] = pixel(x, y);
            }
        }

        return colors;
    }

    /// <summary>Each pixel names its own column and row, so a crop or resize can be traced.</summary>
    public static Color32 Coded(int x, int y) => new((byte)(x % 256), (byte)(y % 256), (byte)(x / 256 * 16 + y / 256), 255);

    /// <summary>Bright discs and stripes on a dark ground: a picture with strong edges.</summary>
    public static Color32[] Shapes(int width, int height) => Make(width, height, (x, y) =>
    {
        double u = (double)x / width;
        double v = (double)y / height;
        bool disc = (u - 0.35) * (u - 0.35) + (v - 0.6) * (v - 0.6) < 0.04;
        bool stripe = ((int)((u + v) * 12) & 1) == 0 && v < 0.35;
        return disc ? new Color32(240, 230, 200, 255) : stripe ? new Color32(200, 170, 120, 255) : new Color32(20, 40, 70, 255);
    });
}
