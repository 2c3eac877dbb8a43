using System;
using Tesselune.Framework.Container;
using Tesselune.Framework.Events;

namespace Modules.Strata;

/// <summary>
/// Assembles a host; the dispatcher and plug-ins hub are handed to the built host as they are, so handlers and
/// plug-ins added later reach it too.
/// </summary>
public class CommonAppHostBuilder : IAppHostBuilder
{
    private readonly AppLifecycleDispatcher _appLifecycleDispatcher = new();
    private readonly AppHostPluginsHub _plugins = new();
    private IServiceContainer? _serviceContainer;
    private IEventAggregator? _eventAggregator;

    // The container counts its own registrations: "in use" means more than it held when the builder took it.
    private int _unusedServiceCount;

    public IServiceContainer ServiceContainer
    {
        get
        {
            if (_serviceContainer is null)
            {
                _serviceContainer = new ServiceContainer();
                _unusedServiceCount = _serviceContainer.Count;
            }

            return _serviceContainer;
        }
    }

    public IEventAggregator EventAggregator => _eventAggregator ??= new EventAggregator();

    public IAppHostBuilder SetServiceContainer(IServiceContainer serviceContainer)
    {
        if (ServiceContainer.Count > _unusedServiceCount)
        {
            throw new InvalidOperationException("Failed to change a ServiceContainer implementation because current implementation is already in use. To avoid this issue you should call SetServiceContainer on top before any other methods of IAppHostBuilder.");
        }

        _serviceContainer = serviceContainer;
        _unusedServiceCount = serviceContainer.Count;
        return this;
    }

    public IAppHostBuilder SetEventAggregator(IEventAggregator eventAggregator)
    {
        if (EventAggregator.SubscribersCount > 0)
        {
            throw new InvalidOperationException("Failed to change a EventAggregator implementation because current implementation is already in use. To avoid this issue you should call SetEventAggregator on top before any other methods of IAppHostBuilder.");
        }

        _eventAggregator = eventAggregator;
        return this;
    }

    public IAppHostBuilder AddAppLifecycleHandler(IAppLifecycleHandler handler)
    {
        if (handler is not null)
        {
            _appLifecycleDispatcher.Add(handler, AppHostLayer.Application, 0);
        }

        return this;
    }

    public IAppHostBuilder AddPlugin(IAppHostPlugin plugin)
    {
        if (plugin is not null)
        {
            _plugins.AddPlugin(plugin);
            plugin.Setup(this);
        }

        return this;
    }

    public T GetPlugin<T>()
        where T : IAppHostPlugin => _plugins.GetPlugin<T>();

    public IAppHost Build() => new CommonAppHostAndroid(ServiceContainer, EventAggregator, _appLifecycleDispatcher, _plugins);
}
