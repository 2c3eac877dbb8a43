using Modules.General.HelperClasses;

namespace AbTest;

/// <summary>
/// The A/B server this build asks, a settings asset an operator fills: with no address no request leaves the
/// device and every start keeps the stored or built-in values.
/// </summary>
public class AbTestServerSettings : ScriptableSingleton<AbTestServerSettings>
{
    /// <summary>The server's https base address, ending in "/v2"; empty for none.</summary>
    public string endpoint = AbTestServiceSettings.DefaultEndpoint;

    /// <summary>The game's project on that server; empty leaves the game's own name.</summary>
    public string projectName = string.Empty;
}
