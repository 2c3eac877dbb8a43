namespace Tesselune.Puzzle.Screens;

/// <summary>The matches-count milestones that are reported as events of their own.</summary>
public static class UA
{
    public const string MatchesCountPrefix = "matches_count_";

    public static readonly int[] MatchesCountEventNumbers = { 1, 3, 7, 15, 30, 60, 80, 100 };
}
