/*
 * Picks a banner module from the controller's service entries, shows it and remembers it so that
 * hiding reaches the same module. ShowBanner asks IsBannerAvailable for the first ready entry,
 * passes the callback to KeepCallback and starts the module; the show event then comes back
 * through AdvertisingService_OnAdShow, which hands its result to AnswerPending. HideBanner answers
 * its own callback before it returns. Both methods change IsShowing and activeBannerServiceInfo
 * together.
 */
using System;
using Tesselune.General;

namespace Modules.Advertising;

/// <summary>Shows and hides the banner of the first service that has one loaded.</summary>
public class BannerController : AdvertisingController<BannerModuleImplementor>
{
    private AdvertisingServiceInfo<BannerModuleImplementor>? activeBannerServiceInfo;

    public BannerController(BaseAdvertisingManager owner)
        : base(owner)
    {
    }

    public void SetPlacement(string placement) => AdvertisingPlacement = placement;

    public bool IsBannerAvailable(string placementName, out AdvertisingServiceInfo<BannerModuleImplementor>? serviceInfo)
    {
        serviceInfo = null;
        foreach (var entry in advertisingServiceInfos)
        {
            // Each entry examined is reported, ready or not, and the search stops at the first
            // ready one: if the second of three is ready, two checks are sent.
            var available = entry.controlledElement.IsBannerAvailable;
            analyticsTracker.SendAdAvailabilityCheck(entry.advertisingService, AdModule.Banner, available, placementName, string.Empty);
            if (available)
            {
                serviceInfo = entry;
                return true;
            }
        }

        return false;
    }

    public void ShowBanner(string adShowingPlacement, Action<AdActionResultType>? callback)
    {
        // A null or empty placement keeps the one already set.
        if (!string.IsNullOrEmpty(adShowingPlacement))
        {
            AdvertisingPlacement = adShowingPlacement;
        }

        ShowBanner(callback);
    }

    public void ShowBanner(Action<AdActionResultType>? callback)
    {
        if (IsShowing)
        {
            callback?.Invoke(AdActionResultType.Success);
            return;
        }

        if (advertisingServiceInfos.Count > 0 && IsBannerAvailable(AdvertisingPlacement, out var entry) && entry is not null)
        {
            // The state is set before the module call, so a show event raised during that call
            // finds the callback and the entry in place.
            KeepCallback(callback);
            activeBannerServiceInfo = entry;
            IsShowing = true;
            entry.controlledElement.ShowBanner(AdvertisingPlacement);
            return;
        }

        callback?.Invoke(AdActionResultType.NotAvailable);
    }

    public void HideBanner(Action<AdActionResultType>? callback)
    {
        if (IsShowing && activeBannerServiceInfo is null)
        {
            CustomDebug.LogError("No active banner showing");
            callback?.Invoke(AdActionResultType.Error);
            return;
        }

        if (IsShowing && activeBannerServiceInfo is not null)
        {
            IsShowing = false;
            // The local keeps the module reachable once the field is cleared.
            var module = activeBannerServiceInfo.controlledElement;
            activeBannerServiceInfo = null;
            module.HideBanner();
        }

        // Reached with nothing showing as well: the answer is then Success and no module is
        // touched.
        callback?.Invoke(AdActionResultType.Success);
    }

    protected override void AdvertisingService_OnAdShow(IAdvertisingService service, AdModule module, AdActionResultType result, int delay, string errorDescription, string adIdentifier)
    {
        base.AdvertisingService_OnAdShow(service, module, result, delay, errorDescription, adIdentifier);
        AnswerPending(result);
    }
}
