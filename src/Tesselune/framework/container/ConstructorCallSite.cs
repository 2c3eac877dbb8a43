using System;
using System.Linq.Expressions;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Tesselune.Framework.Container;

/// <summary>Calls a chosen constructor with arguments resolved from the requesting scope.</summary>
public class ConstructorCallSite : ICallSite
{
    private static readonly MethodInfo s_valueOrDefault = typeof(ConstructorCallSite).GetMethod(nameof(ValueOrDefault), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo s_isDisposed = typeof(ServiceProviderEngineScope).GetProperty(nameof(ServiceProviderEngineScope.IsDisposed), BindingFlags.NonPublic | BindingFlags.Instance)!.GetMethod!;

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

        var direct = routes.Direct;
        if (direct != null)
        {
            return direct(scope)!;
        }

        var create = _create ??= Compile();
        var service = create(scope, routes.Resolvers);
        if (!routes.Settled)
        {
            routes.Settle(this, engine.RootScope);
        }

        return service;
    }

    /// <summary>
    /// Once every argument is a made singleton: one callable that makes the instance with them as constants (falling
    /// back to <see cref="Create"/> should the root scope be disposed), for a route to call with no hop through here.
    /// Valid while no binding changes; a route is dropped when one does.
    /// </summary>
    internal Func<ServiceProviderEngineScope, object?>? SettledResolver => _routes?.Direct;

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

    // scope => root.IsDisposed ? Create(scope) : new T(c0, c1, ...), the constants being the made singletons. Emitted
    // by hand rather than through an expression: the constants go to the constructor as they are, with no cast each
    // call (each was checked against its parameter once, here), which is where an expression's time went.
    private Func<ServiceProviderEngineScope, object?>? CompileDirect(ServiceRoute[] routes, ServiceProviderEngineScope root)
    {
        var parameters = ConstructorInfo.GetParameters();
        if (parameters.Length == 0 || !RuntimeFeature.IsDynamicCodeSupported)
        {
            return null;
        }

        var constants = new object[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            if (!routes[i].TryGetSingleton(out var value) || value == null || !parameters[i].ParameterType.IsInstanceOfType(value))
            {
                return null;
            }

            constants[i] = value;
        }

        var state = new DirectState(root, Create, constants);
        var method = new DynamicMethod("CreateWithSingletons", typeof(object), new[] { typeof(DirectState), typeof(ServiceProviderEngineScope) }, typeof(ConstructorCallSite).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var fallback = il.DefineLabel();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldfld, DirectState.RootField);
        il.Emit(OpCodes.Call, s_isDisposed);
        il.Emit(OpCodes.Brtrue, fallback);
        for (var i = 0; i < parameters.Length; i++)
        {
            LoadConstant(il, i);
            if (parameters[i].ParameterType.IsValueType)
            {
                il.Emit(OpCodes.Unbox_Any, parameters[i].ParameterType);
            }
        }

        il.Emit(OpCodes.Newobj, ConstructorInfo);
        if (ConstructorInfo.DeclaringType!.IsValueType)
        {
            il.Emit(OpCodes.Box, ConstructorInfo.DeclaringType);
        }

        il.Emit(OpCodes.Ret);
        il.MarkLabel(fallback);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldfld, DirectState.FallbackField);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Callvirt, typeof(Func<ServiceProviderEngineScope, object>).GetMethod(nameof(Func<object>.Invoke))!);
        il.Emit(OpCodes.Ret);
        return (Func<ServiceProviderEngineScope, object?>)method.CreateDelegate(typeof(Func<ServiceProviderEngineScope, object?>), state);
    }

    private static void LoadConstant(ILGenerator il, int slot)
    {
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldfld, DirectState.ArgumentsField);
        il.Emit(OpCodes.Ldc_I4, slot);
        il.Emit(OpCodes.Ldelem_Ref);
    }

    /// <summary>What the emitted method works from: the root scope to check, the way back, the singletons to pass.</summary>
    private sealed class DirectState
    {
        public static readonly FieldInfo RootField = typeof(DirectState).GetField(nameof(Root))!;
        public static readonly FieldInfo FallbackField = typeof(DirectState).GetField(nameof(Fallback))!;
        public static readonly FieldInfo ArgumentsField = typeof(DirectState).GetField(nameof(Arguments))!;

        public readonly ServiceProviderEngineScope Root;
        public readonly Func<ServiceProviderEngineScope, object> Fallback;
        public readonly object[] Arguments;

        public DirectState(ServiceProviderEngineScope root, Func<ServiceProviderEngineScope, object> fallback, object[] arguments)
        {
            Root = root;
            Fallback = fallback;
            Arguments = arguments;
        }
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
        public Func<ServiceProviderEngineScope, object?>? Direct { get; private set; }

        /// <summary>Skips the route hop once each argument's own direct callable exists (after the first creation).</summary>
        public void Settle(ConstructorCallSite site, ServiceProviderEngineScope root)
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
                Direct = site.CompileDirect(_routes, root);
            }
        }
    }
}
