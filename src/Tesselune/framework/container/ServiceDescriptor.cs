/*
 * Carries one registration to the container: a type with its lifetime and bindings, plus an
 * optional factory or a ready instance.
 */
using System;

namespace Tesselune.Framework.Container;

/// <summary>An immutable untyped registration record.</summary>
public class ServiceDescriptor : IServiceDescriptor
{
    public ServiceDescriptor(ServiceLifetime lifetime, Type implementationType, ServiceBinding[] bindings)
    {
        Lifetime = lifetime;
        ImplementationType = implementationType;
        Bindings = bindings;
    }

    public ServiceDescriptor(ServiceLifetime lifetime, Type implementationType, ServiceBinding[] bindings, Func<IServiceProvider, object?> implementationFactory)
        : this(lifetime, implementationType, bindings)
    {
        ImplementationFactory = implementationFactory;
    }

    public ServiceDescriptor(object implementationInstance, ServiceBinding[] bindings)
    {
        Lifetime = ServiceLifetime.Singleton;
        // The run-time type is used, so a FileLog passed as ILog is registered as FileLog. A null
        // instance leaves the type null, which ServiceProviderEngine.AddService rejects.
        ImplementationType = implementationInstance?.GetType();
        ImplementationInstance = implementationInstance;
        Bindings = bindings;
    }

    public ServiceLifetime Lifetime { get; }

    public Type? ImplementationType { get; }

    public ServiceBinding[]? Bindings { get; }

    public object? ImplementationInstance { get; }

    public Func<IServiceProvider, object?>? ImplementationFactory { get; }
}
