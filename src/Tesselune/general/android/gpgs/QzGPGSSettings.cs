using Modules.General.HelperClasses;

namespace Modules.Gpgs;

/// <summary>The settings asset that switches Play Games on and carries its ids.</summary>
public class QzGPGSSettings : ScriptableSingleton<QzGPGSSettings>, IGpgsSettings
{
    public bool isGpgsEnabled;
    public string appId = string.Empty;
    public string webClientId = string.Empty;

    public bool IsGpgsEnabled => isGpgsEnabled;

    public string AppId => appId;

    public string WebClientId => webClientId;
}
