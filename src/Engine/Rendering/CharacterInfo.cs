namespace Tesselune.Engine;

/// <summary>
/// One character of a font at one size: advance, glyph box relative to pen and baseline (y up), in whole
/// pixels of that size, and the glyph's corners in the size's atlas texture.
/// </summary>
public struct CharacterInfo
{
    public int index;
    public int size;
    public int advance;
    public int minX;
    public int maxX;
    public int minY;
    public int maxY;
    public Vector2 uvBottomLeft;
    public Vector2 uvBottomRight;
    public Vector2 uvTopRight;
    public Vector2 uvTopLeft;

    public readonly int glyphWidth => maxX - minX;

    public readonly int glyphHeight => maxY - minY;

    public readonly int bearing => minX;
}
