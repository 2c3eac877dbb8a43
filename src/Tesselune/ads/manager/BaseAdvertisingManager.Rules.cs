/*
 * Registers the built-in availability rules and a default placement for each ad kind, so ads can
 * be requested without configured placements. The base's Initialize calls
 * FillPreDefinedAvailabilityParameters before FillPreDefinedPlacements, because the placements
 * look their rules up in availabilityParametersLib.
 */
namespace Modules.Advertising;

public abstract partial class BaseAdvertisingManager
{
    protected const int MAX_PRIORITY = int.MaxValue;
    protected const int MIN_PRIORITY = int.MinValue;

    /// <summary>Row 1's rule: nothing full-screen on screen, not locked, and an interstitial loaded.</summary>
    protected bool IsDefaultInterstitialAvailable(string placement) =>
        !IsFullScreenAdShowing && !IsLocked(AdModule.Interstitial) && interstitialController.IsInterstitialAvailable(out _);

    /// <summary>
    /// The rules are delegates, so the showing state, locks and loaded ads are read at each check
    /// and not at registration. The cross-promotion rule is filed under Interstitial with its own
    /// type, apart from the default rule.
    /// </summary>
    protected virtual void FillPreDefinedAvailabilityParameters()
    {
        availabilityParametersLib.Add(new[]
        {
            new AdAvailabilityParameter(AdModule.Interstitial, AdAvailabilityParameterType.DefaultParameter, IsDefaultInterstitialAvailable, MAX_PRIORITY),
            new AdAvailabilityParameter(AdModule.Banner, AdAvailabilityParameterType.DefaultParameter,
                placement => !IsFullScreenAdShowing && !IsLocked(AdModule.Banner) && bannerController.IsBannerAvailable(placement, out _), MAX_PRIORITY),
            new AdAvailabilityParameter(AdModule.RewardedVideo, AdAvailabilityParameterType.DefaultParameter,
                placement => !IsFullScreenAdShowing && !IsLocked(AdModule.RewardedVideo) && rewardedVideoController.IsRewardedVideoAvailable(out _), MAX_PRIORITY),
            new AdAvailabilityParameter(AdModule.Interstitial, AdAvailabilityParameterType.DefaultCrossPromoAvailability,
                IsCrossPromoInterstitialAvailable, MAX_PRIORITY),
        });
    }

    protected virtual void FillPreDefinedPlacements()
    {
        foreach (var module in new[] { AdModule.Interstitial, AdModule.RewardedVideo, AdModule.Banner })
        {
            // Each default placement depends on a single rule, the DefaultParameter of its kind.
            adPlacementsController.AddPlacement(new AdPlacementSpec(module, AdPlacementType.DefaultPlacement,
                new[] { availabilityParametersLib.GetAdAvailabilityParameter(module, AdAvailabilityParameterType.DefaultParameter) }, null));
        }
    }
}
