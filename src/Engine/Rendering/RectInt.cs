namespace Tesselune.Engine;

/// <summary>A rectangle of whole pixels: its minimum corner and size.</summary>
public readonly record struct RectInt(int x, int y, int width, int height);
