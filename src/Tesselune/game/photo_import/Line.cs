namespace Tesselune.Puzzle.PhotoImport;

/// <summary>A border line of the weight map: a row or a column.</summary>
public enum Line
{
    Horizontal = 0,
    Vertical = 1,
}
