namespace Modules.Advertising;

/// <summary>A banner module of an ad service.</summary>
public interface IBanner : IEventAds
{
    bool IsBannerAvailable { get; }

    void ShowBanner(string placementName);

    void HideBanner();
}
