/*
 * Compiles a "new T()" expression on first use and keeps the delegate, so later instances need no
 * reflection. The visitor route and Resolve both end in Create.
 */
using System;
using System.Linq.Expressions;

namespace Tesselune.Framework.Container;

/// <summary>Makes an instance through the type's parameterless constructor.</summary>
public class ActivatorCallSite : ICallSite
{
    private Func<object>? _create;

    public ActivatorCallSite(Type implementationType)
    {
        ImplementationType = implementationType;
    }

    public Type ImplementationType { get; }

    public CallSiteKind Kind => CallSiteKind.Activator;

    public object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitActivatorCallSite(this, scope);

    /// <summary>A new instance; a constructor's error reaches the caller unwrapped.</summary>
    public object Create()
    {
        // There is no lock: two threads may each compile, and either delegate does the same work.
        var create = _create ??= Compile();
        return create();
    }

    internal object? Resolve(ServiceProviderEngineScope scope) => Create();

    private Func<object> Compile()
    {
        // The conversion boxes a value type, which a Func<object> body requires.
        var body = Expression.Convert(Expression.New(ImplementationType), typeof(object));
        return Expression.Lambda<Func<object>>(body).Compile();
    }
}
