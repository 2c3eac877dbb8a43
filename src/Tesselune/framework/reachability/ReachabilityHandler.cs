/*
 * Keeps one shared copy of the network status, read once from the platform variant at creation and
 * then updated through SetNetworkStatus, which the variant receives as its setter. Both ways of
 * writing meet in the NetworkStatus property.
 */
using System;
using Tesselune.Engine;

namespace Modules.General;

/// <summary>The current network status with a change event; only real changes raise it.</summary>
public class ReachabilityHandler
{
    static ReachabilityHandler()
    {
        ResetRegistry.Register(nameof(ReachabilityHandler), Reset);
    }

    private static ReachabilityHandler? instance;

    private readonly Reachability reachability;
    private Action<NetworkStatus>? networkReachabilityStatusChanged;
    private NetworkStatus networkStatus;

    private ReachabilityHandler()
    {
        reachability = new ReachabilityAndroid(SetNetworkStatus);
        // Fills the field directly, so creation raises no event; subscribers read the property for
        // the starting status.
        networkStatus = reachability.GetNetworkStatus();
    }

    public static ReachabilityHandler Instance => instance ??= new ReachabilityHandler();

    public event Action<NetworkStatus> NetworkReachabilityStatusChanged
    {
        add => AtomicHandlers.Add(ref networkReachabilityStatusChanged, value);
        remove => AtomicHandlers.Remove(ref networkReachabilityStatusChanged, value);
    }

    public NetworkStatus NetworkStatus
    {
        get => networkStatus;
        set
        {
            if (networkStatus == value)
            {
                return;
            }

            // Stored before the event, so a subscriber that reads the property sees the new
            // status.
            networkStatus = value;
            networkReachabilityStatusChanged?.Invoke(value);
        }
    }

    public void SetNetworkStatus(NetworkStatus status)
    {
        NetworkStatus = status;
    }

    internal static void Reset()
    {
        // The next use of Instance builds a new handler, which starts without the old one's
        // subscribers.
        instance = null;
    }
}
