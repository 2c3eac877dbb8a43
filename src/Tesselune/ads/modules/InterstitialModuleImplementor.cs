/*
 * Fixes the module kind of an interstitial and hands the service on to the event base, leaving
 * availability and showing to the subclass.
 */
namespace Modules.Advertising;

/// <summary>Base of every interstitial module.</summary>
public abstract class InterstitialModuleImplementor : EventAdsImplementor, IInterstitial
{
    protected InterstitialModuleImplementor(IAdvertisingService advertisingService)
        : base(advertisingService)
    {
    }

    public override AdModule AdModule => AdModule.Interstitial;

    public abstract bool IsInterstitialAvailable { get; set; }

    public abstract void ShowInterstitial(string placementName);
}
