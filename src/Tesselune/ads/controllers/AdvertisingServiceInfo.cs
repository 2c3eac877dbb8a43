namespace Modules.Advertising;

/// <summary>One started service's module of a controller's kind, with the ad id of its last load.</summary>
public class AdvertisingServiceInfo<T>
    where T : EventAdsImplementor
{
    public AdvertisingServiceInfo(IAdvertisingService advertisingService, T controlledElement)
    {
        this.advertisingService = advertisingService;
        this.controlledElement = controlledElement;
    }

    public IAdvertisingService advertisingService { get; }

    public T controlledElement { get; }

    public string unitId { get; set; } = string.Empty;
}
