using Tesselune.Engine;

namespace Modules.Advertising;

public abstract partial class AdModuleSettings
{
    /// <summary>A key that closes a simulated ad with the given result.</summary>
    public readonly record struct AdCloseStatusHotKey(KeyCode hotkey, AdActionResultType closeResultType);
}
