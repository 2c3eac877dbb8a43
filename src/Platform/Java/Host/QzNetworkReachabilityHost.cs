/*
 * Reports changes of network status to registered listeners. The first QzNetworkReachabilityInit
 * takes a baseline and starts a timer that calls Refresh every second; Refresh compares the
 * current status with the last one and queues the listeners on the Java thread when they differ.
 * One lock guards the listeners, the timer and the last status.
 */
using System.Collections.Generic;
using System.Threading;
using Tesselune.Engine;

namespace Tesselune.Platform.Java.Host;

/// <summary>Network reachability from the machine's network state (or forced off by a setting), reported on the Java thread.</summary>
[JavaClass("com.vornkit.QzNetworkReachability.QzNetworkReachability")]
public static class QzNetworkReachabilityHost
{
    public const int NOT_REACHABLE = 0;
    public const int REACHABLE_VIA_WWAN = 1;
    public const int REACHABLE_VIA_WIFI = 2;

    private const int POLL_MILLISECONDS = 1000;

    private static readonly object s_lock = new object();
    private static readonly List<JavaProxy> s_listeners = new List<JavaProxy>();
    private static Timer? s_poll;
    /// <summary>
    /// Below zero means no baseline has been taken yet; real statuses are 0 to 2.
    /// </summary>
    private static int s_lastStatus = -1;

    public static void QzNetworkReachabilityInit(JavaProxy callback)
    {
        lock (s_lock)
        {
            s_listeners.Add(callback);
            // Only the first listener sets the baseline. Setting it again for a later one could
            // swallow a change the earlier listeners haven't heard of.
            if (s_lastStatus < 0)
            {
                s_lastStatus = CurrentStatus();
            }

            // All listeners share one timer, which first fires after a full second.
            s_poll ??= new Timer(_ => Refresh(), null, POLL_MILLISECONDS, POLL_MILLISECONDS);
        }
    }

    public static int QzNetworkReachabilityNetworkStatus() => CurrentStatus();

    /// <summary>Looks at the network now; a change is reported to every listener on the Java thread.</summary>
    public static void Refresh()
    {
        JavaProxy[] listeners;
        int status;
        lock (s_lock)
        {
            // Read and compared under the lock, so the timer and a direct caller can't both report
            // the same change.
            status = CurrentStatus();
            if (status == s_lastStatus)
            {
                return;
            }

            s_lastStatus = status;
            listeners = s_listeners.ToArray();
        }

        foreach (var listener in listeners)
        {
            JavaHost.RunOnJavaThread(() => listener.Invoke("OnCallback", status));
        }
    }

    internal static void ResetState()
    {
        lock (s_lock)
        {
            // The timer is dropped with the baseline, so the next Init starts both afresh.
            s_poll?.Dispose();
            s_poll = null;
            s_listeners.Clear();
            s_lastStatus = -1;
        }
    }

    private static int CurrentStatus()
    {
        // The setting wins over the machine's real network state.
        if (JavaHost.Settings.networkForcedOff)
        {
            return NOT_REACHABLE;
        }

        // A wired or Wi-Fi network counts as Wi-Fi, and an unrecognised value as not reachable.
        return Application.internetReachability switch
        {
            NetworkReachability.ReachableViaLocalAreaNetwork => REACHABLE_VIA_WIFI,
            NetworkReachability.ReachableViaCarrierDataNetwork => REACHABLE_VIA_WWAN,
            _ => NOT_REACHABLE,
        };
    }
}
