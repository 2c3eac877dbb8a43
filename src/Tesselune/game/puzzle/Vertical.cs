namespace Tesselune.Puzzle;

/// <summary>The vertical edge shift gameplay asks of the puzzle.</summary>
public enum Vertical
{
    None = 0,
    Up = 1,
    Down = 2,
}
