using System;
using System.Collections.Generic;
using System.Threading;
using Modules.General;
using Modules.General.Android;
using Tesselune.Engine;

namespace Modules.Privacy;

/// <summary>Asks the Java side whether the device is inside the European Economic Area; callers asking meanwhile share the answer.</summary>
public sealed class QzEeaLocationManager
{
    public const string METHOD_REQUEST_LOCATION = "QzEEALocationManagerRequestLocation";
    public const string METHOD_IS_LOCATION_IN_EEA_OR_UKNOWN = "QzEEALocationManagerIsLocationInEEAOrUknown";
    public const string METHOD_IS_LOCATION_RECEIVED = "QzEEALocationManagerIsLocationReceived";

    // Past the limit the Java side was given, the device counts as inside the area: the stricter rules then apply.
    private const float LocalTimeOutMarginSeconds = 1f;

    // The request comes from the main thread, the answer from the Java thread or the time-out's timer.
    private static readonly object gate = new object();
    private static readonly List<Action<bool>?> requestCallbacks = new List<Action<bool>?>();
    private static bool isRequestAvailable = true;
    private static ITimer? timeOut;

    static QzEeaLocationManager()
    {
        ResetRegistry.Register(nameof(QzEeaLocationManager), Reset);
    }

    private QzEeaLocationManager()
    {
    }

    /// <summary>The callback of the answer from the Java side.</summary>
    public delegate void QzEeaLocationNativeDelegateStatus(bool isEeaLocation);

    public static void RequestIsEeaLocation(Action<bool>? callback)
    {
        lock (gate)
        {
            requestCallbacks.Add(callback);
            if (!isRequestAvailable)
            {
                return;
            }

            isRequestAvailable = false;
            var limit = QzPrivacySettings.MaxSecondsBeforeEeaLocationResponse;
            timeOut = WallClock.Current.CreateTimer(_ => OnTimedOut(), null, TimeSpan.FromSeconds(Math.Max(0f, limit) + LocalTimeOutMarginSeconds), Timeout.InfiniteTimeSpan);
        }

        var proxy = QzAndroidJavaCallback.ProxyCallback(new Action<bool>(LocationReceived), -1f);
        QzAndroidJavaSingletone<QzEeaLocationManager>.CallStatic(METHOD_REQUEST_LOCATION, new object?[] { QzPrivacySettings.PublisherId, QzPrivacySettings.MaxSecondsBeforeEeaLocationResponse, proxy });
    }

    /// <summary>The answer: every waiting caller gets it once, on the main thread; a late answer after the time-out is dropped.</summary>
    public static void LocationReceived(bool isEeaLocation)
    {
        Action<bool>?[] callbacks;
        lock (gate)
        {
            if (isRequestAvailable)
            {
                return;
            }

            callbacks = requestCallbacks.ToArray();
            requestCallbacks.Clear();
            isRequestAvailable = true;
            timeOut?.Dispose();
            timeOut = null;
        }

        MainThread.Post(typeof(QzEeaLocationManager), () =>
        {
            foreach (var callback in callbacks)
            {
                callback?.Invoke(isEeaLocation);
            }
        });
    }

    public static bool IsLocationInEeaOrUnknown() => QzAndroidJavaSingletone<QzEeaLocationManager>.CallStatic<bool>(METHOD_IS_LOCATION_IN_EEA_OR_UKNOWN, Array.Empty<object?>());

    public static bool IsLocationReceived() => QzAndroidJavaSingletone<QzEeaLocationManager>.CallStatic<bool>(METHOD_IS_LOCATION_RECEIVED, Array.Empty<object?>());

    private static void OnTimedOut()
    {
        EngineLog.Warning("Privacy", "The EEA location query did not answer in time; the device counts as inside the area.");
        LocationReceived(true);
    }

    private static void Reset()
    {
        lock (gate)
        {
            requestCallbacks.Clear();
            isRequestAvailable = true;
            timeOut?.Dispose();
            timeOut = null;
        }
    }
}
