using System.Threading.Tasks;
using Tesselune.Framework.Container;
using Tesselune.Framework.Events;

namespace Modules.Strata;

/// <summary>A host without a platform part.</summary>
public class CommonAppHostDummy : CommonAppHost
{
    public CommonAppHostDummy(IServiceContainer serviceContainer, IEventAggregator eventAggregator, AppLifecycleDispatcher appLifecycleDispatcher, AppHostPluginsHub plugins)
        : base(serviceContainer, eventAggregator, appLifecycleDispatcher, plugins)
    {
    }

    protected override Task RunAsyncImpl() => Task.CompletedTask;
}
