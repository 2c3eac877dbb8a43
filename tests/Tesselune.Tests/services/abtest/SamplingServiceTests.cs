/*
 * Checks how the sampling service decides, once per module, whether a device drops the listed
 * analytics events. The constructor starts a real A/B service around one shared data object, and
 * the tests then fill that object and the stored decisions before Launch runs the sampling
 * service. Results are read from the service, from the recorded join events and, after a restart,
 * from storage. The order matters: modules and stored decisions must be in place before Launch.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using AbTest;
using Modules.AbTest;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Xunit;

namespace Tesselune.Tests.AbTesting;

public sealed class SamplingServiceTests : AbTestFixture
{
    private readonly ServiceContainer _container;
    /// <summary>
    /// The A/B service holds this same object, so changes made after its start are seen by the
    /// sampling service without another request.
    /// </summary>
    private readonly ModulesSamplingAbTestData _data = new ModulesSamplingAbTestData { SamplingTestDataPerModule = new Dictionary<string, SamplingAbTestData>() };

    public SamplingServiceTests()
    {
        var abTests = new AbTestService();
        var done = false;
        abTests.Initialize(new AbTestServiceSettings { Endpoint = Server.BaseUrl, TestData = new IAbTestData[] { _data } }, () => done = true);
        Time.DriveUntil(() => Volatile.Read(ref done));
        _container = CreateContainer();
        Register<IAbTestService>(_container, abTests);
        // Drops whatever was recorded during the setup, so the assertions count only events from
        // the sampling start.
        Analytics.Events.Clear();
    }

    /// <summary>
    /// Without a stored decision the percentage decides: 0 never blocks, 100 and 150 do. A stored
    /// decision holds against it, so true stays at 0 percent and false stays at 100. Only a stored
    /// false with migration allowed and not yet done is drawn again.
    /// </summary>
    [Theory]
    [InlineData(0, null, false, false, false, true)]
    [InlineData(100, null, false, false, true, false)]
    [InlineData(150, null, false, false, true, false)]
    [InlineData(0, true, false, false, true, false)]
    [InlineData(100, false, false, false, false, false)]
    [InlineData(100, false, true, false, true, false)]
    [InlineData(0, false, true, false, false, true)]
    [InlineData(100, false, true, true, false, false)]
    public void EachModuleDrawsOnceAndKeepsItsDecision(int dropPercent, bool? stored, bool migrationAllowed, bool migrated, bool blocking, bool joins)
    {
        AddModule("M", dropPercent, "level_start");
        _data.IsSamplingMigrationAllowed = migrationAllowed;
        Store(migrated, ("M", stored));

        var (sampling, status) = Launch();

        Assert.Null(status);
        Assert.Equal(blocking, sampling.IsBlockingEventsEnabledForModule("M"));
        // A join is sent only when a fresh draw leaves the device unblocked; a kept decision sends
        // nothing.
        Assert.Equal(joins ? new[] { "analytics_join module_name=M" } : Array.Empty<string>(), Analytics.Events);
        Restart();
        var saved = DataStateService.Instance.Get<SamplingServiceStorage>(SamplingService.StorageKey)!;
        Assert.Equal(blocking, saved.DataPerModule["M"].IsEventSamplingEnabled);
        Assert.Equal(new[] { "level_start" }, saved.DataPerModule["M"].EventSamplingData);
        // The mark is set once a stored false has been redrawn, and stays set if it already was.
        Assert.Equal(migrated || (migrationAllowed && stored == false), saved.IsEventSamplingMigrated);
    }

    [Fact]
    public void AboutNinetyFivePercentOfDevicesDropTheListedEvents()
    {
        AddModule("M", 95, "level_start");
        // The fixed seed makes the 200 draws repeatable; about 190 of them should block, and the
        // range leaves room on both sides.
        EngineRandom.InitState(11);
        var blocking = 0;
        for (var device = 0; device < 200; device++)
        {
            // Wiping the store and restarting makes every round a new device with no earlier
            // decision.
            PreferenceStore.DeleteAll();
            Restart();
            blocking += Launch().Service.IsBlockingEventsEnabledForModule("M") ? 1 : 0;
        }

        Assert.InRange(blocking, 180, 198);
        Assert.Equal(200 - blocking, Analytics.Events.Count);
    }

    [Fact]
    public void TheMigrationRedrawsOnlyTheFirstSampledModule()
    {
        AddModule("First", 100, "a");
        AddModule("Second", 100, "b");
        _data.IsSamplingMigrationAllowed = true;
        // Both modules hold a stored false at 100 percent, so a redraw is certain to block. Only
        // the first changes, which shows that one redraw uses up the migration.
        Store(false, ("First", false), ("Second", false));

        var sampling = Launch().Service;

        Assert.True(sampling.IsBlockingEventsEnabledForModule("First"));
        Assert.False(sampling.IsBlockingEventsEnabledForModule("Second"));
        Assert.Equal(new[] { "a" }, sampling.FindBlockedEventsListForModule("First"));
        // An unknown module is answered with false and an empty list, not with an exception.
        Assert.False(sampling.IsBlockingEventsEnabledForModule("Unknown"));
        Assert.Empty(sampling.FindBlockedEventsListForModule("Unknown"));
    }

    [Fact]
    public void WithoutTheServicesItDependsOnTheStartFails()
    {
        // Holds the A/B service but no analytics manager, so the missing manager alone causes the
        // failure.
        var withoutAnalytics = new ServiceContainer();
        Register<IAbTestService>(withoutAnalytics, _container.GetService<IAbTestService>()!);

        Assert.Equal(InitializationStatus.Failed, Launch(withoutAnalytics).Status);
    }

    private void AddModule(string name, int dropPercent, params string[] events)
    {
        _data.SamplingTestDataPerModule[name] = new SamplingAbTestData { SamplingDropPercent = dropPercent, SamplingDropEvents = events.ToList() };
    }

    /// <summary>
    /// Writes the given decisions and restarts, so the service under test has to read them back
    /// from the preference file. A null decision still stores an entry for the module, only without
    /// an answer.
    /// </summary>
    private static void Store(bool migrated, params (string Module, bool? Decision)[] decisions)
    {
        var storage = new SamplingServiceStorage { IsEventSamplingMigrated = migrated };
        foreach (var (module, decision) in decisions)
        {
            storage.DataPerModule[module] = new SamplingServiceStorageDatum { IsEventSamplingEnabled = decision };
        }

        DataStateService.Instance.Set(SamplingService.StorageKey, storage, true);
        Restart();
    }

    // The status is the failure reported, or null when the start completed.
    private (SamplingService Service, InitializationStatus? Status) Launch(IServiceContainer? container = null)
    {
        var service = new SamplingService();
        // Starts at None so that a start which calls neither callback differs from success, which
        // is null. The result is returned straight away, so the service must call back before
        // InitializeService returns.
        InitializationStatus? result = InitializationStatus.None;
        service.InitializeService(container ?? _container, () => result = null, (_, status) => result = status);
        return (service, result);
    }
}
