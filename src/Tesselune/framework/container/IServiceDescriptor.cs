/*
 * Describes one registration: a ready instance, a factory or a type to construct, together with
 * its lifetime and bindings.
 */
using System;

namespace Tesselune.Framework.Container;

/// <summary>A registration record: implementation, lifetime and bindings.</summary>
public interface IServiceDescriptor
{
    ServiceLifetime Lifetime { get; }

    Type? ImplementationType { get; }

    ServiceBinding[]? Bindings { get; }

    object? ImplementationInstance { get; }

    Func<IServiceProvider, object?>? ImplementationFactory { get; }
}
