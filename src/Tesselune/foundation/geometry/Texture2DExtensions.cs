using System;
using Tesselune.Engine;

namespace Tesselune.Foundation.Geometry;

/// <summary>
/// Resampling and square cropping of RGBA pixel arrays (row 0 first, texWidth pixels a row) and of
/// textures, on the CPU.
/// </summary>
public static class Texture2DExtensions
{
    public const string BILINEAR_UPSCALE_ERROR = "RealResize: Do not use Bilinear filter while upscaling the texture!";

    public enum ImageFilterMode
    {
        Nearest = 0,
        Bilinear = 1,
        Average = 2,
    }

    /// <summary>
    /// A new width x height picture sampled from colors; null (with an error log) for a bilinear upscale.
    /// Destination pixel 0 maps to source (0, 0); the mapping is not centred on pixel middles.
    /// </summary>
    public static Color32[]? ResizeTexture(Color32[] colors, int texWidth, int texHeight, ImageFilterMode pFilterMode, int width, int height)
    {
        CheckPixels(colors, texWidth, texHeight);
        if (width < 0 || height < 0)
        {
            throw new ArgumentOutOfRangeException(width < 0 ? nameof(width) : nameof(height), "A picture size cannot be negative.");
        }

        if (pFilterMode == ImageFilterMode.Bilinear && (width > texWidth || height > texHeight))
        {
            EngineLog.Error(BILINEAR_UPSCALE_ERROR);
            return null;
        }

        var result = new Color32[width * height];
        if (colors.Length == 0)
        {
            return result;
        }

        var halfWidth = texWidth / (float)width * 0.5f;
        var halfHeight = texHeight / (float)height * 0.5f;
        if (pFilterMode == ImageFilterMode.Nearest)
        {
            ResizeNearest(colors, texWidth, texHeight, result, width, height);
            return result;
        }

        for (var i = 0; i < result.Length; i++)
        {
            var x = (i % width) / (float)width * texWidth;
            var y = (i / width) / (float)height * texHeight;
            switch (pFilterMode)
            {
                case ImageFilterMode.Bilinear:
                    result[i] = Bilinear(colors, texWidth, texHeight, x, y);
                    break;
                case ImageFilterMode.Average:
                    result[i] = Average(colors, texWidth, texHeight, x, y, halfWidth, halfHeight);
                    break;
            }
        }

        return result;
    }

    /// <summary>Resamples the texture in place to width x height; a refused resize keeps it and reports its own size.</summary>
    public static Texture2D RealResize(this Texture2D texture, ImageFilterMode pFilterMode, int width, int height, out Vector2Int size)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var resized = ResizeTexture(texture.GetPixels32(), texture.width, texture.height, pFilterMode, width, height);
        if (resized == null)
        {
            size = new Vector2Int(texture.width, texture.height);
            return texture;
        }

        texture.Reinitialize(width, height);
        texture.SetPixels32(resized);
        texture.Apply();
        size = new Vector2Int(width, height);
        return texture;
    }

    /// <summary>Resamples by a factor (sides rounded to the nearest whole pixel, halves to even); a factor of exactly 1 changes nothing.</summary>
    public static Texture2D RealResize(this Texture2D texture, ImageFilterMode pFilterMode, float pScale, out Vector2Int size)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (pScale == 1f)
        {
            size = new Vector2Int(texture.width, texture.height);
            return texture;
        }

        var width = (int)MathF.Round(pScale * texture.width, MidpointRounding.ToEven);
        var height = (int)MathF.Round(pScale * texture.height, MidpointRounding.ToEven);
        return texture.RealResize(pFilterMode, width, height, out size);
    }

    /// <summary>Crops the texture to its centred square, then resamples it to minSide x minSide.</summary>
    public static Texture2D ResizeAndCrop(this Texture2D texture, ImageFilterMode pFilterMode, int minSide, out int size)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (texture.width != texture.height)
        {
            var square = CropToSquare(texture.GetPixels32(), texture.width, texture.height, out var side);
            texture.Reinitialize(side, side);
            texture.SetPixels32(square);
            texture.Apply();
        }

        texture.RealResize(pFilterMode, minSide, minSide, out var resized);
        size = resized.x;
        return texture;
    }

    /// <summary>
    /// The centred square of side min(texWidth, texHeight), copied forwards over the given array, which
    /// is then cut to side x side. An odd surplus pixel stays at the end of the rows or columns.
    /// </summary>
    public static Color32[] CropToSquare(Color32[] colors, int texWidth, int texHeight, out int size)
    {
        CheckPixels(colors, texWidth, texHeight);
        var side = Math.Min(texWidth, texHeight);
        size = side;
        if (texWidth == texHeight)
        {
            return colors;
        }

        var source = texWidth < texHeight ? texWidth * ((texHeight - side) / 2) : (texWidth - side) / 2;
        for (var row = 0; row < side; row++)
        {
            // Every destination index is at or before its source, so a forward copy is safe in place.
            Array.Copy(colors, source, colors, row * side, side);
            source += texWidth;
        }

        Array.Resize(ref colors, side * side);
        return colors;
    }

    // The nearest pixel for every pixel (a rounded x of texWidth would be the next row's first pixel: the row's last one
    // stands in), with each column's source column and each row's source row worked out once:
    // the same sums as per pixel (a column's x depends on nothing else), so the same pixels, without a division,
    // a remainder and two roundings per pixel.
    private static void ResizeNearest(Color32[] colors, int texWidth, int texHeight, Color32[] result, int width, int height)
    {
        var columns = new int[width];
        for (var column = 0; column < width; column++)
        {
            columns[column] = Math.Min((int)MathF.Round(column / (float)width * texWidth, MidpointRounding.ToEven), texWidth - 1);
        }

        var last = colors.Length - 1;
        for (var row = 0; row < height; row++)
        {
            var y = row / (float)height * texHeight;
            var start = Math.Min((int)MathF.Round(y, MidpointRounding.ToEven), texHeight - 1) * texWidth;
            var target = result.AsSpan(row * width, width);
            for (var column = 0; column < width; column++)
            {
                target[column] = colors[Math.Clamp(columns[column] + start, 0, last)];
            }
        }
    }

    private static Color32 Bilinear(Color32[] colors, int texWidth, int texHeight, float x, float y)
    {
        var fx = (int)MathF.Floor(x);
        var cx = Math.Min((int)MathF.Ceiling(x), texWidth - 1);
        var fy = (int)MathF.Floor(y);
        var cy = Math.Min((int)MathF.Ceiling(y), texHeight - 1);
        var tx = x - fx;
        var lower = Color32.LerpUnclamped(colors[(fy * texWidth) + fx], colors[(fy * texWidth) + cx], tx);
        var upper = Color32.LerpUnclamped(colors[(cy * texWidth) + fx], colors[(cy * texWidth) + cx], tx);
        return Color32.LerpUnclamped(lower, upper, y - fy);
    }

    private static Color32 Average(Color32[] colors, int texWidth, int texHeight, float x, float y, float halfWidth, float halfHeight)
    {
        var left = Math.Max((int)MathF.Floor(x - halfWidth), 0);
        var right = Math.Min((int)MathF.Ceiling(x + halfWidth), texWidth);
        var bottom = Math.Max((int)MathF.Floor(y - halfHeight), 0);
        var top = Math.Min((int)MathF.Ceiling(y + halfHeight), texHeight);
        int r = 0, g = 0, b = 0, count = 0;
        for (var row = bottom; row < top; row++)
        {
            for (var column = left; column < right; column++)
            {
                var c = colors[(row * texWidth) + column];
                r += c.r;
                g += c.g;
                b += c.b;
                count++;
            }
        }

        return count == 0 ? default : new Color32((byte)(r / count), (byte)(g / count), (byte)(b / count), 255);
    }

    private static void CheckPixels(Color32[] colors, int texWidth, int texHeight)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (texWidth < 0 || texHeight < 0 || (long)texWidth * texHeight > colors.Length)
        {
            throw new ArgumentException($"{colors.Length} pixels do not make a {texWidth} x {texHeight} picture.", nameof(colors));
        }
    }
}
