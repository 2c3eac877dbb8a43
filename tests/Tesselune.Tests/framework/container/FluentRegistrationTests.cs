/*
 * Exercises the fluent registration of services, first with plain objects and the static Services
 * facade, then with scene objects that come from engine resources. A chain starts with a Create
 * call, collects bindings and settings, and takes effect when AsSingleton, AsScoped or AsTransient
 * ends it. The facade's container is shared by the whole process, so its tests use probe types of
 * their own, while the other tests build a container each.
 */
using System;
using System.Collections.Generic;
using Modules.AbTest;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Xunit;

namespace Tesselune.Tests.Framework.Container;

public class FluentRegistrationTests
{
    [Fact]
    public void ChainRegistersWhatItWasGiven()
    {
        var container = new ServiceContainer();
        var instance = new A();
        container.CreateService<A>().BindTo<IA>().BindTo<IX>().SetImplementationInstance(instance).AsSingleton();
        container.CreateService(typeof(B)).BindTo(typeof(IB)).AsTransient();
        // The instance is given at the start of the chain, so no implementation has to be set
        // later.
        container.CreateService(new C()).BindTo<IC>().AsSingleton();

        Assert.Same(instance, container.GetService<IA>());
        Assert.Same(instance, container.GetService<IX>());
        Assert.NotSame(container.GetService<IB>(), container.GetService<IB>());
        Assert.IsType<C>(container.GetService<IC>());
    }

    [Fact]
    public void EntryWithoutBindingOccupiesItsTypeOnly()
    {
        var container = new ServiceContainer();
        var entry = container.CreateService<A>();
        entry.AsSingleton();

        // The entry has no binding, so not even its own class can be requested. The registration
        // exists all the same, which is why applying it again throws.
        Assert.Null(container.GetService<A>());
        var error = Assert.Throws<InvalidOperationException>(() => entry.Apply());
        Assert.StartsWith("Unable to add a new service of type 'Tesselune.Tests.Framework.Container.A'", error.Message);
    }

    [Fact]
    public void ChangesAfterApplyDoNotReachTheRegistration()
    {
        var container = new ServiceContainer();
        var entry = container.CreateService<A>().BindTo<IA>();
        entry.AsScoped();
        // Comes after AsScoped has registered the entry. If the new binding had got through, IX
        // would resolve; if the transient lifetime had, the two IA requests would give different
        // objects.
        entry.BindTo<IX>().SetLifetime(ServiceLifetime.Transient);

        Assert.Null(container.GetService<IX>());
        Assert.Same(container.GetService<IA>(), container.GetService<IA>());
    }

    [Fact]
    public void FacadeRegistersSingletonsOnceAndSkipsForeignInstances()
    {
        Services.CreateServiceSingleton<IFacadeProbe, FacadeProbe>(new FacadeProbe());
        var error = Assert.Throws<InvalidOperationException>(() => Services.CreateServiceSingleton<IFacadeProbe, FacadeProbe>(new FacadeProbe()));
        Assert.StartsWith("Unable to add a new service of type", error.Message);

        // The cast lets a FacadeProbe be passed where OtherFacadeProbe is the declared
        // implementation. Such an instance is skipped without an exception, unlike the repeated
        // registration above, and the first probe stays in place.
        Services.CreateServiceSingleton<IFacadeProbe, OtherFacadeProbe>((IFacadeProbe)new FacadeProbe());
        Assert.Null(Services.GetService<OtherFacadeProbe>());
        Assert.IsType<FacadeProbe>(Services.GetRequiredService<IFacadeProbe>());
        Assert.Throws<InvalidOperationException>(() => Services.GetRequiredService<IUnregisteredProbe>());
    }

    [Fact]
    public void CachedAccessorAsksAgainUntilItFindsAndThenKeeps()
    {
        // This read has to come before the registration: it shows that a null result is not kept.
        Assert.Null(Services.EventsSamplingService);
        var sampling = new Sampling();
        var descriptor = new ServiceDescriptor(sampling, new[] { new ServiceBinding(typeof(IEventsSamplingService), ServiceBindingOptions.None) });
        Services.Container.AddService(descriptor);

        Assert.Same(sampling, Services.EventsSamplingService);
        Assert.True(Services.Container.RemoveService(descriptor));
        // The service is no longer in the container, so this answer can only come from the
        // accessor's own cache.
        Assert.Same(sampling, Services.EventsSamplingService);
    }

    public interface IFacadeProbe
    {
    }

    /// <summary>
    /// Only the identity of this object is checked; its answers are the least the interface allows.
    /// </summary>
    public sealed class Sampling : IEventsSamplingService
    {
        public bool IsBlockingEventsEnabledForModule(string moduleName) => false;

        public List<string> FindBlockedEventsListForModule(string moduleName) => new List<string>();
    }

    public interface IUnregisteredProbe
    {
    }

    public sealed class FacadeProbe : IFacadeProbe
    {
    }

    public sealed class OtherFacadeProbe : IFacadeProbe
    {
    }
}

/// <summary>
/// Scene objects and resource templates are process-wide engine state, so these tests join the
/// collection that does not run in parallel and reset the engine around each test.
/// </summary>
[Collection(EngineCollection.NAME)]
public sealed class EngineFluentRegistrationTests : IDisposable
{
    private readonly EngineSandbox _sandbox = new EngineSandbox();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void KeptResourceIsLoadedOnceAndCopiedPerRequest()
    {
        var builds = 0;
        Resources.RegisterTemplate("Prefabs/probe", () =>
        {
            builds++;
            return new SceneObject("probe");
        });
        var container = new ServiceContainer();
        container.CreateEngineService<SceneObject>().SetPathToResource("Prefabs/probe").SetKeepReferenceToResource(true).BindTo<SceneObject>().AsTransient();

        var first = container.GetRequiredService<SceneObject>();
        var second = container.GetRequiredService<SceneObject>();

        Assert.NotSame(first, second);
        // The loaded template itself must not be handed out, since a change to one service would
        // then reach later copies.
        Assert.NotSame(Resources.Load<SceneObject>("Prefabs/probe"), first);
        // Two requests and the direct load above share one run of the template's factory.
        Assert.Equal(1, builds);
    }

    [Fact]
    public void WithoutCopyingEachRequestGetsTheResourceItself()
    {
        Resources.RegisterTemplate("Prefabs/shared", () => new SceneObject("shared"));
        var container = new ServiceContainer();
        // Without copying, even a transient registration returns the loaded resource itself, so
        // its users share one object.
        container.CreateEngineService<SceneObject>().SetPathToResource("Prefabs/shared").SetInstantiateOnDemand(false).BindTo<SceneObject>().AsTransient();

        Assert.Same(Resources.Load<SceneObject>("Prefabs/shared"), container.GetService<SceneObject>());
    }

    [Fact]
    public void InstanceIsPreferredOverTheFactory()
    {
        var container = new ServiceContainer();
        var held = new SceneObject("held");
        // No resource path is set, so the held object is the only source the request could be
        // served from.
        container.CreateEngineService<SceneObject>().SetImplementationInstance(held).BindTo<SceneObject>().AsSingleton();

        Assert.Same(held, container.GetService<SceneObject>());
    }
}
