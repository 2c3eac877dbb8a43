/*
 * Builds the same small service graph in two containers and times how each resolves a singleton, a
 * transient with two singleton dependencies, and a scoped service. Setup makes the registrations
 * in parallel, opens one long-lived scope on each side and calls the six benchmark methods to warm
 * them up. The benchmarks come in pairs by category, with the reference container as the baseline
 * of each. A service added to one side needs its twin on the other, or the pair no longer compares
 * like with like.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Microsoft.Extensions.DependencyInjection;
using Tesselune.Framework.Container;
using OurScope = Tesselune.Framework.Container.IServiceScope;

namespace Tesselune.Bench.Framework;

/// <summary>
/// Resolving one graph from our container and from the reference container, side by side. The target: singletons and
/// transients no slower than the reference container.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ContainerResolveBench
{
    private ServiceContainer _ours = null!;
    private OurScope _ourScope = null!;
    private ServiceProvider _reference = null!;
    /// <summary>
    /// Both container namespaces declare an IServiceScope, so one is reached through an alias and
    /// this one by its full name.
    /// </summary>
    private Microsoft.Extensions.DependencyInjection.IServiceScope _referenceScope = null!;

    public interface ISingletonService
    {
    }

    public interface IDependencyA
    {
    }

    public interface IDependencyB
    {
    }

    public interface ITransientService
    {
    }

    public interface IScopedService
    {
    }

    [GlobalSetup]
    public void Setup()
    {
        _ours = new ServiceContainer();
        // The type arguments run implementation first, then interface; the reference registrations
        // below take them the other way round.
        _ours.AddSingletonService<SingletonService, ISingletonService>();
        _ours.AddSingletonService<DependencyA, IDependencyA>();
        _ours.AddSingletonService<DependencyB, IDependencyB>();
        _ours.AddTransientService<TransientService, ITransientService>();
        _ours.AddScopedService<ScopedService, IScopedService>();
        _ourScope = _ours.CreateScope();

        var services = new ServiceCollection();
        services.AddSingleton<ISingletonService, SingletonService>();
        services.AddSingleton<IDependencyA, DependencyA>();
        services.AddSingleton<IDependencyB, DependencyB>();
        services.AddTransient<ITransientService, TransientService>();
        services.AddScoped<IScopedService, ScopedService>();
        _reference = services.BuildServiceProvider();
        // The scope stays open for the whole run, so the scoped benchmark measures a lookup in an
        // existing scope and not the cost of creating one.
        _referenceScope = _reference.CreateScope();

        // Warm both up so that call sites are built and compiled before measuring.
        for (var i = 0; i < 10; i++)
        {
            OursSingleton();
            OursTransient();
            OursScoped();
            ReferenceSingleton();
            ReferenceTransient();
            ReferenceScoped();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Scopes are disposed before the containers that created them.
        _ourScope.Dispose();
        _ours.Dispose();
        _referenceScope.Dispose();
        _reference.Dispose();
    }

    /// <summary>
    /// GetService returns null for a type that is not registered, so a lost registration would not
    /// fail here but would time a miss.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("Singleton")]
    public object? ReferenceSingleton() => _reference.GetService(typeof(ISingletonService));

    [Benchmark, BenchmarkCategory("Singleton")]
    public object? OursSingleton() => _ours.GetService(typeof(ISingletonService));

    [Benchmark(Baseline = true), BenchmarkCategory("Transient")]
    public object? ReferenceTransient() => _reference.GetService(typeof(ITransientService));

    [Benchmark, BenchmarkCategory("Transient")]
    public object? OursTransient() => _ours.GetService(typeof(ITransientService));

    [Benchmark(Baseline = true), BenchmarkCategory("Scoped")]
    public object? ReferenceScoped() => _referenceScope.ServiceProvider.GetService(typeof(IScopedService));

    [Benchmark, BenchmarkCategory("Scoped")]
    public object? OursScoped() => _ourScope.GetService(typeof(IScopedService));

    public sealed class SingletonService : ISingletonService
    {
    }

    public sealed class DependencyA : IDependencyA
    {
    }

    public sealed class DependencyB : IDependencyB
    {
    }

    /// <summary>
    /// Not disposable on purpose of the measurement: the reference container keeps hold of
    /// disposable transients until its provider is disposed, so memory would grow with each call.
    /// </summary>
    public sealed class TransientService : ITransientService
    {
        public TransientService(IDependencyA a, IDependencyB b)
        {
            A = a;
            B = b;
        }

        public IDependencyA A { get; }

        public IDependencyB B { get; }
    }

    public sealed class ScopedService : IScopedService
    {
    }
}
