using System;
using Tesselune.Engine;

namespace Tesselune.Game.PhotoImport;

/// <summary>The picture operations of the photo pipeline on RGBA pixel arrays (first row at the bottom).</summary>
internal static class PhotoPixels
{
    /// <summary>
    /// Moves the centred square of side min(width, height) row by row to the front of the array and gives
    /// the array shortened to it.
    /// </summary>
    public static Color32[] CropToSquare(Color32[] pixels, int width, int height, out int size)
    {
        size = Math.Min(width, height);
        int left = (width - size) / 2;
        int bottom = (height - size) / 2;
        for (int row = 0; row < size; row++)
        {
            Array.Copy(pixels, (bottom + row) * width + left, pixels, row * size, size);
        }

        Array.Resize(ref pixels, size * size);
        return pixels;
    }

    /// <summary>
    /// Nearest sampling: each output pixel takes the source pixel nearest to its relative position, halves
    /// rounding to even. The source column and row stay within the picture, so the last output column
    /// never wraps into the next source row.
    /// </summary>
    public static Color32[] ResizeNearest(Color32[] pixels, int sourceWidth, int sourceHeight, int width, int height)
    {
        var result = new Color32[width * height];
        Span<int> columns = width <= 4096 ? stackalloc int[width] : new int[width];
        for (int x = 0; x < width; x++)
        {
            columns[x] = Nearest(x, width, sourceWidth);
        }

        for (int y = 0; y < height; y++)
        {
            int source = Nearest(y, height, sourceHeight) * sourceWidth;
            int target = y * width;
            for (int x = 0; x < width; x++)
            {
                result[target + x] = pixels[source + columns[x]];
            }
        }

        return result;
    }

    private static int Nearest(int i, int count, int sourceCount)
    {
        int nearest = (int)MathF.Round((float)i / count * sourceCount, MidpointRounding.ToEven);
        return Math.Clamp(nearest, 0, sourceCount - 1);
    }
}
