/*
 * Builds the company part, the application part and the dotted prefixes from the application
 * identifier. The short properties forward to the Cached ones, which compute on first read and
 * keep the result in static fields. The values build on one another: the leaderboard and
 * achievement prefixes extend the bundle prefix, which extends the identifier.
 */
using Tesselune.Engine;

namespace Tesselune.Shell.Startup;

/// <summary>Identifiers derived from the application identifier, each computed once.</summary>
public static class BundlePrefix
{
    public const string DOT_SUFFIX = ".";
    public const string LEADERBOARD_SUFFIX = "gc.lb.";
    public const string ACHIEVEMENT_SUFFIX = "gc.ach.";

    /// <summary>
    /// Null means not computed yet. An empty result is stored like any other and is not computed
    /// again.
    /// </summary>
    private static string? s_bundleId;
    private static string? s_companyId;
    private static string? s_appId;
    private static string? s_prefixBundleId;
    private static string? s_prefixLeaderboardId;
    private static string? s_prefixAchievementId;

    public static string BundleID => CachedBundleID;

    public static string BundleCompanyID => CachedBundleCompanyID;

    public static string BundleAppID => CachedBundleAppID;

    public static string PrefixBundleID => CachedPrefixBundleID;

    public static string PrefixLeaderboardID => CachedPrefixLeaderboardID;

    public static string PrefixAchievementID => CachedPrefixAchievementID;

    public static string CachedBundleID => s_bundleId ??= Application.identifier ?? string.Empty;

    /// <summary>The identifier up to its second dot; empty when the first dot opens it, nothing follows it, or there is no second dot.</summary>
    public static string CachedBundleCompanyID => s_companyId ??= Split(CachedBundleID, out var second) ? CachedBundleID[..second] : string.Empty;

    /// <summary>Everything after the second dot, with the same empty cases.</summary>
    public static string CachedBundleAppID => s_appId ??= Split(CachedBundleID, out var second) ? CachedBundleID[(second + 1)..] : string.Empty;

    public static string CachedPrefixBundleID => s_prefixBundleId ??= CachedBundleID + DOT_SUFFIX;

    /// <summary>
    /// For com.studio.game this gives com.studio.game.gc.lb. with the closing dot, ready for a name
    /// to be appended.
    /// </summary>
    public static string CachedPrefixLeaderboardID => s_prefixLeaderboardId ??= CachedPrefixBundleID + LEADERBOARD_SUFFIX;

    public static string CachedPrefixAchievementID => s_prefixAchievementId ??= CachedPrefixBundleID + ACHIEVEMENT_SUFFIX;

    /// <summary>
    /// Clears the six fields together, since a derived value left behind would still hold the old
    /// identifier.
    /// </summary>
    internal static void ResetCache()
    {
        s_bundleId = s_companyId = s_appId = s_prefixBundleId = s_prefixLeaderboardId = s_prefixAchievementId = null;
    }

    /// <summary>
    /// Finds the second dot. In com.studio.game the dots are at 3 and 10, so the company part is
    /// com.studio and the application part is game. Later dots stay in the application part:
    /// com.studio.game.beta gives game.beta.
    /// </summary>
    private static bool Split(string id, out int second)
    {
        second = -1;
        var first = id.IndexOf('.');
        if (first <= 0 || first == id.Length - 1)
        {
            return false;
        }

        second = id.IndexOf('.', first + 1);
        // With no second dot IndexOf returns -1, so com.studio yields false and both parts are
        // empty.
        return second > 0;
    }
}
