/*
 * Resolves a service once per scope: the first request runs the wrapped call site and later ones
 * read that scope's ResolvedServices. ResolveCore builds the creation delegate and ResolveIn runs
 * it on a miss.
 */
using System;

namespace Tesselune.Framework.Container;

/// <summary>One instance per scope, cached under the implementation type.</summary>
public class ScopedCallSite : ICallSite
{
    public ScopedCallSite(ICallSite callSite, object cacheKey)
    {
        CallSite = callSite;
        CacheKey = cacheKey;
    }

    private Func<ServiceProviderEngineScope, object?>? _inner;

    public ICallSite CallSite { get; }

    public object CacheKey { get; }

    public virtual CallSiteKind Kind => CallSiteKind.Scope;

    public virtual object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitScopedCallSite(this, scope);

    internal virtual object? ResolveCore(ServiceProviderEngineScope scope)
    {
        // Kept after first use for later scopes too, so the capture option read here stays in
        // force for this site.
        var create = _inner ??= CallSiteResolver.CreateResolver(CallSite, scope.Engine.Options.CaptureDisposableTransientServices);
        return ResolveIn(scope, create);
    }

    /// <summary>The cached instance of the scope, made under the scope's lock on a miss.</summary>
    internal object? ResolveIn(ServiceProviderEngineScope scope, Func<ServiceProviderEngineScope, object?> create)
    {
        var cache = scope.ResolvedServices;
        lock (cache)
        {
            if (cache.TryGetValue(CacheKey, out var service))
            {
                return service;
            }

            // Runs with the lock held, so two threads cannot make two instances. A throw caches
            // nothing, while a null result is cached like any other.
            service = create(scope);
            scope.CaptureDisposable(service);
            cache[CacheKey] = service;
            return service;
        }
    }
}
