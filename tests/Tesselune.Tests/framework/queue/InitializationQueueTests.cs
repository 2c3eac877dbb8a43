/*
 * Tests a queue that starts services one after another and registers them in a container as they
 * finish. The constructor records two lists: the services about to start, and the outcomes
 * reported through the complete and error callbacks. Tests steer the probe services by setting
 * OnStart from the pre-init event, then call Complete or Error to let the queue go on or stop.
 * Services come either from AddService calls or from a configuration, and starting happens inside
 * Apply, or in a later engine step when completion comes from a worker.
 */
using System;
using System.Collections.Generic;
using Modules.General;
using Modules.General.InitializationQueue;
using Modules.General.InitializationQueue.Sample;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Xunit;

namespace Tesselune.Tests.Framework.Queue;

[Collection(EngineCollection.NAME)]
public sealed class InitializationQueueTests : IDisposable
{
    private readonly EngineSandbox _sandbox = new EngineSandbox();
    private readonly ServiceContainer _container = new ServiceContainer();
    private readonly InitializationQueue _queue;
    private readonly List<string> _started = new List<string>();
    private readonly List<string> _outcome = new List<string>();

    public InitializationQueueTests()
    {
        // The queue gets a container of its own, so registrations here do not touch the global
        // one.
        _queue = new InitializationQueue(_container);
        // Recorded ahead of the start, so the list also names services that go on to fail.
        _queue.OnServicePreInit += service => _started.Add(service.GetType().Name);
        _queue.SetOnComplete(() => _outcome.Add("complete"));
        _queue.SetOnError((service, status) => _outcome.Add(service.GetType().Name + " " + status));
    }

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void SamplesStartByTheirOrderAndRegisterUnderTheirContracts()
    {
        var template = new SceneObject("TemplateC", typeof(ServiceC));

        // Added as A, B, C but started as C, B, A: the order belongs to the services, not to the
        // sequence of these calls.
        _queue.AddService<ServiceA>().AddService<ServiceB>().AddService<ServiceC>(template).Apply();

        Assert.Equal(new[] { "ServiceC", "ServiceB", "ServiceA" }, _started);
        Assert.Equal(new[] { "complete" }, _outcome);
        Assert.IsType<ServiceA>(_container.GetService<IServiceA>());
        Assert.IsType<ServiceB>(_container.GetService<IServiceB>());
        var serviceC = Assert.IsType<ServiceC>(_container.GetService<IServiceC>());
        // The registered service sits on a copy, so the template itself remains unused.
        Assert.NotSame(template.GetComponent<ServiceC>(), serviceC);
    }

    [Fact]
    public void EachServiceStartsOnlyAfterThePreviousOneReported()
    {
        var pending = new List<Probe>();
        // Pre-init fires before the service starts, which is the last chance to set OnStart.
        // Storing the probe instead of completing it leaves the queue waiting.
        _queue.OnServicePreInit += service => ((Probe)service).OnStart = pending.Add;
        _queue.AddService<ProbeHigh>().AddService<ProbeMid>().AddService<ProbeLow>().Apply();

        Assert.Equal(new[] { "ProbeLow" }, _started);
        pending[0].Complete!();
        Assert.Equal(new[] { "ProbeLow", "ProbeMid" }, _started);
        Assert.NotNull(_container.GetService<IProbeLow>());
        // ProbeMid has started but not reported. Registration follows completion, so it cannot be
        // resolved yet.
        Assert.Null(_container.GetService<IProbeMid>());
        pending[1].Complete!();
        pending[2].Complete!();

        Assert.Equal(new[] { "ProbeLow", "ProbeMid", "ProbeHigh" }, _started);
        Assert.Equal(new[] { "complete" }, _outcome);
    }

    /// <summary>
    /// A warning goes to the error callback, yet the service is registered and the queue runs on to
    /// "complete". Failed and Skipped are also reported, but they leave the service unregistered
    /// and the next one unstarted.
    /// </summary>
    [Theory]
    [InlineData(InitializationStatus.Warning, true)]
    [InlineData(InitializationStatus.Failed, false)]
    [InlineData(InitializationStatus.Skipped, false)]
    public void AnErrorStopsTheQueueUnlessItIsAWarning(InitializationStatus status, bool goesOn)
    {
        _queue.OnServicePreInit += service =>
        {
            if (service is ProbeLow low)
            {
                low.OnStart = probe => probe.Error!(status);
            }
        };

        _queue.AddService<ProbeLow>().AddService<ProbeMid>().Apply();

        // The error is the first outcome in each row; "complete" can follow only after a warning.
        Assert.Equal("ProbeLow " + status, _outcome[0]);
        Assert.Equal(goesOn, _container.GetService<IProbeLow>() != null);
        Assert.Equal(goesOn ? new[] { "ProbeLow", "ProbeMid" } : new[] { "ProbeLow" }, _started);
        Assert.Equal(goesOn, _outcome.Contains("complete"));
    }

    [Fact]
    public void CompletionFromAWorkerThreadContinuesOnTheMainThread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        ProbeMid? next = null;
        _queue.OnServicePreInit += service =>
        {
            if (service is ProbeLow low)
            {
                // Completes from another thread, where the queue must not start the next service
                // directly.
                low.OnStart = probe => Worker.Run(probe.Complete!);
            }
            else if (service is ProbeMid mid)
            {
                next = mid;
            }
        };

        _queue.AddService<ProbeLow>().AddService<ProbeMid>().Apply();
        // Nothing has moved on yet: the completion waits for the main thread's next frame.
        Assert.Null(next);
        Assert.Empty(_outcome);

        // This step delivers the completion, and ProbeMid then starts and finishes within it, as
        // the last checks show.
        EngineLoop.Step(0.016f);

        Assert.NotNull(next);
        Assert.Equal(mainThread, next!.StartThread);
        Assert.NotNull(_container.GetService<IProbeLow>());
        Assert.Equal(new[] { "complete" }, _outcome);
    }

    [Fact]
    public void PlainClassesCompleteAtOnceAndUnboundOnesAreNotRegistered()
    {
        _queue.AddService<UnboundService>().AddService<PlainService>().Apply();

        Assert.Equal(new[] { "PlainService", "UnboundService" }, _started);
        Assert.IsType<PlainService>(_container.GetService<IProbePlain>());
        // The class was started like the other one, but with no contract to bind it to it cannot
        // be resolved.
        Assert.Null(_container.GetService<UnboundService>());
        Assert.Equal(4, _container.Count);
    }

    [Fact]
    public void ConfigurationKeepsTheBuildsStoreAndSkipsUnknownClasses()
    {
        var configuration = new InitializationQueueConfiguration();
        configuration.AddBinding(typeof(ProbeLow), null, null, SupportedPlarforms.Google);
        // Meant for another store than the current build's, so it is left out.
        configuration.AddBinding(typeof(ProbeMid), null, null, SupportedPlarforms.Amazon);
        configuration.serviceBindings.Add(new InitializationQueueConfiguration.ServiceBinding { serviceClass = "No.Such.Service, Nowhere" });
        // One name points to a missing assembly and this one has a malformed version. Both must be
        // skipped without an exception from the type lookup.
        configuration.serviceBindings.Add(new InitializationQueueConfiguration.ServiceBinding { serviceClass = "No.Such.Service, Nowhere, Version=bad" });
        configuration.AddBinding(typeof(ProbeHigh), null, null, SupportedPlarforms.All);

        _queue.Apply(configuration);

        // The expected list depends on this target; under another one the store filter would keep
        // different bindings.
        Assert.Equal(AndroidTarget.GooglePlay, PlatformInfo.AndroidTarget);
        Assert.Equal(new[] { "ProbeLow", "ProbeHigh" }, _started);
        // Five bindings go in, and two remain after the store filter and the two unknown classes.
        Assert.Equal(2, _queue.ServicesCount);
        Assert.Same(configuration.GetBinding(typeof(ProbeHigh)), configuration.serviceBindings[4]);
    }

    [Fact]
    public void ConfigurationIsReadFromItsSettingsFile()
    {
        var resources = System.IO.Path.Combine(_sandbox.Folder, "assets", "Resources");
        System.IO.Directory.CreateDirectory(resources);
        // The class is named with its assembly so that it can be resolved from text. The two
        // stores are given as a comma-separated list, which must read back as combined flags.
        var json = "{ \"serviceBindings\": [ { \"serviceClass\": \"" + typeof(ProbeMid).AssemblyQualifiedName + "\", \"supportedPlarforms\": \"Google, Amazon\" } ] }";
        System.IO.File.WriteAllText(System.IO.Path.Combine(resources, "InitializationQueueConfiguration.json"), json);
        // Must point into the sandbox before Load looks for the file. The path is static, so it is
        // cleared again in the finally block.
        Application.assetsPath = System.IO.Path.Combine(_sandbox.Folder, "assets");
        try
        {
            var configuration = Resources.Load<InitializationQueueConfiguration>("InitializationQueueConfiguration")!;

            _queue.Apply(configuration);

            Assert.Equal(SupportedPlarforms.Google | SupportedPlarforms.Amazon, configuration.ServiceBindings[0].supportedPlarforms);
            Assert.Equal(new[] { "ProbeMid" }, _started);
        }
        finally
        {
            Application.assetsPath = string.Empty;
        }
    }

    [Fact]
    public void ClassWithoutTheAttributeStopsApplyBeforeAnythingStarts()
    {
        var configuration = new InitializationQueueConfiguration();
        configuration.AddBinding(typeof(ProbeLow), null, null, SupportedPlarforms.All);
        // Placed second on purpose: the valid binding before it is already queued when this one
        // throws, hence a count of 1 with nothing started.
        configuration.AddBinding(typeof(NoAttributeService), null, null, SupportedPlarforms.All);

        var error = Assert.Throws<ArgumentException>(() => _queue.Apply(configuration));

        Assert.Equal("Type NoAttributeService must implement by InitQueueServiceAttribute attribute!", error.Message);
        Assert.Empty(_started);
        Assert.Equal(1, _queue.ServicesCount);
    }

    [Fact]
    public void NothingToStartCompletesAtOnce()
    {
        // An empty queue still calls the complete callback, before Apply returns, so callers need
        // no special case.
        _queue.Apply();

        Assert.Equal(new[] { "complete" }, _outcome);
    }

    [Fact]
    public void AServiceTheGameRegisteredFirstFailsItsRegistration()
    {
        // Takes the contract before the queue does. ProbeLow completes during Apply, so the clash
        // on registration surfaces as an exception from that call and not through the error
        // callback.
        _container.AddSingletonService<ProbeLow, IProbeLow>(new ProbeLow());

        var error = Assert.Throws<InvalidOperationException>(() => _queue.AddService<ProbeLow>().Apply());

        Assert.StartsWith("Unable to add a new service of type 'Tesselune.Tests.Framework.Queue.ProbeLow'.", error.Message);
    }
}
