/*
 * Translates the engine's reachability values into NetworkStatus, both for direct queries and for
 * the changes its polling handler pushes back through InternetReachabilityChanged to the base
 * class's setter.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Modules.General;

/// <summary>The polling variant of the development host: the engine's internet reachability, looked at once a second.</summary>
public class ReachabilityEditor : Reachability
{
    private readonly Dictionary<NetworkReachability, NetworkStatus> NetworkStatusByType = new Dictionary<NetworkReachability, NetworkStatus>();
    private readonly ReachabilityEditorHandler handler = new ReachabilityEditorHandler();

    public ReachabilityEditor(Action<NetworkStatus> setter)
        : base(setter)
    {
        // The table has to be filled before the handler is initialized, because polling starts
        // inside that call and may come back to Map.
        NetworkStatusByType[NetworkReachability.NotReachable] = NetworkStatus.NotReachable;
        NetworkStatusByType[NetworkReachability.ReachableViaCarrierDataNetwork] = NetworkStatus.ReachableViaWwan;
        NetworkStatusByType[NetworkReachability.ReachableViaLocalAreaNetwork] = NetworkStatus.ReachableViaWiFi;
        handler.Initialize(this);
    }

    public ReachabilityEditorHandler Handler => handler;

    public override NetworkStatus GetNetworkStatus() => Map(Application.internetReachability);

    public void InternetReachabilityChanged(NetworkReachability reachability)
    {
        networkStatusSetter?.Invoke(Map(reachability));
    }

    private NetworkStatus Map(NetworkReachability reachability)
    {
        // A value missing from the table keeps its number and is only cast, so nothing throws for
        // an unlisted kind of reachability.
        return NetworkStatusByType.TryGetValue(reachability, out var status) ? status : (NetworkStatus)(int)reachability;
    }
}
