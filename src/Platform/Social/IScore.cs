/*
 * Carries a score to its leaderboard: leaderboardID and value are set first, as ReportScore takes
 * only a callback.
 */
using System;

namespace Tesselune.Platform.Social;

/// <summary>One score on a leaderboard.</summary>
public interface IScore
{
    string leaderboardID { get; set; }

    long value { get; set; }

    DateTime date { get; }

    string formattedValue { get; }

    string userID { get; }

    int rank { get; }

    void ReportScore(Action<bool>? callback);
}
