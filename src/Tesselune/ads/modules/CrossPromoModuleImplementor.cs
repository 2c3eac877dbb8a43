/*
 * Reports its events as Interstitial, so cross-promotion has no ad kind of its own, and leaves
 * availability and showing to the concrete module.
 */
namespace Modules.Advertising;

/// <summary>Base of a cross-promotion interstitial module.</summary>
public abstract class CrossPromoModuleImplementor : EventAdsImplementor, ICrossPromo
{
    protected CrossPromoModuleImplementor(IAdvertisingService advertisingService)
        : base(advertisingService)
    {
    }

    public override AdModule AdModule => AdModule.Interstitial;

    public abstract bool IsInterstitialAvailable { get; set; }

    public abstract void ShowInterstitial();
}
