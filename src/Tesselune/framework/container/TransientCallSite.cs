/*
 * Wraps another call site and keeps no instance: Accept leaves the work to a visitor, while
 * ResolveCaptured creates directly.
 */
namespace Tesselune.Framework.Container;

/// <summary>A new instance on every request.</summary>
public class TransientCallSite : ICallSite
{
    public TransientCallSite(ICallSite callSite)
    {
        CallSite = callSite;
    }

    private System.Func<ServiceProviderEngineScope, object?>? _inner;

    public ICallSite CallSite { get; }

    public CallSiteKind Kind => CallSiteKind.Transient;

    public object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitTransientCallSite(this, scope);

    /// <summary>
    /// The resolver is built once and kept; the scope passed in both feeds the creation and
    /// receives the result.
    /// </summary>
    internal object? ResolveCaptured(ServiceProviderEngineScope scope)
    {
        var create = _inner ??= CallSiteResolver.CreateResolver(CallSite, true);
        return scope.CaptureDisposable(create(scope));
    }
}
