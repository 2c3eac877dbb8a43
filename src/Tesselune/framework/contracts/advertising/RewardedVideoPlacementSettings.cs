namespace Modules.Advertising;

/// <summary>What a rewarded video does at one placement.</summary>
public class RewardedVideoPlacementSettings
{
    public RewardedVideoShowingAdsState showAdsState = RewardedVideoShowingAdsState.Rewarded;
    public float reward;
}
