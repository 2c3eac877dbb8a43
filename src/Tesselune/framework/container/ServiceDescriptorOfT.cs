using System;

namespace Tesselune.Framework.Container;

/// <summary>A registration record typed by its implementation; the implementation type is always the declared one.</summary>
public class ServiceDescriptor<TImplementation> : IServiceDescriptor
{
    private readonly Func<IServiceProvider, TImplementation>? _factory;
    private readonly Func<IServiceProvider, object?>? _untypedFactory;

    public ServiceDescriptor(ServiceLifetime lifetime, ServiceBinding[] bindings)
    {
        Lifetime = lifetime;
        Bindings = bindings;
    }

    public ServiceDescriptor(ServiceLifetime lifetime, ServiceBinding[] bindings, Func<IServiceProvider, TImplementation> implementationFactory)
        : this(lifetime, bindings)
    {
        _factory = implementationFactory;
        if (implementationFactory != null)
        {
            // A reference-type factory converts by variance, so it stays equal to itself across descriptors.
            _untypedFactory = implementationFactory as Func<IServiceProvider, object?> ?? (provider => implementationFactory(provider));
        }
    }

    public ServiceDescriptor(TImplementation implementationInstance, ServiceBinding[] bindings)
        : this(ServiceLifetime.Singleton, bindings)
    {
        ImplementationInstance = implementationInstance;
    }

    public ServiceLifetime Lifetime { get; }

    public Type ImplementationType => typeof(TImplementation);

    public ServiceBinding[] Bindings { get; }

    public TImplementation? ImplementationInstance { get; }

    public Func<IServiceProvider, TImplementation>? ImplementationFactory => _factory;

    Type? IServiceDescriptor.ImplementationType => typeof(TImplementation);

    ServiceBinding[]? IServiceDescriptor.Bindings => Bindings;

    object? IServiceDescriptor.ImplementationInstance => ImplementationInstance;

    // The same wrapper every time, so that removal by an equal descriptor finds an equal factory.
    Func<IServiceProvider, object?>? IServiceDescriptor.ImplementationFactory => _untypedFactory;
}
