using System.Threading.Tasks;
using Tesselune.Framework.Container;
using Tesselune.Framework.Events;
using Tesselune.Platform.Java;

namespace Modules.Strata;

/// <summary>The host whose platform part starts the Java side of the application host.</summary>
public class CommonAppHostAndroid : CommonAppHost
{
    public const string JAVA_CLASS = "org.strata.foundation.apphost.AppHost";

    private JavaClass? _appHostClass;

    public CommonAppHostAndroid(IServiceContainer serviceContainer, IEventAggregator eventAggregator, AppLifecycleDispatcher appLifecycleDispatcher, AppHostPluginsHub plugins)
        : base(serviceContainer, eventAggregator, appLifecycleDispatcher, plugins)
    {
    }

    protected override Task RunAsyncImpl()
    {
        _appHostClass = new JavaClass(JAVA_CLASS);
        _appHostClass.CallStatic("run");
        return Task.CompletedTask;
    }
}
