/*
 * Turns a registration into a call site: a ready instance becomes a constant, while a factory or a
 * constructor gets a wrapper for its lifetime. To choose a constructor it looks up the parameter
 * types in the engine and requests the call sites of those registered, passing the same
 * CallSiteChain along, so that a type met again while still being built is reported as a cycle.
 * Only the constructor and its parameter types are settled here; ConstructorCallSite resolves the
 * arguments when it creates the instance.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Tesselune.Framework.Container;

/// <summary>Builds call sites, choosing constructors and finding circular dependencies on the way.</summary>
public class CallSiteFactory
{
    private readonly ServiceProviderEngine _engine;

    public CallSiteFactory(ServiceProviderEngine engine)
    {
        _engine = engine;
    }

    public ICallSite CreateCallSite(ServiceEntity entity, ServiceProviderEngineScope scope, CallSiteChain? chain)
    {
        // An instance wins over a factory and a type, and its registered lifetime plays no part.
        if (entity.ImplementationInstance != null)
        {
            return new ConstantCallSite(entity.ImplementationInstance);
        }

        ICallSite callSite;
        if (entity.ImplementationFactory != null)
        {
            callSite = new FactoryCallSite(entity.ImplementationFactory);
        }
        else if (entity.ImplementationType == null)
        {
            throw new InvalidOperationException("Invalid service descriptor.");
        }
        else
        {
            callSite = CreateConstructorCallSite(entity.ImplementationType, scope, chain);
        }

        return ApplyLifetime(callSite, entity.ImplementationType!, entity.Lifetime);
    }

    public ICallSite CreateConstructorCallSite(Type implementationType, ServiceProviderEngineScope scope, CallSiteChain? chain)
    {
        var candidates = implementationType.GetConstructors(BindingFlags.Public | BindingFlags.Instance);
        if (candidates.Length == 0)
        {
            throw new InvalidOperationException(ServiceProviderUtilities.NoConstructorMatchExceptionMessage(implementationType));
        }

        // A sole constructor without parameters has no dependencies, so it needs no entry in the
        // chain.
        if (candidates.Length == 1 && candidates[0].GetParameters().Length == 0)
        {
            return new ActivatorCallSite(implementationType);
        }

        if (candidates.Length > 1)
        {
            // Longest first, so the first candidate accepted below has at least as many parameters
            // as those after it.
            candidates = candidates.OrderByDescending(c => c.GetParameters().Length).ToArray();
        }

        chain ??= new CallSiteChain();
        // This must come before the parameters are examined, or a dependency that leads back to
        // this type would not be noticed.
        chain.Add(implementationType);

        ConstructorInfo? best = null;
        Type[]? bestTypes = null;
        HashSet<Type>? bestSet = null;
        // With defaults allowed, a missing service rejects no candidate, so the longest
        // constructor becomes the best one.
        var requireServiceExistence = !_engine.Options.AllowToInjectDefaults;
        foreach (var candidate in candidates)
        {
            var types = GetServiceTypes(implementationType, candidate.GetParameters(), scope, chain, requireServiceExistence);
            if (types == null)
            {
                continue;
            }

            if (best == null)
            {
                best = candidate;
                bestTypes = types;
                continue;
            }

            // The best candidate must cover the types of each later usable one. With (A, B) as
            // best, (A) is accepted, but (A, C) throws if C is usable too, as neither constructor
            // covers the other. The set can be reused because best does not change once chosen.
            bestSet ??= new HashSet<Type>(bestTypes!);
            if (!types.All(bestSet.Contains))
            {
                throw new InvalidOperationException(
                    ServiceProviderUtilities.AmbiguousConstructorExceptionMessage(implementationType)
                    + Environment.NewLine + Print(best)
                    + Environment.NewLine + Print(candidate));
            }
        }

        if (best == null)
        {
            throw new InvalidOperationException(ServiceProviderUtilities.UnableToActivateTypeExceptionMessage(implementationType));
        }

        // Removal lets sibling dependencies share a type: if A needs B and C, and both need D, D
        // is entered twice in turn without counting as a cycle.
        chain.Remove(implementationType);
        return new ConstructorCallSite(best, bestTypes!);
    }

    /// <summary>
    /// Constants come back unwrapped. Singleton and scoped sites carry the cache key, a transient
    /// one has none, and an unknown lifetime throws.
    /// </summary>
    public ICallSite ApplyLifetime(ICallSite callSite, object cacheKey, ServiceLifetime descriptorLifetime)
    {
        if (callSite.Kind == CallSiteKind.Constant)
        {
            return callSite;
        }

        return descriptorLifetime switch
        {
            ServiceLifetime.Singleton => new SingletonCallSite(callSite, cacheKey),
            ServiceLifetime.Scoped => new ScopedCallSite(callSite, cacheKey),
            ServiceLifetime.Transient => new TransientCallSite(callSite),
            _ => throw new ArgumentOutOfRangeException(nameof(descriptorLifetime)),
        };
    }

    /// <summary>
    /// Null means that a required parameter type is not registered; a constructor without
    /// parameters gives an empty array instead.
    /// </summary>
    public Type[]? GetServiceTypes(Type clientServiceType, ParameterInfo[] parameters, ServiceProviderEngineScope scope, CallSiteChain chain, bool requireServiceExistence)
    {
        var types = new Type[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            types[i] = parameters[i].ParameterType;
            // The check stands first in the condition so that cycles are looked for even when a
            // missing service is acceptable.
            if (!CheckCircularDependency(clientServiceType, types[i], scope, chain, false) && requireServiceExistence)
            {
                return null;
            }
        }

        return types;
    }

    /// <summary>
    /// The result only tells whether the type can be supplied, by itself or as a collection; a
    /// cycle surfaces as an exception from the chain.
    /// </summary>
    public bool CheckCircularDependency(Type clientServiceType, Type serviceType, ServiceProviderEngineScope scope, CallSiteChain chain, bool throwIfServiceNotFound)
    {
        if (CheckServiceExact(serviceType, scope, chain) || CheckServiceCollection(serviceType, scope, chain))
        {
            return true;
        }

        if (throwIfServiceNotFound)
        {
            throw new InvalidOperationException(ServiceProviderUtilities.CannotResolveServiceExceptionMessage(serviceType, clientServiceType));
        }

        return false;
    }

    private bool CheckServiceExact(Type serviceType, ServiceProviderEngineScope scope, CallSiteChain chain)
    {
        var collection = _engine.GetServiceEntityCollection(serviceType);
        if (collection.Empty)
        {
            return false;
        }

        // A single request uses the last registration, so only that one is examined. The call site
        // is not used here; requesting it carries the chain into the dependency.
        _engine.GetServiceCallSite(collection.Last!, scope, chain);
        return true;
    }

    private bool CheckServiceCollection(Type serviceType, ServiceProviderEngineScope scope, CallSiteChain chain)
    {
        if (!ServiceProviderUtilities.IsServiceCollectionType(serviceType))
        {
            return false;
        }

        var collection = _engine.GetServiceEntityCollection(serviceType.GetGenericArguments()[0]);
        if (collection.Empty)
        {
            return false;
        }

        // A collection draws on all registrations of its element type, so a cycle through any one
        // of them matters.
        for (var i = 0; i < collection.Count; i++)
        {
            _engine.GetServiceCallSite(collection[i], scope, chain);
        }

        return true;
    }

    private static string Print(ConstructorInfo constructor)
    {
        var parameters = constructor.GetParameters().Select(p => TypeNameHelper.GetTypeDisplayName(p.ParameterType));
        return TypeNameHelper.GetTypeDisplayName(constructor.DeclaringType!) + "(" + string.Join(", ", parameters) + ")";
    }
}
