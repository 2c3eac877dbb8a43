/*
 * Exercises an application host through its builder: replacing its services, attaching and
 * detaching, running plug-ins layer by layer, and passing engine pause and quit on to handlers.
 * Recording plug-ins and handlers append to the shared Calls list, so order across them is
 * asserted as one sequence. Runs go through OnMainThread, which posts the work and steps up to 100
 * frames until its task ends. A run leaves its host in the static AppHost.Instance, which the base
 * class clears before and after each test.
 */
using System;
using System.Threading.Tasks;
using Modules.Strata;
using Modules.Strata.Storage;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Events;
using Tesselune.Platform.Java.Host;
using Xunit;

namespace Tesselune.Tests.Apphost.Host;

public sealed class AppHostTests : AppHostTestBase
{
    [Fact]
    public void TheDefaultBuilderHoldsTheStoragePluginOnce()
    {
        var builder = AppHost.CreateDefault();

        Assert.IsType<StorageServicePlugin>(builder.GetPlugin<StorageServicePlugin>());
        // CreateDefault has already added this plug-in type, so the explicit second add must throw
        // instead of replacing or ignoring it.
        var failure = Assert.Throws<InvalidOperationException>(() => builder.AddStorageService());
        Assert.Equal("Failed to add plugin of type 'Modules.Strata.Storage.StorageServicePlugin' because it already exists.", failure.Message);
    }

    [Fact]
    public void TheContainerAndAggregatorCanBeReplacedOnlyBeforeUse()
    {
        var builder = new CommonAppHostBuilder();
        var container = new ServiceContainer();
        Assert.Same(builder, builder.SetServiceContainer(container));
        Assert.Same(container, builder.ServiceContainer);
        builder.SetEventAggregator(new EventAggregator());

        // The setters above succeed while both objects are empty. One registered service and one
        // subscriber are enough to count as use, and a later swap would lose them.
        container.AddSingletonService<NullDataModel, NullDataModel>();
        builder.EventAggregator.AddSubscriber<string>(_ => Task.CompletedTask);

        Assert.StartsWith("Failed to change a ServiceContainer implementation because current implementation is already in use.", Assert.Throws<InvalidOperationException>(() => builder.SetServiceContainer(new ServiceContainer())).Message);
        Assert.StartsWith("Failed to change a EventAggregator implementation because current implementation is already in use.", Assert.Throws<InvalidOperationException>(() => builder.SetEventAggregator(new EventAggregator())).Message);
        Assert.Same(container, builder.ServiceContainer);
    }

    [Fact]
    public void OneHostIsActiveBetweenAttachAndDetach()
    {
        var first = new CommonAppHostBuilder().Build();
        var second = new CommonAppHostBuilder().Build();
        AppHost.AttachAppHost(first);
        // Attaching the host that is already active is accepted; just a different host is refused.
        AppHost.AttachAppHost(first);

        Assert.Equal("Another application host is already active.", Assert.Throws<InvalidOperationException>(() => AppHost.AttachAppHost(second)).Message);
        // Detaching a host that is not the active one logs a message and leaves the active one in
        // place, with no exception.
        AppHost.DetachAppHost(second);
        Assert.Same(first, AppHost.Instance);
        Assert.Contains("Failed to detach application host because it is not attached.", LogLines);

        AppHost.DetachAppHost(first);
        Assert.Null(AppHost.Instance);
        // The host is registered as IAppHost in its own container, and that registration outlives
        // the detach.
        Assert.Same(first, first.ServiceContainer.GetService<IAppHost>());
    }

    [Fact]
    public void RunningConfiguresAndRunsEachLayerInTurnOnTheMainThreadThenLaunches()
    {
        var builder = new CommonAppHostBuilder();
        // Three different plug-in types are used because the builder refuses a second plug-in of a
        // type it holds. The Internal one is added between two Application ones to show that
        // layer, not order of adding, decides when it is configured.
        builder.AddPlugin(new RecordingPlugin(Calls, AppHostLayer.Application, "A0"));
        builder.AddPlugin(new OtherPlugin(Calls, AppHostLayer.Internal, "B100"));
        builder.AddPlugin(new ThirdPlugin(Calls, AppHostLayer.Application, "C0"));
        builder.AddAppLifecycleHandler(new RecordingHandler(Calls, "handler"));
        var host = (CommonAppHost)builder.Build();
        // Runs is a static count, so the test checks that it grew by one, not that it has a fixed
        // value.
        var javaRuns = AppHostJavaHost.Runs;

        var run = OnMainThread(host.RunAsync);

        Assert.True(run.IsCompletedSuccessfully, run.Exception?.ToString());
        // Setup follows the order of adding. Then the Internal layer is configured and run before
        // the Application layer is configured at all, and within Application both plug-ins are
        // configured before either runs. Handlers launch and resume last.
        Assert.Equal(
            new[] { "setup A0", "setup B100", "setup C0", "configure B100", "run B100", "configure A0", "configure C0", "run A0", "run C0", "launch handler", "resume handler" },
            Calls);
        Assert.Same(host, AppHost.Instance);
        Assert.Equal((true, false), (host.IsLaunched, host.IsPaused));
        Assert.Equal(javaRuns + 1, AppHostJavaHost.Runs);
        Assert.Same(host, host.AppHostBehaviour!.appHost);
        Assert.Equal(CommonAppHost.SCENE_OBJECT_NAME, host.AppHostBehaviour.sceneObject.name);
    }

    [Fact]
    public void AFailingPluginEndsTheRunBeforeLaterPluginsAndTheLaunch()
    {
        var builder = new CommonAppHostBuilder();
        var failing = new RecordingPlugin(Calls, AppHostLayer.Internal, "fails") { OnConfigure = _ => throw new InvalidOperationException("broken plug-in") };
        builder.AddPlugin(failing).AddPlugin(new OtherPlugin(Calls, AppHostLayer.Application, "later"));
        builder.AddAppLifecycleHandler(new RecordingHandler(Calls, "handler"));

        var run = OnMainThread(() => builder.BuildAndRunAsync());

        // Completion is all that is asked of the task here; the failure itself is looked for in
        // the log below.
        Assert.True(run.IsCompleted);
        // The later plug-in may have been set up, since setup comes before configuration, but it
        // must be neither configured nor run.
        Assert.DoesNotContain(Calls, call => call.Contains("later") && !call.StartsWith("setup", StringComparison.Ordinal));
        Assert.DoesNotContain("launch handler", Calls);
        // A failed run does not detach its host.
        Assert.NotNull(AppHost.Instance);
        Assert.Contains(LogLines, line => line.Contains("broken plug-in", StringComparison.Ordinal));
        Assert.Contains(LogLines, line => line.StartsWith("Thread Id = ", StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondHostCannotRunWhileOneIsActive()
    {
        // The first host stays attached after its run, which is what blocks the second.
        Assert.True(OnMainThread(new CommonAppHostBuilder().Build().RunAsync).IsCompletedSuccessfully);

        var second = OnMainThread(new CommonAppHostBuilder().Build().RunAsync);

        // The refusal arrives through the returned task. Thrown straight from the call, it would
        // leave OnMainThread with no task to return.
        Assert.Equal("Another application host is already active.", Failure(second).Message);
    }

    [Fact]
    public void APluginThatAddsALayerWhileTheHostRunsFailsTheRun()
    {
        var builder = new CommonAppHostBuilder();
        builder.AddPlugin(new RecordingPlugin(Calls, AppHostLayer.Internal, "adds")
        {
            OnConfigure = _ =>
            {
                // No plug-in is in PreApplication yet, so this adds a new layer while the host is
                // still working through the existing ones.
                builder.AddPlugin(new OtherPlugin(Calls, AppHostLayer.PreApplication, "new layer"));
                return Task.CompletedTask;
            },
        });

        var run = OnMainThread(builder.Build().RunAsync);

        Assert.IsType<InvalidOperationException>(Failure(run));
    }

    [Fact]
    public void ThePauseResumeAndEndOfTheEngineReachTheHandlers()
    {
        var builder = new CommonAppHostBuilder();
        builder.AddAppLifecycleHandler(new RecordingHandler(Calls, "handler"));
        var host = builder.Build();
        OnMainThread(host.RunAsync);
        // Drops the launch and resume entries of the run, leaving just what the engine calls below
        // cause.
        Calls.Clear();

        EngineLoop.Pause(true);
        EngineLoop.Pause(false);
        EngineLoop.Quit();

        // The second pause comes from Quit: the host is resumed at that point, so it pauses its
        // handlers before they quit.
        Assert.Equal(new[] { "pause handler", "resume handler", "pause handler", "quit handler" }, Calls);
        Assert.Null(AppHost.Instance);
    }

    [Fact]
    public void TheConfigurationQueueRunsEachStepOnceInOrderAndStopsAtAFailure()
    {
        var queue = new ConfigurationQueue<string>();
        queue.Add(config => Calls.Add("first " + config));
        queue.Add(async config =>
        {
            // Gives up control halfway, so the order below holds only if the queue awaits this
            // step before starting the next.
            await Task.Yield();
            Calls.Add("second " + config);
        });
        queue.Add(_ => throw new InvalidOperationException("third fails"));
        queue.Add(config => Calls.Add("fourth " + config));

        var first = OnMainThread(() => queue.Process("a"));
        // Steps leave the queue as they run, the failing one included. The first call ends at the
        // third step, so this one finds just the fourth and passes it "b".
        var second = OnMainThread(() => queue.Process("b"));

        Assert.Equal("third fails", Failure(first).Message);
        Assert.True(second.IsCompletedSuccessfully);
        Assert.Equal(new[] { "first a", "second a", "fourth b" }, Calls);
    }

    /// <summary>
    /// Has no content because it is needed only as something to register, which puts the container
    /// in use.
    /// </summary>
    private sealed class NullDataModel
    {
    }
}
