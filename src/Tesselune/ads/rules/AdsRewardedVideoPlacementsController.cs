/*
 * Picks a rewarded-video offer for a placement and a level from the settings table given to the
 * constructor. GetPlacementSettings finds the placement's entry, then reads the level from a main
 * list that is used once and, past its end, from a loop list that repeats. IsValidPlacement is the
 * strict check beside it, and DefaultRewardSettings supplies a ready-made entry that the lookup
 * does not fall back to by itself.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Modules.Advertising;

/// <summary>Which rewarded-video offer a placement makes at a given player level.</summary>
public class AdsRewardedVideoPlacementsController
{
    private const string LOG_TAG = "Ads";

    private readonly Dictionary<string, AbTestRvSettings> remoteRewardsSettings;

    public AdsRewardedVideoPlacementsController(Dictionary<string, AbTestRvSettings> remoteRewardsSettings)
    {
        // Holds the caller's dictionary itself, so entries changed there later show up in the next
        // lookup.
        this.remoteRewardsSettings = remoteRewardsSettings;
    }

    /// <summary>
    /// Builds new arrays on each read, so a change to one result does not reach another.
    /// </summary>
    public static AbTestRvSettings DefaultRewardSettings => new AbTestRvSettings
    {
        RewardedMain = new[] { RewardedVideoShowingAdsState.None, RewardedVideoShowingAdsState.FreeReward, RewardedVideoShowingAdsState.None, RewardedVideoShowingAdsState.Rewarded },
        RewardedLoop = new[] { RewardedVideoShowingAdsState.Rewarded, RewardedVideoShowingAdsState.None },
        RewardValue = 50f,
    };

    /// <summary>
    /// Answers true or throws, never false; GetPlacementSettings is the way to ask without an
    /// exception for an unknown name.
    /// </summary>
    public bool IsValidPlacement(string placement)
    {
        if (!remoteRewardsSettings.ContainsKey(placement))
        {
            throw new InvalidOperationException("Placement " + placement + " is not valid");
        }

        return true;
    }

    /// <summary>
    /// An unknown placement or a level past the main list with an empty loop answer a "none" offer and log, so a
    /// caller is never thrown at; a level of 0 or less is a caller's error.
    /// </summary>
    public RewardedVideoPlacementSettings GetPlacementSettings(string placement, int level)
    {
        // Checked before the level, so an unknown placement answers None even for level 0.
        if (!remoteRewardsSettings.TryGetValue(placement, out var settings))
        {
            EngineLog.Warning(LOG_TAG, "Placement " + placement + " is not valid");
            return new RewardedVideoPlacementSettings { showAdsState = RewardedVideoShowingAdsState.None };
        }

        if (level <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(level), "Not valid level for " + placement);
        }

        var main = settings.RewardedMain ?? Array.Empty<RewardedVideoShowingAdsState>();
        var loop = settings.RewardedLoop ?? Array.Empty<RewardedVideoShowingAdsState>();
        RewardedVideoShowingAdsState state;
        if (level <= main.Length)
        {
            state = main[level - 1];
        }
        else if (loop.Length > 0)
        {
            // Levels count from 1, so the first level past the main list lands on loop index 0.
            // With the default lists of 4 and 2 entries, level 5 gives (5 - 4 - 1) % 2 = 0,
            // Rewarded, and level 6 gives 1, None.
            state = loop[(level - main.Length - 1) % loop.Length];
        }
        else
        {
            EngineLog.Warning(LOG_TAG, "No rewarded-video loop for " + placement + " past level " + main.Length);
            return new RewardedVideoPlacementSettings { showAdsState = RewardedVideoShowingAdsState.None, reward = settings.RewardValue };
        }

        return new RewardedVideoPlacementSettings { showAdsState = state, reward = settings.RewardValue };
    }
}
