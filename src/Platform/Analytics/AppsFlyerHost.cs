using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Platform.Java;

namespace Tesselune.Platform.Analytics;

/// <summary>
/// The attribution plug-in's Java class on the desktop: records every call, answers with a scripted start-up
/// status, user id and conversion data, and calls back on the Java thread as the device would.
/// </summary>
[JavaClass("com.vornkit.QzAppsFlyerManager.QzAppsFlyerManager")]
public static class AppsFlyerHost
{
    public const int STATUS_SUCCESS = 1;

    static AppsFlyerHost()
    {
        EngineLoop.Resetting += ResetState;
    }

    public static SdkJournal Journal { get; } = new SdkJournal("appsflyer");

    /// <summary>The status the start-up callback reports (the plug-in's numbers: 0 none, 1 success, 2 failed, 3 warning).</summary>
    public static int StartStatus { get; set; } = STATUS_SUCCESS;

    public static string StartError { get; set; } = string.Empty;

    public static string UserId { get; set; } = "desktop-attribution-user";

    /// <summary>The conversion data's JSON text; empty until the service has answered.</summary>
    public static string ConversionDataJson { get; set; } = string.Empty;

    /// <summary>Whether the start-up also delivers the conversion data callback.</summary>
    public static bool DeliversConversionData { get; set; } = true;

    public static void QzAppsFlyerSetUserConsent(bool isConsentAvailable) => Journal.Record(nameof(QzAppsFlyerSetUserConsent), isConsentAvailable);

    public static void QzAppsFlyerInit(string devKey, string deviceId, bool isDebug, JavaProxy onTrackingStarted, JavaProxy onConversionData)
    {
        Journal.Record(nameof(QzAppsFlyerInit), devKey, deviceId, isDebug);
        var status = StartStatus;
        var error = StartError;
        var json = ConversionDataJson;
        var delivers = DeliversConversionData;
        JavaHost.RunOnJavaThread(() =>
        {
            onTrackingStarted?.Invoke("OnCallback", status, error);
            if (delivers)
            {
                onConversionData?.Invoke("OnCallback", json);
            }
        });
    }

    public static void QzAppsFlyerLogRichEvent(string eventName, int count, string[] keys, string[] values)
    {
        var parameters = new List<KeyValuePair<string, object?>>();
        for (var i = 0; i < count && keys != null && values != null && i < keys.Length && i < values.Length; i++)
        {
            parameters.Add(new KeyValuePair<string, object?>(keys[i], values[i]));
        }

        Journal.RecordEvent(nameof(QzAppsFlyerLogRichEvent), eventName, parameters, eventName, count, keys, values);
    }

    public static string QzAppsFlyerGetUserID()
    {
        Journal.Record(nameof(QzAppsFlyerGetUserID));
        return UserId;
    }

    public static string QzAppsFlyerGetConversionData()
    {
        Journal.Record(nameof(QzAppsFlyerGetConversionData));
        return ConversionDataJson;
    }

    public static void QzAppsFlyerSetCustomerUserId(string customerUserId) => Journal.Record(nameof(QzAppsFlyerSetCustomerUserId), customerUserId);

    private static void ResetState()
    {
        Journal.Flush(System.TimeSpan.FromSeconds(5));
        Journal.Clear();
        StartStatus = STATUS_SUCCESS;
        StartError = string.Empty;
        UserId = "desktop-attribution-user";
        ConversionDataJson = string.Empty;
        DeliversConversionData = true;
    }
}
