/*
 * Extends the platform leaderboard with a score selection and a separate load of the local user's
 * score.
 */
using System;
using Tesselune.Platform.Social;

namespace Modules.Gpgs;

/// <summary>A Play Games leaderboard.</summary>
public interface ILeaderboardGpgs : ILeaderboard
{
    LeaderboardType LeaderboardType { get; set; }

    void LoadLocalUserScore(Action<bool>? callback);
}
