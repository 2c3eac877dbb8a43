/*
 * Turns social calls into static calls on one Java class and turns the JSON that comes back into
 * scores and achievements. Requests that Java answers later hand it a proxy around the callback,
 * while plain queries such as HasPermission return their result directly. Activate makes this
 * object the active social platform and passes the web client id to Java. Scores, achievements and
 * leaderboards made here get a reference to this object, so that they can reach the service
 * themselves.
 */
using System;
using System.Linq;
using Modules.General.Android;
using Newtonsoft.Json.Linq;
using Tesselune.General;
using Tesselune.Platform.Social;

namespace Modules.Gpgs;

/// <summary>The Play Games social platform: achievements, leaderboards, permissions and the server auth code, through the Java plug-in.</summary>
public class SocialGpgs : ISocialGpgs
{
    public const string InitMethodName = "QzSocialGPGSInit";
    public const string UnlockAchievementMethodName = "QzSocialGPGSUnlockAchievement";
    public const string SubmitScoreMethodName = "QzSocialGPGSSubmitScore";
    public const string ShowAchievementsUiMethodName = "QzSocialGPGSShowAchievementsUI";
    public const string ShowLeaderboardUiMethodName = "QzSocialGPGSShowLeaderboardUI";
    public const string LoadScoresMethodName = "QzSocialGPGSLoadScores";
    public const string LoadAchievementsMethodName = "QzSocialGPGSLoadAchievements";
    public const string GetServerAuthCodeMethodName = "QzSocialGPGSGetServerAuthCode";
    public const string HasPermissionMethodName = "QzSocialGPGSHasPermission";
    public const string RequestPermissionMethodName = "QzSocialGPGSRequestPermission";
    public const string SignOutMethodName = "QzSocialGPGSSignOut";

    private readonly string? webClientId;
    private readonly ILocalUser? localUserImplementation;

    public SocialGpgs(ILocalUser? localUserImplementation, IGpgsSettings? settings)
    {
        this.localUserImplementation = localUserImplementation;
        // An empty id and missing settings both become null, so later code has one case for no id.
        webClientId = settings != null && !string.IsNullOrEmpty(settings.WebClientId) ? settings.WebClientId : null;
    }

    public bool IsRequestedAuthCode => !string.IsNullOrEmpty(webClientId);

    public LeaderboardConfiguration LeaderboardConfiguration { get; set; }

    public ILocalUser? localUser => localUserImplementation;

    public void Activate()
    {
        CustomDebug.Log("Activate social for Android");
        Social.Active = this;
        // webClientId is typed as a string, so a null still arrives as one null argument, not as a
        // missing argument array.
        Call(InitMethodName, webClientId);
    }

    public void SignOut() => Call(SignOutMethodName);

    public string GetServerAuthCode()
    {
        // Without a web client id Java is not asked; callers can test IsRequestedAuthCode
        // beforehand to tell this case apart.
        if (string.IsNullOrEmpty(webClientId))
        {
            return string.Empty;
        }

        return QzAndroidJavaSingletone<QzSocialGPGS>.CallStatic<string>(GetServerAuthCodeMethodName, Array.Empty<object?>());
    }

    public bool HasPermission(GooglePermission permission)
    {
        return QzAndroidJavaSingletone<QzSocialGPGS>.CallStatic<bool>(HasPermissionMethodName, new object?[] { (int)permission });
    }

    public void RequestPermission(GooglePermission permission, Action<bool>? callback)
    {
        Call(RequestPermissionMethodName, (int)permission, QzAndroidJavaCallback.ProxyCallback(callback, -1f));
    }

    public void LoadScores(string leaderboardID, LeaderboardType leaderboardType, TimeScope timeScope, int rowCount, Action<IScore[]?>? callback)
    {
        // Without a callback nothing could take the scores, so Java is not called at all.
        if (callback == null)
        {
            return;
        }

        // Only Today and Week have their own span; any other scope falls to AllTime.
        var timeSpan = timeScope switch
        {
            TimeScope.Today => LeaderboardTimeSpan.Daily,
            TimeScope.Week => LeaderboardTimeSpan.Weekly,
            _ => LeaderboardTimeSpan.AllTime,
        };
        var proxy = QzAndroidJavaCallback.ProxyCallback(new Action<string?>(json =>
        {
            if (string.IsNullOrEmpty(json))
            {
                callback(null);
                return;
            }

            var token = JToken.Parse(json);
            // The type decides the JSON shape expected: one object for CurrentPlayer, which
            // becomes an array of one score, and an array for the rest. A text of the other shape
            // gives null, while an empty array for the rest gives an empty result, not null.
            if (leaderboardType == LeaderboardType.CurrentPlayer)
            {
                callback(token is JObject single ? new IScore[] { new ScoreGpgs(leaderboardID, single.ToObject<NativeScore>(), this) } : null);
                return;
            }

            callback(token is JArray list ? list.Select(item => (IScore)new ScoreGpgs(leaderboardID, item.ToObject<NativeScore>(), this)).ToArray() : null);
        }), -1f);
        Call(LoadScoresMethodName, leaderboardID, (int)leaderboardType, (int)timeSpan, rowCount, proxy);
    }

    public void LoadUsers(string[] userIDs, Action<IUserProfile[]?>? callback)
    {
    }

    public void ReportProgress(string achievementID, double progress, Action<bool>? callback)
    {
        // Only exactly 100 unlocks; a progress of 99.9 gets false at once and is neither sent nor
        // stored.
        if (progress != 100d)
        {
            callback?.Invoke(false);
            return;
        }

        Call(UnlockAchievementMethodName, achievementID, QzAndroidJavaCallback.ProxyCallback(callback, -1f));
    }

    public void LoadAchievementDescriptions(Action<IAchievementDescription[]?>? callback)
    {
        if (callback != null)
        {
            // Makes the same Java request as LoadAchievements, since an AchievementGpgs can be
            // cast to either interface; a null list is passed on as null.
            LoadAchievementList(list => callback(list?.Cast<IAchievementDescription>().ToArray()));
        }
    }

    public void LoadAchievements(Action<IAchievement[]?>? callback)
    {
        if (callback != null)
        {
            LoadAchievementList(list => callback(list?.Cast<IAchievement>().ToArray()));
        }
    }

    public IAchievement CreateAchievement() => new AchievementGpgs(this);

    public void ReportScore(long score, string board, Action<bool>? callback)
    {
        Call(SubmitScoreMethodName, score, board, QzAndroidJavaCallback.ProxyCallback(callback, -1f));
    }

    public void LoadScores(string leaderboardID, Action<IScore[]?>? callback)
    {
        var configuration = LeaderboardConfiguration;
        LoadScores(leaderboardID, configuration.leaderboardType, configuration.timeScope, configuration.rowCount, callback);
    }

    public ILeaderboard CreateLeaderboard()
    {
        // Scope and type are taken from the configuration at this moment; the id is left for the
        // caller to set before loading.
        var configuration = LeaderboardConfiguration;
        return new LeaderboardGpgs(this)
        {
            timeScope = configuration.timeScope,
            LeaderboardType = configuration.leaderboardType,
        };
    }

    public void ShowAchievementsUI() => Call(ShowAchievementsUiMethodName);

    public void ShowLeaderboardUI() => Call(ShowLeaderboardUiMethodName);

    // Sign-in goes through the local user, so these never call back.
    public void Authenticate(ILocalUser user, Action<bool>? callback)
    {
    }

    public void Authenticate(ILocalUser user, Action<bool, string>? callback)
    {
    }

    public void LoadFriends(ILocalUser user, Action<bool>? callback)
    {
    }

    /// <summary>
    /// The board runs its own query, and a LeaderboardGpgs made here comes back to the
    /// five-argument LoadScores with its id and scope.
    /// </summary>
    public void LoadScores(ILeaderboard board, Action<bool>? callback) => board.LoadScores(callback);

    public bool GetLoading(ILeaderboard board) => board.loading;

    /// <summary>
    /// Serves the calls whose result is not needed; those that return a value go to the singleton
    /// with a type argument.
    /// </summary>
    private static void Call(string method, params object?[] args)
    {
        QzAndroidJavaSingletone<QzSocialGPGS>.CallStatic(method, args);
    }

    private void LoadAchievementList(Action<AchievementGpgs[]?> answer)
    {
        var proxy = QzAndroidJavaCallback.ProxyCallback(new Action<string?>(json =>
        {
            // Empty text, anything but an array, and an empty array are treated alike, so the
            // answer is either null or holds at least one achievement.
            if (string.IsNullOrEmpty(json) || JToken.Parse(json) is not JArray list || list.Count == 0)
            {
                answer(null);
                return;
            }

            answer(list.Select(item => new AchievementGpgs(item.ToObject<NativeAchievement>()!, this)).ToArray());
        }), -1f);
        Call(LoadAchievementsMethodName, proxy);
    }

    /// <summary>Names the Java class of the plug-in.</summary>
    public sealed class QzSocialGPGS
    {
    }
}
