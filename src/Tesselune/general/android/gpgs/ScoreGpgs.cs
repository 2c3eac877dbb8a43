/*
 * Copies one score out of its native form, with missing texts turned into empty ones, and can send
 * its value back through the social service it was given.
 */
using System;
using Tesselune.General;

namespace Modules.Gpgs;

/// <summary>One Play Games leaderboard score.</summary>
public class ScoreGpgs : IScoreGpgs
{
    private readonly ISocialGpgs? socialGpgs;

    public ScoreGpgs(string leaderboardId, NativeScore score, ISocialGpgs? socialGpgsImplementor)
    {
        leaderboardID = leaderboardId;
        socialGpgs = socialGpgsImplementor;
        value = score.score;
        date = score.Date;
        formattedValue = score.displayScore ?? string.Empty;
        userID = score.playerId ?? string.Empty;
        // A rank outside the int range wraps instead of throwing.
        rank = unchecked((int)score.rank);
    }

    public string leaderboardID { get; set; }

    public long value { get; set; }

    public DateTime date { get; }

    public string formattedValue { get; }

    public string userID { get; }

    public int rank { get; }

    public void ReportScore(Action<bool>? callback)
    {
        if (socialGpgs == null)
        {
            CustomDebug.LogError("Can't report score!!!");
            callback?.Invoke(false);
            return;
        }

        // Sends the present value and leaderboardID, so setting them first changes what is
        // reported and where.
        socialGpgs.ReportScore(value, leaderboardID, callback);
    }
}
