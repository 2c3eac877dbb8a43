/*
 * Lets a walk branch on the kind of call site without casts: a call site's Accept calls the method
 * for its own kind and passes the scope on. A new kind needs a method here and in every
 * implementer.
 */
namespace Tesselune.Framework.Container;

/// <summary>One operation per call-site kind.</summary>
public interface ICallSiteVisitor
{
    object? VisitTransientCallSite(TransientCallSite callSite, ServiceProviderEngineScope scope);

    object? VisitScopedCallSite(ScopedCallSite callSite, ServiceProviderEngineScope scope);

    object? VisitSingletonCallSite(SingletonCallSite callSite, ServiceProviderEngineScope scope);

    object? VisitActivatorCallSite(ActivatorCallSite callSite, ServiceProviderEngineScope scope);

    object? VisitConstructorCallSite(ConstructorCallSite callSite, ServiceProviderEngineScope scope);

    object? VisitConstantCallSite(ConstantCallSite callSite, ServiceProviderEngineScope scope);

    object? VisitFactoryCallSite(FactoryCallSite callSite, ServiceProviderEngineScope scope);
}
