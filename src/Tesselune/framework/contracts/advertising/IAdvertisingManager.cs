/*
 * Defines the entry point through which the game starts, shows, hides, locks and queries ads.
 * Initialize supplies the back ends, game facts, test data, rules and placements, and the show and
 * hide calls report through an optional callback. The events report the ad kind, and all but the
 * click event add a result.
 */
using System;
using System.Collections.Generic;
using Tesselune.Framework.Initialization;

namespace Modules.Advertising;

/// <summary>The advertising manager: shows and hides ads by kind and placement under its availability rules.</summary>
public interface IAdvertisingManager : IInitializationResultNotifier
{
    event Action<AdModule, AdActionResultType> OnAdRespond;

    event Action<AdModule, AdActionResultType> OnAdShow;

    event Action<AdModule, AdActionResultType> OnAdHide;

    event Action<AdModule> OnAdClick;

    /// <summary>
    /// Takes the same five values, in the same order, as the properties of
    /// IAdvertisingManagerSettings.
    /// </summary>
    void Initialize(IAdvertisingService[] adServices, IAdvertisingNecessaryInfo advertisingInfo, IAdvertisingAbTestData[] abTestData, List<AdAvailabilityParameter> adAvailabilityParameters, List<AdPlacementModel> advertisingPlacements);

    void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback);

    void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback);

    bool IsAdModuleByPlacementAvailable(AdModule module, string placementName, Action<string>? callback);

    RewardedVideoPlacementSettings GetPlacementSettings(string placement);

    void LockAd(AdModule adModule, string reason);

    void UnlockAd(AdModule adModule, string reason);

    /// <summary>
    /// The result may be null, so callers must check it before use.
    /// </summary>
    T? GetService<T>();

    bool IsFullScreenAdShowing { get; }

    bool IsBannerShowing { get; }

    void CreateInactivityTimer(Func<bool> checkCondition);
}
