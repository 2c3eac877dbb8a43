using System;

namespace Tesselune.Framework.Container;

/// <summary>One abstraction type an implementation is bound to, with its options.</summary>
public readonly struct ServiceBinding
{
    public ServiceBinding(Type type, ServiceBindingOptions options)
    {
        Type = type;
        Options = options;
    }

    public Type Type { get; }

    public ServiceBindingOptions Options { get; }
}
