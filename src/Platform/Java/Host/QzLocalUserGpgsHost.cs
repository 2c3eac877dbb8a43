namespace Tesselune.Platform.Java.Host;

/// <summary>The Play Games local player: signed in only when the host settings say so.</summary>
[JavaClass("com.vornkit.QzSocialGPGS.QzLocalUserGPGS")]
public static class QzLocalUserGpgsHost
{
    public static void QzLocalUserGPGSAuthenticate(JavaProxy callback) => PlayGamesHost.Authenticate(callback);

    public static bool QzLocalUserGPGSIsAuthenticated() => PlayGamesHost.IsSignedIn;

    public static bool QzLocalUserGPGSIsUnderage() => false;

    public static string QzLocalUserGPGSGetCurrentPlayerJSON() => PlayGamesHost.CurrentPlayerJson();
}
