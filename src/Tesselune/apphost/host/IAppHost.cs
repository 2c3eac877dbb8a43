using System.Threading.Tasks;
using Modules.Strata.Storage;
using Tesselune.Framework.Container;
using Tesselune.Framework.Events;

namespace Modules.Strata;

/// <summary>The application host: its container, events, lifecycle dispatcher and storage service.</summary>
public interface IAppHost
{
    IServiceContainer ServiceContainer { get; }

    IEventAggregator EventAggregator { get; }

    IAppLifecycleDispatcher AppLifecycleDispatcher { get; }

    IStorageService StorageService { get; }

    Task RunAsync();
}
