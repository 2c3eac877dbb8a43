using Modules.General.HelperClasses;

namespace Modules.AppsFlyer;

/// <summary>The attribution service's settings asset; its values ship with the game.</summary>
public class QzAppsFlyerSettings : ScriptableSingleton<QzAppsFlyerSettings>
{
    public string appID = string.Empty;
    public string devKey = string.Empty;
    public bool isDesignedForFamilies;

    /// <summary>The attribution service's impression-tracking base address (scheme and host).</summary>
    public string impressionEndpoint = string.Empty;

    /// <summary>The attribution service's click-tracking base address (scheme and host).</summary>
    public string clickEndpoint = string.Empty;

    public static string AppID() => Instance.appID;

    public static string DevKey() => Instance.devKey;

    public static bool IsDesignedForFamilies() => Instance.isDesignedForFamilies;

    public static AppsFlyerSettings GetAppsFlyerSettings(bool? isDebug = null) => new AppsFlyerSettings(AppID(), DevKey(), isDebug);
}
