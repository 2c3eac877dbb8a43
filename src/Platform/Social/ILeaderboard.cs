/*
 * Keeps a query's settings and results on one object: set id, scopes, range and user filter, then
 * call LoadScores.
 */
using System;

namespace Tesselune.Platform.Social;

/// <summary>A leaderboard query and its loaded scores.</summary>
public interface ILeaderboard
{
    bool loading { get; }

    string id { get; set; }

    UserScope userScope { get; set; }

    Range range { get; set; }

    TimeScope timeScope { get; set; }

    IScore? localUserScore { get; }

    uint maxRange { get; }

    /// <summary>
    /// May be null, so check before indexing.
    /// </summary>
    IScore[]? scores { get; }

    string title { get; }

    void SetUserFilter(string[] userIDs);

    void LoadScores(Action<bool>? callback);
}
