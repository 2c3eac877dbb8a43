using System;
using Tesselune.Engine;

namespace Modules.General;

/// <summary>Base of the platform variants that report the network status; the last one made owns the setter.</summary>
public abstract class Reachability
{
    static Reachability()
    {
        ResetRegistry.Register(nameof(Reachability), static () => networkStatusSetter = null);
    }

    protected static Action<NetworkStatus>? networkStatusSetter;

    protected Reachability(Action<NetworkStatus> setter)
    {
        networkStatusSetter = setter;
    }

    public abstract NetworkStatus GetNetworkStatus();
}
