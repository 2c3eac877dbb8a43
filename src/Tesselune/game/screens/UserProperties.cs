namespace Tesselune.Puzzle.Screens;

/// <summary>The analytics user properties' names.</summary>
public static class UserProperties
{
    public const string MatchesCount = "matches_count";
}
