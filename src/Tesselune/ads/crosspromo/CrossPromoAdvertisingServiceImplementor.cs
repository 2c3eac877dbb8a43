using System;
using System.Collections.Generic;
using CrossPromo.ApiClient;
using CrossPromo.Sources;
using CrossPromo.Views;
using Modules.Advertising;
using Tesselune.Framework.Initialization;
using Tesselune.General;

namespace CrossPromo;

/// <summary>
/// Cross-promotion as an ad service of the ad manager: an application turns it on by putting one into the
/// manager's ad-service list; its one module is the cross-promotion interstitial.
/// </summary>
public class CrossPromoAdvertisingServiceImplementor : IAdvertisingService
{
    public const string SERVICE_NAME = "crosspromo";

    private readonly CrossPromoAbTestData crossPromoAbTestData;
    private readonly IAdvertisingNecessaryInfo crossPromoGameData;

    public CrossPromoAdvertisingServiceImplementor(IAdvertisingNecessaryInfo gameData, CrossPromoAbTestData abTestData)
    {
        crossPromoGameData = gameData;
        crossPromoAbTestData = abTestData;
        SupportedAdsModules = new List<IEventAds> { new CrossPromoPluginModuleImplementor(this) };
    }

    public virtual event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public virtual bool IsSupportedByCurrentPlatform => true;

    public virtual string ServiceName => SERVICE_NAME;

    public virtual List<IEventAds> SupportedAdsModules { get; }

    public virtual bool IsAsyncInitializationEnabled => false;

    public virtual void PreInitialize()
    {
    }

    public virtual void SetUserConsent(bool isConsentAvailable)
    {
    }

    /// <summary>
    /// Starts the service. A start that throws (missing facts, data or credentials) is answered as failed, so the
    /// ad manager hears from every service and goes on with the others.
    /// </summary>
    public virtual void Initialize()
    {
        try
        {
            // The interstitial needs a view to show in; the built-in one unless the application gave its own.
            if (InterstitialAdSource.DefaultView == null)
            {
                CrossPromoViews.Register();
            }

            CrossPromoService.Instance.Initialize(CrossPromoSettings.Instance, crossPromoGameData, crossPromoAbTestData);
        }
        catch (Exception exception)
        {
            CustomDebug.LogError("Cross-promo service failed to start: " + exception.Message);
            OnServiceInitialized?.Invoke(this, InitializationStatus.Failed);
            return;
        }

        OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
    }

    public void ShowAd(AdType adType, string placement, Action<AdImpressionResult>? callback) => CrossPromoService.Instance.ShowAd(adType, placement, callback);

    public void ShowAd(AdType adType, Action<AdImpressionResult>? callback) => CrossPromoService.Instance.ShowAd(adType, callback);
}
