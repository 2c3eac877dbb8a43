/*
 * Stands in for attribution tracking by journaling what the game reports. Calls made through
 * Record stay in the journal's memory, while trackEvent and trackAdRevenue also queue a JSON line
 * for its file. The id and attribution are whatever was last assigned to the properties, and an
 * engine reset clears them along with the recorded calls.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;

namespace Tesselune.Platform.Analytics;

/// <summary>
/// The Adjust SDK on the desktop: records every call, answers a scripted Adjust id and attribution, and writes
/// tracked events and ad revenue to the analytics journal.
/// </summary>
public static class AdjustSdk
{
    static AdjustSdk()
    {
        EngineLoop.Resetting += ResetState;
    }

    public static SdkJournal Journal { get; } = new SdkJournal("adjust");

    /// <summary>The device's Adjust id; empty before the first start has reached the service.</summary>
    public static string Adid { get; set; } = string.Empty;

    public static AdjustAttribution? Attribution { get; set; }

    /// <summary>The configuration of the last start, or none.</summary>
    public static AdjustConfig? StartedConfig { get; private set; }

    public static void start(AdjustConfig config)
    {
        // Keeps the caller's object itself, whereas the journal entry holds the option values as
        // they are now.
        StartedConfig = config;
        Journal.Record(nameof(start), config.AppToken, config.Environment, config.LogLevel, config.UrlStrategy, config.SendInBackground);
    }

    public static void addSessionCallbackParameter(string key, string value) => Journal.Record(nameof(addSessionCallbackParameter), key, value);

    public static void trackEvent(AdjustEvent adjustEvent)
    {
        // Evaluated lazily, while RecordEvent builds the line on the calling thread, so parameters
        // added afterwards do not reach the file. It is not run at all when event files are off.
        var parameters = adjustEvent.CallbackParameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value));
        Journal.RecordEvent(nameof(trackEvent), adjustEvent.EventToken, parameters, adjustEvent);
    }

    public static void trackAdRevenue(AdjustAdRevenue adRevenue)
    {
        var parameters = new[]
        {
            new KeyValuePair<string, object?>("source", adRevenue.Source),
            new KeyValuePair<string, object?>("revenue", adRevenue.Revenue),
            new KeyValuePair<string, object?>("currency", adRevenue.Currency),
            new KeyValuePair<string, object?>("network", adRevenue.AdRevenueNetwork),
            new KeyValuePair<string, object?>("unit", adRevenue.AdRevenueUnit),
            new KeyValuePair<string, object?>("placement", adRevenue.AdRevenuePlacement),
        };
        // Ad revenue has no event token, so a fixed event name marks these lines in the file.
        Journal.RecordEvent(nameof(trackAdRevenue), "ad_revenue", parameters, adRevenue);
    }

    public static void trackMeasurementConsent(bool measurementConsent) => Journal.Record(nameof(trackMeasurementConsent), measurementConsent);

    public static void onPause() => Journal.Record(nameof(onPause));

    public static void onResume() => Journal.Record(nameof(onResume));

    public static string getAdid()
    {
        Journal.Record(nameof(getAdid));
        return Adid;
    }

    public static AdjustAttribution? getAttribution()
    {
        Journal.Record(nameof(getAttribution));
        return Attribution;
    }

    private static void ResetState()
    {
        // Waits up to five seconds for queued lines to reach the file, then goes on either way.
        // Clear drops only the recorded calls, not lines still queued.
        Journal.Flush(TimeSpan.FromSeconds(5));
        Journal.Clear();
        Adid = string.Empty;
        Attribution = null;
        StartedConfig = null;
    }
}
