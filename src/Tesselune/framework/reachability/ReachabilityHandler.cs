using System;
using System.Threading;

namespace Modules.General;

/// <summary>The current network status with a change event; only real changes raise it.</summary>
public class ReachabilityHandler
{
    private static ReachabilityHandler? instance;

    private readonly Reachability reachability;
    private Action<NetworkStatus>? networkReachabilityStatusChanged;
    private NetworkStatus networkStatus;

    private ReachabilityHandler()
    {
        reachability = new ReachabilityAndroid(SetNetworkStatus);
        networkStatus = reachability.GetNetworkStatus();
    }

    public static ReachabilityHandler Instance => instance ??= new ReachabilityHandler();

    public event Action<NetworkStatus> NetworkReachabilityStatusChanged
    {
        add => Swap(handlers => (Action<NetworkStatus>?)Delegate.Combine(handlers, value));
        remove => Swap(handlers => (Action<NetworkStatus>?)Delegate.Remove(handlers, value));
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
        instance = null;
    }

    private void Swap(Func<Action<NetworkStatus>?, Action<NetworkStatus>?> change)
    {
        while (true)
        {
            var current = networkReachabilityStatusChanged;
            if (Interlocked.CompareExchange(ref networkReachabilityStatusChanged, change(current), current) == current)
            {
                return;
            }
        }
    }
}
