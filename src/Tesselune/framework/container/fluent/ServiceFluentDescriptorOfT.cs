/*
 * Gathers an entry whose implementation type defaults to T. The setters change this entry and
 * return it, and the inherited Apply runs Build before registering.
 */
using System;

namespace Tesselune.Framework.Container;

/// <summary>A fluent entry typed by its implementation; registered under T unless told otherwise.</summary>
public class ServiceFluentDescriptor<T> : FluentDescriptorBase, IServiceFluentDescriptor<T>
{
    public ServiceFluentDescriptor(IServiceContainer container)
        : base(container)
    {
    }

    public override void Build()
    {
        // T is used even when the instance is of a derived class, unlike the untyped entry, which
        // asks the instance.
        ImplementationType ??= typeof(T);
    }

    public virtual IServiceFluentDescriptor<T> SetLifetime(ServiceLifetime lifetime)
    {
        Lifetime = lifetime;
        return this;
    }

    public virtual IServiceFluentDescriptor<T> BindTo(Type abstractionType, ServiceBindingOptions bindingOptions = ServiceBindingOptions.Default)
    {
        AddBinding(abstractionType, bindingOptions);
        return this;
    }

    public virtual IServiceFluentDescriptor<T> BindTo<TAbstraction>(ServiceBindingOptions bindingOptions = ServiceBindingOptions.Default)
    {
        AddBinding(typeof(TAbstraction), bindingOptions);
        return this;
    }

    public virtual IServiceFluentDescriptor<T> SetImplementationInstance(T implementationInstance)
    {
        ImplementationInstance = implementationInstance;
        return this;
    }

    public virtual IServiceFluentDescriptor<T> SetImplementationFactory(Func<IServiceProvider, T> implementationFactory)
    {
        // A factory of a reference type already fits the object-returning delegate and is stored
        // as is. For a value type such as int the cast gives null, so a lambda wraps the factory
        // and boxes its result. Null clears the factory.
        ImplementationFactory = implementationFactory == null
            ? null
            : implementationFactory as Func<IServiceProvider, object?> ?? (provider => implementationFactory(provider));
        return this;
    }
}
