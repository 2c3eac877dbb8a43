/*
 * Relays what a concrete ad module reports to its subscribers. The module calls an Invoke_ method
 * with the details, and the method puts the service and AdModule in front, so a handler attached
 * to several modules can tell the source. Handlers run synchronously inside the call, and without
 * subscribers nothing happens.
 */
using System;

namespace Modules.Advertising;

/// <summary>The seven ad events every module of an ad service reports, raised with the service and kind first.</summary>
public abstract class EventAdsImplementor : IEventAds
{
    protected readonly IAdvertisingService advertisingService;

    protected EventAdsImplementor(IAdvertisingService advertisingService)
    {
        this.advertisingService = advertisingService;
    }

    public event Action<IAdvertisingService, AdModule, string, string, float>? OnImpressionDataReceive;

    public event Action<IAdvertisingService, AdModule, string>? OnAdRequested;

    public event Action<IAdvertisingService, AdModule, int, AdActionResultType, string, string, string>? OnAdRespond;

    /// <summary>
    /// The result comes before the delay here, the other way round from OnAdRespond; mind the order
    /// when passing arguments on.
    /// </summary>
    public event Action<IAdvertisingService, AdModule, AdActionResultType, int, string, string>? OnAdShow;

    public event Action<IAdvertisingService, AdModule, AdActionResultType, string, string>? OnAdHide;

    public event Action<IAdvertisingService, AdModule, string>? OnAdClick;

    public event Action<IAdvertisingService, AdModule, int, string>? OnAdExpire;

    /// <summary>
    /// Read at each raise, so a derived class sets the kind of its events by overriding this alone,
    /// as BannerModuleImplementor does with Banner.
    /// </summary>
    public abstract AdModule AdModule { get; }

    public IAdvertisingService AdvertisingService => advertisingService;

    /// <summary>
    /// Only this class can raise its events, so an override of an Invoke_ method must call the base
    /// method or subscribers hear nothing.
    /// </summary>
    public virtual void Invoke_OnImpressionDataReceive(string impressionJsonData, string adIdentifier, float revenue) =>
        OnImpressionDataReceive?.Invoke(advertisingService, AdModule, impressionJsonData, adIdentifier, revenue);

    public virtual void Invoke_OnAdRequested(string adIdentifier) => OnAdRequested?.Invoke(advertisingService, AdModule, adIdentifier);

    public virtual void Invoke_OnAdRespond(int delay, AdActionResultType responseResultType, string errorDescription, string adIdentifier, string networkName) =>
        OnAdRespond?.Invoke(advertisingService, AdModule, delay, responseResultType, errorDescription, adIdentifier, networkName);

    public virtual void Invoke_OnAdShow(AdActionResultType responseResultType, int delay, string errorDescription, string adIdentifier) =>
        OnAdShow?.Invoke(advertisingService, AdModule, responseResultType, delay, errorDescription, adIdentifier);

    public virtual void Invoke_OnAdHide(AdActionResultType responseResultType, string errorDescription, string adIdentifier) =>
        OnAdHide?.Invoke(advertisingService, AdModule, responseResultType, errorDescription, adIdentifier);

    public virtual void Invoke_OnAdClick(string adIdentifier) => OnAdClick?.Invoke(advertisingService, AdModule, adIdentifier);

    public virtual void Invoke_OnAdExpire(int delay, string adIdentifier) => OnAdExpire?.Invoke(advertisingService, AdModule, delay, adIdentifier);
}
