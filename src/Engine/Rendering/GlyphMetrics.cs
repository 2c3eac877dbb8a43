namespace Tesselune.Engine;

/// <summary>A glyph's advance and box in whole pixels at one size; x to the right, y up from the baseline.</summary>
internal readonly struct GlyphMetrics
{
    public GlyphMetrics(int advance, int minX, int maxX, int minY, int maxY)
    {
        Advance = advance;
        MinX = minX;
        MaxX = maxX;
        MinY = minY;
        MaxY = maxY;
    }

    public int Advance { get; }

    public int MinX { get; }

    public int MaxX { get; }

    public int MinY { get; }

    public int MaxY { get; }

    public int Width => MaxX - MinX;

    public int Height => MaxY - MinY;
}
