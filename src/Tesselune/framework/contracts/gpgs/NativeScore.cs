/*
 * Holds a score in public fields, with a computed date and a text form for logs.
 */
using System;

namespace Modules.Gpgs;

/// <summary>A leaderboard score as the Java plug-in reports it.</summary>
public struct NativeScore
{
    public static readonly DateTime UnixEpoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public long score;
    public long timestampMillis;
    public string? displayScore;
    public string? playerId;
    public long rank;

    /// <summary>
    /// Reads the timestamp as milliseconds since the epoch: 1,500 gives 1.5 seconds past midnight
    /// UTC on 1 January 1970.
    /// </summary>
    public DateTime Date => UnixEpoch.AddMilliseconds(timestampMillis);

    public override string ToString()
    {
        return string.Format("[NativeScore] {0}={1}, {2}={3}, ", "score", score, "timestampMillis", timestampMillis)
            + string.Format("{0}={1}, {2}={3}, {4}={5}.", "displayScore", displayScore, "playerId", playerId, "rank", rank);
    }
}
