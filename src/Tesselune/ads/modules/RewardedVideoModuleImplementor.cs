/*
 * Fixes the module kind of a rewarded video and hands the service on to the event base, leaving
 * availability and showing to the subclass.
 */
namespace Modules.Advertising;

/// <summary>Base of every rewarded-video module.</summary>
public abstract class RewardedVideoModuleImplementor : EventAdsImplementor, IRewardedVideo
{
    protected RewardedVideoModuleImplementor(IAdvertisingService advertisingService)
        : base(advertisingService)
    {
    }

    public override AdModule AdModule => AdModule.RewardedVideo;

    public abstract bool IsVideoAvailable { get; set; }

    public abstract void ShowVideo(string placementName);
}
