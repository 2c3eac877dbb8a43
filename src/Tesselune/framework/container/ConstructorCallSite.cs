using System;
using System.Linq.Expressions;
using System.Reflection;

namespace Tesselune.Framework.Container;

/// <summary>Calls a chosen constructor with arguments resolved from the requesting scope.</summary>
public class ConstructorCallSite : ICallSite
{
    private static readonly MethodInfo s_valueOrDefault = typeof(ConstructorCallSite).GetMethod(nameof(ValueOrDefault), BindingFlags.NonPublic | BindingFlags.Static)!;

    private Func<ServiceProviderEngineScope, Func<ServiceProviderEngineScope, object?>[], object>? _create;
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
        var engine = scope.Engine;
        if (engine.IsDisposed)
        {
            throw new ObjectDisposedException(nameof(IServiceContainer));
        }

        // The engine's answers for our argument types, kept while no binding changes.
        var routes = _routes;
        if (routes == null || routes.Version != engine.Version)
        {
            routes = new ArgumentRoutes(engine, ServiceTypes);
            _routes = routes;
        }

        var withConstants = routes.WithConstants;
        if (withConstants != null && !engine.RootScope.IsDisposed)
        {
            return withConstants();
        }

        var create = _create ??= Compile();
        var service = create(scope, routes.Resolvers);
        if (!routes.Settled)
        {
            routes.Settle(this);
        }

        return service;
    }

    private static T? ValueOrDefault<T>(object? value) => value is null ? default : (T)value;

    // (scope, resolvers) => new T((P0)resolvers[0](scope), ...): no reflection once compiled.
    private Func<ServiceProviderEngineScope, Func<ServiceProviderEngineScope, object?>[], object> Compile()
    {
        var scope = Expression.Parameter(typeof(ServiceProviderEngineScope), "scope");
        var resolvers = Expression.Parameter(typeof(Func<ServiceProviderEngineScope, object?>[]), "resolvers");
        var parameters = ConstructorInfo.GetParameters();
        var arguments = new Expression[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var type = parameters[i].ParameterType;
            Expression value = Expression.Invoke(Expression.ArrayIndex(resolvers, Expression.Constant(i)), scope);
            arguments[i] = type.IsValueType
                ? Expression.Call(s_valueOrDefault.MakeGenericMethod(type), value)
                : Expression.Convert(value, type);
        }

        var body = Expression.Convert(Expression.New(ConstructorInfo, arguments), typeof(object));
        return Expression.Lambda<Func<ServiceProviderEngineScope, Func<ServiceProviderEngineScope, object?>[], object>>(body, scope, resolvers).Compile();
    }

    private Func<object>? CompileWithConstants(ServiceRoute[] routes)
    {
        var parameters = ConstructorInfo.GetParameters();
        if (parameters.Length == 0)
        {
            return null;
        }

        var arguments = new Expression[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            if (!routes[i].TryGetSingleton(out var value) || value == null || !parameters[i].ParameterType.IsInstanceOfType(value))
            {
                return null;
            }

            arguments[i] = Expression.Constant(value, parameters[i].ParameterType);
        }

        var body = Expression.Convert(Expression.New(ConstructorInfo, arguments), typeof(object));
        return Expression.Lambda<Func<object>>(body).Compile();
    }

    private sealed class ArgumentRoutes
    {
        private readonly ServiceRoute[] _routes;

        public ArgumentRoutes(ServiceProviderEngine engine, Type[] types)
        {
            // The version is read first: routes newer than it are only rebuilt once more.
            Version = engine.Version;
            Resolvers = new Func<ServiceProviderEngineScope, object?>[types.Length];
            _routes = new ServiceRoute[types.Length];
            for (var i = 0; i < types.Length; i++)
            {
                _routes[i] = engine.GetRoute(types[i]);
                Resolvers[i] = _routes[i].Resolver;
            }
        }

        public int Version { get; }

        public Func<ServiceProviderEngineScope, object?>[] Resolvers { get; }

        public bool Settled { get; private set; }

        /// <summary>Every argument a made singleton: the constructor called with them as constants, while no binding changes.</summary>
        public Func<object>? WithConstants { get; private set; }

        /// <summary>Skips the route hop once each argument's own direct callable exists (after the first creation).</summary>
        public void Settle(ConstructorCallSite site)
        {
            var settled = true;
            for (var i = 0; i < _routes.Length; i++)
            {
                var direct = _routes[i].Direct;
                if (direct != null)
                {
                    Resolvers[i] = direct;
                }
                else
                {
                    settled = settled && !_routes[i].IsSingle;
                }
            }

            Settled = settled;
            if (settled)
            {
                WithConstants = site.CompileWithConstants(_routes);
            }
        }
    }
}
