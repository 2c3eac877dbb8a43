/*
 * Holds two sequences of offer states and a reward amount, each with a default that stays until it
 * is assigned.
 */
namespace Modules.Advertising;

/// <summary>Rewarded-video settings that an A/B test may override.</summary>
public class AbTestRvSettings
{
    /// <summary>
    /// The array is built for each instance, so changing an element here does not alter another
    /// instance's defaults.
    /// </summary>
    public RewardedVideoShowingAdsState[] RewardedMain { get; set; } =
    {
        RewardedVideoShowingAdsState.None, RewardedVideoShowingAdsState.FreeReward, RewardedVideoShowingAdsState.None, RewardedVideoShowingAdsState.Rewarded,
    };

    public RewardedVideoShowingAdsState[] RewardedLoop { get; set; } = { RewardedVideoShowingAdsState.Rewarded, RewardedVideoShowingAdsState.None };

    public float RewardValue { get; set; } = 50f;
}
