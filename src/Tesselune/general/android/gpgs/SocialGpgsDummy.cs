/*
 * Answers the social calls with fixed refusals where Play Games is not used, without reaching
 * Java. Callbacks are invoked before the method returns, including those of Authenticate and
 * LoadFriends, so a caller waiting for an answer gets one.
 */
using System;
using Tesselune.Platform.Social;

namespace Modules.Gpgs;

/// <summary>The social platform on stores without Play Games: answers false, none or empty, at once.</summary>
public class SocialGpgsDummy : ISocialGpgs
{
    /// <summary>
    /// Null even though GpgsManager offers a dummy local user beside this object, so callers must
    /// check before use.
    /// </summary>
    public ILocalUser? localUser => null;

    public bool IsRequestedAuthCode => false;

    /// <summary>
    /// Keeps what is set, but nothing in this class reads it.
    /// </summary>
    public LeaderboardConfiguration LeaderboardConfiguration { get; set; }

    /// <summary>
    /// Leaves Social.Active as it was.
    /// </summary>
    public void Activate()
    {
    }

    public void SignOut()
    {
    }

    public string GetServerAuthCode() => string.Empty;

    public bool HasPermission(GooglePermission permission) => false;

    public void RequestPermission(GooglePermission permission, Action<bool>? callback) => callback?.Invoke(false);

    public void LoadScores(string leaderboardID, LeaderboardType leaderboardType, TimeScope timeScope, int rowCount, Action<IScore[]?>? callback) => callback?.Invoke(null);

    public void LoadUsers(string[] userIDs, Action<IUserProfile[]?>? callback) => callback?.Invoke(null);

    public void ReportProgress(string achievementID, double progress, Action<bool>? callback) => callback?.Invoke(false);

    public void LoadAchievementDescriptions(Action<IAchievementDescription[]?>? callback) => callback?.Invoke(null);

    public void LoadAchievements(Action<IAchievement[]?>? callback) => callback?.Invoke(null);

    /// <summary>
    /// Gives null where SocialGpgs gives an object, so the result must be checked before use;
    /// CreateLeaderboard does the same.
    /// </summary>
    public IAchievement? CreateAchievement() => null;

    public void ReportScore(long score, string board, Action<bool>? callback) => callback?.Invoke(false);

    public void LoadScores(string leaderboardID, Action<IScore[]?>? callback) => callback?.Invoke(null);

    public ILeaderboard? CreateLeaderboard() => null;

    public void ShowAchievementsUI()
    {
    }

    public void ShowLeaderboardUI()
    {
    }

    public void Authenticate(ILocalUser user, Action<bool>? callback) => callback?.Invoke(false);

    public void Authenticate(ILocalUser user, Action<bool, string>? callback) => callback?.Invoke(false, string.Empty);

    public void LoadFriends(ILocalUser user, Action<bool>? callback) => callback?.Invoke(false);

    /// <summary>
    /// Refuses without calling the board, so its scores and loading flag do not change.
    /// </summary>
    public void LoadScores(ILeaderboard board, Action<bool>? callback) => callback?.Invoke(false);

    public bool GetLoading(ILeaderboard board) => false;
}
