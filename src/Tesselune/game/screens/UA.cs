using Tesselune.Shell.Stats;

namespace Tesselune.Puzzle.Screens;

/// <summary>The matches-count milestones that are reported as events of their own.</summary>
public static class UA
{
    public const string MatchesCountPrefix = GameStatistics.MATCHES_COUNT_EVENT_PREFIX;

    public static readonly int[] MatchesCountEventNumbers = GameStatistics.MatchesCountEventNumbers;
}
