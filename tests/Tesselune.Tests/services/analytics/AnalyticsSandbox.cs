/*
 * Gives analytics tests a BridgeSandbox and lets them register services in the global
 * Services.Container for the length of one test. Register remembers each descriptor, and Dispose
 * removes them together with those in Container.Added before it disposes the bridge. In between,
 * log lines of level Warning and above are collected in Warnings. The container and the journals
 * are static, so two sandboxes must not be alive at once.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Modules.Analytics;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Platform.Analytics;
using Tesselune.Tests.General.Android;

namespace Tesselune.Tests.Analytics;

/// <summary>A clean bridge whose registrations in the global container, clocks and journals are undone afterwards.</summary>
public sealed class AnalyticsSandbox : IDisposable
{
    private readonly BridgeSandbox _bridge = new BridgeSandbox();
    private readonly List<IServiceDescriptor> _registered = new List<IServiceDescriptor>();

    public AnalyticsSandbox()
    {
        Services.ResetCachedModules();
        EngineLog.MessageLogged += OnLogged;
    }

    public BridgeSandbox Bridge => _bridge;

    /// <summary>The global container for a queue; what the queue registers is undone afterwards.</summary>
    public GlobalContainerRecorder Container { get; } = new GlobalContainerRecorder();

    public List<string> Warnings { get; } = new List<string>();

    public void Register<TInterface>(object instance)
    {
        // The parameter is a plain object, so the compiler does not check that it implements
        // TInterface; the caller has to see to that.
        var descriptor = new ServiceDescriptor(instance, new[] { new ServiceBinding(typeof(TInterface), ServiceBindingOptions.None) });
        Services.Container.AddService(descriptor);
        _registered.Add(descriptor);
        // Without this reset, a module cached by an earlier lookup could hide the new
        // registration.
        Services.ResetCachedModules();
    }

    /// <summary>A manager registered as the game's one entry; with a processor when one is given.</summary>
    public AnalyticsManager StartManager(IAnalyticsProcessor? processor = null)
    {
        var manager = new AnalyticsManager();
        Register<IAnalyticsManager>(manager);
        if (processor != null)
        {
            Register<IAnalyticsProcessor>(processor);
        }

        return manager;
    }

    /// <summary>
    /// Each journal may take up to five seconds, so the whole call can block for fifteen.
    /// </summary>
    public static void FlushJournals()
    {
        AppsFlyerHost.Journal.Flush(TimeSpan.FromSeconds(5));
        AdjustSdk.Journal.Flush(TimeSpan.FromSeconds(5));
        FirebaseSdk.Journal.Flush(TimeSpan.FromSeconds(5));
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= OnLogged;
        System.Threading.Tasks.Task.Delay(1).Wait();
        // Calls still on their way are let through while the services are registered, so they do
        // not spill into the next test.
        FlushJournals();
        foreach (var descriptor in _registered.Concat(Container.Added))
        {
            Services.Container.RemoveService(descriptor);
        }

        Services.ResetCachedModules();
        _bridge.Dispose();
    }

    private void OnLogged(LogLevel level, string line)
    {
        if (level >= LogLevel.Warning)
        {
            // Log lines can arrive from other threads, and List does not support adding from
            // several at once.
            lock (Warnings)
            {
                Warnings.Add(line);
            }
        }
    }
}
