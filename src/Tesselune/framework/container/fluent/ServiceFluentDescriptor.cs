/*
 * Gathers an entry whose types are known only at run time. The setters write to the state of the
 * base class and return the same entry, and the inherited Apply calls Build and registers it. A
 * repeated setter replaces the earlier value, while BindTo adds to the list.
 */
using System;

namespace Tesselune.Framework.Container;

/// <summary>An untyped fluent entry.</summary>
public class ServiceFluentDescriptor : FluentDescriptorBase, IServiceFluentDescriptor
{
    public ServiceFluentDescriptor(IServiceContainer container)
        : base(container)
    {
    }

    public override void Build()
    {
        // An explicit type wins over that of the instance, so an instance can be registered as one
        // of its base types. With only a factory set the type stays null, as the factory is not
        // run here.
        if (ImplementationType == null && ImplementationInstance != null)
        {
            ImplementationType = ImplementationInstance.GetType();
        }
    }

    public virtual IServiceFluentDescriptor SetLifetime(ServiceLifetime lifetime)
    {
        Lifetime = lifetime;
        return this;
    }

    public virtual IServiceFluentDescriptor BindTo(Type abstractionType, ServiceBindingOptions bindingOptions = ServiceBindingOptions.Default)
    {
        AddBinding(abstractionType, bindingOptions);
        return this;
    }

    public virtual IServiceFluentDescriptor BindTo<TAbstraction>(ServiceBindingOptions bindingOptions = ServiceBindingOptions.Default)
    {
        AddBinding(typeof(TAbstraction), bindingOptions);
        return this;
    }

    public virtual IServiceFluentDescriptor SetImplementationType(Type implementationType)
    {
        ImplementationType = implementationType;
        return this;
    }

    public virtual IServiceFluentDescriptor SetImplementationType<TImplementation>()
    {
        ImplementationType = typeof(TImplementation);
        return this;
    }

    public virtual IServiceFluentDescriptor SetImplementationInstance(object implementationInstance)
    {
        ImplementationInstance = implementationInstance;
        return this;
    }

    public virtual IServiceFluentDescriptor SetImplementationFactory(Func<IServiceProvider, object> implementationFactory)
    {
        ImplementationFactory = implementationFactory;
        return this;
    }
}
