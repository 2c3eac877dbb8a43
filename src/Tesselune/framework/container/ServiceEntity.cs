/*
 * Holds what a descriptor said about one implementation, together with the call site built for it
 * later. The engine looks up bindings here when it collects the services of an abstraction, and
 * uses EqualsTo to decide whether a descriptor given for removal means this registration. Validate
 * checks that the parts of the record agree with one another.
 */
using System;

namespace Tesselune.Framework.Container;

/// <summary>The container's own record of one registered implementation.</summary>
public class ServiceEntity
{
    public ServiceEntity(IServiceDescriptor descriptor)
        : this(descriptor.Lifetime, descriptor.Bindings, descriptor.ImplementationType, descriptor.ImplementationInstance, descriptor.ImplementationFactory)
    {
    }

    public ServiceEntity(ServiceLifetime lifetime, ServiceBinding[]? bindings, Type? implementationType, object? implementationInstance, Func<IServiceProvider, object?>? implementationFactory)
    {
        Lifetime = lifetime;
        // Null becomes an empty array, so the loops below need no null check. A given array is
        // kept, not copied, and must stay unchanged while registered, because removal compares and
        // walks it.
        Bindings = bindings ?? Array.Empty<ServiceBinding>();
        ImplementationType = implementationType;
        ImplementationInstance = implementationInstance;
        ImplementationFactory = implementationFactory;
    }

    public ServiceLifetime Lifetime { get; }

    public ServiceBinding[] Bindings { get; }

    public Type? ImplementationType { get; }

    public object? ImplementationInstance { get; }

    public Func<IServiceProvider, object?>? ImplementationFactory { get; }

    /// <summary>Built at the first resolution and kept; guarded by this entity's monitor.</summary>
    public ICallSite? CallSite { get; set; }

    public bool ContainsServiceAbstraction(Type abstractionType)
    {
        foreach (var binding in Bindings)
        {
            // Compares exact types, not assignability: a service bound only to IList is not found
            // under IEnumerable.
            if (binding.Type == abstractionType)
            {
                return true;
            }
        }

        return false;
    }

    public bool TryGetServiceAbstraction(Type abstractionType, out ServiceBinding binding)
    {
        // Searching from the end lets the last of two bindings to the same type win: None followed
        // by Exclusive gives Exclusive.
        for (var i = Bindings.Length - 1; i >= 0; i--)
        {
            if (Bindings[i].Type == abstractionType)
            {
                binding = Bindings[i];
                return true;
            }
        }

        binding = default;
        return false;
    }

    public ServiceBinding GetServiceAbstraction(Type abstractionType)
    {
        if (!TryGetServiceAbstraction(abstractionType, out var binding))
        {
            throw new InvalidCastException(ServiceProviderUtilities.InvalidServiceAbstractionTypeExceptionMessage(ImplementationType!, abstractionType));
        }

        return binding;
    }

    /// <summary>
    /// Instances must be the same object, and factories must be equal delegates, meaning the same
    /// method and target; two lambdas with the same text at different places do not match.
    /// </summary>
    public bool EqualsTo(IServiceDescriptor descriptor)
    {
        if (descriptor == null
            || Lifetime != descriptor.Lifetime
            || ImplementationType != descriptor.ImplementationType
            || !ReferenceEquals(ImplementationInstance, descriptor.ImplementationInstance)
            || !Equals(ImplementationFactory, descriptor.ImplementationFactory))
        {
            return false;
        }

        var other = descriptor.Bindings ?? Array.Empty<ServiceBinding>();
        if (other.Length != Bindings.Length)
        {
            return false;
        }

        // Order counts: bindings to A then B do not equal bindings to B then A.
        for (var i = 0; i < other.Length; i++)
        {
            if (other[i].Type != Bindings[i].Type || other[i].Options != Bindings[i].Options)
            {
                return false;
            }
        }

        return true;
    }

    public void Validate()
    {
        // Comes first because the later checks call members of ImplementationType.
        if (ImplementationType == null)
        {
            throw new ArgumentNullException(nameof(ImplementationType));
        }

        if (Bindings.Length == 0)
        {
            throw new ArgumentException("Bindings is null or empty.");
        }

        if (ImplementationInstance != null)
        {
            var instanceType = ImplementationInstance.GetType();
            if (!ImplementationType.IsAssignableFrom(instanceType))
            {
                throw new InvalidCastException(ServiceProviderUtilities.InvalidServiceImplementationTypeExceptionMessage(ImplementationType, instanceType));
            }

            if (ImplementationFactory != null)
            {
                throw new InvalidOperationException("Ambiguous between ImplementationInstance and ImplementationFactory.");
            }

            if (Lifetime != ServiceLifetime.Singleton)
            {
                throw new InvalidOperationException("A service implementation defined by ImplementationInstance can only be a singleton.");
            }
        }
        else if (ImplementationFactory == null
            && (!ImplementationType.IsClass || ImplementationType.IsAbstract || ImplementationType.IsGenericTypeDefinition))
        {
            // With neither instance nor factory the type itself must be constructed, which rules
            // out interfaces, structs, abstract classes and open generics.
            throw new ArgumentException(ServiceProviderUtilities.TypeCannotBeActivatedExceptionMessage(ImplementationType));
        }

        foreach (var binding in Bindings)
        {
            // Tests the declared implementation type, so for a factory it says nothing about the
            // object returned at run time.
            if (!binding.Type.IsAssignableFrom(ImplementationType))
            {
                throw new InvalidCastException(ServiceProviderUtilities.InvalidServiceAbstractionTypeExceptionMessage(ImplementationType, binding.Type));
            }
        }
    }
}
