using System;

namespace Tesselune.Framework.Container;

/// <summary>Lifetime, bindings and the final registration of a fluent entry.</summary>
public interface IFluentGeneral<TFluentInterface>
{
    TFluentInterface SetLifetime(ServiceLifetime lifetime);

    TFluentInterface BindTo(Type abstractionType, ServiceBindingOptions bindingOptions = ServiceBindingOptions.Default);

    TFluentInterface BindTo<TAbstraction>(ServiceBindingOptions bindingOptions = ServiceBindingOptions.Default);

    void Apply();
}
