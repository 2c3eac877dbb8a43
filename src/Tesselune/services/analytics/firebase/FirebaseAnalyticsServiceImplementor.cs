/*
 * Adapts the static FirebaseManager to the analytics service interface. Initialize subscribes to
 * the manager and starts it; OnFirebaseInitialized then sends the user id and reports Success, or
 * reports Failed when the manager is not ready. The SendEvent overloads go through a call queue or
 * straight to the manager, depending on IsAsyncWorkAvailable, and the conversion and impression
 * events are built on top of them. The remaining methods forward directly on the caller's thread.
 */
using System;
using System.Collections.Generic;
using Modules.Analytics;
using Modules.General.Utilities;
using Tesselune.Framework.Initialization;

namespace Modules.Firebase;

/// <summary>The Firebase analytics back end: events go to the SDK on a worker; it fails when the SDK could not be made ready.</summary>
public class FirebaseAnalyticsServiceImplementor : IAnalyticsService
{
    private readonly QzFirebaseSettings settings;
    private readonly SdkCallQueue sdkCalls = new SdkCallQueue();
    /// <summary>
    /// Set only after a successful start; it decides whether SetDeviceId forwards the id or merely
    /// keeps it.
    /// </summary>
    private bool isInitialized;
    /// <summary>
    /// Holds an id given before start-up has ended, for OnFirebaseInitialized to send.
    /// </summary>
    private string savedDeviceId = string.Empty;

    public FirebaseAnalyticsServiceImplementor(QzFirebaseSettings settings)
    {
        this.settings = settings;
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public virtual bool IsAsyncWorkAvailable { get; set; } = true;

    public virtual bool IsAsyncInitializationEnabled => false;

    public virtual void SetDeviceId(string userId)
    {
        savedDeviceId = userId;
        if (isInitialized)
        {
            FirebaseManager.SetUserId(userId);
        }
    }

    public virtual void PreInitialize()
    {
    }

    public virtual void SetUserConsent(bool isConsentAvailable) => FirebaseManager.SetUserConsent(isConsentAvailable);

    public virtual void Initialize()
    {
        // The subscription comes first because the manager raises OnInitialize inside its
        // Initialize call when consent was never specified; subscribing afterwards would miss that
        // signal.
        FirebaseManager.OnInitialize += OnFirebaseInitialized;
        FirebaseManager.Initialize(settings);
    }

    public virtual void SendEvent(string eventName, Dictionary<string, string>? parameters)
    {
        // The flag is read for each event, so changing it affects only later events and not those
        // already queued.
        if (IsAsyncWorkAvailable)
        {
            sdkCalls.Post(() => FirebaseManager.LogEvent(eventName, ToObjects(parameters)));
        }
        else
        {
            FirebaseManager.LogEvent(eventName, ToObjects(parameters));
        }
    }

    public virtual void SendEvent(string eventName, IDictionary<string, object?>? parameters)
    {
        if (IsAsyncWorkAvailable)
        {
            sdkCalls.Post(() => FirebaseManager.LogEvent(eventName, parameters));
        }
        else
        {
            FirebaseManager.LogEvent(eventName, parameters);
        }
    }

    public virtual void SendConversionEvent(string eventName, Dictionary<string, object>? parameters)
    {
        // The copy has nullable values, which selects the IDictionary overload of SendEvent, so
        // conversion events follow the same queue setting. Null parameters stay null.
        SendEvent(eventName, parameters == null ? null : new Dictionary<string, object?>(parameters!));
    }

    /// <summary>
    /// The currency is fixed, so revenue has to be in US dollars already. The float is widened to
    /// double when FirebaseAnalyticsImplementation converts the pairs.
    /// </summary>
    public virtual void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId)
    {
        SendEvent(eventName, new Dictionary<string, object?>
        {
            ["unit_id"] = adIdentifier,
            ["session_id"] = sessionId,
            ["value"] = revenue,
            ["currency"] = "USD",
        });
    }

    public virtual void SetUserProperty(string propertyName, string propertyValue) => FirebaseManager.SetUserProperty(propertyName, propertyValue);

    public void SetScreenName(string screenName, string screenClass) => FirebaseManager.SetScreenName(screenName, screenClass);

    public float GetRemoteSettingsFloat(string key) => FirebaseManager.GetRemoteSettingsFloat(key);

    public int GetRemoteSettingsInt(string key) => FirebaseManager.GetRemoteSettingsInt(key);

    public bool GetRemoteSettingsBool(string key) => FirebaseManager.GetRemoteSettingsBool(key);

    public string GetRemoteSettingsString(string key) => FirebaseManager.GetRemoteSettingsString(key);

    public void SetCrashlyticsUserMetadata(string dataKey, string dataValue) => FirebaseManager.SetCrashlyticsUserMetadata(dataKey, dataValue);

    public void SetCrashlyticsUserId(string userId) => FirebaseManager.SetCrashlyticsUserId(userId);

    public void LogException(Exception exception) => FirebaseManager.LogException(exception);

    public void FetchInstanceId(Action<string> callback) => FirebaseManager.FetchInstanceId(callback);

    public static bool IsLoggedIn() => FirebaseManager.IsLoggedIn;

    /// <summary>
    /// With the sign-in module that FirebaseManager installs, the callback hears false at once.
    /// </summary>
    public static void SignIn(string token, Action<bool> callback) => FirebaseManager.SignIn(token, callback);

    /// <summary>
    /// The storage module that FirebaseManager installs keeps nothing and answers false.
    /// </summary>
    public static void SetUserData(string data, Action<bool> callback) => FirebaseManager.SetUserData(data, callback);

    public static void GetUserData(Action<string> callback) => FirebaseManager.GetUserData(callback);

    /// <summary>
    /// A dictionary of strings cannot be passed as one of objects, since the generic type is
    /// invariant, so the pairs are copied. Null stays null instead of becoming an empty dictionary.
    /// </summary>
    private static Dictionary<string, object?>? ToObjects(Dictionary<string, string>? parameters)
    {
        if (parameters == null)
        {
            return null;
        }

        var converted = new Dictionary<string, object?>(parameters.Count);
        foreach (var pair in parameters)
        {
            converted.Add(pair.Key, pair.Value);
        }

        return converted;
    }

    private void OnFirebaseInitialized()
    {
        // Removed first, so that a later start of the manager does not report this service a
        // second time.
        FirebaseManager.OnInitialize -= OnFirebaseInitialized;
        // On failure isInitialized stays false, so later SetDeviceId calls keep the id without
        // forwarding it.
        if (!FirebaseManager.IsReady)
        {
            OnServiceInitialized?.Invoke(this, InitializationStatus.Failed);
            return;
        }

        // Has to be set before the SetDeviceId call below, which would otherwise only store the
        // id.
        isInitialized = true;
        var id = savedDeviceId;
        if (string.IsNullOrEmpty(id))
        {
            DeviceInfo.RequestDeviceId(requested => id = requested);
        }

        SetDeviceId(id);
        // Raised last, so listeners that react to Success find isInitialized already set.
        OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
    }
}
