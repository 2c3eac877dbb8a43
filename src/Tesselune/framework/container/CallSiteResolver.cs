/*
 * Produces instances from call sites in two ways. As a visitor it does the work for each kind, and
 * the lifetime wrappers lead back into it for the site they wrap. CreateResolver returns a
 * delegate for the same walk, bound where possible to the call site's own method. The engine
 * supplies the routes, the options and the root scope.
 */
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

    /// <summary>
    /// The implementation must not be null, as its runtime type is read; a subclass or an
    /// implementer of the service type passes.
    /// </summary>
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
        // The inner site is walked with the scope that ResolveIn hands to the callback, not with
        // the captured one.
        return callSite.ResolveIn(scope, s => callSite.CallSite.Accept(this, s));
    }

    public object? VisitSingletonCallSite(SingletonCallSite callSite, ServiceProviderEngineScope scope)
    {
        // A singleton is handled as a scoped service of the root scope, so the requesting scope is
        // ignored.
        return VisitScopedCallSite(callSite, _engine.RootScope);
    }

    /// <summary>
    /// The walk of a call site with this resolver as one direct callable, so that hot requests skip the visitor dispatch.
    /// </summary>
    internal static Func<ServiceProviderEngineScope, object?> CreateResolver(ICallSite callSite, bool captureTransients)
    {
        switch (callSite)
        {
            case ConstantCallSite constant:
                var instance = constant.ImplementationInstance;
                return _ => instance;
            case FactoryCallSite factory:
                return factory.ImplementationFactory;
            case ActivatorCallSite activator:
                return activator.Resolve;
            case ConstructorCallSite constructor:
                return constructor.Create;
            case TransientCallSite transient:
                // Without capture the transient wrapper adds nothing, so the delegate of the inner
                // site is used directly.
                return captureTransients ? transient.ResolveCaptured : CreateResolver(transient.CallSite, false);
            // Singleton sites land here too, since they derive from ScopedCallSite.
            case ScopedCallSite scoped:
                return scoped.ResolveCore;
            default:
                // Being static, this method takes the visitor from the engine of the scope at call
                // time.
                return scope => callSite.Accept(scope.Engine.CallSiteResolver, scope);
        }
    }
}
