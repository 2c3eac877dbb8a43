using System;

namespace Modules.General;

/// <summary>Base of the platform variants that report the network status; the last one made owns the setter.</summary>
public abstract class Reachability
{
    protected static Action<NetworkStatus>? networkStatusSetter;

    protected Reachability(Action<NetworkStatus> setter)
    {
        networkStatusSetter = setter;
    }

    public abstract NetworkStatus GetNetworkStatus();
}
