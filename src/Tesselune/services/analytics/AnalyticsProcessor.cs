/*
 * Starts the analytics back ends and routes each call to those that are running. InitializeService
 * takes the back ends from the settings, and Initialize gives them the device id before the base
 * class starts them. The base class reports its available services through
 * AvailableServices_OnCollectionChanged, which keeps the map by type that all sending reads.
 * Untyped calls loop over that map and typed calls go through Find; both ask IsSendingAllowed
 * first. A call made before any back end is available reaches none and is not kept here.
 */
using System;
using System.Collections.Generic;
using System.Collections.Specialized;
using Modules.AbTest;
using Modules.General;
using Modules.General.InitializationQueue;
using Modules.General.Utilities;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Tesselune.General;

namespace Modules.Analytics;

/// <summary>
/// Starts the analytics back ends and fans every call out to those that started, skipping a back end for which
/// event sampling drops that event.
/// </summary>
[InitQueueService(1, typeof(IAnalyticsProcessor))]
public class AnalyticsProcessor : ServicesInitializer, IAnalyticsProcessor, IInitializableService
{
    /// <summary>
    /// Keyed by the concrete class of the back end, so a second instance of the same class would
    /// replace the first.
    /// </summary>
    private readonly Dictionary<Type, IAnalyticsService> availableAnalyticsServices = new Dictionary<Type, IAnalyticsService>();
    private IEventsSamplingService? eventsSamplingService;

    /// <summary>
    /// The lookup is repeated while it gives null and cached once it succeeds, so the sampling
    /// service may become available after this processor.
    /// </summary>
    private IEventsSamplingService? SamplingService => eventsSamplingService ??= Services.EventsSamplingService;

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        var settings = container.GetService<IAnalyticsManagerSettings>();
        // Missing settings are the one case reported to the queue as Failed, as there is nothing
        // to start.
        if (settings == null)
        {
            onErrorCallback(this, InitializationStatus.Failed);
            return;
        }

        // A local function can use both callbacks and still be removed from the event by name.
        void OnOverall(InitializationStatus status)
        {
            // Unsubscribing first ensures that a later start of the back ends does not report to
            // the queue a second time.
            OnInitialized -= OnOverall;
            switch (status)
            {
                // A back end that failed is left out of fan-out; the others work, so start-up goes on.
                case InitializationStatus.Failed:
                case InitializationStatus.Warning:
                    CustomDebug.LogWarning("Analytics started with status " + status + ": a back end is not available");
                    onErrorCallback(this, InitializationStatus.Warning);
                    break;
                default:
                    onCompleteCallback();
                    break;
            }
        }

        // The handler is attached before the start, so an outcome raised during the call to
        // Initialize is not missed.
        OnInitialized += OnOverall;
        Initialize(settings.Services);
    }

    public void Initialize(IAnalyticsService[] analyticsServices)
    {
        // The start waits inside this callback, so each back end has its device id before its own
        // initialization runs. Starting outside it could leave an SDK without the id.
        DeviceInfo.RequestDeviceId(deviceId =>
        {
            foreach (var service in analyticsServices)
            {
                service.SetDeviceId(deviceId);
            }

            // The cast selects the base class overload; without it this method would call itself
            // again. The returned value is dropped because the outcome arrives through
            // OnInitialized.
            _ = Initialize((IInitializable[])analyticsServices);
        });
    }

    /// <summary>
    /// The lookup needs the exact class. Asking for an interface or a base class logs a warning and
    /// gives the default, even when a matching back end is running.
    /// </summary>
    public T? GetService<T>()
    {
        if (!availableAnalyticsServices.TryGetValue(typeof(T), out var service))
        {
            CustomDebug.LogWarning(string.Format("Service with type {0} is empty", typeof(T)));
            return default;
        }

        return service is T typed ? typed : default;
    }

    public void SendEvent(string eventName, Dictionary<string, string>? parameters)
    {
        // Sampling is checked per back end, so the same event can be dropped for one and still
        // reach another.
        foreach (var pair in availableAnalyticsServices)
        {
            if (IsSendingAllowed(pair.Key, eventName))
            {
                pair.Value.SendEvent(eventName, parameters);
            }
        }
    }

    public void SendEvent(Type analyticsServiceType, string eventName, Dictionary<string, string>? parameters)
    {
        // A null from Find ends the call quietly, because Find has already logged whatever needed
        // logging.
        if (Find(analyticsServiceType, eventName, "Can't send event to service with type {0}. ") is { } service)
        {
            service.SendEvent(eventName, parameters);
        }
    }

    public void SendConversionEvent(string eventName, Dictionary<string, object>? parameters)
    {
        // Conversion events are checked against the same drop list as plain events, by event name.
        foreach (var pair in availableAnalyticsServices)
        {
            if (IsSendingAllowed(pair.Key, eventName))
            {
                pair.Value.SendConversionEvent(eventName, parameters);
            }
        }
    }

    public void SendConversionEvent(Type analyticsServiceType, string eventName, Dictionary<string, object>? parameters)
    {
        if (Find(analyticsServiceType, eventName, "Can't send conversion event to service with type {0}. ") is { } service)
        {
            service.SendConversionEvent(eventName, parameters);
        }
    }

    public void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId)
    {
        foreach (var pair in availableAnalyticsServices)
        {
            if (IsSendingAllowed(pair.Key, eventName))
            {
                pair.Value.SendImpressionEvent(eventName, impressionJsonData, adIdentifier, revenue, sessionId);
            }
        }
    }

    public void SendImpressionEvent(Type analyticsServiceType, string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId)
    {
        // The format text is completed by Find with the type's full name, so it needs its {0}
        // placeholder.
        if (Find(analyticsServiceType, eventName, "Can't send impression event to service with type {0}. ") is { } service)
        {
            service.SendImpressionEvent(eventName, impressionJsonData, adIdentifier, revenue, sessionId);
        }
    }

    public void SetUserProperty(string propertyName, string propertyValue)
    {
        foreach (var pair in availableAnalyticsServices)
        {
            // The property name takes the place of the event name in the check, so a drop list
            // that contains it also stops the property.
            if (IsSendingAllowed(pair.Key, propertyName))
            {
                pair.Value.SetUserProperty(propertyName, propertyValue);
            }
        }
    }

    public void SetUserProperty(Type analyticsServiceType, string propertyName, string propertyValue)
    {
        if (Find(analyticsServiceType, propertyName, "Can't set property in service with type {0}. ") is { } service)
        {
            service.SetUserProperty(propertyName, propertyValue);
        }
    }

    protected override void AfterInitializationCallback(InitializationStatus status)
    {
        base.AfterInitializationCallback(status);
        // The tracker starts after the base class has handled the result, and for any status, so a
        // failed back end does not hold it back.
        CommonGameAnalyticsTracker.Initialize();
    }

    protected override void AvailableServices_OnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs change)
    {
        base.AvailableServices_OnCollectionChanged(sender, change);
        switch (change.Action)
        {
            // Only the first item of a change is read, so the map relies on the base class adding
            // and removing services one at a time.
            case NotifyCollectionChangedAction.Add when change.NewItems is { Count: > 0 } && change.NewItems[0] is IAnalyticsService added:
                availableAnalyticsServices[added.GetType()] = added;
                break;
            case NotifyCollectionChangedAction.Remove when change.OldItems is { Count: > 0 } && change.OldItems[0] is { } removed:
                availableAnalyticsServices.Remove(removed.GetType());
                break;
        }
    }

    // Null when sampling drops the call (silently) or the back end is not available (logged).
    private IAnalyticsService? Find(Type type, string name, string errorFormat)
    {
        // Sampling is asked before availability, so a dropped call to a back end that is not
        // running logs no error.
        if (!IsSendingAllowed(type, name))
        {
            return null;
        }

        if (availableAnalyticsServices.TryGetValue(type, out var service))
        {
            return service;
        }

        CustomDebug.LogError(string.Format(errorFormat, type.FullName) + "Service is not available");
        return null;
    }

    private bool IsSendingAllowed(Type type, string name)
    {
        var sampling = SamplingService;
        // Without a sampling service nothing is dropped.
        if (sampling == null)
        {
            return true;
        }

        // The A/B data must name its modules by the full type name, as this string is the key for
        // both lookups.
        var moduleName = type.FullName ?? type.Name;
        // A call is stopped only if the module is blocking and its list holds the exact name. With
        // blocking on and a list of "level_start", that event is dropped while "level_end" and
        // "Level_Start" pass.
        return !sampling.IsBlockingEventsEnabledForModule(moduleName) || !sampling.FindBlockedEventsListForModule(moduleName).Contains(name);
    }
}
