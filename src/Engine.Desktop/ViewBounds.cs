namespace Tesselune.Engine.Desktop;

/// <summary>A box in a view's normalised device coordinates: -1 to 1 across the view on each axis, y up.</summary>
internal readonly record struct ViewBounds(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>
    /// The pixels of a viewport at (x, y) of width by height that the box may touch, widened by a margin for
    /// rounding and clamped to the viewport.
    /// </summary>
    public PixelRect ToPixels(int x, int y, int width, int height, int margin)
    {
        var x0 = Clamp(x + ((MinX + 1f) * 0.5f * width), x, x + width);
        var x1 = Clamp(x + ((MaxX + 1f) * 0.5f * width), x, x + width);
        var y0 = Clamp(y + ((MinY + 1f) * 0.5f * height), y, y + height);
        var y1 = Clamp(y + ((MaxY + 1f) * 0.5f * height), y, y + height);
        var rect = new PixelRect(
            System.Math.Max(x, (int)System.MathF.Floor(x0) - margin),
            System.Math.Max(y, (int)System.MathF.Floor(y0) - margin),
            System.Math.Min(x + width, (int)System.MathF.Ceiling(x1) + margin),
            System.Math.Min(y + height, (int)System.MathF.Ceiling(y1) + margin));
        return rect.IsEmpty ? PixelRect.Empty : rect;
    }

    // Far-off values are brought to the viewport before they become whole numbers.
    private static float Clamp(float value, int low, int high) => System.MathF.Min(System.MathF.Max(value, low), high);
}
