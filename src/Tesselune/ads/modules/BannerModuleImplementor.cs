/*
 * Fixes the ad kind to Banner for the events raised by EventAdsImplementor and leaves
 * availability, showing and hiding to the concrete module.
 */
namespace Modules.Advertising;

/// <summary>Base of every banner module.</summary>
public abstract class BannerModuleImplementor : EventAdsImplementor, IBanner
{
    protected BannerModuleImplementor(IAdvertisingService advertisingService)
        : base(advertisingService)
    {
    }

    public override AdModule AdModule => AdModule.Banner;

    public abstract bool IsBannerAvailable { get; set; }

    public abstract void ShowBanner(string placementName);

    public abstract void HideBanner();
}
