namespace Tesselune.Framework.Container;

/// <summary>A new instance on every request.</summary>
public class TransientCallSite : ICallSite, IResolvingCallSite
{
    public TransientCallSite(ICallSite callSite)
    {
        CallSite = callSite;
    }

    public ICallSite CallSite { get; }

    public CallSiteKind Kind => CallSiteKind.Transient;

    public object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitTransientCallSite(this, scope);

    object? IResolvingCallSite.Resolve(ServiceProviderEngineScope scope)
    {
        var service = CallSiteResolver.ResolveInner(CallSite, scope);
        return scope.Engine.Options.CaptureDisposableTransientServices ? scope.CaptureDisposable(service) : service;
    }
}
