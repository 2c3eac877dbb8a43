using Tesselune.Framework.Container;

namespace Modules.Strata;

/// <summary>Assembles an application host; every setter and adder returns the builder.</summary>
public interface IAppHostBuilder
{
    IServiceContainer ServiceContainer { get; }

    IAppHostBuilder SetServiceContainer(IServiceContainer serviceContainer);

    IAppHostBuilder AddAppLifecycleHandler(IAppLifecycleHandler handler);

    IAppHostBuilder AddPlugin(IAppHostPlugin plugin);

    T GetPlugin<T>()
        where T : IAppHostPlugin;

    IAppHost Build();
}
