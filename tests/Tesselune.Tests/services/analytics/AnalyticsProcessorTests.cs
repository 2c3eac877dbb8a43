/*
 * Checks how AnalyticsProcessor starts its back ends and fans calls out to them when names are
 * sampled out, a back end fails or none is given. Start puts the back ends into a container, runs
 * InitializeService and steps two frames, while the callbacks note the result in _outcome and
 * register the processor. Each fake back end lists what reaches it in Received, where
 * session_start from the start-up itself comes ahead of the calls a test makes.
 */
using System;
using System.Collections.Generic;
using Modules.Analytics;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Xunit;

namespace Tesselune.Tests.Analytics;

[Collection(EngineCollection.NAME)]
public sealed class AnalyticsProcessorTests : IDisposable
{
    private readonly AnalyticsSandbox _sandbox = new AnalyticsSandbox();
    private readonly FakeBackEndA _a = new FakeBackEndA();
    private readonly FakeBackEndB _b = new FakeBackEndB();
    private readonly FakeBackEndC _c = new FakeBackEndC();
    private readonly List<string> _outcome = new List<string>();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void FanOutSkipsOnlyTheBackEndWhoseSamplingDropsTheName()
    {
        var sampling = new FakeSampling();
        // The sampling list is keyed by the full type name of the back end, and the service must
        // be registered before Start.
        sampling.Blocked[typeof(FakeBackEndB).FullName!] = new List<string> { "dropped", "secret_property" };
        _sandbox.Register<Modules.AbTest.IEventsSamplingService>(sampling);
        var processor = Start(_a, _b, _c);

        processor.SendEvent("dropped", null);
        processor.SendEvent("kept", null);
        // Naming the back end does not get round its sampling: this event is dropped, while
        // "typed" below arrives.
        processor.SendEvent(typeof(FakeBackEndB), "dropped", null);
        processor.SendEvent(typeof(FakeBackEndB), "typed", null);
        processor.SetUserProperty("secret_property", "x");
        processor.SendConversionEvent("dropped", null);
        processor.SendImpressionEvent("kept_impression", "{}", "unit", 1f, "s");

        Assert.Equal(new[] { "event session_start", "event dropped", "event kept", "property secret_property", "conversion dropped", "impression kept_impression" }, _a.Received);
        // One list of names covers events, properties and conversions alike, so B misses all three
        // kinds while A and C receive them.
        Assert.Equal(new[] { "event session_start", "event kept", "event typed", "impression kept_impression" }, _b.Received);
        Assert.Equal(_a.Received, _c.Received);
        Assert.Equal(new[] { "complete" }, _outcome);
    }

    [Fact]
    public void ABackEndThatFailsIsLeftOutAndStartUpGoesOnWithAWarning()
    {
        // Must be set before Start, which is when the back end reports its status.
        _b.StartStatus = InitializationStatus.Failed;
        var processor = Start(_a, _b, _c);

        processor.SendEvent("after", null);
        // A call aimed at the failed back end does nothing and does not throw.
        processor.SendEvent(typeof(FakeBackEndB), "typed", null);

        // The partial failure arrives through the status callback as "Warning", and the completion
        // callback is not called as well.
        Assert.Equal(new[] { "Warning" }, _outcome);
        Assert.Empty(_b.Received);
        Assert.Equal(new[] { "event session_start", "event after" }, _a.Received);
        Assert.False(string.IsNullOrEmpty(_a.DeviceId));
        Assert.Same(_c, processor.GetService<FakeBackEndC>());
        Assert.Null(processor.GetService<FakeBackEndB>());
    }

    [Fact]
    public void NoBackEndsCompleteWithoutStartingTheTrackerAndNoSettingsFail()
    {
        var processor = Start();
        // An empty list of back ends completes, but a container without any settings registered
        // reports Failed.
        new AnalyticsProcessor().InitializeService(new ServiceContainer(), () => _outcome.Add("complete"), (_, status) => _outcome.Add(status.ToString()));

        Assert.Equal(new[] { "complete", "Failed" }, _outcome);
        // The session id is still empty, which shows that the tracker was not started.
        Assert.Equal(string.Empty, CommonEvents.sessionId);
    }

    // Starts the processor as the queue does and registers it on completion, with a manager for the tracker.
    private AnalyticsProcessor Start(params IAnalyticsService[] backEnds)
    {
        var processor = new AnalyticsProcessor();
        var container = new ServiceContainer();
        container.CreateService<AnalyticsManagerSettings>()
            .SetImplementationInstance(new AnalyticsManagerSettings { Services = backEnds })
            .BindTo<IAnalyticsManagerSettings>()
            .AsSingleton();
        // Has to precede InitializeService, because the tracker already sends session_start during
        // start-up and needs a manager for it.
        _sandbox.StartManager();
        processor.InitializeService(
            container,
            () =>
            {
                _outcome.Add("complete");
                // Registered inside the callback and not after InitializeService returns, so
                // events raised right after completion find the processor. The status callback
                // does the same, since a start with a warning must still deliver events.
                _sandbox.Register<IAnalyticsProcessor>(processor);
            },
            (_, status) =>
            {
                _outcome.Add(status.ToString());
                _sandbox.Register<IAnalyticsProcessor>(processor);
            });
        // Gives work that start-up leaves to a later frame time to finish before the test sends
        // its own calls.
        EngineLoop.RunFrames(2);
        return processor;
    }
}
