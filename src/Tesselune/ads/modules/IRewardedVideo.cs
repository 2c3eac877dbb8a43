namespace Modules.Advertising;

/// <summary>A rewarded-video module of an ad service.</summary>
public interface IRewardedVideo : IEventAds
{
    bool IsVideoAvailable { get; }

    void ShowVideo(string placementName);
}
