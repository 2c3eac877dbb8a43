/*
 * Checks how start-up services react to A/B test data: when the data says the application is
 * disabled, when no A/B service is registered, and when that service never became ready. The tests
 * register an A/B service in a local container, run InitializeService and record which callback
 * fires. Some also register in the static Services.Container, which outlives the test, so they
 * undo that in a finally block.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using AbTest;
using Modules.AbTest;
using Modules.General;
using Modules.General.InAppUpdate;
using Modules.General.InitializationQueue;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Tesselune.Tests.AbTesting;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.Framework.Contracts;

/// <summary>
/// xUnit runs classes of one collection one after another, which matters because these tests change
/// static state.
/// </summary>
[Collection(EngineCollection.NAME)]
public sealed class StartupServicesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets its own sandbox
    /// and Dispose releases it afterwards.
    /// </summary>
    private readonly BridgeSandbox _sandbox = new BridgeSandbox();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void TheAbServiceAnswersOnlyWhenReadyAndByAssignableType()
    {
        Assert.Equal("The service is not ready.", Assert.Throws<InvalidOperationException>(() => new AbTestService().GetTestData<InAppUpdateAbTestData>()).Message);

        // The data is stored as the derived type and requested by its base, so the lookup has to
        // match assignable types and not just equal ones.
        var service = ReadyAbTests.Start(new DerivedUpdateData());

        Assert.IsType<DerivedUpdateData>(service.GetTestData<InAppUpdateAbTestData>());
        var missing = Assert.Throws<KeyNotFoundException>(() => service.GetTestData<RemoteAvailabilityAbTestData>());
        Assert.Equal("Test data of type 'Modules.AbTest.RemoteAvailabilityAbTestData' does not exist in the collection.", missing.Message);
    }

    [Fact]
    public void ADisabledApplicationStopsTheStartEvenWithoutAPopupService()
    {
        var abTests = ReadyAbTests.Start(new RemoteAvailabilityAbTestData { IsApplicationEnabled = false });
        var container = new ServiceContainer();
        container.CreateService<AbTestService>().SetImplementationInstance(abTests).BindTo<IAbTestService>().AsSingleton();
        var outcome = new List<string>();

        // No popup service is registered by this test, so the failure has to be reported without
        // one.
        new RemoteAvailabilityService().InitializeService(container, () => outcome.Add("complete"), (_, status) => outcome.Add(status.ToString()));
        // An empty container has no A/B service to say the application is disabled, so the start
        // completes.
        new RemoteAvailabilityService().InitializeService(new ServiceContainer(), () => outcome.Add("complete"), (_, status) => outcome.Add(status.ToString()));

        Assert.Equal(new[] { nameof(InitializationStatus.Failed), "complete" }, outcome);
    }

    [Fact]
    public void ADisabledApplicationSaysSoInAPopupWithoutButtons()
    {
        var abTests = ReadyAbTests.Start(new RemoteAvailabilityAbTestData { IsApplicationEnabled = false });
        var container = new ServiceContainer();
        container.CreateService<AbTestService>().SetImplementationInstance(abTests).BindTo<IAbTestService>().AsSingleton();
        var popups = new Popups();
        var descriptor = new ServiceDescriptor(popups, new[] { new ServiceBinding(typeof(ISystemPopupService), ServiceBindingOptions.None) });
        // The popup service goes into the static container and not the local one, since that is
        // where the service under test finds it.
        Services.Container.AddService(descriptor);
        try
        {
            var failed = false;
            new RemoteAvailabilityService().InitializeService(container, () => { }, (_, status) => failed = status == InitializationStatus.Failed);

            Assert.True(failed);
            // The title and message are joined by a bar only in the method without buttons; the
            // other two record the title alone, so a popup with buttons would not match.
            Assert.Equal(new[] { "Error|Sorry, this game is unavailable in your country" }, popups.Shown);
        }
        finally
        {
            // Runs even when an assertion fails, so the fake popup service does not leak into
            // later tests.
            Services.Container.RemoveService(descriptor);
            Services.ResetCachedModules();
        }
    }

    [Fact]
    public void AnAbServiceThatIsNotReadyLeavesItsStartUpReadersTheirOwnDefaults()
    {
        // A start of the A/B service that failed before it became ready.
        var notReady = new AbTestService();
        var container = new ServiceContainer();
        container.CreateService<AbTestService>().SetImplementationInstance(notReady).BindTo<IAbTestService>().AsSingleton();
        var descriptor = new ServiceDescriptor(notReady, new[] { new ServiceBinding(typeof(IAbTestService), ServiceBindingOptions.None) });
        // The service that is not ready is registered in both containers, so readers meet it
        // whichever one they ask.
        Services.Container.AddService(descriptor);
        Services.ResetCachedModules();
        try
        {
            var outcome = new List<string>();
            // Success records the bare type name and failure adds the status, so the plain names
            // expected below mean that both services completed.
            void Start(IInitializableService service) =>
                service.InitializeService(container, () => outcome.Add(service.GetType().Name), (_, status) => outcome.Add(service.GetType().Name + " " + status));

            Start(new RemoteAvailabilityService());
            Start(new Modules.Privacy.AtTrackingManager());
            // Completion may arrive after InitializeService returns, so the test steps until both
            // outcomes are in.
            Assert.True(BridgeSandbox.StepUntil(() => outcome.Count == 2));
            // The checker is merely required not to throw. It may add an outcome of its own, which
            // is why the comparison takes the first two entries.
            Assert.Null(Record.Exception(() => Start(new InAppUpdateChecker())));

            Assert.Equal(new[] { nameof(RemoteAvailabilityService), nameof(Modules.Privacy.AtTrackingManager) }, outcome.Take(2));
        }
        finally
        {
            Services.Container.RemoveService(descriptor);
            Services.ResetCachedModules();
        }
    }

    private sealed class Popups : ISystemPopupService
    {
        public List<string> Shown { get; } = new List<string>();

        public void ShowPopupWithoutButtons(string title, string message) => Shown.Add(title + "|" + message);

        public void HidePopupWithoutButtons()
        {
        }

        public void ShowPopUp(string title, string message, string buttonTitle, Action? callback) => Shown.Add(title);

        public void ShowPopUpWithTwoButtons(string title, string message, string firstButtonTitle, string secondButtonTitle, Action? firstButtonCallback, Action? secondButtonCallback, bool isVerticalLayout) => Shown.Add(title);
    }

    /// <summary>
    /// Adds nothing to its base; it exists so that the stored type differs from the requested one.
    /// </summary>
    private sealed class DerivedUpdateData : InAppUpdateAbTestData
    {
    }
}
