namespace Modules.Advertising;

/// <summary>An interstitial module of an ad service.</summary>
public interface IInterstitial : IEventAds
{
    bool IsInterstitialAvailable { get; }

    void ShowInterstitial(string placementName);
}
