/*
 * Binds the shared full-screen show path to rewarded-video modules: the public methods forward to
 * the base class, which comes back to the overrides here to test IsVideoAvailable, start the video
 * and word the log line for a hide request.
 */
using System;

namespace Modules.Advertising;

/// <summary>Shows rewarded videos from the first service that has one loaded.</summary>
public class RewardedVideoController : FullScreenAdController<RewardedVideoModuleImplementor>
{
    public RewardedVideoController(BaseAdvertisingManager owner)
        : base(owner)
    {
    }

    protected override AdModule Module => AdModule.RewardedVideo;

    protected override string HideNotImplementedMessage => "HideRewardedVideo method for IRewardedVideo not implemented";

    /// <summary>
    /// A false answer can still come with an entry, the last one examined; serviceInfo is null only
    /// when there are no services.
    /// </summary>
    public bool IsRewardedVideoAvailable(out AdvertisingServiceInfo<RewardedVideoModuleImplementor>? serviceInfo) => FindReady(out serviceInfo);

    public void ShowVideo(string adShowingPlacement, Action<AdActionResultType>? callback) => ShowAd(adShowingPlacement, callback);

    public void HideRewardedVideo(Action<AdActionResultType>? callback) => HideAd(callback);

    protected override bool IsReady(RewardedVideoModuleImplementor module) => module.IsVideoAvailable;

    protected override void Show(RewardedVideoModuleImplementor module, string placement) => module.ShowVideo(placement);
}
