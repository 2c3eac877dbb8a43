/*
 * Defines when ads may be shown, in two steps: FillPreDefinedAvailabilityParameters registers
 * named conditions per ad module, and FillPreDefinedPlacements combines them by key into
 * placements. The first must run before the second, since Lookup fetches the conditions from the
 * library. Interstitial placements form a tree in which AddDerived ties each new one to a parent
 * already added. The conditions are delegates, evaluated when a placement is checked and not when
 * it is registered.
 */
using System;
using System.Collections.Generic;
using P = Modules.Advertising.AdAvailabilityParameterType;

namespace Modules.Advertising;

public partial class AdvertisingManager
{
    /// <summary>
    /// Read anew at each check, so a level gained during the session counts at once.
    /// </summary>
    private int Level => AdvertisingNecessaryInfo.CurrentPlayerLevel;

    /// <summary>
    /// Turns the deletion flag into a permission; banner, rewarded video and interstitial each
    /// register it under their own module.
    /// </summary>
    private bool IsPersonalDataKept => !AdvertisingNecessaryInfo.IsPersonalDataDeleted;

    protected override void FillPreDefinedAvailabilityParameters()
    {
        base.FillPreDefinedAvailabilityParameters();
        // The level limits are strict: with a minimum of 5, ads start at level 6. The daily limit
        // is strict too: a maximum of 3 passes with 0, 1 or 2 shown and stops at 3. The two
        // conditions with a priority above MIN_PRIORITY are set apart from the others, which share
        // 0.
        availabilityParametersLib.Add(new[]
        {
            new AdAvailabilityParameter(AdModule.RewardedVideo, P.PersonalDataNotDeleted, _ => IsPersonalDataKept, 0),
            new AdAvailabilityParameter(AdModule.Banner, P.PersonalDataNotDeleted, _ => IsPersonalDataKept, 0),
            new AdAvailabilityParameter(AdModule.Banner, P.MinLevelForBannerShowing, _ => InGameAdvertisingAbTestData.minLevelForBannerShowing < Level, 0),
            new AdAvailabilityParameter(AdModule.Interstitial, P.CrossPromoAbTestDataExist, _ => crossPromoAdvertisingAbTestData is not null, MIN_PRIORITY + 2),
            new AdAvailabilityParameter(AdModule.Interstitial, P.UpdateCrossPromoDailyData, _ =>
            {
                // Present for its side effect: it refreshes the controller's daily data as part of
                // the check and never blocks the placement, as it returns true.
                crossPromoController.UpdateInterstitialDailyData();
                return true;
            }, MIN_PRIORITY + 1),
            new AdAvailabilityParameter(AdModule.Interstitial, P.CrossPromoPresentationOffset, _ => IsCrossPromoOffsetReached(), 0),
            new AdAvailabilityParameter(AdModule.Interstitial, P.CrossPromoDailyLimit,
                _ => crossPromoController.CountInterstitialShownPerDay < CrossPromoAdvertisingAbTestData.xPromoInterstitialMaxPerDay, 0),
            new AdAvailabilityParameter(AdModule.Interstitial, P.PersonalDataNotDeleted, _ => IsPersonalDataKept, 0),
            new AdAvailabilityParameter(AdModule.Interstitial, P.DelayBetweenInterstitials, _ => IsInterstitialDelayEnded, 0),
            new AdAvailabilityParameter(AdModule.Interstitial, P.MinLevelForIntestitialShowing, _ => InGameAdvertisingAbTestData.minLevelForInterstitialShowing < Level, 0),
        });

        // These switches are registered only when their test data exists, and
        // FillPreDefinedPlacements repeats the same test before using the keys; change both
        // together. The lambdas capture this data object, so replacing it later does not affect
        // them.
        if (InterstitialForPlacementsAbTestData is { } placements)
        {
            availabilityParametersLib.Add(new[]
            {
                new AdAvailabilityParameter(AdModule.Interstitial, P.GalleryOpenInterstitialAvailable, _ => placements.isNeedShowGalleryOpenInterstitials, 0),
                new AdAvailabilityParameter(AdModule.Interstitial, P.GalleryCloseInterstitialAvailable, _ => placements.isNeedShowGalleryCloseInterstitials, 0),
                new AdAvailabilityParameter(AdModule.Interstitial, P.SettingsOpenInterstitialAvailable, _ => placements.isNeedShowSettingsOpenInterstitials, 0),
                new AdAvailabilityParameter(AdModule.Interstitial, P.SettingsCloseInterstitialAvailable, _ => placements.isNeedShowSettingsCloseInterstitials, 0),
                new AdAvailabilityParameter(AdModule.Interstitial, P.NineChestInterstitialAvailable, _ => placements.isNeedShow9ChestInterstitial, 0),
            });
        }

        // Same pairing as above for the game-state switches: the keys exist only under this
        // condition, and the captured object is the one present now.
        if (InterstitialForGameStateAbTestData is { } gameState)
        {
            availabilityParametersLib.Add(new[]
            {
                new AdAvailabilityParameter(AdModule.Interstitial, P.AfterBackgroundInterstitialAvailable, _ => gameState.isNeedShowInterstitialAfterBackground, 0),
                new AdAvailabilityParameter(AdModule.Interstitial, P.BeforeResultInterstitialAvailable, _ => gameState.isNeedShowInterstitialBeforeResult, 0),
                new AdAvailabilityParameter(AdModule.Interstitial, P.AfterResultInterstitialAvailable, _ => gameState.isNeedShowInterstitialAfterResult, 0),
                new AdAvailabilityParameter(AdModule.Interstitial, P.InGameRestartInterstitialAvailable, _ => gameState.isNeedShowInGameRestartInterstitial, 0),
                new AdAvailabilityParameter(AdModule.Interstitial, P.InterstitialBetweenLevelSegmentsAvailable, _ => gameState.isNeedShowInterstitialAfterSegment, 0),
            });
        }

        // Registered without a condition, as the inactivity placement is always added. The delay
        // is inclusive: with a delay of 30, an InactivityTime of exactly 30 passes.
        availabilityParametersLib.Add(new[]
        {
            new AdAvailabilityParameter(AdModule.Interstitial, P.InactivityInterstitialAvailable, _ => InGameAdvertisingAbTestData.isNeedShowInactivityInterstitial, 0),
            new AdAvailabilityParameter(AdModule.Interstitial, P.DelayBetweenInactivityInterstitials,
                _ => InactivityTime >= InGameAdvertisingAbTestData.delayBetweenInactivityInterstitials, 0),
        });
    }

    protected override void FillPreDefinedPlacements()
    {
        base.FillPreDefinedPlacements();
        // A null checker leaves the placement with only the conditions named by its keys.
        AddNew(AdModule.Banner, AdPlacementType.DefaultPlacement, null, P.PersonalDataNotDeleted, P.MinLevelForBannerShowing, P.DefaultParameter);
        AddNew(AdModule.RewardedVideo, AdPlacementType.DefaultPlacement, null, P.PersonalDataNotDeleted, P.DefaultParameter);
        AddNew(AdModule.Interstitial, AdPlacementType.DefaultCrossPromoPlacement, null,
            P.UpdateCrossPromoDailyData, P.CrossPromoAbTestDataExist, P.CrossPromoPresentationOffset, P.CrossPromoDailyLimit, P.DefaultCrossPromoAvailability);

        // The base interstitial rule itself, also when the game replaced the "Default" predicate.
        Func<string, bool> baseCheck = IsDefaultInterstitialAvailable;
        // Root of the interstitial tree: either an available cross promotion or the base rule is
        // enough, provided personal data is not deleted. It must be added before the placements
        // that name it as parent.
        AddNew(AdModule.Interstitial, AdPlacementType.DefaultPlacementWithoutTimeAndMinLevelLimit,
            placement => IsCrossPromoAvailable || baseCheck(placement), P.PersonalDataNotDeleted);
        // Adds the delay and minimum level to the root. Most placements below take this one as
        // parent, so it has to exist before them.
        AddDerived(AdPlacementType.DefaultPlacement, AdPlacementType.DefaultPlacementWithoutTimeAndMinLevelLimit, P.DelayBetweenInterstitials, P.MinLevelForIntestitialShowing);

        if (InterstitialForPlacementsAbTestData is not null)
        {
            // Hangs directly from the root, so the delay and minimum level added by the default
            // placement are not among its conditions; the other placements here build on the
            // default one.
            AddDerived(AdPlacementType.NineChests, AdPlacementType.DefaultPlacementWithoutTimeAndMinLevelLimit, P.NineChestInterstitialAvailable);
            AddDerived(AdPlacementType.GalleryOpen, AdPlacementType.DefaultPlacement, P.GalleryOpenInterstitialAvailable);
            AddDerived(AdPlacementType.GalleryClose, AdPlacementType.DefaultPlacement, P.GalleryCloseInterstitialAvailable);
            AddDerived(AdPlacementType.SettingsOpen, AdPlacementType.DefaultPlacement, P.SettingsOpenInterstitialAvailable);
            AddDerived(AdPlacementType.SettingsClose, AdPlacementType.DefaultPlacement, P.SettingsCloseInterstitialAvailable);
        }

        if (InterstitialForGameStateAbTestData is not null)
        {
            AddDerived(AdPlacementType.Background, AdPlacementType.DefaultPlacement, P.AfterBackgroundInterstitialAvailable);
            AddDerived(AdPlacementType.InGameRestart, AdPlacementType.DefaultPlacement, P.InGameRestartInterstitialAvailable);
            AddDerived(AdPlacementType.BeforeResult, AdPlacementType.DefaultPlacement, P.BeforeResultInterstitialAvailable);
            AddDerived(AdPlacementType.AfterResult, AdPlacementType.DefaultPlacement, P.AfterResultInterstitialAvailable);
            AddDerived(AdPlacementType.NextLevelSegment, AdPlacementType.DefaultPlacement, P.InterstitialBetweenLevelSegmentsAvailable);
        }

        // Needs its own switch and its own idle delay on top of the default placement's
        // conditions.
        AddDerived(AdPlacementType.Inactivity, AdPlacementType.DefaultPlacement, P.InactivityInterstitialAvailable, P.DelayBetweenInactivityInterstitials);
    }

    private bool IsCrossPromoOffsetReached()
    {
        var data = CrossPromoAdvertisingAbTestData;
        // Position of the coming interstitial counted from the first allowed one: with 2 shown and
        // a first number of 3, n is 0. A negative n means it is still too early.
        var n = interstitialTimesShown + 1 - data.xPromoFirstInterstitialShowNumber;
        if (n < 0)
        {
            return false;
        }

        // Offset 0 allows only the first position, a negative offset allows each one from there
        // on, and a positive offset allows every offset-th. With first number 3 and offset 2, the
        // 3rd, 5th and 7th pass (n = 0, 2, 4) and the 4th does not (n = 1).
        return data.xPromoIntersititalPresentationOffset switch
        {
            0 => n == 0,
            < 0 => true,
            var offset => n % offset == 0,
        };
    }

    private void AddNew(AdModule module, string name, Func<string, bool>? checker, params string[] keys) =>
        adPlacementsController.AddPlacement(new AdPlacementSpec(module, name, Lookup(module, keys), checker));

    private void AddDerived(string name, string parentName, params string[] keys)
    {
        // The parent is looked up among interstitials and must already be added; the
        // null-forgiving mark only silences the compiler and checks nothing.
        var parent = adPlacementsController.GetPlacement(AdModule.Interstitial, parentName)!;
        adPlacementsController.AddPlacement(new AdPlacementSpec(name, parent, Lookup(AdModule.Interstitial, keys), null));
    }

    private List<AdAvailabilityParameter> Lookup(AdModule module, string[] keys)
    {
        var list = new List<AdAvailabilityParameter>();
        foreach (var key in keys)
        {
            // The module is part of the lookup because one key, such as PersonalDataNotDeleted, is
            // registered for several modules. The list keeps the order of the keys.
            list.Add(availabilityParametersLib.GetAdAvailabilityParameter(module, key));
        }

        return list;
    }
}
