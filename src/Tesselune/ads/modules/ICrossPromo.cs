namespace Modules.Advertising;

/// <summary>A cross-promotion interstitial module.</summary>
public interface ICrossPromo
{
    bool IsInterstitialAvailable { get; }

    void ShowInterstitial();
}
