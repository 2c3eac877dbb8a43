using System;
using System.Linq.Expressions;
using System.Reflection;

namespace Tesselune.Framework.Container;

/// <summary>Calls a chosen constructor with arguments resolved from the requesting scope.</summary>
public class ConstructorCallSite : ICallSite, IResolvingCallSite
{
    private static readonly MethodInfo s_resolveArgument = typeof(ConstructorCallSite).GetMethod(nameof(ResolveArgument), BindingFlags.NonPublic | BindingFlags.Instance)!;
    private static readonly MethodInfo s_valueOrDefault = typeof(ConstructorCallSite).GetMethod(nameof(ValueOrDefault), BindingFlags.NonPublic | BindingFlags.Static)!;

    private Func<ServiceProviderEngineScope, object>? _create;
    private ArgumentRoutes? _routes;

    public ConstructorCallSite(ConstructorInfo constructorInfo, Type[] serviceTypes)
    {
        ConstructorInfo = constructorInfo;
        ServiceTypes = serviceTypes;
    }

    public ConstructorInfo ConstructorInfo { get; }

    public Type[] ServiceTypes { get; }

    public CallSiteKind Kind => CallSiteKind.Constructor;

    public object? Accept(ICallSiteVisitor visitor, ServiceProviderEngineScope scope) => visitor.VisitConstructorCallSite(this, scope);

    /// <summary>A new instance: each argument is what the scope gives for its type (none where nothing is registered).</summary>
    public object Create(ServiceProviderEngineScope scope)
    {
        var create = _create ??= Compile();
        return create(scope);
    }

    object? IResolvingCallSite.Resolve(ServiceProviderEngineScope scope) => Create(scope);

    private object? ResolveArgument(ServiceProviderEngineScope scope, int index)
    {
        var engine = scope.Engine;
        if (engine.IsDisposed)
        {
            throw new ObjectDisposedException(nameof(IServiceContainer));
        }

        // The routes are the engine's answers for our argument types, kept while no binding changes.
        var routes = _routes;
        if (routes == null || routes.Version != engine.Version)
        {
            routes = new ArgumentRoutes(engine, ServiceTypes);
            _routes = routes;
        }

        return routes.Routes[index].Resolve(scope);
    }

    private static T? ValueOrDefault<T>(object? value) => value is null ? default : (T)value;

    private Func<ServiceProviderEngineScope, object> Compile()
    {
        var scope = Expression.Parameter(typeof(ServiceProviderEngineScope), "scope");
        var self = Expression.Constant(this);
        var parameters = ConstructorInfo.GetParameters();
        var arguments = new Expression[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var type = parameters[i].ParameterType;
            Expression value = Expression.Call(self, s_resolveArgument, scope, Expression.Constant(i));
            arguments[i] = type.IsValueType
                ? Expression.Call(s_valueOrDefault.MakeGenericMethod(type), value)
                : Expression.Convert(value, type);
        }

        var body = Expression.Convert(Expression.New(ConstructorInfo, arguments), typeof(object));
        return Expression.Lambda<Func<ServiceProviderEngineScope, object>>(body, scope).Compile();
    }

    private sealed class ArgumentRoutes
    {
        public ArgumentRoutes(ServiceProviderEngine engine, Type[] types)
        {
            // The version is read first: routes newer than it are only rebuilt once more.
            Version = engine.Version;
            Routes = new ServiceRoute[types.Length];
            for (var i = 0; i < types.Length; i++)
            {
                Routes[i] = engine.GetRoute(types[i]);
            }
        }

        public int Version { get; }

        public ServiceRoute[] Routes { get; }
    }
}
