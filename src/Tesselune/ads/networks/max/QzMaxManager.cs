using Tesselune.Platform.Ads;

namespace Modules.Advertising;

/// <summary>The consent flag the mediation adapter hands the SDK when it starts.</summary>
public static class QzMaxManager
{
    private static bool hasUserConsent;

    public static bool HasUserConsent => hasUserConsent;

    /// <summary>Stores the flag only; the SDK hears of it when the adapter starts.</summary>
    public static void SetUserConsent(bool consent) => hasUserConsent = consent;

    internal static void SetConsentFlag(bool consent) => hasUserConsent = consent;

    public static void ShowMediationDebugger() => MaxSdk.ShowMediationDebugger();
}
