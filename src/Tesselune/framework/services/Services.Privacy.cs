namespace Modules.General;

/// <summary>The static entry to the global container: whether a privacy manager takes care of the user's consent.</summary>
public static partial class Services
{
    // No privacy manager contract exists in this build yet, so none can be registered.
    internal static bool IsPrivacyManagerRegistered => false;
}
