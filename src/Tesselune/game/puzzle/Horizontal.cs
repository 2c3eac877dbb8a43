namespace Tesselune.Puzzle;

/// <summary>The horizontal edge shift gameplay asks of the puzzle.</summary>
public enum Horizontal
{
    None = 0,
    Left = 1,
    Right = 2,
}
