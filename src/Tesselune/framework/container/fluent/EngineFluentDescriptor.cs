/*
 * Gathers the settings of an engine-object entry and makes the object through a factory set in the
 * constructor. The setters return the entry for chaining, and the inherited Apply registers it.
 * The factory is bound to this entry and reads its fields when it runs, so changes made after
 * registration still reach it.
 */
using System;
using Tesselune.Engine;

namespace Tesselune.Framework.Container;

/// <summary>A fluent entry whose instance is an engine object: at hand, or loaded from the resources, optionally copied.</summary>
public class EngineFluentDescriptor<T> : FluentDescriptorBase, IEngineFluentDescriptor<T>
    where T : EngineObject
{
    private string? path;
    private T? reference;
    private bool shouldKeepReference;
    private bool shouldInstantiate = true;

    public EngineFluentDescriptor(IServiceContainer container)
        : base(container)
    {
        ImplementationFactory = CreateInstance;
    }

    public override void Build()
    {
        ImplementationType ??= typeof(T);
    }

    public virtual IEngineFluentDescriptor<T> SetPathToResource(string pathToResource)
    {
        path = pathToResource;
        return this;
    }

    public virtual IEngineFluentDescriptor<T> SetReferenceToResource(T referenceToResource)
    {
        reference = referenceToResource;
        return this;
    }

    public virtual IEngineFluentDescriptor<T> SetKeepReferenceToResource(bool keepReference)
    {
        shouldKeepReference = keepReference;
        return this;
    }

    /// <summary>
    /// The flag is read when the factory runs, not in Build.
    /// </summary>
    public virtual IEngineFluentDescriptor<T> SetInstantiateOnDemand(bool instantiateOnBuild)
    {
        shouldInstantiate = instantiateOnBuild;
        return this;
    }

    /// <summary>
    /// Without the factory the path, the reference and the copy flag have no effect, as only
    /// CreateInstance uses them; the instance comes from SetImplementationInstance.
    /// </summary>
    public virtual IEngineFluentDescriptor<T> SetUseInstance()
    {
        ImplementationFactory = null;
        return this;
    }

    public virtual IEngineFluentDescriptor<T> SetLifetime(ServiceLifetime lifetime)
    {
        Lifetime = lifetime;
        return this;
    }

    public virtual IEngineFluentDescriptor<T> BindTo(Type abstractionType, ServiceBindingOptions bindingOptions = ServiceBindingOptions.Default)
    {
        AddBinding(abstractionType, bindingOptions);
        return this;
    }

    public virtual IEngineFluentDescriptor<T> BindTo<TAbstraction>(ServiceBindingOptions bindingOptions = ServiceBindingOptions.Default)
    {
        AddBinding(typeof(TAbstraction), bindingOptions);
        return this;
    }

    public virtual IEngineFluentDescriptor<T> SetImplementationInstance(T implementationInstance)
    {
        ImplementationInstance = implementationInstance;
        return this;
    }

    private object? CreateInstance(IServiceProvider serviceProvider)
    {
        var source = reference;
        if (source == null)
        {
            // A resource of another type becomes null through the cast, just like an empty path.
            source = string.IsNullOrEmpty(path) ? null : Resources.Load(path, typeof(T)) as T;
            // Keeping the loaded object spares later calls the load; after a failed load the field
            // stays null and the next call tries again.
            if (shouldKeepReference)
            {
                reference = source;
            }
        }

        if (source == null)
        {
            return null;
        }

        // Without copying, callers get the very object that was loaded or referenced, so changes
        // to it are shared.
        return shouldInstantiate ? EngineObject.Instantiate(source) : source;
    }
}
