using System;

namespace Tesselune.Framework.Container;

/// <summary>Walks call sites and produces instances.</summary>
public class CallSiteResolver : ICallSiteVisitor
{
    private readonly ServiceProviderEngine _engine;

    public CallSiteResolver(ServiceProviderEngine engine)
    {
        _engine = engine;
    }

    public object? Resolve(Type serviceType, ServiceProviderEngineScope scope)
    {
        return _engine.GetRoute(serviceType).Resolve(scope);
    }

    public void ValidateServiceImplementation(Type serviceType, object implementation)
    {
        var implementationType = implementation.GetType();
        if (!serviceType.IsAssignableFrom(implementationType))
        {
            throw new InvalidCastException(ServiceProviderUtilities.InvalidServiceImplementationTypeExceptionMessage(serviceType, implementationType));
        }
    }

    public object? VisitConstantCallSite(ConstantCallSite callSite, ServiceProviderEngineScope scope) => callSite.ImplementationInstance;

    public object? VisitFactoryCallSite(FactoryCallSite callSite, ServiceProviderEngineScope scope) => callSite.ImplementationFactory(scope);

    public object? VisitActivatorCallSite(ActivatorCallSite callSite, ServiceProviderEngineScope scope) => callSite.Create();

    public object? VisitConstructorCallSite(ConstructorCallSite callSite, ServiceProviderEngineScope scope) => callSite.Create(scope);

    public object? VisitTransientCallSite(TransientCallSite callSite, ServiceProviderEngineScope scope)
    {
        var service = callSite.CallSite.Accept(this, scope);
        return _engine.Options.CaptureDisposableTransientServices ? scope.CaptureDisposable(service) : service;
    }

    public object? VisitScopedCallSite(ScopedCallSite callSite, ServiceProviderEngineScope scope)
    {
        return callSite.ResolveIn(scope, (inner, s) => inner.Accept(this, s));
    }

    public object? VisitSingletonCallSite(SingletonCallSite callSite, ServiceProviderEngineScope scope)
    {
        return VisitScopedCallSite(callSite, _engine.RootScope);
    }

    /// <summary>An inner call site walked directly when it allows it, else through the container's resolver.</summary>
    internal static object? ResolveInner(ICallSite callSite, ServiceProviderEngineScope scope)
    {
        return callSite is IResolvingCallSite resolving ? resolving.Resolve(scope) : callSite.Accept(scope.Engine.CallSiteResolver, scope);
    }
}
