/*
 * Holds one leaderboard query and fills in its results through the social service given at
 * construction. A caller sets the id, scope and type, then calls LoadScores, which stores the
 * answer in scores and, for types other than CurrentPlayer, goes on to LoadLocalUserScore before
 * reporting. The loading flag covers the whole chain, and the callback reports its end.
 */
using System;
using Tesselune.General;
using Tesselune.Platform.Social;

namespace Modules.Gpgs;

/// <summary>A Play Games leaderboard: its query and the scores it loaded.</summary>
public class LeaderboardGpgs : ILeaderboardGpgs
{
    public const string DefaultTitle = "Default";
    public const uint DefaultMaxRange = 25;
    public const LeaderboardType DefaultLeaderboardType = LeaderboardType.CurrentPlayer;
    public const TimeScope DefaultTimeScope = TimeScope.AllTime;

    private readonly ISocialGpgs? socialGpgs;

    public LeaderboardGpgs(ISocialGpgs? socialGpgsImplementor)
    {
        socialGpgs = socialGpgsImplementor;
    }

    public LeaderboardGpgs(LeaderboardType leaderboardType, TimeScope scope, ISocialGpgs? socialGpgsImplementor)
        : this(socialGpgsImplementor)
    {
        timeScope = scope;
        LeaderboardType = leaderboardType;
    }

    public string id { get; set; } = string.Empty;

    public string title { get; } = DefaultTitle;

    public uint maxRange { get; } = DefaultMaxRange;

    public TimeScope timeScope { get; set; } = DefaultTimeScope;

    public LeaderboardType LeaderboardType { get; set; } = DefaultLeaderboardType;

    public bool loading { get; private set; }

    public IScore[]? scores { get; private set; }

    public IScore? localUserScore { get; private set; }

    public UserScope userScope
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public Tesselune.Platform.Social.Range range
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public void SetUserFilter(string[] userIDs) => throw new NotImplementedException();

    public void LoadScores(Action<bool>? callback)
    {
        // Without a social service the load fails at once: loading is not raised and earlier
        // results stay.
        if (socialGpgs == null)
        {
            CustomDebug.LogError("Error: can't load scores!");
            callback?.Invoke(false);
            return;
        }

        loading = true;
        // The lambda is passed even when callback is null, so the scores are still loaded and
        // stored for a caller that only reads the properties.
        socialGpgs.LoadScores(id, LeaderboardType.CurrentPlayer, timeScope, -1, loaded =>
        {
            // A null or empty answer counts as failure and leaves the scores of an earlier load in
            // place.
            if (loaded == null || loaded.Length == 0)
            {
                loading = false;
                callback?.Invoke(false);
                return;
            }

            scores = loaded;
            if (LeaderboardType != LeaderboardType.CurrentPlayer)
            {
                // Loading stays true and the second request decides the result: if it answers
                // empty, the callback gets false although scores already holds the new answer.
                LoadLocalUserScore(callback);
                return;
            }

            loading = false;
            callback?.Invoke(true);
        });
    }

    public void LoadLocalUserScore(Action<bool>? callback)
    {
        if (socialGpgs == null)
        {
            CustomDebug.LogError("Error: can't load local user scores!");
            callback?.Invoke(false);
            return;
        }

        loading = true;
        socialGpgs.LoadScores(id, LeaderboardType.CurrentPlayer, timeScope, -1, loaded =>
        {
            loading = false;
            if (loaded != null && loaded.Length > 0)
            {
                // For CurrentPlayer, SocialGpgs answers with an array of one score, so the first
                // entry is the player's own.
                localUserScore = loaded[0];
                callback?.Invoke(true);
                return;
            }

            callback?.Invoke(false);
        });
    }
}
