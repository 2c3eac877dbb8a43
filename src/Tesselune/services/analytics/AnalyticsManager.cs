/*
 * Accepts events, conversion events, impressions and user properties, and passes them to the
 * analytics processor. Every call looks the processor up anew; while there is none, Keep puts the
 * call in the pending list of its kind. The first call of a kind that finds a processor empties
 * that kind's list before sending itself. Order is therefore kept within one kind but not between
 * kinds, and a pending list waits until a call of its own kind arrives. The private send helpers
 * turn a null type into a call to all back ends and any other type into a call to one.
 */
using System;
using System.Collections.Generic;
using Modules.General;
using Modules.General.InitializationQueue;
using Tesselune.General;

namespace Modules.Analytics;

/// <summary>
/// The one entry for analytics: hands every call to the processor, or keeps it in a pending list until the
/// processor is reachable and replays it then, once and in order.
/// </summary>
[InitQueueService(-999, typeof(IAnalyticsManager))]
public class AnalyticsManager : IAnalyticsManager
{
    /// <summary>
    /// Each kind of call has its own key, which keeps the four record types from being mixed in one
    /// list.
    /// </summary>
    public const string AnalyticsEventCache = "analytics_event_cache";
    public const string AnalyticsConversionEventCache = "analytics_conversion_event_cache";
    public const string AnalyticsImpressionEventCache = "analytics_impression_event_cache";
    public const string AnalyticsPropertyCache = "analytics_property_cache";

    /// <summary>Records kept per kind while no processor is reachable; beyond it the oldest go first.</summary>
    public const int MaxPendingRecords = 200;


    private readonly PendingRecords<CachedEvent> cachedEvents;
    private readonly PendingRecords<CachedConversionEvent> cachedConversionEvents;
    private readonly PendingRecords<CachedImpressionEvent> cachedImpressionEvents;
    private readonly PendingRecords<CachedUserProperty> cachedUserProperties;

    public AnalyticsManager()
    {
        // Each list also has its own limit. With 200 events waiting, the next event pushes out the
        // oldest event but leaves conversion events, impressions and properties untouched.
        cachedEvents = new PendingRecords<CachedEvent>(AnalyticsEventCache, MaxPendingRecords);
        cachedConversionEvents = new PendingRecords<CachedConversionEvent>(AnalyticsConversionEventCache, MaxPendingRecords);
        cachedImpressionEvents = new PendingRecords<CachedImpressionEvent>(AnalyticsImpressionEventCache, MaxPendingRecords);
        cachedUserProperties = new PendingRecords<CachedUserProperty>(AnalyticsPropertyCache, MaxPendingRecords);
    }

    /// <summary>The container's manager, through the one cache of the container's modules; none before the queue has registered it.</summary>
    public static IAnalyticsManager? Instance => Services.AnalyticsManager;

    /// <summary>
    /// The cast selects the overload for a single type; a bare null would fit the array overload as
    /// well and would not compile.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, string>? parameters) => SendEvent((Type?)null, eventName, parameters);

    public void SendEvent(Type? analyticsServiceType, string eventName, Dictionary<string, string>? parameters)
    {
        var processor = Services.AnalyticsProcessor;
        if (processor == null)
        {
            Keep(cachedEvents, analyticsServiceType, new CachedEvent { type = analyticsServiceType, eventName = eventName, parameters = parameters });
            return;
        }

        // Pending events go out ahead of the new one: with A and B waiting, a call for C sends A,
        // B, C. Each keeps the target type it was recorded with.
        foreach (var cached in cachedEvents.TakeAll())
        {
            Send(processor, cached.type, cached.eventName, cached.parameters);
        }

        Send(processor, analyticsServiceType, eventName, parameters);
    }

    /// <summary>
    /// Each type is sent or kept on its own, so without a processor three types become three
    /// records. An empty array sends nothing, and a type listed twice gets the event twice.
    /// </summary>
    public void SendEvent(Type[] analyticsServiceTypes, string eventName, Dictionary<string, string>? parameters)
    {
        // A null array means no target here, unlike a null type, which addresses all back ends.
        if (analyticsServiceTypes == null)
        {
            return;
        }

        foreach (var type in analyticsServiceTypes)
        {
            SendEvent(type, eventName, parameters);
        }
    }

    /// <summary>
    /// No cast is needed, since conversion events have no array overload that null could also
    /// match.
    /// </summary>
    public void SendConversionEvent(string eventName, Dictionary<string, object>? parameters) => SendConversionEvent(null, eventName, parameters);

    public void SendConversionEvent(Type? analyticsServiceType, string eventName, Dictionary<string, object>? parameters)
    {
        var processor = Services.AnalyticsProcessor;
        if (processor == null)
        {
            Keep(cachedConversionEvents, analyticsServiceType, new CachedConversionEvent { type = analyticsServiceType, eventName = eventName, parameters = parameters });
            return;
        }

        // Only conversion events are replayed here; waiting plain events stay until SendEvent is
        // called.
        foreach (var cached in cachedConversionEvents.TakeAll())
        {
            SendConversion(processor, cached.type, cached.eventName, cached.parameters);
        }

        SendConversion(processor, analyticsServiceType, eventName, parameters);
    }

    public void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId)
    {
        SendImpressionEvent(null, eventName, impressionJsonData, adIdentifier, revenue, sessionId);
    }

    public void SendImpressionEvent(Type? analyticsServiceType, string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId)
    {
        // The record is built before the lookup because both paths use it: it is either kept or
        // unpacked by SendImpression.
        var record = new CachedImpressionEvent
        {
            type = analyticsServiceType,
            eventName = eventName,
            impressionJsonData = impressionJsonData,
            adIdentifier = adIdentifier,
            revenue = revenue,
            sessionId = sessionId,
        };
        var processor = Services.AnalyticsProcessor;
        if (processor == null)
        {
            Keep(cachedImpressionEvents, analyticsServiceType, record);
            return;
        }

        // Older impressions go first, each with the revenue and session id it was recorded with,
        // not those of the current call.
        foreach (var cached in cachedImpressionEvents.TakeAll())
        {
            SendImpression(processor, cached);
        }

        SendImpression(processor, record);
    }

    public void SetUserProperty(string propertyName, string propertyValue) => SetUserProperty((Type?)null, propertyName, propertyValue);

    public void SetUserProperty(Type? analyticsServiceType, string propertyName, string propertyValue)
    {
        var processor = Services.AnalyticsProcessor;
        if (processor == null)
        {
            Keep(cachedUserProperties, analyticsServiceType, new CachedUserProperty { type = analyticsServiceType, name = propertyName, value = propertyValue });
            return;
        }

        // Replay order matters most for properties, as a later value replaces an earlier one. If a
        // property waits with value 1 and is now set to 2, the back end receives 1 and then 2.
        foreach (var cached in cachedUserProperties.TakeAll())
        {
            SetProperty(processor, cached.type, cached.name, cached.value);
        }

        SetProperty(processor, analyticsServiceType, propertyName, propertyValue);
    }

    /// <summary>
    /// Works as the array form of SendEvent does: one independent call per type, and nothing for a
    /// null or empty array.
    /// </summary>
    public void SetUserProperty(Type[] analyticsServiceTypes, string propertyName, string propertyValue)
    {
        if (analyticsServiceTypes == null)
        {
            return;
        }

        foreach (var type in analyticsServiceTypes)
        {
            SetUserProperty(type, propertyName, propertyValue);
        }
    }

    // A typed record is stored under its back end's fixed key; a type without one could not be read back.
    private static void Keep<T>(PendingRecords<T> pending, Type? type, T record)
        where T : class
    {
        // A null type passes, because it is written as a JSON null and read back as one. A type
        // without a key is logged and its record dropped here, since AnalyticsServiceKeyConverter
        // would throw when writing it. The check applies only to kept calls; with a processor at
        // hand the type goes straight through.
        if (type != null && !AnalyticsServiceKeys.TryGetKey(type, out _))
        {
            CustomDebug.LogError("Can't keep analytics call for unknown service type " + type.FullName);
            return;
        }

        pending.Add(record);
    }

    private static void Send(IAnalyticsProcessor processor, Type? type, string eventName, Dictionary<string, string>? parameters)
    {
        // The overload without a type fans out to the started back ends; the typed one reaches a
        // single back end and logs an error if it is not available.
        if (type == null)
        {
            processor.SendEvent(eventName, parameters);
        }
        else
        {
            processor.SendEvent(type, eventName, parameters);
        }
    }

    private static void SendConversion(IAnalyticsProcessor processor, Type? type, string eventName, Dictionary<string, object>? parameters)
    {
        // The processor's typed overload does not take null, so the choice has to be made before
        // the call.
        if (type == null)
        {
            processor.SendConversionEvent(eventName, parameters);
        }
        else
        {
            processor.SendConversionEvent(type, eventName, parameters);
        }
    }

    private static void SendImpression(IAnalyticsProcessor processor, CachedImpressionEvent record)
    {
        // The record carries its own target, so live and replayed impressions share this path.
        if (record.type == null)
        {
            processor.SendImpressionEvent(record.eventName, record.impressionJsonData, record.adIdentifier, record.revenue, record.sessionId);
        }
        else
        {
            processor.SendImpressionEvent(record.type, record.eventName, record.impressionJsonData, record.adIdentifier, record.revenue, record.sessionId);
        }
    }

    private static void SetProperty(IAnalyticsProcessor processor, Type? type, string name, string value)
    {
        // The same split as for events: no type sets the property on each started back end that
        // sampling allows.
        if (type == null)
        {
            processor.SetUserProperty(name, value);
        }
        else
        {
            processor.SetUserProperty(type, name, value);
        }
    }
}
