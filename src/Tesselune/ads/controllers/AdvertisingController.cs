/*
 * Links one ad kind's service modules with analytics, listeners and the code that asked for an ad.
 * Initialize joins the module events, and a service enters advertisingServiceInfos once it reports
 * a successful start. Each module event is logged and, depending on its kind, updates IsShowing or
 * the unit id, goes to the tracker or is raised again as an event of this class. A derived
 * controller stores the caller's callback with KeepCallback; a failed show, a hide or a newer
 * request then answers it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tesselune.Framework.Initialization;
using Tesselune.General;

namespace Modules.Advertising;

/// <summary>
/// Collects one ad kind's modules from the services that started, forwards their events to analytics and the
/// manager, and answers each show request exactly once.
/// </summary>
public abstract class AdvertisingController<T>
    where T : EventAdsImplementor
{
    public const string CROSS_PROMO_SERVICE = "crosspromo";
    public const string EMPTY_PLACEMENT = "EMPTY_PLACEMENT";

    /// <summary>
    /// Service_OnServiceInitialized fills this in the order the services succeed, which may differ
    /// from their order in the array given to Initialize.
    /// </summary>
    protected readonly List<AdvertisingServiceInfo<T>> advertisingServiceInfos = new();
    protected AdAnalyticsTracker analyticsTracker = new();
    /// <summary>
    /// The single slot for an unanswered request; null means nobody is waiting.
    /// </summary>
    private Action<AdActionResultType>? advertisingResultCallback;

    protected AdvertisingController(BaseAdvertisingManager owner)
    {
        Owner = owner;
    }

    public event Action<AdModule, int, AdActionResultType, string, string, string>? OnAdRespond;

    public event Action<AdModule, string, string>? OnAdRequested;

    public event Action<AdModule, AdActionResultType, int, string, string, string>? OnAdShow;

    public event Action<AdModule, AdActionResultType, string, string>? OnAdHide;

    public event Action<AdModule, string, string>? OnAdClick;

    /// <summary>
    /// Read when a module event arrives, not when the ad was requested, so changing it during a
    /// show changes the placement that the show's later events report.
    /// </summary>
    public string AdvertisingPlacement { get; protected set; } = EMPTY_PLACEMENT;

    public bool IsShowing { get; protected set; }

    protected BaseAdvertisingManager Owner { get; }

    /// <summary>
    /// Call it once for a given set of services: a second call would join the same handlers again,
    /// and each module event would be handled twice.
    /// </summary>
    public void Initialize(IAdvertisingService[] advertisingServices, AdAnalyticsTracker adAnalyticsTracker)
    {
        analyticsTracker = adAnalyticsTracker;
        foreach (var service in advertisingServices)
        {
            // Only the first module of type T counts; a service without one is skipped entirely,
            // its start event included.
            var module = service.SupportedAdsModules.OfType<T>().FirstOrDefault();
            if (module is null)
            {
                continue;
            }

            service.OnServiceInitialized += Service_OnServiceInitialized;
            SubscribeOnServiceEvents(module);
        }
    }

    /// <summary>
    /// An override has to call this base method, or hides and failed shows no longer reach the
    /// pending callback.
    /// </summary>
    protected virtual void SubscribeOnServiceEvents(T service)
    {
        service.OnAdClick += AdvertisingService_OnAdClick;
        service.OnAdShow += AdvertisingService_OnAdShow;
        service.OnAdHide += AdvertisingService_OnAdHide;
        service.OnAdExpire += AdvertisingService_OnAdExpire;
        service.OnAdRequested += AdvertisingService_OnAdRequested;
        service.OnAdRespond += AdvertisingService_OnAdRespond;
        service.OnImpressionDataReceive += AdvertisingService_OnImpressionDataReceive;
    }

    /// <summary>Keeps the caller's callback; one still unanswered is answered first, so no request goes unanswered.</summary>
    protected void KeepCallback(Action<AdActionResultType>? callback)
    {
        // The new callback is stored before the old one runs, because the old one may itself start
        // a request. With A waiting, KeepCallback(B) stores B and tells A NotAvailable; if A then
        // keeps C, B hears NotAvailable and C stays pending.
        var dropped = advertisingResultCallback;
        advertisingResultCallback = callback;
        dropped?.Invoke(AdActionResultType.NotAvailable);
    }

    /// <summary>Gives the result to the pending callback and drops it.</summary>
    protected void AnswerPending(AdActionResultType result)
    {
        // The slot is emptied before the call, so a callback kept from inside this one is not
        // wiped, and a second answer finds null and does nothing.
        var callback = advertisingResultCallback;
        advertisingResultCallback = null;
        callback?.Invoke(result);
    }

    protected static bool IsCrossPromo(IAdvertisingService service) => service.ServiceName == CROSS_PROMO_SERVICE;

    protected virtual void AdvertisingService_OnAdShow(IAdvertisingService service, AdModule module, AdActionResultType result, int delay, string errorDescription, string adIdentifier)
    {
        // Cross-promo shows stay out of analytics but are still logged and raised to listeners.
        if (!IsCrossPromo(service))
        {
            analyticsTracker.SendAdShow(service, module, result, delay, errorDescription, adIdentifier, AdvertisingPlacement);
        }

        // A failed show is answered here without waiting for a hide; any other result leaves the
        // callback pending until the hide. If a hide still follows the error, the slot is already
        // empty.
        if (result == AdActionResultType.Error)
        {
            IsShowing = false;
            AnswerPending(AdActionResultType.Error);
        }

        CustomDebug.Log(string.Format("On {0} AdShow: AdType = {1}; ", service.ServiceName, module) + string.Format("AdId = {0}; Result = {1}; ", adIdentifier, result)
            + string.Format("Error: {0}; Delay = {1}", errorDescription, delay));
        OnAdShow?.Invoke(module, result, delay, errorDescription, adIdentifier, AdvertisingPlacement);
    }

    private void Service_OnServiceInitialized(IInitializable sender, InitializationStatus status)
    {
        // The handler stays joined after a failure, so a later success of the same service can
        // still register it.
        if (status != InitializationStatus.Success)
        {
            return;
        }

        // Leaving the event at the first success keeps a repeated one from adding the service
        // twice.
        sender.OnServiceInitialized -= Service_OnServiceInitialized;
        if (sender is IAdvertisingService service && service.SupportedAdsModules.OfType<T>().FirstOrDefault() is { } module)
        {
            advertisingServiceInfos.Add(new AdvertisingServiceInfo<T>(service, module));
        }
    }

    private void AdvertisingService_OnImpressionDataReceive(IAdvertisingService service, AdModule module, string json, string adIdentifier, float revenue)
    {
        analyticsTracker.SendImpressionDataReceive(service, module, json, adIdentifier, revenue);
        CustomDebug.Log("On " + service.ServiceName + " ImpressionDataReceive: " + string.Format("AdType = {0}; AdId = {1};", module, adIdentifier));
    }

    private void AdvertisingService_OnAdRespond(IAdvertisingService service, AdModule module, int delay, AdActionResultType result, string errorDescription, string adIdentifier, string networkName)
    {
        // The unit id comes from the latest successful response: a failed one leaves the earlier
        // id in place, and a service not yet registered has no entry to hold it.
        if (result == AdActionResultType.Success && advertisingServiceInfos.FirstOrDefault(info => info.advertisingService == service) is { } entry)
        {
            entry.unitId = adIdentifier;
        }

        if (!IsCrossPromo(service))
        {
            analyticsTracker.SendAdRespond(service, module, delay, result, errorDescription, adIdentifier);
        }

        CustomDebug.Log(string.Format("On {0} AdRespond: AdType = {1}; ", service.ServiceName, module) + string.Format("AdId = {0}; Result = {1}; ", adIdentifier, result)
            + string.Format("Error: {0}; Delay = {1}", errorDescription, delay));
        OnAdRespond?.Invoke(module, delay, result, errorDescription, adIdentifier, networkName);
    }

    private void AdvertisingService_OnAdRequested(IAdvertisingService service, AdModule module, string adIdentifier)
    {
        analyticsTracker.SendAdRequested(service, module, adIdentifier);
        CustomDebug.Log("On " + service.ServiceName + " AdRequested: " + string.Format("AdType = {0}; AdId = {1}", module, adIdentifier));
        OnAdRequested?.Invoke(module, adIdentifier, AdvertisingPlacement);
    }

    private void AdvertisingService_OnAdExpire(IAdvertisingService service, AdModule module, int delay, string adIdentifier)
    {
        // An expiry ends here: it raises no event of this class and leaves IsShowing, the unit id
        // and the pending callback as they were.
        analyticsTracker.SendAdExpire(service, module, delay, adIdentifier);
        CustomDebug.Log("On " + service.ServiceName + " AdExpire: " + string.Format("AdType = {0}; AdId = {1}; Delay = {2}", module, adIdentifier, delay));
    }

    private void AdvertisingService_OnAdHide(IAdvertisingService service, AdModule module, AdActionResultType result, string errorDescription, string adIdentifier)
    {
        // The flag is cleared and the OnAdHide listeners run before the caller's callback, so a
        // callback that starts the next ad finds IsShowing false.
        IsShowing = false;
        CustomDebug.Log(string.Format("On {0} AdHide: AdType = {1}; ", service.ServiceName, module) + string.Format("AdId = {0}; Result = {1}; Error: {2};", adIdentifier, result, errorDescription));
        OnAdHide?.Invoke(module, result, errorDescription, adIdentifier);
        AnswerPending(result);
    }

    private void AdvertisingService_OnAdClick(IAdvertisingService service, AdModule module, string adIdentifier)
    {
        if (!IsCrossPromo(service))
        {
            analyticsTracker.SendAdClick(service, module, adIdentifier, AdvertisingPlacement);
        }

        CustomDebug.Log(string.Format("On {0} AdClick: AdType = {1}; ", service.ServiceName, module) + "AdId = " + adIdentifier + ";");
        OnAdClick?.Invoke(module, adIdentifier, AdvertisingPlacement);
    }
}
