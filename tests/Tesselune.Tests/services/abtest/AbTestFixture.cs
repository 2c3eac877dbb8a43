using System.Collections.Generic;
using Modules.Analytics;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Tests.General;
using Tesselune.Tests.Http;

namespace Tesselune.Tests.AbTest;

/// <summary>A clean store and data state, a manual clock, a loopback A/B server and an analytics manager that records.</summary>
public abstract class AbTestFixture : EngineTestBase
{
    private readonly List<ServiceDescriptor> _registered = new List<ServiceDescriptor>();

    protected AbTestFixture()
    {
        Server.Clock = Time.Clock;
        DataStateService.UseInstance(new DataStateService());
        Application.SetInternetReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        Services.ResetCachedModules();
        Register<IAnalyticsManager>(Analytics);
    }

    protected ManualTime Time { get; } = new ManualTime();

    protected LoopbackServer Server { get; } = new LoopbackServer();

    protected RecordingAnalytics Analytics { get; } = new RecordingAnalytics();

    public override void Dispose()
    {
        foreach (var descriptor in _registered)
        {
            Services.Container.RemoveService(descriptor);
        }

        Services.ResetCachedModules();
        DataStateService.UseInstance(null);
        Application.SetInternetReachability(null);
        Server.Dispose();
        Time.Dispose();
        base.Dispose();
    }

    protected void Register<T>(object service)
    {
        var descriptor = new ServiceDescriptor(service, new[] { new ServiceBinding(typeof(T), ServiceBindingOptions.None) });
        Services.Container.AddService(descriptor);
        _registered.Add(descriptor);
        Services.ResetCachedModules();
    }

    protected void Unregister(object service)
    {
        var descriptor = _registered.Find(d => d.ImplementationInstance == service)!;
        Services.Container.RemoveService(descriptor);
        _registered.Remove(descriptor);
        Services.ResetCachedModules();
    }

    /// <summary>As after a restart of the app: only what reached the preference file is there.</summary>
    protected static void Restart()
    {
        PreferenceStore.Save();
        PreferenceStore.Reload();
        DataStateService.UseInstance(new DataStateService());
    }
}
