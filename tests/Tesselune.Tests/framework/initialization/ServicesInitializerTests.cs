/*
 * Drives a services initializer with fake back ends whose reports the tests control. A BackEnd
 * either reports while it is being started or stays pending until the test calls Report. The
 * Manager subclass logs the hook before, the public event and the hook after, so a test can
 * compare the whole sequence. Awaiting Initialize covers the starting only: with back ends
 * present, the overall report comes in a later EngineLoop step, once each of them has reported.
 * The engine loop and the service container are static, so the class joins the engine test
 * collection.
 */
using System;
using System.Collections.Generic;
using System.Collections.Specialized;
using System.Threading.Tasks;
using Modules.General;
using Modules.Privacy;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Xunit;

namespace Tesselune.Tests.Framework.Initialization;

[Collection(EngineCollection.NAME)]
public sealed class ServicesInitializerTests : IDisposable
{
    private readonly EngineSandbox _sandbox = new EngineSandbox();
    private readonly Manager _manager = new Manager();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public async Task NoBackEndsReportNoneAtOnceWithTheBeforeHookOnly()
    {
        await _manager.Initialize(Array.Empty<IInitializable>());

        // With nothing to wait for, the report arrives without a frame step, and the hook after it
        // is not called.
        Assert.Equal(new[] { "before None", "reported None" }, _manager.Log);
    }

    /// <summary>
    /// The rows fix how two reports combine. Success with Skipped is a Success with one available
    /// service; Warning counts as available, so the second row gives two; a single Failed makes the
    /// overall result Failed, though the other service remains available.
    /// </summary>
    [Theory]
    [InlineData(InitializationStatus.Success, InitializationStatus.Skipped, "Success", 1)]
    [InlineData(InitializationStatus.Warning, InitializationStatus.Success, "Success", 2)]
    [InlineData(InitializationStatus.Success, InitializationStatus.Failed, "Failed", 1)]
    public async Task OverallReportComesOnTheNextFrameAfterTheLastReport(InitializationStatus first, InitializationStatus second, string overall, int available)
    {
        var a = new BackEnd { Reports = { first } };
        // Given no reports, so it stays pending after Initialize and holds back the overall
        // result.
        var b = new BackEnd();

        await _manager.Initialize(new IInitializable[] { a, b });
        Assert.Empty(_manager.Log);
        b.Report(second);
        // Even the last outstanding report raises nothing by itself; the result waits for the next
        // frame.
        Assert.Empty(_manager.Log);
        EngineLoop.Step(0.016f);

        Assert.Equal(new[] { "before " + overall, "reported " + overall, "after " + overall }, _manager.Log);
        Assert.Equal(available, _manager.Available.Count);
        // No privacy manager is registered in this test, so the initializer gives the consent
        // itself.
        Assert.True(a.ConsentGiven && b.ConsentGiven);
    }

    [Fact]
    public async Task APrivacyManagerTakesOverTheConsent()
    {
        var descriptor = new ServiceDescriptor(new Privacy(), new[] { new ServiceBinding(typeof(IPrivacyManager), ServiceBindingOptions.None) });
        // The mere presence of a privacy manager in the container makes the initializer leave
        // consent alone, while the back end is still started.
        Services.Container.AddService(descriptor);
        try
        {
            var backEnd = new BackEnd { Reports = { InitializationStatus.Success } };

            await _manager.Initialize(new IInitializable[] { backEnd });

            Assert.True(backEnd.Started);
            Assert.False(backEnd.ConsentGiven);
        }
        finally
        {
            // The container is shared by the process. Left in place, this manager would change the
            // consent that later tests see, so both the service and the cached modules are cleared
            // even when an assertion fails.
            Services.Container.RemoveService(descriptor);
            Services.ResetCachedModules();
        }
    }

    [Fact]
    public async Task ABackEndThatReportsTwiceCountsOnce()
    {
        // Two back ends and two reports from the same one: if reports were simply counted, the
        // total would match and the result would come too early.
        var twice = new BackEnd { Reports = { InitializationStatus.Success, InitializationStatus.Success } };
        var late = new BackEnd();

        await _manager.Initialize(new IInitializable[] { twice, late });
        EngineLoop.Step(0.016f);
        Assert.Empty(_manager.Log);
        late.Report(InitializationStatus.Success);
        // The extra frame would expose a repeated report, as the log must hold exactly three
        // entries.
        EngineLoop.RunFrames(2);

        Assert.Equal(new[] { "before Success", "reported Success", "after Success" }, _manager.Log);
        Assert.Equal(2, _manager.Available.Count);
    }

    [Fact]
    public async Task ABackEndThatThrowsWhileStartingIsReportedAsFailed()
    {
        var throwing = new BackEnd { Throws = true };
        var next = new BackEnd { Reports = { InitializationStatus.Success } };

        // The throwing back end goes first, so the start of the second one proves that the
        // exception was contained and turned into a Failed report.
        await _manager.Initialize(new IInitializable[] { throwing, next });
        EngineLoop.Step(0.016f);

        Assert.True(next.Started);
        Assert.Equal(new[] { "before Failed", "reported Failed", "after Failed" }, _manager.Log);
        Assert.DoesNotContain(throwing, _manager.Available);
    }

    [Fact]
    public async Task WorkerStartsRunOffTheCallingThreadAndReportOnTheMainThread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var worker = new BackEnd { Async = true, Reports = { InitializationStatus.Success } };
        var failing = new BackEnd { Async = true, Throws = true };
        var reportedOn = -1;
        _manager.OnInitialized += _ => reportedOn = Environment.CurrentManagedThreadId;

        await _manager.Initialize(new IInitializable[] { worker, failing });
        // The test may resume on another thread after the await, so the id is read again. This is
        // the thread that steps the loop, and the report is expected on it.
        var frameThread = Environment.CurrentManagedThreadId;
        EngineLoop.Step(0.016f);

        // PreInitialize runs on the calling thread even for a back end whose Initialize goes to a
        // worker.
        Assert.Equal(mainThread, worker.PreInitializeThread);
        Assert.True(worker.InitializedOnPool);
        Assert.Equal(frameThread, reportedOn);
        // Index 1 is the public report; the hook before it takes index 0.
        Assert.Equal("reported Failed", _manager.Log[1]);
    }

    [Fact]
    public async Task BackEndsStillInProgressAreNotStartedAgain()
    {
        var pending = new BackEnd();
        await _manager.Initialize(new IInitializable[] { pending });

        // The back end has not reported yet, so this second call must not start it again.
        await _manager.Initialize(new IInitializable[] { pending });

        Assert.Equal(1, pending.StartCount);
        pending.Report(InitializationStatus.Success);
        EngineLoop.RunFrames(2);
        // Three entries make up one overall report, so the repeated call did not add a second one.
        Assert.Equal(3, _manager.Log.Count);
    }

    private sealed class Manager : ServicesInitializer
    {
        public List<string> Log { get; } = new List<string>();

        public IReadOnlyList<IInitializable> Available => availableServices;

        public List<NotifyCollectionChangedAction> Changes { get; } = new List<NotifyCollectionChangedAction>();

        public Manager()
        {
            // Subscribed in the constructor so that the report is logged between the two hooks of
            // any later run.
            OnInitialized += status => Log.Add("reported " + status);
        }

        protected override void BeforeInitializationCallback(InitializationStatus status) => Log.Add("before " + status);

        protected override void AfterInitializationCallback(InitializationStatus status) => Log.Add("after " + status);

        protected override void AvailableServices_OnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs change) => Changes.Add(change.Action);
    }

    /// <summary>
    /// Its registration is what matters to the test; the members return the plainest answers.
    /// </summary>
    private sealed class Privacy : IPrivacyManager
    {
        public bool IsPrivacyButtonAvailable => false;

        public bool WasPersonalDataDeleted { get; set; }

        public void GetTermsAndPolicyURI(Action<bool, string> callback) => callback(false, string.Empty);
    }

    /// <summary>
    /// Reports holds the statuses to raise during Initialize. An empty list leaves the back end
    /// pending until a test calls Report.
    /// </summary>
    private sealed class BackEnd : IInitializable
    {
        public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

        public List<InitializationStatus> Reports { get; } = new List<InitializationStatus>();

        public bool Async { get; set; }

        public bool Throws { get; set; }

        public bool Started => StartCount > 0;

        public int StartCount { get; private set; }

        public bool ConsentGiven { get; private set; }

        public int PreInitializeThread { get; private set; }

        public bool InitializedOnPool { get; private set; }

        public bool IsAsyncInitializationEnabled => Async;

        public void PreInitialize() => PreInitializeThread = Environment.CurrentManagedThreadId;

        public void SetUserConsent(bool isConsentAvailable) => ConsentGiven = isConsentAvailable;

        public void Initialize()
        {
            // Counted before the throw, so a back end that fails while starting still shows as
            // started.
            StartCount++;
            InitializedOnPool = System.Threading.Thread.CurrentThread.IsThreadPoolThread;
            if (Throws)
            {
                throw new InvalidOperationException("no network");
            }

            foreach (var status in Reports)
            {
                // Raised before Initialize returns, so the initializer must already be subscribed
                // at this point.
                Report(status);
            }
        }

        /// <summary>
        /// Without a subscriber the report is dropped, not kept for later.
        /// </summary>
        public void Report(InitializationStatus status) => OnServiceInitialized?.Invoke(this, status);
    }
}
