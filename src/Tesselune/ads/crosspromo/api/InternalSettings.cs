using Modules.General.HelperClasses;

namespace CrossPromo.ApiClient;

/// <summary>The promotions server's base address; empty until an app sets it, which keeps cross-promotion idle.</summary>
public sealed class InternalSettings : ScriptableSingleton<InternalSettings>
{
    public string endpoint = string.Empty;

    public string Endpoint => endpoint;
}
