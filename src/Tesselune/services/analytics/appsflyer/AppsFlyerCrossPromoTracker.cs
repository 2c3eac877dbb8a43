/*
 * Turns cross-promotion ad data into query parameters or a rich event and hands them to
 * QzAppsFlyerManager, which does the sending. Each tracking method goes through WithAdvertisingId,
 * which runs its action with the advertising id or with an empty string. Initialize has to run
 * before an id can be looked up; without it the calls still go out, with the id empty. The
 * manager's first conversion-data signal is passed on through this class's own event.
 */
using System;
using System.Collections.Generic;
using Modules.Advertising;
using Modules.General;
using Modules.General.Android;
using Modules.General.Utilities;
using Tesselune.Engine;

namespace Modules.AppsFlyer;

/// <summary>Reports cross-promotion impressions, clicks and ad shows of the maker's other games to the attribution service.</summary>
public class AppsFlyerCrossPromoTracker : ICrossPromoTracker
{
    public const string AdIdentifierKey = "advertising_id";

    /// <summary>
    /// Null until Initialize runs; while it is null, WithAdvertisingId runs its action at once with
    /// an empty id.
    /// </summary>
    private IAdvertisingIdentifier? advertisingIdentifierService;

    public virtual event Action? OnConversionDataReceived;

    /// <summary>The click-tracking base address.</summary>
    public static string EndpointApp => QzAppsFlyerManager.ClickEndpoint;

    public virtual string CampaignName => QzAppsFlyerManager.GetCampaignName();

    public virtual void Initialize()
    {
        QzAppsFlyerManager.Initialize();
        QzAppsFlyerManager.OnConversionDataReceived += OnManagerConversionDataReceived;
        advertisingIdentifierService = Services.GetService<IAdvertisingIdentifier>();
    }

    public virtual void TrackImpression(ICrossPromoAdData data, string placement, string version)
    {
        WithAdvertisingId(id => QzAppsFlyerManager.TrackCrossPromoImpression(data.StoreId, TrackingParameters(data, id, placement, version), null));
    }

    public virtual void TrackClickAndOpenStore(ICrossPromoAdData data, string placement, string version)
    {
        WithAdvertisingId(id =>
        {
            QzAppsFlyerManager.TrackCrossPromoClick(data.StoreId, TrackingParameters(data, id, placement, version));

            // The store opens at once; the tracking answer is not waited for. Only a package id becomes a link.
            if (MarketLinks.GetMarketLink(data.StoreId) is { } link)
            {
                Application.OpenURL(link);
            }
        });
    }

    public virtual void TrackAdShow(string eventName, string status, ICrossPromoAdData data, string isWatched)
    {
        WithAdvertisingId(id =>
        {
            var parameters = new Dictionary<string, string>
            {
                ["pid"] = "af_cross_promotion",
                ["status"] = status,
                ["ad"] = data.PromotionName ?? string.Empty,
                [AdIdentifierKey] = id,
                ["appname"] = data.AppId ?? string.Empty,
            };
            // A null or empty isWatched leaves the key out altogether, whereas a missing promotion
            // name or app id is sent as an empty string.
            if (!string.IsNullOrEmpty(isWatched))
            {
                parameters["is_watched"] = isWatched;
            }

            QzAppsFlyerManager.LogRichEvent(eventName, parameters);
        });
    }

    private static Dictionary<string, string> TrackingParameters(ICrossPromoAdData data, string advertisingId, string placement, string version)
    {
        // Null fields become empty strings, so the query carries the same keys for every ad:
        // placement "menu" with a null version gives af_sub2 "menu" and an empty af_sub1.
        // CurrentAppId fills both af_siteid and af_sub5.
        return new Dictionary<string, string>
        {
            ["pid"] = data.MediaSource ?? string.Empty,
            ["c"] = data.CampaignName ?? string.Empty,
            ["af_c_id"] = data.CampainId ?? string.Empty,
            ["af_ad"] = data.PromotionName ?? string.Empty,
            ["af_siteid"] = data.CurrentAppId ?? string.Empty,
            ["af_sub1"] = version ?? string.Empty,
            ["af_sub2"] = placement ?? string.Empty,
            ["af_sub5"] = data.CurrentAppId ?? string.Empty,
            ["af_click_lookback"] = data.ClickLookbackPeriod ?? string.Empty,
            ["af_viewthrough_lookback"] = data.ViewthroughLookbackPeriod ?? string.Empty,
            [AdIdentifierKey] = advertisingId,
        };
    }

    // The advertising id identifies the player across apps: it goes to the attribution service only with consent.
    private void WithAdvertisingId(Action<string> action)
    {
        if (advertisingIdentifierService == null || !QzAppsFlyerManager.IsConsentAllowed)
        {
            action(string.Empty);
            return;
        }

        // Consent is read a second time when the id arrives, because the user may have withdrawn
        // it between the request and the answer. A null id is passed on as an empty string.
        advertisingIdentifierService.GetAdvertisingIdentifier(id => action(QzAppsFlyerManager.IsConsentAllowed ? id ?? string.Empty : string.Empty), false);
    }

    private void OnManagerConversionDataReceived()
    {
        // Unsubscribing before the event is raised makes this a one-time signal: later conversion
        // data from the manager does not raise it again.
        QzAppsFlyerManager.OnConversionDataReceived -= OnManagerConversionDataReceived;
        OnConversionDataReceived?.Invoke();
    }
}
