/*
 * Registers the storage service during configuration and starts it during the run. ConfigureAsync
 * must come first, because RunAsync resolves IStorageService from the container it fills. The
 * Config instance given to the constructor is the one passed to the service at run, so changes
 * made to it before then reach the service.
 */
using System;
using System.Threading.Tasks;
using Tesselune.Framework.Container;

namespace Modules.Strata.Storage;

/// <summary>Installs the storage service in the host and adds it as a lifecycle handler that pauses late.</summary>
public class StorageServicePlugin : IAppHostPlugin
{
    public const int HANDLER_ORDER = -1000;

    public StorageServicePlugin(StorageServiceConfig config)
    {
        Config = config;
    }

    public StorageServiceConfig Config { get; }

    public AppHostLayer Layer => AppHostLayer.PostInternal;

    public void Setup(IAppHostBuilder builder)
    {
    }

    public Task ConfigureAsync(IAppHost host)
    {
        host.ServiceContainer.AddSingletonService<StorageServiceAndroid, IStorageService>(ServiceBindingOptions.Exclusive);
        return Task.CompletedTask;
    }

    public Task RunAsync(IAppHost host)
    {
        // The lifecycle dispatcher and RunAsync need the base class, so an IStorageService
        // implementation with another base stops here with an exception.
        if (host.ServiceContainer.GetRequiredService<IStorageService>() is not StorageServiceBase service)
        {
            throw new InvalidOperationException("The storage service must derive from " + nameof(StorageServiceBase) + ".");
        }

        host.AppLifecycleDispatcher.Add(service, AppHostLayer.PostInternal, HANDLER_ORDER);
        return service.RunAsync(Config);
    }
}
