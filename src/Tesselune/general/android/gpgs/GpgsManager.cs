/*
 * Picks one set of Play Games services when the manager is first needed and hands its three parts
 * out through static properties. The private constructor builds either the Java-backed services or
 * the dummies, and Instance keeps that choice until Reset replaces or drops it.
 */
using Modules.General;
using Tesselune.Engine;

namespace Modules.Gpgs;

/// <summary>The one entry to Play Games: real services on the Google Play target, inert ones elsewhere.</summary>
public class GpgsManager
{
    static GpgsManager()
    {
        ResetRegistry.Register(nameof(GpgsManager), static () => Reset());
    }

    private static GpgsManager? instance;

    private readonly ISocialGpgs socialGpgs;
    private readonly ILocalUserGpgs localUserGpgs;
    private readonly ISavedGamesGpgs savedGamesGpgs;

    private GpgsManager(AndroidTarget target)
    {
        if (target == AndroidTarget.GooglePlay)
        {
            var settings = QzGPGSSettings.DoesInstanceExist ? QzGPGSSettings.Instance : null;
            // The order follows the dependencies: the social service takes the local user, and the
            // saved games take the social service for permissions and sign-in.
            var localUser = new LocalUserGpgs();
            localUserGpgs = localUser;
            var social = new SocialGpgs(localUser, settings);
            socialGpgs = social;
            savedGamesGpgs = new SavedGamesGpgs(social);
            return;
        }

        localUserGpgs = new LocalUserGpgsDummy();
        socialGpgs = new SocialGpgsDummy();
        savedGamesGpgs = new SavedGamesGpgsDummy();
    }

    public static GpgsManager Instance => instance ??= new GpgsManager(PlatformInfo.AndroidTarget);

    /// <summary>
    /// Stricter than the choice in the constructor: on Google Play with the settings missing or
    /// disabled this is false, yet the real services are still built.
    /// </summary>
    public static bool IsGpgsAvailable => PlatformInfo.AndroidTarget == AndroidTarget.GooglePlay
        && QzGPGSSettings.DoesInstanceExist && QzGPGSSettings.Instance.IsGpgsEnabled;

    public static ISocialGpgs SocialGpgs => Instance.socialGpgs;

    public static ILocalUserGpgs LocalUserGpgs => Instance.localUserGpgs;

    public static ISavedGamesGpgs SavedGamesGpgs => Instance.savedGamesGpgs;

    /// <summary>Makes the manager for another store target (tests), or forgets it.</summary>
    internal static void Reset(AndroidTarget? target = null)
    {
        instance = target is { } chosen ? new GpgsManager(chosen) : null;
    }
}
