/*
 * Keeps registrations in two maps, by implementation type and by abstraction type, and answers
 * requests through a table of routes. GetService finds the route or builds it under the lock, then
 * resolves it in the given scope. AddService and RemoveService change both maps under the same
 * lock and then empty the route table, so that no old answer outlives a change. GetServiceCallSite
 * gives each entity its call site on first need. Disposing the engine stops further requests and
 * disposes the root scope.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Tesselune.Framework.Container;

/// <summary>The container proper: registration maps, call-site building and resolution.</summary>
public class ServiceProviderEngine : IServiceContainer
{
    // Guards both maps. Lock order: scope, root scope, entity, this.
    private readonly Dictionary<Type, ServiceEntity> _implementations = new Dictionary<Type, ServiceEntity>();
    /// <summary>
    /// An entry may hold an empty collection, which records that nothing is bound to that type.
    /// </summary>
    private readonly Dictionary<Type, ServiceEntityCollection> _bindings = new Dictionary<Type, ServiceEntityCollection>();

    // Answers of past requests, read without the lock; replaced under it, and emptied whenever a binding changes.
    private volatile RouteTable _routes = RouteTable.Empty;
    private volatile int _version;
    private volatile bool _isDisposed;

    public ServiceProviderEngine(ServiceContainerOptions options)
    {
        CallSiteFactory = new CallSiteFactory(this);
        CallSiteResolver = new CallSiteResolver(this);
        Options = options;
        RootScope = new ServiceProviderEngineScope(this);
        // These three entries count as registrations, so Count is 3 on a new engine. They are not
        // exclusive: a later binding to the same contract is accepted and becomes the one a single
        // request gets.
        AddSelf(typeof(IServiceProvider));
        AddSelf(typeof(IServiceContainer));
        AddSelf(typeof(IServiceScopeFactory));
    }

    public ServiceContainerOptions Options { get; }

    public ServiceProviderEngineScope RootScope { get; }

    public CallSiteFactory CallSiteFactory { get; }

    public CallSiteResolver CallSiteResolver { get; }

    public int Count => _implementations.Count;

    internal bool IsDisposed => _isDisposed;

    /// <summary>Changes whenever a binding is added or removed, so cached answers can be checked cheaply.</summary>
    internal int Version => _version;

    public void AddService(IServiceDescriptor serviceDescriptor)
    {
        ThrowIfDisposed();
        var entity = new ServiceEntity(serviceDescriptor);
        lock (_implementations)
        {
            if (entity.ImplementationType == null)
            {
                throw new ArgumentNullException(nameof(IServiceDescriptor.ImplementationType));
            }

            // An implementation type can be registered once, whatever its bindings; a second
            // descriptor for it is refused even if it names other abstractions.
            if (_implementations.ContainsKey(entity.ImplementationType))
            {
                throw new InvalidOperationException(ServiceProviderUtilities.CannotAddServiceExceptionMessage(entity.ImplementationType));
            }

            AddServiceEntity(entity);
        }
    }

    public bool RemoveService(IServiceDescriptor serviceDescriptor)
    {
        ThrowIfDisposed();
        lock (_implementations)
        {
            var type = serviceDescriptor.ImplementationType;
            // The type alone is not enough: a descriptor with another lifetime, factory or binding
            // list returns false and changes nothing.
            if (type == null || !_implementations.TryGetValue(type, out var entity) || !entity.EqualsTo(serviceDescriptor))
            {
                return false;
            }

            foreach (var binding in entity.Bindings)
            {
                if (!_bindings.TryGetValue(binding.Type, out var collection))
                {
                    // Reached when the entity lists the same abstraction twice and the first pass
                    // has already dropped the emptied entry.
                    continue;
                }

                var result = collection.Remove(entity);
                if (result.Empty)
                {
                    // The entry must go, not be stored empty: Remove keeps the old options, so a
                    // leftover Exclusive would block the next registration for this type.
                    _bindings.Remove(binding.Type);
                }
                else
                {
                    _bindings[binding.Type] = result;
                }
            }

            _implementations.Remove(type);
            // Only routes are dropped. Instances already made stay in their scopes and are
            // disposed with them.
            InvalidateRoutes();
            return true;
        }
    }

    public object? GetService(Type serviceType)
    {
        return GetService(serviceType, RootScope);
    }

    public object? GetService(Type serviceType, ServiceProviderEngineScope scope)
    {
        ThrowIfDisposed();
        return GetRoute(serviceType).Resolve(scope);
    }

    public IServiceScope CreateScope()
    {
        ThrowIfDisposed();
        return new ServiceProviderEngineScope(this);
    }

    public void Dispose()
    {
        // Set before the root scope is disposed, so requests arriving meanwhile throw. Scopes from
        // CreateScope are not disposed here and remain their owners' duty, though their requests
        // now throw as well.
        _isDisposed = true;
        RootScope.Dispose();
    }

    public ServiceEntityCollection GetServiceEntityCollection(Type abstractionType)
    {
        lock (_implementations)
        {
            if (_bindings.TryGetValue(abstractionType, out var collection))
            {
                return collection;
            }

            // A type without an entry is searched for among the registered entities, with the same
            // exclusivity checks as a registration.
            collection = default;
            foreach (var entity in _implementations.Values)
            {
                if (entity.TryGetServiceAbstraction(abstractionType, out var binding))
                {
                    collection = collection.CheckAndAdd(entity, binding);
                }
            }

            // An empty result is stored too, so the next call skips the scan. A later registration
            // adds to it as it would to a missing entry.
            _bindings[abstractionType] = collection;
            return collection;
        }
    }

    public ICallSite GetServiceCallSite(ServiceEntity entity, ServiceProviderEngineScope scope, CallSiteChain? chain)
    {
        var callSite = entity.CallSite;
        if (callSite != null)
        {
            return callSite;
        }

        lock (entity)
        {
            // Read again under the lock, since another thread may have built the call site during
            // the wait. If building throws, the property stays null and the next request tries
            // again.
            callSite = entity.CallSite;
            if (callSite == null)
            {
                callSite = CallSiteFactory.CreateCallSite(entity, scope, chain);
                entity.CallSite = callSite;
            }

            return callSite;
        }
    }

    // The lookup stays small enough to be inlined into every request; making a route (under the lock) is apart.
    internal ServiceRoute GetRoute(Type serviceType) => _routes.Find(serviceType) ?? MakeRoute(serviceType);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private ServiceRoute MakeRoute(Type serviceType)
    {
        ServiceRoute? route;
        lock (_implementations)
        {
            // Another thread may have added the route while this one waited for the lock.
            route = _routes.Find(serviceType);
            if (route == null)
            {
                // Building and publishing share one hold of the lock; otherwise a registration
                // between them could empty the table and then have an outdated route put back.
                route = BuildRoute(serviceType);
                _routes = _routes.With(serviceType, route);
            }

            return route;
        }
    }

    private ServiceRoute BuildRoute(Type serviceType)
    {
        // An exact binding comes first, so a service registered as IReadOnlyList of T wins over a
        // list gathered from the single T services.
        var exact = GetServiceEntityCollection(serviceType);
        if (!exact.Empty)
        {
            return ServiceRoute.ForEntity(exact.Last!);
        }

        if (ServiceProviderUtilities.IsServiceCollectionType(serviceType))
        {
            var elementType = serviceType.GetGenericArguments()[0];
            // For IEnumerable of IPlugin with two plugins bound to IPlugin, the route covers both,
            // in registration order.
            var elements = GetServiceEntityCollection(elementType);
            if (!elements.Empty)
            {
                return ServiceRoute.ForCollection(elementType, elements.ToArray());
            }
        }

        // A miss is remembered as well, until the next change of bindings empties the table.
        return ServiceRoute.Nothing;
    }

    private void AddSelf(Type contract)
    {
        var entity = new ServiceEntity(ServiceLifetime.Singleton, new[] { new ServiceBinding(contract, ServiceBindingOptions.None) }, contract, null, null)
        {
            // With the call site preset, GetServiceCallSite returns it at once and nothing tries
            // to construct the interface named as implementation type.
            CallSite = new ConstantCallSite(this),
        };
        AddServiceEntity(entity);
    }

    private void AddServiceEntity(ServiceEntity entity)
    {
        var bindings = entity.Bindings;
        // All results are computed before any is written: if the second of two bindings breaks an
        // exclusivity rule, the throw leaves the first one unwritten too.
        var results = new ServiceEntityCollection[bindings.Length];
        for (var i = 0; i < bindings.Length; i++)
        {
            _bindings.TryGetValue(bindings[i].Type, out var current);
            results[i] = current.CheckAndAdd(entity, bindings[i]);
        }

        for (var i = 0; i < bindings.Length; i++)
        {
            // When an abstraction is listed twice, both results start from the same old collection
            // and the later overwrites the earlier, so the entity appears once.
            _bindings[bindings[i].Type] = results[i];
        }

        _implementations.Add(entity.ImplementationType!, entity);
        InvalidateRoutes();
    }

    private void InvalidateRoutes()
    {
        _routes = RouteTable.Empty;
        Interlocked.Increment(ref _version);
    }

    private void ThrowIfDisposed()
    {
        if (_isDisposed)
        {
            ThrowDisposed();
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ThrowDisposed() => throw new ObjectDisposedException(nameof(IServiceContainer));
}
