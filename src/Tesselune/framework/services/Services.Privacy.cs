namespace Modules.General;

/// <summary>The static entry to the global container: whether a privacy manager takes care of the user's consent.</summary>
public static partial class Services
{
    internal static bool IsPrivacyManagerRegistered => PrivacyManager != null;
}
