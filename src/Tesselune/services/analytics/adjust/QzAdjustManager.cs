/*
 * Holds the consent, settings and start-up state for the Adjust SDK and routes events and ad
 * revenue to it. SetUserConsent has to come before Initialize, which otherwise reports failure and
 * leaves the SDK unstarted. After a start, a delayed call hands the AppsFlyer conversion data to
 * Adjust and the Adjust id to Firebase, while background changes pause and resume the SDK. Events
 * go through TryLogRichEvent, which finds their token in the settings. Reset clears the static
 * state, but not what the preference store holds.
 */
using System;
using System.Collections.Generic;
using Modules.AppsFlyer;
using Modules.Firebase;
using Modules.General;
using Modules.General.Utilities;
using Tesselune.Engine;
using Tesselune.General;
using Tesselune.Platform.Analytics;

namespace Modules.Adjust;

/// <summary>
/// The wrapper of the Adjust SDK: start-up, events by token, ad revenue, measurement consent, and the one-time
/// hand-over of the attribution service's conversion data.
/// </summary>
[Modules.Privacy.ConsentApiClass]
public static class QzAdjustManager
{
    /// <summary>
    /// This name needs a token in the settings; without one the hand-over is not sent and not
    /// marked as sent.
    /// </summary>
    public const string AppsflyerConversionDataEventName = "af_conversion_data";
    public const string ConversionDataSaveKey = "conversionDataSaveKey";
    public const string AdjustIdKey = "adjustIdKey";

    private const string AdRevenueSource = "applovin_max_sdk";

    /// <summary>
    /// A static class has no instance to give the scheduler as a target, so this object serves as
    /// one.
    /// </summary>
    private static readonly object SchedulerTarget = new object();

    private static bool isInitializationStarted;
    private static bool isConsentSpecified;
    private static bool isConsentAllowed;
    private static AdjustAttribution? adjustAttribution;
    private static string cachedDeviceId = string.Empty;
    private static QzAdjustSettings? settings;

    static QzAdjustManager()
    {
        EngineLoop.Resetting += Reset;
    }

    public static event Action<bool>? OnAdjustInit;

    public static bool IsConsentAllowed => isConsentAllowed;

    public static void SetUserConsent(bool isConsentAvailable)
    {
        CustomDebug.Log("[Adjust] Requested set user consent to " + isConsentAvailable);
        isConsentAllowed = isConsentAvailable;
        AdjustSdk.trackMeasurementConsent(isConsentAvailable);
        // Records that an answer was given, whichever it was. A refusal therefore still lets
        // Initialize start the SDK, with isConsentAllowed false.
        isConsentSpecified = true;
        CustomDebug.Log("[Adjust] Set user consent to " + isConsentAllowed);
    }

    public static void Initialize()
    {
        DeviceInfo.RequestDeviceId(deviceId => Initialize(QzAdjustSettings.Instance, deviceId));
    }

    public static void Initialize(QzAdjustSettings adjustSettings, string deviceId)
    {
        if (isInitializationStarted)
        {
            return;
        }

        // Set before the consent check, so a start refused for lack of an answer also counts as
        // the one attempt. Further calls return without raising OnAdjustInit until Reset.
        isInitializationStarted = true;
        if (!isConsentSpecified)
        {
            // Starting without an answer would track a user who never agreed: the back end stays off.
            EngineLog.Error("You should call SetUserConsent method before Initialize!");
            OnAdjustInit?.Invoke(false);
            return;
        }

        settings = adjustSettings;
        cachedDeviceId = deviceId ?? string.Empty;
        QzApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationEnteredBackground;

        // One switch sets three options together: debug gives Sandbox, false and Verbose;
        // otherwise Production, true and Suppress.
        var isDebug = CustomDebug.Enable;
        var config = new AdjustConfig(adjustSettings.appToken, isDebug ? AdjustEnvironment.Sandbox : AdjustEnvironment.Production, !isDebug)
        {
            LogLevel = isDebug ? AdjustLogLevel.Verbose : AdjustLogLevel.Suppress,
            UrlStrategy = AdjustUrlStrategy.India,
            SendInBackground = true,
        };
        AdjustSdk.addSessionCallbackParameter("adid", AdjustSdk.getAdid());
        AdjustSdk.start(config);
        Scheduler.Instance.CallMethodWithDelay(SchedulerTarget, () =>
        {
            FetchUserData();
            SetAjIdToFirebase();
        }, 1f, false);
        // Raised as soon as the start call returns, without waiting for the delayed hand-over
        // above.
        OnAdjustInit?.Invoke(true);
    }

    public static void LogRichEvent(string eventName, Dictionary<string, string>? parameters) => TryLogRichEvent(eventName, parameters);

    public static void LogEvent(string eventName, string? value)
    {
        LogRichEvent(eventName, new Dictionary<string, string> { ["param_1"] = value ?? string.Empty });
    }

    public static void TrackAdRevenue(string eventName, Dictionary<string, object>? parameters)
    {
        // These defaults stay when a key is missing or its value has another type: a double under
        // "value" leaves the amount at 0, and an empty ad_source leaves the network blank. Null
        // parameters still send a record, with amount 0.
        var amount = 0d;
        var network = string.Empty;
        var unit = string.Empty;
        if (parameters != null)
        {
            foreach (var pair in parameters)
            {
                switch (pair.Key)
                {
                    case "value" when pair.Value is float value:
                        amount = value;
                        break;
                    case "ad_source" when pair.Value is string { Length: > 0 } source:
                        network = source;
                        break;
                    case "ad_unit_name" when pair.Value is string { Length: > 0 } adUnit:
                        unit = adUnit;
                        break;
                }
            }
        }

        var revenue = new AdjustAdRevenue(AdRevenueSource)
        {
            AdRevenueNetwork = network,
            AdRevenueUnit = unit,
            AdRevenuePlacement = "placement",
        };
        revenue.SetRevenue(amount, "USD");
        AdjustSdk.trackAdRevenue(revenue);
    }

    public static string? GetEventTokenByEventName(string eventName)
    {
        // Falls back to the settings asset so that a lookup before Initialize also works.
        var tokens = (settings ?? QzAdjustSettings.Instance).GetEventTokens();
        return tokens.TryGetValue(eventName, out var token) ? token : null;
    }

    public static string GetAdjustUID()
    {
        // The SDK's id wins and is stored only when it differs from the saved one. While the SDK
        // has none, the id saved by an earlier run is returned, or an empty string.
        var adid = AdjustSdk.getAdid() ?? string.Empty;
        var stored = CustomPlayerPrefs.GetString(AdjustIdKey, string.Empty);
        if (adid.Length == 0)
        {
            return stored;
        }

        if (adid != stored)
        {
            CustomPlayerPrefs.SetString(AdjustIdKey, adid, true);
        }

        return adid;
    }

    /// <summary>
    /// Only a non-null attribution is cached, so a null answer is asked for again on the next call.
    /// </summary>
    public static AdjustAttribution? GetConversionData() => adjustAttribution ??= AdjustSdk.getAttribution();

    /// <summary>
    /// Reads the cache alone and does not ask the SDK, so it stays empty until GetConversionData
    /// has obtained an attribution.
    /// </summary>
    public static string GetCampaignName() => adjustAttribution?.Campaign ?? string.Empty;

    public static void FetchUserData()
    {
        var conversionData = QzAppsFlyerManager.GetConversionData();
        if (conversionData.Count > 0)
        {
            SendAppsflyerData(conversionData);
            return;
        }

        // Detaches itself on the first signal, so one wait leads to one send attempt.
        void OnReceived()
        {
            QzAppsFlyerManager.OnConversionDataReceived -= OnReceived;
            SendAppsflyerData(QzAppsFlyerManager.GetConversionData());
        }

        QzAppsFlyerManager.OnConversionDataReceived += OnReceived;
    }

    /// <summary>Sends the conversion data with the user's ids once per installation, and only with consent.</summary>
    public static void SendAppsflyerData(Dictionary<string, string> conversionData)
    {
        if (CustomPlayerPrefs.GetBool(ConversionDataSaveKey))
        {
            return;
        }

        if (!isConsentAllowed)
        {
            CustomDebug.Log("[AdjustManager] conversion data not sent without consent");
            return;
        }

        var appsflyerId = QzAppsFlyerManager.QzAppsFlyerGetAppsFlyerUID();
        FirebaseManager.FetchInstanceId(firebaseId =>
        {
            // Works on a copy, so the caller's dictionary keeps its content. The three ids are set
            // by indexer and replace entries of the same name instead of throwing.
            var parameters = new Dictionary<string, string>(conversionData)
            {
                ["appsflyerId"] = appsflyerId,
                ["firebaseId"] = firebaseId,
                ["deviceId"] = cachedDeviceId,
            };

            // The flag means "sent": an event without a token has not reached Adjust.
            if (TryLogRichEvent(AppsflyerConversionDataEventName, parameters))
            {
                CustomPlayerPrefs.SetBool(ConversionDataSaveKey, true);
            }
        });
    }

    public static void SetAjIdToFirebase()
    {
        FirebaseManager.SetUserProperty("adjust_id", GetAdjustUID());
    }

    /// <summary>
    /// Returns false, with nothing sent, when the event has no token or an empty one; true means
    /// the event was handed to the SDK. SendAppsflyerData relies on this to decide whether to store
    /// its flag.
    /// </summary>
    private static bool TryLogRichEvent(string eventName, Dictionary<string, string>? parameters)
    {
        var token = GetEventTokenByEventName(eventName);
        if (string.IsNullOrEmpty(token))
        {
            CustomDebug.LogWarning("[AdjustManager] missed eventToken for event with name: " + eventName);
            return false;
        }

        var adjustEvent = new AdjustEvent(token);
        if (parameters != null)
        {
            foreach (var pair in parameters)
            {
                adjustEvent.AddCallbackParameter(pair.Key, pair.Value);
            }
        }

        AdjustSdk.trackEvent(adjustEvent);
        return true;
    }

    private static void OnApplicationEnteredBackground(bool isEnteredBackground)
    {
        if (!isConsentSpecified)
        {
            return;
        }

        if (isEnteredBackground)
        {
            AdjustSdk.onPause();
            return;
        }

        AdjustSdk.onResume();
        // The current answer is passed on again at each return to the foreground.
        AdjustSdk.trackMeasurementConsent(isConsentAllowed);
    }

    /// <summary>
    /// The sent flag and the Adjust id stay in the preference store, so a reset does not repeat the
    /// conversion hand-over.
    /// </summary>
    private static void Reset()
    {
        QzApplicationStateRegister.OnApplicationEnteredBackground -= OnApplicationEnteredBackground;
        OnAdjustInit = null;
        isInitializationStarted = false;
        isConsentSpecified = false;
        isConsentAllowed = false;
        adjustAttribution = null;
        cachedDeviceId = string.Empty;
        settings = null;
    }
}
