namespace Tesselune.Platform.Social;

/// <summary>The time span of a leaderboard query.</summary>
public enum TimeScope
{
    Today = 0,
    Week = 1,
    AllTime = 2,
}
