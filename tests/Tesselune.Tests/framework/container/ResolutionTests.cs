/*
 * Exercises how ServiceContainer turns registrations into objects: which constructor is used, what
 * failures say, how long instances live and who disposes of them. The tests build their own
 * containers, so no state passes from one to another. The usual path is to register services,
 * sometimes create a scope, request a service, and then compare object identity or the exact
 * exception text. Several tests request again after a failure or a changed registration, to show
 * that an earlier outcome does not stick. The nested types supply shapes that these cases need,
 * such as a descriptor that carries an instance under any lifetime.
 */
using System;
using System.Threading.Tasks;
using Tesselune.Framework.Container;
using Xunit;

namespace Tesselune.Tests.Framework.Container;

public class ResolutionTests
{
    /// <summary>
    /// Prefix of type names in the expected messages, with its trailing dot. Moving the test types
    /// to another namespace breaks those messages unless this value moves with them.
    /// </summary>
    private const string Ns = "Tesselune.Tests.Framework.Container.";

    [Fact]
    public void ConstructorWithMostResolvableParametersIsChosen()
    {
        // With IA alone registered, the constructor that also needs IB is out of reach and "IA" is
        // chosen. The second container adds IB, so the longer parameter list becomes resolvable
        // and wins with "IA, IB".
        var container = new ServiceContainer();
        container.AddSingletonService<A, IA>();
        container.AddTransientService<TwoConstructors, TwoConstructors>();
        Assert.Equal("IA", container.GetRequiredService<TwoConstructors>().Chosen);

        var both = new ServiceContainer();
        both.AddSingletonService<A, IA>();
        both.AddSingletonService<B, IB>();
        both.AddTransientService<TwoConstructors, TwoConstructors>();
        Assert.Equal("IA, IB", both.GetRequiredService<TwoConstructors>().Chosen);
    }

    [Fact]
    public void ConstructorsWithForeignParametersAreAmbiguous()
    {
        var container = new ServiceContainer();
        container.AddSingletonService<A, IA>();
        container.AddSingletonService<B, IB>();
        container.AddSingletonService<C, IC>();
        // All three parameter types are registered, so both constructors can be satisfied. Neither
        // parameter list contains the other, so (IA, IB) does not beat (IC) merely by being
        // longer; the request has to fail and name both.
        container.AddTransientService<Ambiguous, Ambiguous>();

        var error = Assert.Throws<InvalidOperationException>(() => container.GetService<Ambiguous>());
        Assert.Equal(
            $"Unable to activate type '{Ns}Ambiguous'. The following constructors are ambiguous:" + Environment.NewLine
            + $"{Ns}Ambiguous({Ns}IA, {Ns}IB)" + Environment.NewLine
            + $"{Ns}Ambiguous({Ns}IC)",
            error.Message);
    }

    [Fact]
    public void CircularDependencyListsThePathAndMakesNothing()
    {
        var container = new ServiceContainer();
        container.AddTransientService<CircleA, CircleA>();
        container.AddTransientService<CircleB, CircleB>();

        var error = Assert.Throws<InvalidOperationException>(() => container.GetService<CircleA>());
        var nl = Environment.NewLine;
        // The path starts at the requested type and ends when that type comes round again:
        // CircleA, CircleB, CircleA.
        Assert.Equal(
            $"A circular dependency was detected for the service of type '{Ns}CircleA'.{nl}{Ns}CircleA ->{nl}{Ns}CircleB ->{nl}{Ns}CircleA",
            error.Message);

        // No call site was kept: the next request fails the same way.
        Assert.Throws<InvalidOperationException>(() => container.GetService<CircleB>());
    }

    [Fact]
    public void MissingDependencyFailsUnlessDefaultsAreAllowed()
    {
        var strict = new ServiceContainer();
        strict.AddTransientService<WithValueParameter, WithValueParameter>();
        // Without the option, a parameter that has no registration makes the constructor unusable,
        // even though its type has a default value.
        var error = Assert.Throws<InvalidOperationException>(() => strict.GetService<WithValueParameter>());
        Assert.Equal($"No constructor for type '{Ns}WithValueParameter' can be instantiated using services from the service container and default values.", error.Message);

        var lenient = new ServiceContainer(new ServiceContainerOptions { AllowToInjectDefaults = true });
        lenient.AddTransientService<WithValueParameter, WithValueParameter>();
        // With defaults allowed, the same class is built with the default of each parameter type:
        // null for the reference and 0 for the number.
        var made = lenient.GetRequiredService<WithValueParameter>();
        Assert.Null(made.A);
        Assert.Equal(0, made.Number);
    }

    [Fact]
    public void TypeWithoutPublicConstructorCannotBeLocated()
    {
        var container = new ServiceContainer();
        // Registration succeeds although the type cannot be built; the constructor search runs
        // when the service is requested.
        container.AddSingletonService<NoPublicConstructor, NoPublicConstructor>();

        var error = Assert.Throws<InvalidOperationException>(() => container.GetService<NoPublicConstructor>());
        Assert.Equal($"A suitable constructor for type '{Ns}ResolutionTests+NoPublicConstructor' could not be located. Ensure the type is concrete and services are registered for all parameters of a public constructor.", error.Message);
    }

    [Fact]
    public void CollectionParameterGetsEveryImplementationInBindingOrder()
    {
        var container = new ServiceContainer();
        container.AddTransientService<NeedsAll, NeedsAll>();
        // With nothing bound to IX the collection parameter counts as missing, so the request
        // fails instead of passing an empty list. The failure must not be remembered, because the
        // same container has to succeed once the bindings are added.
        Assert.Throws<InvalidOperationException>(() => container.GetService<NeedsAll>());

        container.AddSingletonService<A, IX>();
        container.AddSingletonService<A2, IX>();
        var all = container.GetRequiredService<NeedsAll>().All;
        Assert.Collection(all, x => Assert.IsType<A>(x), x => Assert.IsType<A2>(x));
    }

    [Fact]
    public void ConstructorErrorsReachTheCallerUnwrapped()
    {
        var container = new ServiceContainer();
        container.AddTransientService<Throwing, Throwing>();

        // Assert.Throws accepts the exact type and no other, so a reflection wrapper such as
        // TargetInvocationException around the FormatException would fail here.
        var error = Assert.Throws<FormatException>(() => container.GetService<Throwing>());
        Assert.Equal("from the constructor", error.Message);
    }

    [Fact]
    public void LifetimesAcrossScopes()
    {
        var container = new ServiceContainer();
        container.AddSingletonService<A, IA>();
        container.AddScopedService<B, IB>();
        container.AddTransientService<C, IC>();
        var first = container.CreateScope();
        var second = container.CreateScope();

        Assert.Same(first.GetService<IA>(), second.GetService<IA>());
        Assert.Same(container.GetService<IA>(), first.GetService<IA>());
        Assert.Same(first.GetService<IB>(), first.GetService<IB>());
        Assert.NotSame(first.GetService<IB>(), second.GetService<IB>());
        // The container acts as a scope of its own: a scoped service requested from it directly is
        // kept and returned again.
        Assert.Same(container.GetService<IB>(), container.GetService<IB>());
        Assert.NotSame(first.GetService<IC>(), first.GetService<IC>());
        Assert.Same(container, first.ServiceContainer is ServiceProviderEngine ? container : null);
    }

    [Fact]
    public void ScopeDisposesItsScopedServicesInReverseOrderAndLeavesSingletons()
    {
        var log = new DisposeLog();
        var container = new ServiceContainer();
        container.AddSingletonService<DisposeLog, DisposeLog>(log);
        container.AddScopedService<Disposable1, Disposable1>();
        container.AddScopedService<Disposable2, Disposable2>();
        container.AddSingletonService<SingletonDisposable, SingletonDisposable>();
        var scope = container.CreateScope();
        // The singleton is requested through the scope, so that disposing of the scope could reach
        // it if ownership were tracked by requester instead of by lifetime.
        var singleton = scope.GetRequiredService<SingletonDisposable>();
        // Requesting Disposable2 also makes Disposable1, which it depends on. Reverse order of
        // creation therefore disposes of the dependent first, while its dependency is still
        // usable.
        scope.GetRequiredService<Disposable2>();

        scope.Dispose();
        Assert.Equal(new[] { nameof(Disposable2), nameof(Disposable1) }, log.Disposed);
        Assert.False(singleton.IsDisposed);
        // IA is not registered here, and a live scope would answer null. The exception shows that
        // the disposed check comes before the lookup.
        var error = Assert.Throws<ObjectDisposedException>(() => scope.GetService(typeof(IA)));
        Assert.Equal("IServiceProvider", error.ObjectName);

        container.Dispose();
        Assert.True(singleton.IsDisposed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TransientDisposablesAreCapturedOnlyWhenAsked(bool capture)
    {
        var container = new ServiceContainer(new ServiceContainerOptions { CaptureDisposableTransientServices = capture });
        container.AddSingletonService<DisposeLog, DisposeLog>(new DisposeLog());
        container.AddTransientService<Disposable1, Disposable1>();
        var scope = container.CreateScope();
        // The caller keeps this reference, because without capture the scope does not track the
        // transient and disposal is left to whoever asked for it.
        var made = scope.GetRequiredService<Disposable1>();

        scope.Dispose();

        Assert.Equal(capture, made.IsDisposed);
    }

    [Theory]
    [InlineData(ServiceLifetime.Singleton)]
    [InlineData(ServiceLifetime.Scoped)]
    [InlineData(ServiceLifetime.Transient)]
    public void InstanceRegistrationIsTheSameObjectAndNeverDisposed(ServiceLifetime lifetime)
    {
        var container = new ServiceContainer();
        var instance = new SingletonDisposable();
        // AddService accepts an instance under all three lifetimes here, although
        // ServiceEntity.Validate rejects a scoped one. The container disposes of objects it made,
        // not of those handed to it, so the flag stays false after both disposals.
        container.AddService(new ServiceEntityDescriptor(lifetime, typeof(SingletonDisposable), instance));
        var scope = container.CreateScope();

        Assert.Same(instance, scope.GetService(typeof(SingletonDisposable)));
        Assert.Same(instance, container.GetService(typeof(SingletonDisposable)));
        scope.Dispose();
        container.Dispose();
        Assert.False(instance.IsDisposed);
    }

    [Fact]
    public void FactoryReceivesTheRequestingScope()
    {
        var container = new ServiceContainer();
        IServiceProvider? seen = null;
        // The factory must be given the requesting scope and not the root container, or the
        // services it asks for would come from the wrong scope. If it never ran, seen would stay
        // null and the final comparison would fail.
        container.AddScopedService<A, IA>(provider =>
        {
            seen = provider;
            return new A();
        });
        var scope = container.CreateScope();

        scope.GetService(typeof(IA));

        Assert.Same(scope, seen);
    }

    [Fact]
    public void SingletonRegisteredAgainAfterRemovalKeepsTheCachedInstance()
    {
        var container = new ServiceContainer();
        // One descriptor object serves both additions and the removal. While it is removed the
        // request gives null, yet the instance survives and comes back with the second addition.
        var descriptor = new ServiceDescriptor<A>(ServiceLifetime.Singleton, new[] { new ServiceBinding(typeof(IA), ServiceBindingOptions.None) });
        container.AddService(descriptor);
        var before = container.GetService<IA>();

        Assert.True(container.RemoveService(descriptor));
        Assert.Null(container.GetService<IA>());
        container.AddService(descriptor);

        Assert.Same(before, container.GetService<IA>());
    }

    [Fact]
    public void DependenciesFollowRegistrationChanges()
    {
        var container = new ServiceContainer();
        container.AddSingletonService<A, IA>();
        container.AddTransientService<NeedsA, NeedsA>();
        Assert.IsType<A>(container.GetRequiredService<NeedsA>().Value);

        // NeedsA was already resolved with A. The later IA binding takes over, so whatever was
        // worked out for NeedsA before must not be reused.
        container.AddSingletonService<A2, IA>();

        Assert.IsType<A2>(container.GetRequiredService<NeedsA>().Value);
    }

    [Fact]
    public void ConcurrentFirstRequestsShareOneSingleton()
    {
        var container = new ServiceContainer();
        container.AddSingletonService<A, IA>();
        container.AddTransientService<NeedsA, NeedsA>();
        var seen = new IA[64];

        // The first requests race on a fresh container. Each iteration writes its own array slot,
        // so the test needs no lock; NeedsA is made anew each time, but the IA inside must be one
        // object.
        Parallel.For(0, seen.Length, i => seen[i] = container.GetRequiredService<NeedsA>().Value);

        Assert.All(seen, a => Assert.Same(seen[0], a));
    }

    public class NoPublicConstructor
    {
        /// <summary>
        /// Declaring a private constructor stops the compiler from adding a public parameterless
        /// one.
        /// </summary>
        private NoPublicConstructor()
        {
        }
    }

    public class SingletonDisposable : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    /// <summary>An instance registration under any lifetime, as a hand-made descriptor may carry it.</summary>
    private sealed class ServiceEntityDescriptor : IServiceDescriptor
    {
        public ServiceEntityDescriptor(ServiceLifetime lifetime, Type type, object instance)
        {
            Lifetime = lifetime;
            ImplementationType = type;
            ImplementationInstance = instance;
            // The type is bound to itself with no options, so a request for the implementation
            // type finds the instance.
            Bindings = new[] { new ServiceBinding(type, ServiceBindingOptions.None) };
        }

        public ServiceLifetime Lifetime { get; }

        public Type? ImplementationType { get; }

        public ServiceBinding[]? Bindings { get; }

        public object? ImplementationInstance { get; }

        public Func<IServiceProvider, object?>? ImplementationFactory => null;
    }
}
