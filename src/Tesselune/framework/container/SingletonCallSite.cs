namespace Tesselune.Framework.Container;

/// <summary>One instance per container, cached and owned by the root scope.</summary>
public class SingletonCallSite : ScopedCallSite
{
    // A copy of the root scope's entry, read without its lock; valid while the root scope is not disposed.
    private object? _value;
    private volatile bool _hasValue;

    public SingletonCallSite(ICallSite callSite, object cacheKey)
        : base(callSite, cacheKey)
    {
    }

    /// <summary>Once made, the instance as a direct callable for hot requests.</summary>
    internal System.Func<ServiceProviderEngineScope, object?>? CachedResolver { get; private set; }

    public override CallSiteKind Kind => CallSiteKind.Singleton;

    internal bool TryGetCached(out object? value)
    {
        value = _value;
        return _hasValue && (CachedResolver != null);
    }

    public override object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitSingletonCallSite(this, scope);

    internal override object? ResolveCore(ServiceProviderEngineScope scope)
    {
        var root = scope.Engine.RootScope;
        if (_hasValue && !root.IsDisposed)
        {
            return _value;
        }

        var service = base.ResolveCore(root);
        if (!root.IsDisposed)
        {
            _value = service;
            _hasValue = true;
            CachedResolver ??= scope => root.IsDisposed ? ResolveCore(scope) : service;
        }

        return service;
    }
}
