using System;
using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
using Tesselune.Engine;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>Grey-level convolution of pictures: the edge-weight map of the photo pipeline.</summary>
public static partial class ImageProcessing
{
    public const string TITLE = "Generating edges image...";

    /// <summary>
    /// The edge weights, 0 to 1, of the working picture: (Width - 2a) x (Height - 2a) values row-major,
    /// where a is half the kernel side; the weight at (k, j) belongs to the pixel (k + a, j + a).
    /// </summary>
    public static float[] CalculateConvolutionMatrix(TriangulationData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        int side = KernelSide(data.Matrix);
        int a = (side - 1) / 2;
        int width = data.Width;
        int height = data.Height;
        int outWidth = width - 2 * a;
        int outHeight = height - 2 * a;
        if (outWidth <= 0 || outHeight <= 0)
        {
            return Array.Empty<float>();
        }

        if (data.Colors.Length < width * height)
        {
            throw new ArgumentException("The picture holds fewer pixels than its size says.", nameof(data));
        }

        // The grey picture lives only as long as this: it comes from the shared pool, not the collector's large heap.
        var grey = ArrayPool<float>.Shared.Rent(width * height);
        try
        {
            return Convolve(data, grey, side, width, height, outWidth, outHeight);
        }
        finally
        {
            ArrayPool<float>.Shared.Return(grey);
        }
    }

    private static float[] Convolve(TriangulationData data, float[] grey, int side, int width, int height, int outWidth, int outHeight)
    {
        Color32[] colors = data.Colors;
        GreyTables tables = GreyTables.Instance;
        for (int i = 0; i < width * height; i++)
        {
            Color32 c = colors[i];
            grey[i] = (int)(tables.Red[c.r] + tables.Green[c.g] + tables.Blue[c.b]);
        }

        // Row by row, so the row of sums being built stays in the fastest cache.
        var sums = new float[outWidth * outHeight];
        for (int j = 0; j < outHeight; j++)
        {
            Span<float> row = sums.AsSpan(j * outWidth, outWidth);
            for (int l = 0; l < side; l++)
            {
                for (int m = 0; m < side; m++)
                {
                    float weight = data.Matrix[l, m];
                    if (weight != 0f)
                    {
                        AddScaled(row, grey.AsSpan((j + l) * width + m, outWidth), weight);
                    }
                }
            }
        }

        ScaleToWeights(sums, data.Factor, data.Bias);
        return sums;
    }

    // Red is weighted 0.11 and blue 0.3: the stored meshes were made with these weights.
    private static float Grey(Color32 c) => (int)(0.11f * c.r + 0.59f * c.g + 0.3f * c.b);

    private static byte ToByte(float sum, float factor, int bias) => (byte)Math.Clamp(sum * factor + bias, 0f, 255f);

    private static int KernelSide(float[,] kernel)
    {
        int side = kernel.GetLength(0);
        if (side != kernel.GetLength(1) || side % 2 == 0)
        {
            throw new ArgumentException("The kernel must be square with an odd side.", nameof(kernel));
        }

        return side;
    }

    // weight = clamp(sum * factor + bias, 0, 255) / 255, in place.
    private static void ScaleToWeights(Span<float> sums, float factor, float bias)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            ref float v = ref MemoryMarshal.GetReference(sums);
            var f = new Vector<float>(factor);
            var b = new Vector<float>(bias);
            var top = new Vector<float>(255f);
            for (; i <= sums.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                Vector<float> scaled = Vector.Min(Vector.Max(Vector.LoadUnsafe(ref v, (nuint)i) * f + b, Vector<float>.Zero), top);
                (scaled / top).StoreUnsafe(ref v, (nuint)i);
            }
        }

        for (; i < sums.Length; i++)
        {
            sums[i] = Math.Clamp(sums[i] * factor + bias, 0f, 255f) / 255f;
        }
    }

    private static void AddScaled(Span<float> target, ReadOnlySpan<float> source, float weight)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated && source.Length >= target.Length)
        {
            ref float t = ref MemoryMarshal.GetReference(target);
            ref float s = ref MemoryMarshal.GetReference(source);
            var w = new Vector<float>(weight);
            for (; i <= target.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                (Vector.LoadUnsafe(ref t, (nuint)i) + Vector.LoadUnsafe(ref s, (nuint)i) * w).StoreUnsafe(ref t, (nuint)i);
            }
        }

        for (; i < target.Length; i++)
        {
            target[i] += source[i] * weight;
        }
    }
}
