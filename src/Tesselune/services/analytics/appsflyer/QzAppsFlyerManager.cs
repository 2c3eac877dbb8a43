/*
 * Bridges static C# calls to the attribution plug-in's Java methods. SetUserConsent has to come
 * before Initialize, which waits for a device id, passes a consent gate and an A/B test gate, then
 * sends the consent and the start-up call with two callbacks. OnTrackingStarted reports the
 * status, whether it came from Java or from a gate here. Conversion data is only announced by its
 * callback; GetConversionData pulls it on demand and caches it. All of this static state lasts
 * until EngineLoop raises Resetting.
 */
using System;
using System.Collections.Generic;
using Modules.AbTest;
using Modules.General;
using Modules.General.Android;
using Modules.General.Utilities;
using Newtonsoft.Json;
using Tesselune.Engine;
using Tesselune.General;

namespace Modules.AppsFlyer;

/// <summary>
/// The wrapper of the attribution service's Java plug-in: start-up, consent, rich events, user id and conversion
/// data. Only static members; the class itself names the Java class.
/// </summary>
[Modules.Privacy.ConsentApiClass]
public sealed partial class QzAppsFlyerManager
{
    /// <summary>
    /// These strings are passed to CallStatic as Java method names, so renaming one without the
    /// plug-in breaks the call only at run time.
    /// </summary>
    public const string METHOD_INIT = "QzAppsFlyerInit";
    public const string METHOD_SET_CONSENT = "QzAppsFlyerSetUserConsent";
    public const string METHOD_LOG_RICH_EVENT = "QzAppsFlyerLogRichEvent";
    public const string METHOD_GET_USER_ID = "QzAppsFlyerGetUserID";
    public const string METHOD_GET_CONVERSION_DATA = "QzAppsFlyerGetConversionData";
    public const string METHOD_SET_CUSTOMER_USER_ID = "QzAppsFlyerSetCustomerUserId";
    public const string DefaultCampaignName = "CommonxPromo";

    /// <summary>
    /// Tells "not answered yet" from "answered no": isConsentAllowed is false in both cases, but
    /// only the missing answer stops Initialize.
    /// </summary>
    private static bool isConsentSpecified;
    private static bool isConsentAllowed;
    /// <summary>
    /// True only once both gates in Initialize have passed; until then SetUserConsent stores the
    /// answer without calling the plug-in.
    /// </summary>
    private static bool isEnabled;
    /// <summary>
    /// Cache of the parsed conversion data. An empty dictionary means nothing usable has been
    /// fetched yet, so the next read asks the plug-in again.
    /// </summary>
    private static Dictionary<string, string> conversionData = new Dictionary<string, string>();

    static QzAppsFlyerManager()
    {
        EngineLoop.Resetting += Reset;
    }

    private QzAppsFlyerManager()
    {
    }

    public static event Action<InitializationStatus>? OnAppsFlyerInit;

    public static event Action? OnConversionDataReceived;

    /// <summary>The plug-in's start-up statuses.</summary>
    public enum InitializationStatus
    {
        None = 0,
        Success = 1,
        Failed = 2,
        Warning = 3,
        Skipped = 4,
    }

    /// <summary>
    /// Set by the first attempt, even one that ends as Failed or Skipped, so true does not mean
    /// that the plug-in is running.
    /// </summary>
    public static bool IsInitializationStarted { get; private set; }

    public static bool IsConsentAllowed => isConsentAllowed;

    /// <summary>Keeps the user's answer; once started, the plug-in hears a changed answer at once.</summary>
    public static void SetUserConsent(bool isConsentAvailable)
    {
        CustomDebug.Log("[AppsFlyer] Requested set user consent to " + isConsentAvailable);
        isConsentAllowed = isConsentAvailable;
        isConsentSpecified = true;
        if (isEnabled)
        {
            QzAndroidJavaSingletone<QzAppsFlyerManager>.CallStatic(METHOD_SET_CONSENT, new object?[] { isConsentAvailable });
        }

        CustomDebug.Log("[AppsFlyer] Set user consent to " + isConsentAllowed);
    }

    public static void Initialize(bool? isDebug = null)
    {
        // The rest of the start waits for the device id, so settings, consent and the A/B test are
        // read when the id arrives and not when this method is called.
        DeviceInfo.RequestDeviceId(deviceId => Initialize(QzAppsFlyerSettings.GetAppsFlyerSettings(isDebug), deviceId));
    }

    public static void Initialize(AppsFlyerSettings settings, string deviceId)
    {
        // A repeated call returns silently, without raising OnAppsFlyerInit. A start refused by a
        // gate below counts as well, so only Reset allows another attempt.
        if (IsInitializationStarted)
        {
            return;
        }

        IsInitializationStarted = true;
        if (!isConsentSpecified)
        {
            OnTrackingStarted((int)InitializationStatus.Failed, "You should call SetUserConsent method before Initialize!");
            return;
        }

        if (!IsEnabledByAbTest())
        {
            OnTrackingStarted((int)InitializationStatus.Skipped, "Disabled via AbTest");
            return;
        }

        isEnabled = true;
        // The consent is sent ahead of the start-up call, so the plug-in already has the user's
        // answer when it starts.
        QzAndroidJavaSingletone<QzAppsFlyerManager>.CallStatic(METHOD_SET_CONSENT, new object?[] { isConsentAllowed });

        // The device id identifies the user to the attribution service: it goes there only with consent.
        var forwardedId = isConsentAllowed ? deviceId : string.Empty;
        // The arguments are matched by position on the Java side, so their order and types have to
        // stay in step with the plug-in.
        QzAndroidJavaSingletone<QzAppsFlyerManager>.CallStatic(METHOD_INIT, new object?[]
        {
            settings.DeveloperKey,
            forwardedId,
            settings.IsDebugEnabled,
            QzAndroidJavaCallback.ProxyCallback(new Action<int, string?>(OnTrackingStarted), -1),
            QzAndroidJavaCallback.ProxyCallback(new Action<string?>(OnGetConversionData), -1),
        });
    }

    /// <summary>
    /// Splits the dictionary into parallel arrays, where keys[i] belongs to values[i]: a=1 and b=2
    /// become count 2, keys [a, b] and values [1, 2]. Null parameters send count 0 with null
    /// arrays, while an empty dictionary sends count 0 with empty arrays.
    /// </summary>
    public static void LogRichEvent(string eventName, Dictionary<string, string>? parameters)
    {
        string[]? keys = null;
        string[]? values = null;
        var count = 0;
        if (parameters != null)
        {
            count = parameters.Count;
            keys = new string[count];
            values = new string[count];
            var i = 0;
            foreach (var pair in parameters)
            {
                keys[i] = pair.Key;
                values[i] = pair.Value;
                i++;
            }
        }

        QzAndroidJavaSingletone<QzAppsFlyerManager>.CallStatic(METHOD_LOG_RICH_EVENT, new object?[] { eventName, count, keys, values });
    }

    public static void LogEvent(string eventName, string? value)
    {
        LogRichEvent(eventName, new Dictionary<string, string> { ["af_param_1"] = value ?? string.Empty });
    }

    public static string QzAppsFlyerGetAppsFlyerUID()
    {
        return QzAndroidJavaSingletone<QzAppsFlyerManager>.CallStatic<string>(METHOD_GET_USER_ID, Array.Empty<object?>()) ?? string.Empty;
    }

    /// <summary>Forwards the game's own user id; only with consent, as it identifies the user.</summary>
    public static void SetCustomerUserId(string customerUserId)
    {
        if (!isConsentAllowed)
        {
            CustomDebug.LogWarning("[AppsFlyer] Customer user id not forwarded without consent");
            return;
        }

        QzAndroidJavaSingletone<QzAppsFlyerManager>.CallStatic(METHOD_SET_CUSTOMER_USER_ID, new object?[] { customerUserId });
    }

    /// <summary>
    /// A filled cache answers without a Java call. The cached dictionary itself is returned, so a
    /// caller that changes it changes what later callers see.
    /// </summary>
    public static Dictionary<string, string> GetConversionData()
    {
        if (conversionData.Count > 0)
        {
            return conversionData;
        }

        var json = QzAndroidJavaSingletone<QzAppsFlyerManager>.CallStatic<string>(METHOD_GET_CONVERSION_DATA, Array.Empty<object?>());
        if (string.IsNullOrEmpty(json))
        {
            return conversionData;
        }

        try
        {
            // The JSON text null deserializes to null, in which case the present dictionary is
            // kept. Malformed JSON also leaves the cache empty, so a later call tries again.
            conversionData = JsonConvert.DeserializeObject<Dictionary<string, string>>(json) ?? conversionData;
        }
        catch (JsonException exception)
        {
            // The answer itself is the user's attribution: the log names the failure only.
            CustomDebug.LogError("AppsFlyer: can't deserialize conversion data.\n" + exception.GetType().Name + " (" + json.Length + " characters)");
        }

        return conversionData;
    }

    public static string GetCampaignName()
    {
        var data = GetConversionData();
        // Both tests must hold: af_status "Non-organic" with campaign "spring" gives "spring",
        // while another status, a missing key or an empty campaign gives DefaultCampaignName. The
        // status comparison is case-sensitive.
        if (data.TryGetValue("af_status", out var status) && status == "Non-organic"
            && data.TryGetValue("campaign", out var campaign) && !string.IsNullOrEmpty(campaign))
        {
            return campaign;
        }

        return DefaultCampaignName;
    }

    // A test service without this data, or not ready yet, leaves the start switched on.
    private static bool IsEnabledByAbTest()
    {
        return Services.AbTestService.FindTestData<RemoteAvailabilityAbTestData>()?.IsAppsflyerInitializationEnabled ?? true;
    }

    private static void OnTrackingStarted(int status, string? errorDescription)
    {
        // Success and Skipped write no log line here, but the event below is raised for every
        // status, including a number outside the enum, which the cast lets through.
        switch (status)
        {
            case (int)InitializationStatus.None:
                CustomDebug.LogError(string.Format("AppsFlyer initialization status {0}. Something went wrong.", InitializationStatus.None));
                break;
            case (int)InitializationStatus.Failed:
                CustomDebug.LogError("AppsFlyer initialization fail " + errorDescription);
                break;
            case (int)InitializationStatus.Warning:
                CustomDebug.LogWarning("AppsFlyer initialization warning " + errorDescription);
                break;
        }

        OnAppsFlyerInit?.Invoke((InitializationStatus)status);
    }

    private static void OnGetConversionData(string? json)
    {
        // The payload is not parsed here; a listener that wants the data calls GetConversionData,
        // which asks the plug-in for it.
        OnConversionDataReceived?.Invoke();
    }

    private static void Reset()
    {
        // Subscribers are dropped along with the flags, so listeners have to subscribe again and
        // consent has to be given again before the next Initialize.
        OnAppsFlyerInit = null;
        OnConversionDataReceived = null;
        IsInitializationStarted = false;
        isConsentSpecified = false;
        isConsentAllowed = false;
        isEnabled = false;
        // A new dictionary is assigned instead of clearing the old one, so a dictionary already
        // handed out by GetConversionData keeps its contents.
        conversionData = new Dictionary<string, string>();
        QzAndroidJavaSingletone<QzAppsFlyerManager>.Reset();
    }
}
