namespace Modules.Advertising;

/// <summary>What a rewarded-video offer does at one step.</summary>
public enum RewardedVideoShowingAdsState
{
    None = 0,
    Rewarded = 1,
    FreeReward = 2,
}
