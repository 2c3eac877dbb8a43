/*
 * Applies a square kernel to a picture's colours on the CPU, summing the whole kernel window for
 * each output pixel. KernelSide rejects an unusable kernel before any pixel is read, and ToByte
 * turns each finished sum into a channel value.
 */
using System;
using Tesselune.Engine;

namespace Tesselune.Puzzle.PhotoImport;

public static partial class ImageProcessing
{
    /// <summary>
    /// A new texture, smaller by the kernel's margin on every side, whose red, green and blue are each
    /// convolved with the kernel, scaled and biased; alpha 255. Grayscale first turns the source grey.
    /// </summary>
    public static Texture2D ConvolutionFilter(Texture2D texture, float[,] kernel, float factor, int bias, bool grayscale)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(kernel);
        int side = KernelSide(kernel);
        // The side is odd, so the division is exact: side 3 gives margin 1, side 5 gives 2.
        int a = (side - 1) / 2;
        int width = texture.width;
        int height = texture.height;
        Color32[] source = texture.GetPixels32();
        if (grayscale)
        {
            for (int i = 0; i < source.Length; i++)
            {
                byte v = (byte)Grey(source[i]);
                source[i] = new Color32(v, v, v, 255);
            }
        }

        // A 10 x 8 picture under a 5 x 5 kernel leaves 6 x 4; one narrower than the kernel gives 0
        // and the loops do not run.
        int outWidth = Math.Max(width - 2 * a, 0);
        int outHeight = Math.Max(height - 2 * a, 0);
        var result = new Color32[outWidth * outHeight];
        for (int y = 0; y < outHeight; y++)
        {
            for (int x = 0; x < outWidth; x++)
            {
                float r = 0f;
                float g = 0f;
                float b = 0f;
                for (int k = 0; k < side; k++)
                {
                    for (int l = 0; l < side; l++)
                    {
                        // The window starts at (x, y), so its centre is source pixel (x + a, y +
                        // a); the kernel is applied unflipped.
                        Color32 p = source[(y + k) * width + x + l];
                        float w = kernel[k, l];
                        r += w * p.r;
                        g += w * p.g;
                        b += w * p.b;
                    }
                }

                result[y * outWidth + x] = new Color32(ToByte(r, factor, bias), ToByte(g, factor, bias), ToByte(b, factor, bias), 255);
            }
        }

        // The texture is at least 1 x 1, even when no output pixel exists to fill it.
        var filtered = new Texture2D(Math.Max(outWidth, 1), Math.Max(outHeight, 1));
        if (result.Length > 0)
        {
            filtered.SetPixels32(result);
            filtered.Apply();
        }

        return filtered;
    }
}
