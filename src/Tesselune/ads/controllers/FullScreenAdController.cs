/*
 * Carries the show and hide steps for full-screen ads, while a subclass supplies the module kind,
 * the readiness test and the show call. ShowAd searches the entries through FindReady, then either
 * records the state and starts the module or answers the callback with NotAvailable. Both outcomes
 * go through SendAdAvailabilityCheck, a refusal with its reason.
 */
using System;

namespace Modules.Advertising;

/// <summary>The shared show path of the interstitial and rewarded-video controllers.</summary>
public abstract class FullScreenAdController<T> : AdvertisingController<T>
    where T : EventAdsImplementor
{
    protected FullScreenAdController(BaseAdvertisingManager owner)
        : base(owner)
    {
    }

    protected abstract AdModule Module { get; }

    protected abstract string HideNotImplementedMessage { get; }

    public void SendAdAvailabilityCheck(string adShowingPlacement, bool isAdAvailable, AdvertisingServiceInfo<T>? serviceInfo, string errorDescription)
    {
        // The event names a service, so without an entry nothing is sent; that is the case when
        // the service list is empty.
        if (serviceInfo is not null)
        {
            analyticsTracker.SendAdAvailabilityCheck(serviceInfo.advertisingService, serviceInfo.controlledElement.AdModule, isAdAvailable, adShowingPlacement, errorDescription);
        }
    }

    /// <summary>The first entry whose module has an ad ready; a refusal leaves the last entry examined.</summary>
    protected bool FindReady(out AdvertisingServiceInfo<T>? serviceInfo)
    {
        serviceInfo = null;
        foreach (var entry in advertisingServiceInfos)
        {
            serviceInfo = entry;
            if (IsReady(entry.controlledElement))
            {
                return true;
            }
        }

        return false;
    }

    protected abstract bool IsReady(T module);

    protected abstract void Show(T module, string placement);

    protected void ShowAd(string adShowingPlacement, Action<AdActionResultType>? callback)
    {
        // Runs before IsShowing is tested, because a refusal also needs an entry to report
        // against.
        var ready = FindReady(out var entry);
        string reason;
        if (IsShowing)
        {
            reason = AdAvailabilityErrorType.AdIsShowing;
        }
        else if (advertisingServiceInfos.Count == 0)
        {
            reason = AdAvailabilityErrorType.NoAdServiceAvailable;
        }
        else if (ready && entry is not null)
        {
            // Callback, placement and IsShowing are set before Show, so an event raised inside
            // that call meets the new state.
            KeepCallback(callback);
            AdvertisingPlacement = adShowingPlacement;
            IsShowing = true;
            SendAdAvailabilityCheck(adShowingPlacement, true, entry, string.Empty);
            Show(entry.controlledElement, adShowingPlacement);
            return;
        }
        else
        {
            // The last request error for this kind follows an underscore; with no error the reason
            // ends in the underscore.
            reason = AdAvailabilityErrorType.NoAdAvailable + "_" + (Owner.LastRequestError(Module) ?? string.Empty);
        }

        SendAdAvailabilityCheck(adShowingPlacement, false, entry, reason);
        callback?.Invoke(AdActionResultType.NotAvailable);
    }

    /// <summary>A full-screen ad closes only through its module; a hide request is answered once with Error and logged.</summary>
    protected void HideAd(Action<AdActionResultType>? callback)
    {
        // Clearing the flag lets a later ShowAd pass the AdIsShowing test.
        IsShowing = false;
        Tesselune.General.CustomDebug.LogError(HideNotImplementedMessage);
        callback?.Invoke(AdActionResultType.Error);
    }
}
