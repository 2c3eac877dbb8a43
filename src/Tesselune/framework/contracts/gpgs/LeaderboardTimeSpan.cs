namespace Modules.Gpgs;

/// <summary>The time span of a Play Games leaderboard query.</summary>
public enum LeaderboardTimeSpan
{
    Daily = 0,
    Weekly = 1,
    AllTime = 2,
}
