namespace CrossPromo.ApiClient;

/// <summary>One answer of the promotions server, split by ad type.</summary>
public interface IAdSourcesConfigurationContext
{
    AdType[] AffectedAdTypes { get; }

    IInterstitialAdSourceConfiguration? Interstitial { get; }

    IInGameVideoAdSourceConfiguration? InGameVideo { get; }
}
