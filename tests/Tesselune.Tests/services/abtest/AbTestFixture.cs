using Modules.Analytics;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Tests.General;
using Tesselune.Tests.Http;

namespace Tesselune.Tests.AbTesting;

/// <summary>A clean store and data state, a manual clock, a loopback A/B server and an analytics manager that records.</summary>
public abstract class AbTestFixture : EngineTestBase
{
    protected AbTestFixture()
    {
        Server.Clock = Time.Clock;
        DataStateService.UseInstance(new DataStateService());
        Application.SetInternetReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
    }

    protected ManualTime Time { get; } = new ManualTime();

    protected LoopbackServer Server { get; } = new LoopbackServer();

    protected RecordingAnalytics Analytics { get; } = new RecordingAnalytics();

    public override void Dispose()
    {
        DataStateService.UseInstance(null);
        Application.SetInternetReachability(null);
        Server.Dispose();
        Time.Dispose();
        base.Dispose();
    }

    /// <summary>A container of the test's own, holding the recording analytics manager.</summary>
    protected ServiceContainer CreateContainer()
    {
        var container = new ServiceContainer();
        Register<IAnalyticsManager>(container, Analytics);
        return container;
    }

    protected static void Register<T>(IServiceContainer container, object service)
    {
        container.AddService(new ServiceDescriptor(service, new[] { new ServiceBinding(typeof(T), ServiceBindingOptions.None) }));
    }

    /// <summary>As after a restart of the app: only what reached the preference file is there.</summary>
    protected static void Restart()
    {
        PreferenceStore.Save();
        PreferenceStore.Reload();
        DataStateService.UseInstance(new DataStateService());
    }
}
