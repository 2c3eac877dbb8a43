using System;
using Tesselune.Engine;

namespace Tesselune.Game.PhotoImport;

/// <summary>The picture operations of the photo pipeline on RGBA pixel arrays (first row at the bottom).</summary>
internal static class PhotoPixels
{
    /// <summary>
    /// The centred square of side min(width, height) resized to side x side by nearest sampling, in one
    /// pass and without touching the source.
    /// </summary>
    public static Color32[] CropToSquareAndResize(Color32[] pixels, int width, int height, int side)
    {
        int size = Math.Min(width, height);
        int left = (width - size) / 2;
        int bottom = (height - size) / 2;
        return ResizeNearest(pixels, width, left, bottom, size, size, side, side);
    }

    /// <summary>
    /// Nearest sampling of a rectangle of the source: each output pixel takes the source pixel nearest to
    /// its relative position, halves rounding to even. The sampled column and row stay within the
    /// rectangle, so the last output column never wraps into the next source row.
    /// </summary>
    public static Color32[] ResizeNearest(Color32[] pixels, int stride, int left, int bottom, int sourceWidth, int sourceHeight, int width, int height)
    {
        var result = new Color32[width * height];
        Span<int> columns = width <= 4096 ? stackalloc int[width] : new int[width];
        for (int x = 0; x < width; x++)
        {
            columns[x] = left + Nearest(x, width, sourceWidth);
        }

        for (int y = 0; y < height; y++)
        {
            int source = (bottom + Nearest(y, height, sourceHeight)) * stride;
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
