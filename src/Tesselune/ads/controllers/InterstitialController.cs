/*
 * Binds the shared full-screen show path to interstitial modules: the public methods forward to
 * FindReady, ShowAd and HideAd, which call back into the overrides here for the module kind, the
 * readiness test and the show call.
 */
using System;

namespace Modules.Advertising;

/// <summary>Shows interstitials from the first service that has one loaded.</summary>
public class InterstitialController : FullScreenAdController<InterstitialModuleImplementor>
{
    public InterstitialController(BaseAdvertisingManager owner)
        : base(owner)
    {
    }

    protected override AdModule Module => AdModule.Interstitial;

    protected override string HideNotImplementedMessage => "HideInterstitial method for IInterstitial not implemented";

    /// <summary>
    /// Go by the returned value, not by serviceInfo: with two services and neither ready, it holds
    /// the second.
    /// </summary>
    public bool IsInterstitialAvailable(out AdvertisingServiceInfo<InterstitialModuleImplementor>? serviceInfo) => FindReady(out serviceInfo);

    public void ShowInterstitial(string adShowingPlacement, Action<AdActionResultType>? callback) => ShowAd(adShowingPlacement, callback);

    public void HideInterstitial(Action<AdActionResultType>? callback) => HideAd(callback);

    protected override bool IsReady(InterstitialModuleImplementor module) => module.IsInterstitialAvailable;

    protected override void Show(InterstitialModuleImplementor module, string placement) => module.ShowInterstitial(placement);
}
