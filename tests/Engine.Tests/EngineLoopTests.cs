/*
 * Drives the engine frame by frame through EngineLoop.Step and checks what happens in each frame:
 * work posted to the main thread, the input and render hooks, and the clock. Other tests check
 * that EngineLoop.Reset puts settings back yet leaves input and sound running, and how Application
 * handles folders, links and quitting. Frames advance only when a test calls Step, on the test's
 * own thread, which is why frame numbers and times can be stated exactly.
 */
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Xunit;

namespace Tesselune.Engine.Tests;

public sealed class EngineLoopTests : EngineTestBase
{
    private sealed class AsyncUser : Behaviour
    {
        public readonly List<string> Log = new();
        public int MainThread;
        public Task? Work;

        protected override void Start()
        {
            // Start runs inside Step, so this records the thread that drives the engine, for
            // comparison after the await.
            MainThread = System.Environment.CurrentManagedThreadId;
            Work = RunAsync();
        }

        private async Task RunAsync()
        {
            Log.Add("before@" + Time.frameCount);
            // ConfigureAwait(true) resumes on the synchronization context captured here, so the
            // rest of the method waits for the engine to pump it instead of carrying on with the
            // worker thread.
            await Task.Run(() => Thread.Sleep(20)).ConfigureAwait(true);
            Log.Add("after@" + Time.frameCount + (System.Environment.CurrentManagedThreadId == MainThread ? ":main" : ":other"));
        }
    }

    [Fact]
    public void AwaitedContinuationRunsOnMainThreadInALaterFrame()
    {
        var user = new SceneObject("u").AddComponent<AsyncUser>();
        EngineLoop.Step(0.016f);
        Assert.Equal(new[] { "before@1" }, user.Log);
        // The worker needs about 20 ms, so by now it has finished, yet nothing more is logged
        // until the next Step pumps the continuation.
        Thread.Sleep(200);
        Assert.Single(user.Log);
        EngineLoop.Step(0.016f);
        Assert.Equal(new[] { "before@1", "after@2:main" }, user.Log);
        Assert.True(user.Work!.IsCompleted);
    }

    [Fact]
    public void PostFromManyThreadsRunsAtNextPumpInOrderPerThread()
    {
        var ran = new List<int>();
        var context = MainThreadContext.Instance;
        // The list has no lock. That works because Post only queues, and the callbacks that add to
        // it run one after another during Step.
        Parallel.For(0, 50, i => context.Post(_ => ran.Add(i), null));
        Assert.Empty(ran);
        EngineLoop.Step(0.016f);
        Assert.Equal(50, ran.Count);
        // A callback posted from within a pump waits for the next one: the second Step runs the
        // outer callback and leaves the count at 50, and the third adds -1.
        context.Post(_ => context.Post(_ => ran.Add(-1), null), null);
        EngineLoop.Step(0.016f);
        Assert.Equal(50, ran.Count);
        EngineLoop.Step(0.016f);
        Assert.Equal(-1, ran[^1]);
    }

    [Fact]
    public void HooksRunAroundBehaviours()
    {
        var order = new List<string>();
        EngineLoop.InputStep += () => order.Add("input");
        EngineLoop.RenderStep += () => order.Add("render");
        new SceneObject("o").AddComponent<Probe>().Order = order;
        EngineLoop.Step(0.016f);
        Assert.Equal(new[] { "input", "update", "render" }, order);
    }

    private sealed class Probe : Behaviour
    {
        public List<string>? Order;

        protected override void Update() => Order?.Add("update");
    }

    [Fact]
    public void TimeClampsScalesAndCounts()
    {
        Time.timeScale = 0.5f;
        EngineLoop.Step(0.1f);
        // The scale applies to deltaTime only: 0.1 * 0.5 = 0.05, while the unscaled value stays at
        // 0.1.
        Assert.Equal(0.05f, Time.deltaTime, 5);
        Assert.Equal(0.1f, Time.unscaledDeltaTime, 5);
        EngineLoop.Step(2f);
        // A step of 2 seconds is cut to maximumDeltaTime before scaling. The unscaled total is not
        // cut, so it reaches 0.1 + 2 = 2.1.
        Assert.Equal(Time.maximumDeltaTime * 0.5f, Time.deltaTime, 5);
        Assert.Equal(2.1f, Time.unscaledTime, 4);
        Assert.Equal(2, Time.frameCount);
        // The smoothed value must lie between the deltas of the two frames run so far.
        Assert.InRange(Time.smoothDeltaTime, 0.05f, Time.deltaTime);
        Assert.Throws<System.ArgumentOutOfRangeException>(() => Time.timeScale = -1f);

        EngineLoop.Reset();
        Assert.Equal(0f, Time.time);
        Assert.Equal(0, Time.frameCount);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ResetRestoresTheEngineSettingsAndKeepsInputAndSoundInTheFrameLoop()
    {
        // Taken before anything is changed, so the test compares against whatever values this host
        // starts with.
        var facts = (Application.identifier, Application.version, Application.productName, Application.platform, Application.isDebugBuild);
        var assets = Application.assetsPath;
        Application.identifier = "org.other";
        Application.version = "9.9";
        Application.productName = "Other";
        Application.platform = RuntimePlatform.Android;
        Application.isDebugBuild = !Application.isDebugBuild;
        Application.assetsPath = System.IO.Path.GetTempPath();
        Application.OpenUrlHandler = _ => { };
        Screen.SetSafeArea(new Rect(0f, 40f, 720f, 1200f));
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Shader.SetGlobalFloat("_Fade", 0.5f);
        Shader.EnableKeyword("GREY");
        AudioListener.volume = 0.25f;
        new SceneObject("camera").AddComponent<Camera>();

        EngineLoop.Reset();

        Assert.Equal(facts, (Application.identifier, Application.version, Application.productName, Application.platform, Application.isDebugBuild));
        Assert.Equal(assets, Application.assetsPath);
        Assert.Null(Application.OpenUrlHandler);
        Assert.Equal(new Rect(0f, 0f, Screen.width, Screen.height), Screen.safeArea);
        Assert.Equal(SleepTimeout.SystemSetting, Screen.sleepTimeout);
        Assert.Equal(0f, Shader.GetGlobalFloat("_Fade"));
        Assert.False(Shader.IsKeywordEnabled("GREY"));
        Assert.Equal(1f, AudioListener.volume);
        Assert.Equal(0, Camera.allCamerasCount);

        // The reset must not detach the engine's own systems: a touch and a playing source still
        // have to advance in the next Step. The clip lasts a second, so a quarter-second step
        // cannot reach its end.
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.clip = AudioClip.Decode("second", Audio.WavFixture.Silence(1f), ".wav");
        source.Play();
        InputFeed.Begin(0, Vector2.one);
        EngineLoop.Step(0.25f);
        Assert.Equal(TouchPhase.Began, Engine.Input.GetTouch(0).phase);
        Assert.Equal(0.25f, source.time, 4);
    }

    [Fact]
    public void ApplicationFoldersAndRequests()
    {
        var previous = Application.persistentDataPath;
        // The random suffix gives each run its own folder, which does not exist until the setter
        // below creates it.
        var dir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tesselune-data-" + System.Guid.NewGuid().ToString("N"));
        try
        {
            Application.persistentDataPath = dir;
            Assert.Equal(dir, Application.persistentDataPath);
            Assert.True(System.IO.Directory.Exists(dir));
            Assert.Equal(System.IO.Path.Combine(dir, "cache"), Application.temporaryCachePath);
        }
        finally
        {
            // Restored before the delete, so Application does not keep pointing at a removed
            // folder.
            Application.persistentDataPath = previous;
            System.IO.Directory.Delete(dir, true);
        }

        var opened = new List<string>();
        // Collects the links in a list, so an accepted link opens nothing on the machine running
        // the tests.
        Application.OpenUrlHandler = opened.Add;
        try
        {
            Application.OpenURL("https://example.org/a b");
            Application.OpenURL("market://details?id=x");
            Application.OpenURL("not a url; rm -rf /");
            Application.OpenURL("/usr/bin/xterm");
            Application.OpenURL("file:///tmp/run.desktop");
        }
        finally
        {
            Application.OpenUrlHandler = null;
        }

        Assert.Equal(new[] { "https://example.org/a b", "market://details?id=x" }, opened);
        // The text that is no URL, the bare path and the file link are each refused with one
        // reported error and never reach the handler.
        Assert.Equal(3, Errors.Count);
        Application.Quit();
        // Quit only records the request, so the test process keeps running.
        Assert.True(Application.isQuitRequested);
    }
}
