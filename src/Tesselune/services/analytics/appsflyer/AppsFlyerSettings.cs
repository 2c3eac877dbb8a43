using Tesselune.General;

namespace Modules.AppsFlyer;

/// <summary>What the attribution service's start-up needs: the app's id, the developer key and the debug switch.</summary>
public class AppsFlyerSettings
{
    public AppsFlyerSettings(string appId, string devKey, bool? isDebug = null)
    {
        ApplicationIdentifier = appId ?? string.Empty;
        DeveloperKey = devKey ?? string.Empty;
        IsDebugEnabled = isDebug ?? CustomDebug.Enable;
    }

    public string ApplicationIdentifier { get; } = string.Empty;

    public string DeveloperKey { get; } = string.Empty;

    public bool IsDebugEnabled { get; }
}
