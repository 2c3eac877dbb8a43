/*
 * Extends the social platform with activation, sign-out, permissions and score queries.
 */
using System;
using Tesselune.Platform.Social;

namespace Modules.Gpgs;

/// <summary>The Play Games social platform.</summary>
public interface ISocialGpgs : ISocialPlatform
{
    bool IsRequestedAuthCode { get; }

    LeaderboardConfiguration LeaderboardConfiguration { get; set; }

    void Activate();

    void SignOut();

    string GetServerAuthCode();

    bool HasPermission(GooglePermission permission);

    void RequestPermission(GooglePermission permission, Action<bool>? callback);

    /// <summary>
    /// The callback may receive a null array, so handlers must check for it before reading scores.
    /// </summary>
    void LoadScores(string leaderboardID, LeaderboardType leaderboardType, TimeScope timeScope, int rowCount, Action<IScore[]?>? callback);
}
