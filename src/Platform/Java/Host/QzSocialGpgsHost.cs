/*
 * Answers the social calls from the sign-in state in PlayGamesHost, without storing a score or an
 * achievement. Calls that take a callback get their result through PlayGamesHost.Answer or
 * AnswerText, while the rest return directly or do nothing. Callers reach the methods by name
 * through JavaClass, so names and parameter types are a run-time contract.
 */
namespace Tesselune.Platform.Java.Host;

/// <summary>The Play Games social plug-in: achievements and leaderboards need a signed-in player and hold nothing locally.</summary>
[JavaClass("com.vornkit.QzSocialGPGS.QzSocialGPGS")]
public static class QzSocialGpgsHost
{
    public static void QzSocialGPGSInit(string webClientId) => PlayGamesHost.LastWebClientId = webClientId;

    public static void QzSocialGPGSUnlockAchievement(string achievementId, JavaProxy callback) => PlayGamesHost.Answer(callback, PlayGamesHost.IsSignedIn);

    /// <summary>
    /// The score must arrive as a boxed long: JavaBinder does not widen, so an int argument finds
    /// no method.
    /// </summary>
    public static void QzSocialGPGSSubmitScore(long score, string leaderboardId, JavaProxy callback) => PlayGamesHost.Answer(callback, PlayGamesHost.IsSignedIn);

    public static void QzSocialGPGSShowAchievementsUI()
    {
    }

    public static void QzSocialGPGSShowLeaderboardUI()
    {
    }

    // No scores or achievements live on the desktop: the empty answer means none.
    public static void QzSocialGPGSLoadScores(string leaderboardId, int leaderboardType, int timeSpan, int rowCount, JavaProxy callback) => PlayGamesHost.AnswerText(callback, string.Empty);

    public static void QzSocialGPGSLoadAchievements(JavaProxy callback) => PlayGamesHost.AnswerText(callback, string.Empty);

    public static string QzSocialGPGSGetServerAuthCode() => string.Empty;

    /// <summary>
    /// The permission number is ignored; signing in grants whatever is asked for.
    /// </summary>
    public static bool QzSocialGPGSHasPermission(int permission) => PlayGamesHost.IsSignedIn;

    public static void QzSocialGPGSRequestPermission(int permission, JavaProxy callback) => PlayGamesHost.Answer(callback, PlayGamesHost.IsSignedIn);

    public static void QzSocialGPGSSignOut() => PlayGamesHost.SignOut();
}
