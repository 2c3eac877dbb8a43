using System;
using Modules.Advertising;

namespace CrossPromo;

/// <summary>The cross-promotion interstitial as the ad manager's module: the service's interstitial events become ad events.</summary>
public sealed class CrossPromoPluginModuleImplementor : CrossPromoModuleImplementor
{
    private const string AD_IDENTIFIER = "Cross-promo";

    private readonly CrossPromoService service;

    public CrossPromoPluginModuleImplementor(IAdvertisingService advertisingService)
        : base(advertisingService)
    {
        service = CrossPromoService.Instance;
        service.AdStarted += Service_OnAdStarted;
        service.AdClosed += Service_OnAdClosed;
        service.AdAvailable += Service_OnAdAvailable;
    }

    public override bool IsInterstitialAvailable
    {
        get => service.IsAdAvailable(AdType.Interstitial);
        set => throw new NotImplementedException("The cross-promo interstitial's availability comes from its ad source.");
    }

    /// <summary>
    /// Shows at the placement "Interstitial". A refusal (busy, nothing ready) is answered only to a callback, never
    /// as a closed ad: it is turned into the hide event here, so the ad manager does not wait on it for good.
    /// </summary>
    public override void ShowInterstitial() => service.ShowAd(AdType.Interstitial, OnRefused);

    private void OnRefused(AdImpressionResult result)
    {
        if (result.Status is AdImpressionStatus.Busy or AdImpressionStatus.NotAvailable)
        {
            Service_OnAdClosed(AdType.Interstitial, result);
        }
    }

    private void Service_OnAdAvailable(AdType adType)
    {
        if (adType == AdType.Interstitial)
        {
            Invoke_OnAdRespond(0, AdActionResultType.Success, string.Empty, string.Empty, string.Empty);
        }
    }

    private void Service_OnAdStarted(AdType adType)
    {
        if (adType == AdType.Interstitial)
        {
            Invoke_OnAdShow(AdActionResultType.Success, 0, string.Empty, string.Empty);
        }
    }

    private void Service_OnAdClosed(AdType adType, AdImpressionResult result)
    {
        if (adType != AdType.Interstitial)
        {
            return;
        }

        switch (result.Status)
        {
            case AdImpressionStatus.NotAvailable:
                Invoke_OnAdHide(AdActionResultType.NotAvailable, "Not Available", AD_IDENTIFIER);
                break;
            case AdImpressionStatus.NotSupported:
                Invoke_OnAdHide(AdActionResultType.Error, "Not Supported", AD_IDENTIFIER);
                break;
            case AdImpressionStatus.Busy:
                Invoke_OnAdHide(AdActionResultType.Error, "Busy", AD_IDENTIFIER);
                break;
            case AdImpressionStatus.Ok:
                Invoke_OnAdHide(AdActionResultType.Success, string.Empty, AD_IDENTIFIER);
                break;
        }

        if (result.IsClicked)
        {
            Invoke_OnAdClick(string.Empty);
        }
    }
}
