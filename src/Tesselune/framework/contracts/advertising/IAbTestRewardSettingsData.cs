using System.Collections.Generic;

namespace Modules.Advertising;

/// <summary>A/B test data carrying rewarded-video settings per placement.</summary>
public interface IAbTestRewardSettingsData : IAdvertisingAbTestData
{
    List<RvPlacementAbTestData> GetRewardsSettings();
}
