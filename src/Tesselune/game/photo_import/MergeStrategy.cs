namespace Tesselune.Puzzle.PhotoImport;

/// <summary>What happens when a new point lands within the merge distance of an existing one.</summary>
public enum MergeStrategy
{
    Between = 0,
    ToSource = 1,
    ToTarget = 2,
}
