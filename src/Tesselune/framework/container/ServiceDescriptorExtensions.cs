/*
 * Builds a typed descriptor with a single binding and passes it to the container's AddService; the
 * overloads differ in lifetime and in whether a type, an instance or a factory supplies the
 * service. ServiceProviderEngine accepts an implementation type once, so a class that needs two
 * abstractions takes one descriptor with two bindings, not two calls here.
 */
using System;

namespace Tesselune.Framework.Container;

/// <summary>Registration shortcuts: one implementation bound to one abstraction.</summary>
public static class ServiceDescriptorExtensions
{
    public static void AddSingletonService<TImplementation, TAbstraction>(this IServiceContainer container, ServiceBindingOptions bindingOptions = ServiceBindingOptions.Default)
        where TImplementation : TAbstraction
    {
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Singleton, Bind<TAbstraction>(bindingOptions)));
    }

    /// <summary>
    /// The registration key is TImplementation as declared, not the run-time type of the instance:
    /// a FileLog passed with TImplementation set to ILog is stored under ILog.
    /// </summary>
    public static void AddSingletonService<TImplementation, TAbstraction>(this IServiceContainer container, TImplementation implementationInstance, ServiceBindingOptions bindingOptions = ServiceBindingOptions.Default)
        where TImplementation : TAbstraction
    {
        container.AddService(new ServiceDescriptor<TImplementation>(implementationInstance, Bind<TAbstraction>(bindingOptions)));
    }

    public static void AddSingletonService<TImplementation, TAbstraction>(this IServiceContainer container, Func<IServiceProvider, TImplementation> implementationFactory, ServiceBindingOptions bindingOptions = ServiceBindingOptions.Default)
        where TImplementation : TAbstraction
    {
        // Removing this service later takes a descriptor with an equal factory delegate, so a
        // caller that means to remove it should keep the delegate.
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Singleton, Bind<TAbstraction>(bindingOptions), implementationFactory));
    }

    public static void AddScopedService<TImplementation, TAbstraction>(this IServiceContainer container, ServiceBindingOptions bindingOptions = ServiceBindingOptions.Default)
        where TImplementation : TAbstraction
    {
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Scoped, Bind<TAbstraction>(bindingOptions)));
    }

    public static void AddScopedService<TImplementation, TAbstraction>(this IServiceContainer container, Func<IServiceProvider, TImplementation> implementationFactory, ServiceBindingOptions bindingOptions = ServiceBindingOptions.Default)
        where TImplementation : TAbstraction
    {
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Scoped, Bind<TAbstraction>(bindingOptions), implementationFactory));
    }

    public static void AddTransientService<TImplementation, TAbstraction>(this IServiceContainer container, ServiceBindingOptions bindingOptions = ServiceBindingOptions.Default)
        where TImplementation : TAbstraction
    {
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Transient, Bind<TAbstraction>(bindingOptions)));
    }

    public static void AddTransientService<TImplementation, TAbstraction>(this IServiceContainer container, Func<IServiceProvider, TImplementation> implementationFactory, ServiceBindingOptions bindingOptions = ServiceBindingOptions.Default)
        where TImplementation : TAbstraction
    {
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Transient, Bind<TAbstraction>(bindingOptions), implementationFactory));
    }

    /// <summary>
    /// Removal compares binding types and options, so a descriptor built to remove a service must
    /// repeat the options given here; Exclusive at registration and None at removal do not match.
    /// </summary>
    private static ServiceBinding[] Bind<TAbstraction>(ServiceBindingOptions options)
    {
        return new[] { new ServiceBinding(typeof(TAbstraction), options) };
    }
}
