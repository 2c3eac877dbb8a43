/*
 * Reports what happens to a cross-promotion creative, taking its details as ICrossPromoAdData on
 * each call.
 */
using System;

namespace Modules.Advertising;

/// <summary>Tracks cross-promotion impressions, clicks and shows.</summary>
public interface ICrossPromoTracker
{
    string CampaignName { get; }

    void Initialize();

    void TrackImpression(ICrossPromoAdData data, string placement, string version);

    void TrackClickAndOpenStore(ICrossPromoAdData data, string placement, string version);

    /// <summary>
    /// Here the creative comes third, and isWatched is a string, not a bool.
    /// </summary>
    void TrackAdShow(string eventName, string status, ICrossPromoAdData data, string isWatched);

    event Action OnConversionDataReceived;
}
