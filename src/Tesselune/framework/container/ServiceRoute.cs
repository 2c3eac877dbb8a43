using System;
using System.Runtime.CompilerServices;

namespace Tesselune.Framework.Container;

/// <summary>What a request for one type resolves to: one implementation, all of a collection, or nothing.</summary>
internal sealed class ServiceRoute
{
    public static readonly ServiceRoute Nothing = new ServiceRoute(null, null, null);

    private readonly ServiceEntity? _entity;
    private readonly Type? _elementType;
    private readonly ServiceEntity[]? _elements;

    // The entity's call site as a direct callable, made once the call site exists.
    private Func<ServiceProviderEngineScope, object?>? _resolve;
    private SingletonCallSite? _singleton;

    // A made singleton and the root scope that owns it, answered without a call while that scope stands; the flag is
    // written last, so a request that sees it sees both.
    private object? _singletonValue;
    private ServiceProviderEngineScope? _singletonRoot;
    private volatile bool _hasSingletonValue;

    private ServiceRoute(ServiceEntity? entity, Type? elementType, ServiceEntity[]? elements)
    {
        _entity = entity;
        _elementType = elementType;
        _elements = elements;
        Resolver = Resolve;
    }

    /// <summary>Whether the route leads to one implementation (and so gets a direct callable).</summary>
    public bool IsSingle => _entity != null;

    /// <summary>The singleton instance behind the route once it is made.</summary>
    public bool TryGetSingleton(out object? value)
    {
        var singleton = _singleton;
        if (singleton != null && singleton.TryGetCached(out value))
        {
            return true;
        }

        value = null;
        return false;
    }

    /// <summary>The direct callable of the entity once known, else none.</summary>
    public Func<ServiceProviderEngineScope, object?>? Direct => _resolve;

    /// <summary>This route's <see cref="Resolve"/> as a callable, made once.</summary>
    public Func<ServiceProviderEngineScope, object?> Resolver { get; }

    public static ServiceRoute ForEntity(ServiceEntity entity) => new ServiceRoute(entity, null, null);

    public static ServiceRoute ForCollection(Type elementType, ServiceEntity[] elements) => new ServiceRoute(null, elementType, elements);

    // Small enough to be inlined into a request; the first resolution, which builds the callable, is apart.
    public object? Resolve(ServiceProviderEngineScope scope)
    {
        if (_hasSingletonValue && !_singletonRoot!.IsDisposed)
        {
            return _singletonValue;
        }

        var resolve = _resolve;
        return resolve != null ? resolve(scope) : ResolveFirst(scope);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private object? ResolveFirst(ServiceProviderEngineScope scope)
    {
        if (_entity != null)
        {
            var engine = scope.Engine;
            var callSite = engine.GetServiceCallSite(_entity, scope, null);
            var resolve = CallSiteResolver.CreateResolver(callSite, engine.Options.CaptureDisposableTransientServices);
            var service = resolve(scope);
            _singleton = callSite as SingletonCallSite;
            _resolve = _singleton?.CachedResolver ?? SettledConstructor(callSite, engine.Options.CaptureDisposableTransientServices)?.SettledResolver ?? resolve;
            if (_singleton != null && _singleton.TryGetCached(out var made))
            {
                _singletonValue = made;
                _singletonRoot = engine.RootScope;
                _hasSingletonValue = true;
            }

            return service;
        }

        if (_elements == null)
        {
            return null;
        }

        var array = Array.CreateInstance(_elementType!, _elements.Length);
        for (var i = 0; i < _elements.Length; i++)
        {
            array.SetValue(CreateEntityResolver(_elements[i], scope)(scope), i);
        }

        return array;
    }

    // The constructor a request calls straight through: a transient's own when its instances are not captured.
    private static ConstructorCallSite? SettledConstructor(ICallSite callSite, bool captureTransients) => callSite switch
    {
        TransientCallSite transient when !captureTransients => transient.CallSite as ConstructorCallSite,
        ConstructorCallSite constructor => constructor,
        _ => null,
    };

    private static Func<ServiceProviderEngineScope, object?> CreateEntityResolver(ServiceEntity entity, ServiceProviderEngineScope scope)
    {
        var engine = scope.Engine;
        var callSite = engine.GetServiceCallSite(entity, scope, null);
        return CallSiteResolver.CreateResolver(callSite, engine.Options.CaptureDisposableTransientServices);
    }
}
