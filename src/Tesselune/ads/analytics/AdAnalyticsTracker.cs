/*
 * Translates what is observed about ads into calls on CommonEvents, adding the service's name and,
 * for all but impression data, a word for the ad kind. Requests, responses, expiries and
 * availability checks of banners are dropped, while impressions, shows and clicks go through for
 * every kind. Nothing is remembered between calls, so the methods may be called in any order.
 */
using System.Collections.Generic;
using Modules.Analytics;

namespace Modules.Advertising;

/// <summary>Turns the ad controllers' observations into the common analytics events.</summary>
public class AdAnalyticsTracker
{
    /// <summary>
    /// These words go out in the events, so editing one changes what analytics receives; a rewarded
    /// video, for example, is reported as "video".
    /// </summary>
    private readonly Dictionary<AdModule, string> moduleToType = new()
    {
        [AdModule.None] = "None",
        [AdModule.Banner] = "banner",
        [AdModule.Interstitial] = "interstitial",
        [AdModule.RewardedVideo] = "video",
    };

    public void SendAdRequested(IAdvertisingService service, AdModule module, string adIdentifier)
    {
        if (module != AdModule.Banner)
        {
            CommonEvents.SendAdRequest(service.ServiceName, TypeWord(module), adIdentifier);
        }
    }

    /// <summary>
    /// The result is sent as the name of its enum member, so AdActionResultType.Success goes out as
    /// "Success" and renaming the member would change the event.
    /// </summary>
    public void SendAdRespond(IAdvertisingService service, AdModule module, int delay, AdActionResultType result, string errorDescription, string adIdentifier)
    {
        if (module != AdModule.Banner)
        {
            CommonEvents.SendAdRespond(service.ServiceName, TypeWord(module), delay, result.ToString(), errorDescription, adIdentifier);
        }
    }

    public void SendImpressionDataReceive(IAdvertisingService service, AdModule module, string impressionJsonData, string adIdentifier, float revenue) =>
        CommonEvents.SendImpressionData(service.ServiceName, impressionJsonData, adIdentifier, revenue);

    public void SendAdShow(IAdvertisingService service, AdModule module, AdActionResultType result, int delay, string errorDescription, string adIdentifier, string placement) =>
        CommonEvents.SendAdShow(service.ServiceName, TypeWord(module), result.ToString(), delay, errorDescription, adIdentifier, placement);

    public void SendAdClick(IAdvertisingService service, AdModule module, string adIdentifier, string placement) =>
        CommonEvents.SendAdClick(service.ServiceName, TypeWord(module), adIdentifier, placement);

    public void SendAdExpire(IAdvertisingService service, AdModule module, int delay, string adIdentifier)
    {
        if (module != AdModule.Banner)
        {
            CommonEvents.SendAdExpire(service.ServiceName, TypeWord(module), delay, adIdentifier);
        }
    }

    public void SendAdAvailabilityCheck(IAdvertisingService service, AdModule module, bool available, string placement, string errorDescription)
    {
        if (module != AdModule.Banner)
        {
            CommonEvents.SendAdAvailabilityCheck(service.ServiceName, TypeWord(module), available, placement, errorDescription);
        }
    }

    /// <summary>
    /// A kind missing from the map gives null instead of an exception, and that null is passed on
    /// as the type word.
    /// </summary>
    private string TypeWord(AdModule module) => moduleToType.TryGetValue(module, out var word) ? word : null!;
}
