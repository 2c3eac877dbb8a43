/*
 * Registers services in one static container and looks them up there. The CreateService overloads
 * start a descriptor for the implementation type and bind it to the interface; the Scoped and
 * Singleton helpers go through them and add the lifetime. Engine objects have a descriptor of
 * their own kind, started by CreateEngineService.
 */
using Tesselune.Engine;
using Tesselune.Framework.Container;

namespace Modules.General;

/// <summary>The static entry to the application's one global service container.</summary>
public static partial class Services
{
    private static readonly ServiceContainer s_container = new ServiceContainer();

    public static IServiceContainer Container => s_container;

    public static T? GetService<T>() => s_container.GetService<T>();

    public static T GetRequiredService<T>() => s_container.GetRequiredService<T>();

    /// <summary>
    /// Sets only the binding; the caller picks the lifetime on the returned descriptor.
    /// </summary>
    public static IServiceFluentDescriptor<TService> CreateService<TInterface, TService>()
        where TService : TInterface
    {
        return s_container.CreateService<TService>().BindTo<TInterface>();
    }

    public static IServiceFluentDescriptor<TService> CreateService<TInterface, TService>(TService instance)
        where TService : TInterface
    {
        return s_container.CreateService<TService>().SetImplementationInstance(instance).BindTo<TInterface>();
    }

    /// <summary>
    /// Takes an instance known only by its interface; when it is null or not a TService, nothing is
    /// registered and null is returned.
    /// </summary>
    public static IServiceFluentDescriptor<TService>? CreateService<TInterface, TService>(TInterface instance)
        where TService : TInterface
    {
        // The pattern variable has type TService, so this call picks the TService overload and
        // does not recurse.
        return instance is TService service ? CreateService<TInterface, TService>(service) : null;
    }

    public static void CreateServiceScoped<TInterface, TService>()
        where TService : TInterface
    {
        CreateService<TInterface, TService>().AsScoped();
    }

    public static void CreateServiceSingleton<TInterface, TService>()
        where TService : TInterface
    {
        CreateService<TInterface, TService>().AsSingleton();
    }

    public static void CreateServiceSingleton<TInterface, TService>(TService instance)
        where TService : TInterface
    {
        CreateService<TInterface, TService>(instance).AsSingleton();
    }

    public static void CreateServiceSingleton<TInterface, TService>(TInterface instance)
        where TService : TInterface
    {
        // A mismatched instance gives a null descriptor and is skipped without an exception.
        CreateService<TInterface, TService>(instance)?.AsSingleton();
    }

    public static IEngineFluentDescriptor<T> CreateEngineService<T>()
        where T : EngineObject
    {
        return s_container.CreateEngineService<T>();
    }

    /// <summary>
    /// Binds an engine object that already exists: creation on demand is switched off and the
    /// descriptor is told to use the given instance.
    /// </summary>
    public static IEngineFluentDescriptor<TService> CreateEngineService<TInterface, TService>(TService instance)
        where TService : EngineObject, TInterface
    {
        return s_container.CreateEngineService<TService>()
            .BindTo<TInterface>()
            .SetInstantiateOnDemand(false)
            .SetImplementationInstance(instance)
            .SetUseInstance();
    }
}
