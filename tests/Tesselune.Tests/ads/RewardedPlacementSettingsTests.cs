/*
 * Checks how a player's level picks the rewarded-video offer of a placement. Levels count from 1
 * and walk a main list first, then a loop list that repeats. Most cases ask a controller built
 * over the single placement "Gallery"; the last goes through an advertising manager, which must
 * find the same settings in its A/B data and supply the current level itself.
 */
using System;
using System.Collections.Generic;
using Modules.Advertising;
using Xunit;

namespace Tesselune.Tests.Ads;

/// <summary>Which rewarded-video offer a placement makes at each player level.</summary>
public sealed class RewardedPlacementSettingsTests : EngineTestBase
{
    private static AdsRewardedVideoPlacementsController Controller(AbTestRvSettings settings) =>
        new(new Dictionary<string, AbTestRvSettings> { ["Gallery"] = settings });

    /// <summary>
    /// The same 50 reward comes back at each of these levels, even where the state is None, so a
    /// caller has to look at the state and not at the amount.
    /// </summary>
    [Theory]
    [InlineData(1, RewardedVideoShowingAdsState.None)]
    [InlineData(2, RewardedVideoShowingAdsState.FreeReward)]
    [InlineData(3, RewardedVideoShowingAdsState.None)]
    [InlineData(4, RewardedVideoShowingAdsState.Rewarded)]
    [InlineData(5, RewardedVideoShowingAdsState.Rewarded)]
    [InlineData(6, RewardedVideoShowingAdsState.None)]
    [InlineData(7, RewardedVideoShowingAdsState.Rewarded)]
    public void TheDefaultsWalkTheMainListThenLoop(int level, RewardedVideoShowingAdsState expected)
    {
        var settings = Controller(AdsRewardedVideoPlacementsController.DefaultRewardSettings).GetPlacementSettings("Gallery", level);

        Assert.Equal((expected, 50f), (settings.showAdsState, settings.reward));
    }

    [Theory]
    [InlineData("Gallery", 6)]
    [InlineData("Nowhere", 1)]
    public void AnEmptyLoopOrAnUnknownPlacementOffersNothingInsteadOfThrowing(string placement, int level)
    {
        // One main entry and no loop: level 1 uses up the main list, so level 6 has nothing left
        // to land on and must give None.
        var settings = new AbTestRvSettings { RewardedMain = new[] { RewardedVideoShowingAdsState.Rewarded }, RewardedLoop = Array.Empty<RewardedVideoShowingAdsState>() };

        // An unknown placement name takes the same quiet way out, even at the valid level 1.
        Assert.Equal(RewardedVideoShowingAdsState.None, Controller(settings).GetPlacementSettings(placement, level).showAdsState);
        Assert.Equal(RewardedVideoShowingAdsState.Rewarded, Controller(settings).GetPlacementSettings("Gallery", 1).showAdsState);
    }

    [Fact]
    public void ALevelBelowOneIsACallersError()
    {
        // Zero is refused with an exception, unlike an unknown name, and the message has to name
        // the placement.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Controller(new AbTestRvSettings()).GetPlacementSettings("Gallery", 0));
        Assert.Contains("Not valid level for Gallery", error.Message);
    }

    [Fact]
    public void TheManagerAnswersForTheCurrentLevelFromItsAbData()
    {
        var rig = new AdRig(extraData: new IAdvertisingAbTestData[] { new RewardData() });
        // Level 2 is the one row of the defaults that gives FreeReward, so a manager that ignored
        // the current level would be noticed.
        rig.Info.CurrentPlayerLevel = 2;

        Assert.Equal(RewardedVideoShowingAdsState.FreeReward, rig.Manager.GetPlacementSettings("Gallery").showAdsState);
    }

    private sealed class RewardData : IAbTestRewardSettingsData
    {
        public List<RvPlacementAbTestData> GetRewardsSettings() => new() { new("Gallery", AdsRewardedVideoPlacementsController.DefaultRewardSettings) };
    }
}
