/*
 * Keeps a delegate that makes the service. The delegate receives the scope as its
 * IServiceProvider, so it can request further services there, and it may return null.
 */
using System;

namespace Tesselune.Framework.Container;

/// <summary>Calls a factory with the requesting scope.</summary>
public class FactoryCallSite : ICallSite
{
    public FactoryCallSite(Func<IServiceProvider, object?> implementationFactory)
    {
        ImplementationFactory = implementationFactory;
    }

    public Func<IServiceProvider, object?> ImplementationFactory { get; }

    public CallSiteKind Kind => CallSiteKind.Factory;

    public object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitFactoryCallSite(this, scope);
}
