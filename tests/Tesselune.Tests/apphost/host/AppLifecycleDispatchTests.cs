/*
 * Drives the lifecycle dispatcher, the host's Process methods and the plug-in hub by direct calls,
 * without stepping engine frames. Launched builds a host, registers named handlers, attaches and
 * launches it, so Calls already holds launch and resume entries when it returns; tests that look
 * at later steps clear the list first. A handler's During callback injects changes or failures
 * into the middle of a walk. The static AppHost.Instance shows whether a host is still attached.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Modules.Strata;
using Xunit;

namespace Tesselune.Tests.Apphost.Host;

public sealed class AppLifecycleDispatchTests : AppHostTestBase
{
    [Fact]
    public void HandlersLaunchByDescendingLayerAndAscendingOrderAndPauseInReverse()
    {
        // Internal comes before Application, and the lower order first within a layer: c (-1), b
        // (5), then a. The launch walk reaches all three before the resume walk starts, and pause
        // goes a, b, c.
        var host = Launched(out var dispatcher, ("a", AppHostLayer.Application, 0), ("b", AppHostLayer.Internal, 5), ("c", AppHostLayer.Internal, -1));

        host.ProcessAppPause();

        Assert.Equal(new[] { "launch c", "launch b", "launch a", "resume c", "resume b", "resume a", "pause a", "pause b", "pause c" }, Calls);
        Assert.Equal(3, dispatcher.Count);
    }

    [Fact]
    public void AHandlerAddedTwiceKeepsItsFirstPlace()
    {
        var dispatcher = new AppLifecycleDispatcher();
        var handler = new RecordingHandler(Calls, "a");
        var first = dispatcher.Add(handler, AppHostLayer.Internal, 1);

        // The second add returns a new descriptor, but the dispatcher keeps the first with
        // Internal and 1. The new one is not held, as the checks below show.
        var second = dispatcher.Add(handler, AppHostLayer.Application, 9);

        Assert.Equal(1, dispatcher.Count);
        Assert.True(dispatcher.TryGetDescriptor(handler, out var held));
        Assert.Same(first, held);
        Assert.NotSame(first, second);
        Assert.False(dispatcher.Contains(second));
    }

    [Fact]
    public void ChangesDuringAWalkTakeEffectAfterIt()
    {
        var host = Launched(out var dispatcher, ("stays", AppHostLayer.Application, 0), ("leaves", AppHostLayer.Application, 1));
        var stays = (RecordingHandler)dispatcher.TryGet("stays");
        var leaves = (RecordingHandler)dispatcher.TryGet("leaves");
        var late = new RecordingHandler(Calls, "late");
        stays.During = step =>
        {
            // During runs at resume too, so without this test the later walk would add the handler
            // again.
            if (step == "pause")
            {
                dispatcher.Add(late, AppHostLayer.Internal, 0);
            }
        };
        leaves.During = step =>
        {
            if (step == "pause")
            {
                dispatcher.Remove(leaves);
            }
        };
        Calls.Clear();

        host.ProcessAppPause();
        host.ProcessAppResume();

        // Pause runs in reverse, so "leaves" (order 1) precedes "stays" (order 0), and "late" is
        // not called although it was added during that walk. By the resume both changes are in
        // force: "late" leads from the Internal layer and "leaves" is gone, so 2 + 1 - 1 handlers
        // remain.
        Assert.Equal(new[] { "pause leaves", "pause stays", "resume late", "resume stays" }, Calls);
        Assert.Equal(2, dispatcher.Count);
    }

    [Fact]
    public void AFailingHandlerEndsTheWalkAndKeepsLaterChangesQueued()
    {
        var dispatcher = new AppLifecycleDispatcher();
        var failing = new RecordingHandler(Calls, "fails") { During = _ => throw new InvalidOperationException("broken") };
        dispatcher.Add(failing, AppHostLayer.Internal, 0);
        dispatcher.Add(new RecordingHandler(Calls, "after"), AppHostLayer.Application, 0);

        // The exception reaches the caller and "after" is not called in this walk.
        Assert.Throws<InvalidOperationException>(() => dispatcher.EnumerateForward(handler => handler.OnAppResume()));
        // After the failed walk a removal is still queued, not applied, so the count stays at 2.
        dispatcher.Remove(failing);
        Assert.Equal(2, dispatcher.Count);

        failing.During = null;
        // The handler being removed is called once more here, because queued changes apply when a
        // walk completes. It must no longer throw, or the removal would stay queued.
        dispatcher.EnumerateForward(handler => handler.OnAppResume());

        Assert.Equal(1, dispatcher.Count);
        Assert.Equal(new[] { "resume fails", "resume fails", "resume after" }, Calls);
    }

    [Fact]
    public void LifecycleStepsOutOfTurnDoNothing()
    {
        var builder = new CommonAppHostBuilder().AddAppLifecycleHandler(new RecordingHandler(Calls, "a"));
        var host = (CommonAppHost)builder.Build();
        AppHost.AttachAppHost(host);

        // The host is attached but not launched, so pause, resume and quit are ignored, and the
        // early quit does not detach it. Launch already includes a resume, so the resume after it
        // is ignored as well.
        host.ProcessAppPause();
        host.ProcessAppResume();
        host.ProcessAppQuit();
        host.ProcessAppLaunch();
        host.ProcessAppResume();

        Assert.Equal(new[] { "launch a", "resume a" }, Calls);
        Assert.Same(host, AppHost.Instance);
    }

    [Fact]
    public void QuitPausesFirstAndRaisesEveryQuitFailureTogetherAfterDetaching()
    {
        var host = Launched(out var dispatcher, ("a", AppHostLayer.Application, 0), ("b", AppHostLayer.Internal, 0), ("c", AppHostLayer.Internal, 1));
        ((RecordingHandler)dispatcher.TryGet("a")).During = step => ThrowAt(step, "a");
        ((RecordingHandler)dispatcher.TryGet("b")).During = step => ThrowAt(step, "b");
        var quit = 0;
        host.AppQuit += () => quit++;
        Calls.Clear();

        // A failing handler does not end the quit walk: "a" throws, "c" still quits, then "b"
        // throws. Both failures are gathered in walk order and raised after the AppQuit event and
        // the detach, so the checks below hold despite the exception.
        var failure = Assert.Throws<AggregateException>(host.ProcessAppQuit);

        Assert.Equal(new[] { "pause a", "pause c", "pause b", "quit a", "quit c", "quit b" }, Calls);
        Assert.Equal(new[] { "quit a", "quit b" }, failure.InnerExceptions.Select(e => e.Message));
        Assert.Equal(1, quit);
        Assert.Null(AppHost.Instance);
        Assert.False(host.IsLaunched);
    }

    [Fact]
    public void HostEventsAreRaisedAroundTheHandlers()
    {
        var host = (CommonAppHost)new CommonAppHostBuilder().AddAppLifecycleHandler(new RecordingHandler(Calls, "a")).Build();
        // Kept in a variable so that the same delegate can be unsubscribed below. If that removal
        // failed, "event launch" would appear twice.
        Action launch = () => Calls.Add("event launch");
        host.AppLaunch += launch;
        host.AppResume += () => Calls.Add("event resume");
        host.AppPause += () => Calls.Add("event pause");
        host.AppLaunch -= launch;
        host.AppLaunch += () => Calls.Add("event launch");

        host.ProcessAppLaunch();
        host.ProcessAppPause();

        // Launch and resume events follow the handlers, while the pause event comes before them,
        // so subscribers see the two directions mirrored.
        Assert.Equal(new[] { "launch a", "event launch", "resume a", "event resume", "event pause", "pause a" }, Calls);
    }

    [Fact]
    public void PluginChunksAreWalkedByDescendingLayerAndAnEmptiedChunkGoes()
    {
        var hub = new AppHostPluginsHub();
        var a = new RecordingPlugin(Calls, AppHostLayer.Application, "a");
        var b = new OtherPlugin(Calls, AppHostLayer.Internal, "b");
        var c = new ThirdPlugin(Calls, AppHostLayer.PreApplication, "c");
        var d = new FourthPlugin(Calls, AppHostLayer.PostInternal, "d");
        // The plug-ins are added out of layer order on purpose; the walk below must come out
        // sorted by layer.
        foreach (var plugin in new RecordingPlugin[] { a, b, c, d })
        {
            hub.AddPlugin(plugin);
        }

        Assert.Equal(new[] { AppHostLayer.Internal, AppHostLayer.PostInternal, AppHostLayer.PreApplication, AppHostLayer.Application }, hub.Select(chunk => chunk.Layer));
        Assert.True(hub.ContainsPlugin(a));
        // Membership goes by instance: another plug-in of the same type and layer does not count
        // as held.
        Assert.False(hub.ContainsPlugin(new RecordingPlugin(Calls, AppHostLayer.Application, "other a")));
        Assert.Same(c, hub.GetChunk(AppHostLayer.PreApplication)!.Get<ThirdPlugin>());
        Assert.Throws<KeyNotFoundException>(() => hub.GetPlugin<StoragePluginStandIn>());

        // This was the one plug-in in PostInternal, so its chunk goes with it and removing the
        // same plug-in again returns false.
        Assert.True(hub.RemovePlugin<FourthPlugin>());
        Assert.False(hub.ContainsChunk(AppHostLayer.PostInternal));
        Assert.False(hub.RemovePlugin(d));
        // Enumerating the hub yields chunks, so this counts the three layers left.
        Assert.Equal(3, hub.Count());
    }

    /// <summary>
    /// Throws just at quit, so the pause walk before it completes. The name in the message tells
    /// which handler a gathered failure came from.
    /// </summary>
    private static void ThrowAt(string step, string name)
    {
        if (step == "quit")
        {
            throw new InvalidOperationException("quit " + name);
        }
    }

    /// <summary>
    /// Handlers are added before the launch so that they receive it. Attaching makes the host the
    /// active one, which lets a test see a quit detach it.
    /// </summary>
    private CommonAppHost Launched(out AppLifecycleDispatcher dispatcher, params (string Name, AppHostLayer Layer, int Order)[] handlers)
    {
        var host = (CommonAppHost)new CommonAppHostBuilder().Build();
        dispatcher = (AppLifecycleDispatcher)host.AppLifecycleDispatcher;
        foreach (var (name, layer, order) in handlers)
        {
            dispatcher.Add(new RecordingHandler(Calls, name), layer, order);
        }

        AppHost.AttachAppHost(host);
        host.ProcessAppLaunch();
        return host;
    }

    /// <summary>
    /// A plug-in type that is not added to the hub, so looking it up by type must fail.
    /// </summary>
    private sealed class StoragePluginStandIn : RecordingPlugin
    {
        public StoragePluginStandIn()
            : base(new List<string>(), AppHostLayer.Application, "none")
        {
        }
    }
}

internal static class DispatcherLookup
{
    /// <summary>
    /// Finds a handler by collecting them in a forward walk. Single throws unless exactly one
    /// recording handler has the name, so names must be unique within a test.
    /// </summary>
    public static IAppLifecycleHandler TryGet(this AppLifecycleDispatcher dispatcher, string name)
    {
        var found = new List<IAppLifecycleHandler>();
        dispatcher.EnumerateForward(handler => found.Add(handler));
        return found.OfType<RecordingHandler>().Single(handler => handler.Name == name);
    }
}
