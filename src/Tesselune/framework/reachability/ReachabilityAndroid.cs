/*
 * Connects the Java reachability plug-in to the setter held by the base class: the constructor
 * registers the class name and hands over a callback, and GetNetworkStatus asks the plug-in
 * directly.
 */
using System;
using Modules.General.Android;

namespace Modules.General;

/// <summary>The network status from the Java reachability plug-in, which calls back on its own thread.</summary>
public class ReachabilityAndroid : Reachability
{
    public const string ClassName = "QzNetworkReachability";
    public const string MethodInit = "QzNetworkReachabilityInit";
    public const string MethodGetNetworkStatus = "QzNetworkReachabilityNetworkStatus";

    public ReachabilityAndroid(Action<NetworkStatus> setter)
        : base(setter)
    {
        QzAndroidJavaSingletone<ReachabilityAndroid>.RegisterClassName(ClassName, null);
        // The class name must be registered before this type's static calls, so the proxy is
        // passed only afterwards.
        var proxy = QzAndroidJavaCallback.ProxyCallback(new Action<int>(NetworkReachabilityChanged), -1f);
        QzAndroidJavaSingletone<ReachabilityAndroid>.CallStatic(MethodInit, new object?[] { proxy });
    }

    public override NetworkStatus GetNetworkStatus()
    {
        // The plug-in's int is cast unchecked, so its numbers must match those of NetworkStatus.
        return (NetworkStatus)QzAndroidJavaSingletone<ReachabilityAndroid>.CallStatic<int>(MethodGetNetworkStatus, Array.Empty<object?>());
    }

    private static void NetworkReachabilityChanged(int networkStatus)
    {
        networkStatusSetter?.Invoke((NetworkStatus)networkStatus);
    }
}
