/*
 * Holds what a fluent chain gathers and hands itself to the container as the descriptor. Derived
 * entries fill the properties from their setters and close gaps in Build, which Apply runs before
 * AddService so that the container sees the finished values.
 */
using System;
using System.Collections.Generic;

namespace Tesselune.Framework.Container;

/// <summary>Common state of fluent entries; the entry is itself the descriptor the container copies.</summary>
public abstract class FluentDescriptorBase : IServiceDescriptor
{
    private readonly IServiceContainer _container;
    private readonly List<ServiceBinding> _abstractions = new List<ServiceBinding>();

    protected FluentDescriptorBase(IServiceContainer container)
    {
        _container = container;
    }

    public virtual ServiceLifetime Lifetime { get; protected set; } = ServiceLifetime.Singleton;

    public virtual Type? ImplementationType { get; protected set; }

    /// <summary>
    /// Each read makes a new array, so changing it leaves the entry alone; bindings keep the order
    /// of their adding, duplicates included.
    /// </summary>
    public virtual ServiceBinding[] Bindings => _abstractions.ToArray();

    public virtual object? ImplementationInstance { get; protected set; }

    public virtual Func<IServiceProvider, object?>? ImplementationFactory { get; protected set; }

    ServiceBinding[]? IServiceDescriptor.Bindings => Bindings;

    public abstract void Build();

    public virtual void Apply()
    {
        Build();
        _container.AddService(this);
    }

    protected void AddBinding(Type abstractionType, ServiceBindingOptions bindingOptions)
    {
        _abstractions.Add(new ServiceBinding(abstractionType, bindingOptions));
    }
}
