/*
 * Routes ad requests to controllers and turns the controllers' events into the manager's own.
 * TryShowAdByModule checks the network and the placement's rules, then ShowAdByModule calls the
 * controller; a refusal is answered through the callback, and also reported for interstitials and
 * rewarded videos. The wish for a banner, isNeedShowBanner, is kept apart from its visibility:
 * full-screen ads hide the banner, and UpdateBannerVisibility decides again after a load, a lock
 * change or a closed full-screen ad. The protected Initialize fills the rules before the
 * placements and starts the services last.
 */
using System;
using System.Collections.Generic;
using System.Collections.Specialized;
using System.Linq;
using Modules.General;
using Tesselune.Framework.Initialization;
using Tesselune.General;

namespace Modules.Advertising;

/// <summary>
/// Owns the ad services, one controller per ad kind, the availability rules and the tracker; checks the network,
/// the placement and the controller before every show and answers every request exactly once, never throwing.
/// </summary>
public abstract partial class BaseAdvertisingManager : ServicesInitializer
{
    protected readonly AdAvailabilityParametersLib availabilityParametersLib = new();
    protected readonly AdPlacementsController adPlacementsController = new();
    protected readonly AdAnalyticsTracker analyticsTracker = new();
    protected readonly CrossPromoController crossPromoController;
    protected readonly BannerController bannerController;
    protected readonly InterstitialController interstitialController;
    protected readonly RewardedVideoController rewardedVideoController;
    /// <summary>
    /// Keyed by the concrete class of each service and kept up to date by
    /// AvailableServices_OnCollectionChanged.
    /// </summary>
    protected readonly Dictionary<Type, IAdvertisingService> availableAdvertisingServices = new();
    /// <summary>
    /// Holds the reasons of the locks in force: a kind is locked while its list is not empty. A
    /// kind without a key cannot be locked.
    /// </summary>
    protected readonly Dictionary<AdModule, List<string>> lockAdReasons = new()
    {
        [AdModule.Banner] = new List<string>(),
        [AdModule.Interstitial] = new List<string>(),
        [AdModule.RewardedVideo] = new List<string>(),
    };

    /// <summary>
    /// True from a banner request until TryHideAdByModule withdraws it; a banner hidden for a
    /// full-screen ad stays wanted.
    /// </summary>
    protected bool isNeedShowBanner;

    protected BaseAdvertisingManager()
    {
        crossPromoController = new CrossPromoController(this);
        bannerController = new BannerController(this);
        interstitialController = new InterstitialController(this);
        rewardedVideoController = new RewardedVideoController(this);
        // Subscribed once here, before Initialize can run. The handlers are virtual, so overrides
        // in a derived class receive the events.
        Subscribe(crossPromoController);
        Subscribe(bannerController);
        Subscribe(interstitialController);
        Subscribe(rewardedVideoController);
    }

    public event Action<AdModule, AdActionResultType>? OnAdRespond;

    public event Action<AdModule, AdActionResultType>? OnAdShow;

    public event Action<AdModule, AdActionResultType>? OnAdHide;

    public event Action<AdModule>? OnAdClick;

    /// <summary>
    /// The reason from the latest availability check in TryShowAdByModule, empty when the ad was
    /// available.
    /// </summary>
    public string BlockedByParameter { get; protected set; } = string.Empty;

    public string? LastInterstitialAdRequestError { get; protected set; }

    public string? LastRewardVideoAdRequestError { get; protected set; }

    /// <summary>
    /// Cross-promotion counts as full-screen too; the banner does not.
    /// </summary>
    public virtual bool IsFullScreenAdShowing => interstitialController.IsShowing || rewardedVideoController.IsShowing || crossPromoController.IsShowing;

    public bool IsBannerShowing => bannerController.IsShowing;

    public string? LastRequestError(AdModule module) => module switch
    {
        AdModule.RewardedVideo => LastRewardVideoAdRequestError,
        AdModule.Interstitial => LastInterstitialAdRequestError,
        _ => null,
    };

    /// <summary>
    /// The lookup uses T's exact type while the table is keyed by concrete class, so asking by an
    /// interface or base class finds nothing. A miss logs an error and returns default, which
    /// callers must handle.
    /// </summary>
    public T? GetService<T>()
    {
        if (availableAdvertisingServices.TryGetValue(typeof(T), out var service) && service is T typed)
        {
            return typed;
        }

        CustomDebug.LogError(string.Format("Service with type {0} is empty", typeof(T).Name));
        return default;
    }

    /// <summary>
    /// Gives the outcome both as the return value and through the callback, which gets an empty
    /// string when available and the reason otherwise. A full-screen ad on screen rules out every
    /// kind, the banner included, before the placement's own rules are asked.
    /// </summary>
    public virtual bool IsAdModuleByPlacementAvailable(AdModule adModule, string placementName, Action<string>? callback)
    {
        if (adModule is not (AdModule.RewardedVideo or AdModule.Interstitial or AdModule.Banner))
        {
            var text = string.Format("{0} is not implemented!", adModule);
            CustomDebug.LogError(text);
            callback?.Invoke(text);
            return false;
        }

        string reason;
        bool available;
        if (IsFullScreenAdShowing)
        {
            reason = AdAvailabilityErrorType.AdIsShowing;
            available = false;
        }
        else
        {
            available = adPlacementsController.IsAdModuleByPlacementAvailable(adModule, placementName, out reason);
        }

        callback?.Invoke(available ? string.Empty : reason);
        return available;
    }

    /// <summary>
    /// Checks the network, then the rules, then calls the controller. When the checks pass, the
    /// callback is handed on to ShowAdByModule; on a refusal it is called here, so only one side
    /// answers.
    /// </summary>
    public virtual void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback)
    {
        if (module == AdModule.Banner)
        {
            // Marks the banner wanted so one that loads later is shown; the answer comes once, from the path below.
            ShowAdByModule(AdModule.Banner, adShowingPlacement, null);
        }

        string reason;
        AdActionResultType answer;
        if (ReachabilityHandler.Instance.NetworkStatus == NetworkStatus.NotReachable)
        {
            reason = AdAvailabilityErrorType.NoInternet;
            answer = AdActionResultType.NoInternet;
        }
        else
        {
            BlockedByParameter = string.Empty;
            if (IsAdModuleByPlacementAvailable(module, adShowingPlacement, blocked => BlockedByParameter = blocked))
            {
                ShowAdByModule(module, adShowingPlacement, callback);
                return;
            }

            // Joins the blocking reason and the last request error: reason X with error Y gives
            // the BlockedBy prefix followed by X_Y. Without an error the text ends in the
            // underscore.
            reason = AdAvailabilityErrorType.BlockedBy + BlockedByParameter + "_" + (LastRequestError(module) ?? string.Empty);
            answer = AdActionResultType.NotAvailable;
        }

        SendRefusal(module, adShowingPlacement, reason);
        callback?.Invoke(answer);
    }

    public virtual void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback)
    {
        switch (module)
        {
            case AdModule.Banner:
                // Withdraws the wish before hiding; otherwise the next UpdateBannerVisibility
                // could show the banner again.
                isNeedShowBanner = false;
                bannerController.HideBanner(callback);
                break;
            case AdModule.RewardedVideo:
                rewardedVideoController.HideRewardedVideo(callback);
                break;
            case AdModule.Interstitial:
                interstitialController.HideInterstitial(callback);
                break;
            default:
                CustomDebug.LogError(string.Format("{0} is not implemented!", module));
                break;
        }
    }

    /// <summary>
    /// Reasons are kept one by one, not merged, so locking twice with the same text needs two
    /// unlocks. With A, A and B in the list, one UnlockAd for A leaves A and B, and the kind stays
    /// locked.
    /// </summary>
    public virtual void LockAd(AdModule adModule, string reason)
    {
        if (!lockAdReasons.TryGetValue(adModule, out var reasons))
        {
            CustomDebug.LogError(string.Format("{0} is not implemented!", adModule));
            return;
        }

        reasons.Add(reason);
        if (adModule == AdModule.Banner)
        {
            // Locks are read when availability is checked, so a banner already on screen has to be
            // evaluated again now. Full-screen kinds meet the lock at their next check.
            UpdateBannerVisibility(bannerController.AdvertisingPlacement, null);
        }
    }

    public virtual void UnlockAd(AdModule adModule, string reason)
    {
        if (!lockAdReasons.TryGetValue(adModule, out var reasons))
        {
            CustomDebug.LogError(string.Format("{0} is not implemented!", adModule));
            return;
        }

        // Takes out one matching entry; a reason that is not in the list changes nothing.
        reasons.Remove(reason);
        if (adModule == AdModule.Banner)
        {
            UpdateBannerVisibility(bannerController.AdvertisingPlacement, null);
        }
    }

    /// <summary>
    /// Shares the interstitial lock, so LockAd for Interstitial stops cross-promotion as well.
    /// </summary>
    public virtual bool IsCrossPromoInterstitialAvailable(string placement) =>
        !IsFullScreenAdShowing && lockAdReasons[AdModule.Interstitial].Count == 0 && crossPromoController.IsInterstitialAvailable(placement, out _);

    /// <summary>
    /// Does not check the network, nor the placement's rules for full-screen kinds;
    /// TryShowAdByModule does that first. Only the banner is checked again, in
    /// UpdateBannerVisibility.
    /// </summary>
    public virtual void ShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback)
    {
        switch (module)
        {
            case AdModule.RewardedVideo:
                // Hidden through the controller directly, so isNeedShowBanner keeps its value and
                // Controller_OnAdHide can bring the banner back.
                bannerController.HideBanner(null);
                rewardedVideoController.ShowVideo(adShowingPlacement, callback);
                break;
            case AdModule.Interstitial:
                bannerController.HideBanner(null);
                interstitialController.ShowInterstitial(adShowingPlacement, callback);
                break;
            case AdModule.Banner:
                isNeedShowBanner = true;
                bannerController.SetPlacement(adShowingPlacement);
                UpdateBannerVisibility(adShowingPlacement, callback);
                break;
            default:
                CustomDebug.LogError(string.Format("{0} is not implemented!", module));
                break;
        }
    }

    protected void Initialize(IAdvertisingService[] adServices, List<AdAvailabilityParameter>? adAvailabilityParameters, List<AdPlacementModel>? advertisingPlacements)
    {
        // Unsupported services are dropped here, so neither the controllers nor the start below
        // see them.
        var supported = adServices.Where(service => service.IsSupportedByCurrentPlatform).ToArray();
        interstitialController.Initialize(supported, analyticsTracker);
        bannerController.Initialize(supported, analyticsTracker);
        rewardedVideoController.Initialize(supported, analyticsTracker);
        crossPromoController.Initialize(supported, analyticsTracker);

        // Built-in rules come first, then the caller's, then the placements: building a placement
        // needs its rules to be in the library already. Null lists add nothing.
        FillPreDefinedAvailabilityParameters();
        foreach (var parameter in adAvailabilityParameters ?? new List<AdAvailabilityParameter>())
        {
            availabilityParametersLib.Add(parameter);
        }

        FillPreDefinedPlacements();
        var builder = new AdPlacementBuilder(availabilityParametersLib, adPlacementsController);
        foreach (var model in advertisingPlacements ?? new List<AdPlacementModel>())
        {
            adPlacementsController.AddPlacement(builder.CreatePlacementSpec(model));
        }

        // Comes last, so services that report at once meet initialized controllers and complete
        // rules. The returned value is dropped; the outcome arrives through OnInitialized.
        _ = Initialize(supported.Cast<IInitializable>().ToArray());
    }

    /// <summary>
    /// Keeps the lookup table in step with the base's collection. Only the first item of a change
    /// is read, so services must be added and removed one at a time.
    /// </summary>
    protected override void AvailableServices_OnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs change)
    {
        base.AvailableServices_OnCollectionChanged(sender, change);
        if (change.Action == NotifyCollectionChangedAction.Add && change.NewItems?[0] is IAdvertisingService added)
        {
            // A second started service of the same type replaces the first rather than failing the start.
            availableAdvertisingServices[added.GetType()] = added;
        }
        else if (change.Action == NotifyCollectionChangedAction.Remove && change.OldItems?[0] is IAdvertisingService removed)
        {
            availableAdvertisingServices.Remove(removed.GetType());
        }
    }

    protected bool IsLocked(AdModule module) => lockAdReasons.TryGetValue(module, out var reasons) && reasons.Count > 0;

    /// <summary>
    /// Brings wish and rules together: the banner shows only when it is wanted and available, and
    /// is hidden otherwise. For example, a wanted banner is hidden during an interstitial, because
    /// IsFullScreenAdShowing fails the check. The callback goes to whichever call is made.
    /// </summary>
    protected void UpdateBannerVisibility(string placement, Action<AdActionResultType>? callback)
    {
        if (isNeedShowBanner && IsAdModuleByPlacementAvailable(AdModule.Banner, placement, null))
        {
            bannerController.ShowBanner(placement, callback);
        }
        else
        {
            bannerController.HideBanner(callback);
        }
    }

    /// <summary>
    /// A wanted banner that loads late appears from here. Failed requests leave their error text
    /// for the refusal reason built in TryShowAdByModule.
    /// </summary>
    protected virtual void Controller_OnAdRespond(AdModule module, int delay, AdActionResultType result, string errorDescription, string adIdentifier, string networkName)
    {
        if (module == AdModule.Banner && result == AdActionResultType.Success)
        {
            UpdateBannerVisibility(bannerController.AdvertisingPlacement, null);
        }

        if (result != AdActionResultType.Success)
        {
            if (module == AdModule.RewardedVideo)
            {
                LastRewardVideoAdRequestError = errorDescription;
            }
            else if (module == AdModule.Interstitial)
            {
                LastInterstitialAdRequestError = errorDescription;
            }
        }

        OnAdRespond?.Invoke(module, result);
    }

    protected virtual void Controller_OnAdShow(AdModule module, AdActionResultType result, int delay, string errorDescription, string adIdentifier, string placement)
    {
        OnAdShow?.Invoke(module, result);
    }

    protected virtual void Controller_OnAdHide(AdModule module, AdActionResultType result, string errorDescription, string adIdentifier)
    {
        if (module is AdModule.RewardedVideo or AdModule.Interstitial)
        {
            // Evaluates the banner hidden for the full-screen ad again, before subscribers are
            // told. For the banner to return, IsFullScreenAdShowing must already be false at this
            // point.
            UpdateBannerVisibility(bannerController.AdvertisingPlacement, null);
        }

        OnAdHide?.Invoke(module, result);
    }

    protected virtual void Controller_OnAdClick(AdModule module, string adIdentifier, string placement)
    {
        OnAdClick?.Invoke(module);
    }

    /// <summary>
    /// The availability result is ignored; the call only fetches the entry that the report needs.
    /// Banner refusals are answered but not reported.
    /// </summary>
    private void SendRefusal(AdModule module, string placement, string reason)
    {
        if (module == AdModule.RewardedVideo)
        {
            rewardedVideoController.IsRewardedVideoAvailable(out var entry);
            rewardedVideoController.SendAdAvailabilityCheck(placement, false, entry, reason);
        }
        else if (module == AdModule.Interstitial)
        {
            interstitialController.IsInterstitialAvailable(out var entry);
            interstitialController.SendAdAvailabilityCheck(placement, false, entry, reason);
        }
    }

    /// <summary>
    /// Generic because the controllers differ in their implementor type, while their events share
    /// the same handlers.
    /// </summary>
    private void Subscribe<T>(AdvertisingController<T> controller)
        where T : EventAdsImplementor
    {
        controller.OnAdRespond += Controller_OnAdRespond;
        controller.OnAdShow += Controller_OnAdShow;
        controller.OnAdHide += Controller_OnAdHide;
        controller.OnAdClick += Controller_OnAdClick;
    }
}
