using Tesselune.Platform.Social;

namespace Modules.Gpgs;

/// <summary>What a leaderboard query asks for.</summary>
public struct LeaderboardConfiguration
{
    public LeaderboardType leaderboardType;
    public TimeScope timeScope;
    public int rowCount;
}
