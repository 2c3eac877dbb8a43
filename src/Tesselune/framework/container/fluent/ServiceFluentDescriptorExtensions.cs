/*
 * Creates entries tied to the container, optionally with a first setting; registration waits for
 * Apply.
 */
using System;

namespace Tesselune.Framework.Container;

/// <summary>Opens fluent entries on a container.</summary>
public static class ServiceFluentDescriptorExtensions
{
    public static IServiceFluentDescriptor CreateService(this IServiceContainer container)
    {
        return new ServiceFluentDescriptor(container);
    }

    /// <summary>
    /// An argument declared as Type selects this overload and names the implementation; it is not
    /// stored as an instance.
    /// </summary>
    public static IServiceFluentDescriptor CreateService(this IServiceContainer container, Type implementationType)
    {
        return new ServiceFluentDescriptor(container).SetImplementationType(implementationType);
    }

    public static IServiceFluentDescriptor CreateService(this IServiceContainer container, object implementationInstance)
    {
        return new ServiceFluentDescriptor(container).SetImplementationInstance(implementationInstance);
    }

    public static IServiceFluentDescriptor<T> CreateService<T>(this IServiceContainer container)
    {
        return new ServiceFluentDescriptor<T>(container);
    }

    /// <summary>
    /// T is inferred from the declared type of the argument, not its runtime class: a variable
    /// declared as an interface gives an entry typed by that interface.
    /// </summary>
    public static IServiceFluentDescriptor<T> CreateService<T>(this IServiceContainer container, T implementationInstance)
    {
        return new ServiceFluentDescriptor<T>(container).SetImplementationInstance(implementationInstance);
    }
}
