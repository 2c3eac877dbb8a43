using Modules.General.HelperClasses;

namespace Modules.General;

/// <summary>Build settings of the module services: the servers they ask and the device-id salt.</summary>
public class ModuleSettings : ScriptableSingleton<ModuleSettings>
{
    /// <summary>The base address of the API server, without a trailing slash; empty for none, when nothing is asked.</summary>
    public string apiServerUrl = string.Empty;

    /// <summary>The store's app details page, asked for the published version; the query with the application identifier is added to it. Empty for none, when nothing is asked.</summary>
    public string storeAppDetailsUrl = string.Empty;

    /// <summary>The salt of the device-id digest: 32 lower-case letters and digits, the same for every installation.</summary>
    public string deviceIdHashSalt = "k3v9q2mx7d1r8t4w6b0n5j2h9c7f3p1z";
}
