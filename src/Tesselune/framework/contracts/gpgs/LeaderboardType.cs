namespace Modules.Gpgs;

/// <summary>Which scores of a leaderboard a query loads.</summary>
public enum LeaderboardType
{
    CurrentPlayer = 0,
    Centered = 1,
    Top = 2,
}
