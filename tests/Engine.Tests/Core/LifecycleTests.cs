/*
 * Checks when the engine calls the lifecycle methods of behaviours and in which order. Most tests
 * attach a Recorder, drive frames by hand with EngineLoop.Step or RunFrames, and compare the
 * shared static log. Small private behaviours cause the harder cases: creating objects, destroying
 * them or throwing in the middle of Update. Errors, from the base class, collects what the engine
 * reports instead of throwing.
 */
using System;
using Xunit;

namespace Tesselune.Engine.Tests.Core;

public sealed class LifecycleTests : EngineTestBase
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this empties the static log before each one.
    /// </summary>
    public LifecycleTests()
    {
        Recorder.Log.Clear();
    }

    [Fact]
    public void CallsRunInEngineOrderFromCreationToDestroyAtEndOfFrame()
    {
        var obj = new SceneObject("a");
        obj.AddComponent<Recorder>();
        // Awake and OnEnable run inside AddComponent on an active object; Start waits for the next
        // frame.
        Assert.Equal(new[] { "r:Awake", "r:OnEnable" }, Recorder.Log);

        EngineLoop.Step(0.016f);
        Assert.Equal(new[] { "r:Awake", "r:OnEnable", "r:Start", "r:Update", "r:LateUpdate" }, Recorder.Log);

        Recorder.Log.Clear();
        EngineObject.Destroy(obj);
        // Destroy only marks the object. It still compares as present, and nothing is called until
        // the frame ends.
        Assert.True(obj != null);
        Assert.Empty(Recorder.Log);

        EngineLoop.Step(0.016f);
        // The frame in which the object dies still gives it Update and LateUpdate before the
        // closing calls.
        Assert.Equal(new[] { "r:Update", "r:LateUpdate", "r:OnDisable", "r:OnDestroy" }, Recorder.Log);
        Assert.True(obj == null);

        Recorder.Log.Clear();
        EngineLoop.Step(0.016f);
        Assert.Empty(Recorder.Log);
    }

    [Fact]
    public void InactiveObjectWakesOnlyWhenActivated()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        var r = obj.AddComponent<Recorder>();
        EngineLoop.Step(0.016f);
        // A component added to an inactive object gets no call at all, not even Awake, however
        // many frames pass.
        Assert.Empty(Recorder.Log);

        obj.SetActive(true);
        Assert.Equal(new[] { "r:Awake", "r:OnEnable" }, Recorder.Log);
        Assert.True(r.isActiveAndEnabled);

        obj.SetActive(false);
        Assert.Equal("r:OnDisable", Recorder.Log[^1]);
        Assert.False(r.isActiveAndEnabled);
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenAndDestroyOfNeverAwokenCallsNothing()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.transform.SetParent(parent.transform);
        // The label is set after AddComponent, so Awake and OnEnable were logged under "r"; the
        // log is cleared for that reason.
        child.AddComponent<Recorder>().Label = "c";
        Recorder.Log.Clear();

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // Deactivating the parent leaves the child's own flag set and changes only its state in
        // the hierarchy.
        Assert.True(child.activeSelf);
        Assert.Equal(new[] { "c:OnDisable" }, Recorder.Log);

        var sleeper = new SceneObject("s");
        sleeper.SetActive(false);
        sleeper.AddComponent<Recorder>().Label = "s";
        EngineObject.DestroyImmediate(sleeper);
        // The sleeper never had Awake, so destroying it adds neither OnDisable nor OnDestroy.
        Assert.Equal(new[] { "c:OnDisable" }, Recorder.Log);
    }

    [Fact]
    public void DisabledBehaviourAwakesButStartsOnlyOnceEnabled()
    {
        var obj = new SceneObject("a");
        var r = obj.AddComponent<Recorder>();
        r.enabled = false;
        EngineLoop.Step(0.016f);
        // The behaviour was enabled during AddComponent, hence the OnEnable and OnDisable pair.
        // Start is missing because it was disabled before the first frame.
        Assert.Equal(new[] { "r:Awake", "r:OnEnable", "r:OnDisable" }, Recorder.Log);

        Recorder.Log.Clear();
        r.enabled = true;
        EngineLoop.Step(0.016f);
        r.enabled = false;
        r.enabled = true;
        EngineLoop.Step(0.016f);
        // Start appears once: switching off and on again repeats OnEnable but not Start.
        Assert.Equal(new[] { "r:OnEnable", "r:Start", "r:Update", "r:LateUpdate", "r:OnDisable", "r:OnEnable", "r:Update", "r:LateUpdate" }, Recorder.Log);
    }

    private sealed class Spawner : Behaviour
    {
        public SceneObject? Spawned;

        protected override void Update()
        {
            // Spawns on the first Update only, so the second frame adds no further Recorder to the
            // log.
            if (Spawned is null)
            {
                Spawned = new SceneObject("spawned");
                Spawned.AddComponent<Recorder>();
            }
        }
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrameBeforeItsFirstUpdate()
    {
        new SceneObject("s").AddComponent<Spawner>();
        EngineLoop.Step(0.016f);
        // The object made during Update wakes at once but gets neither Start nor LateUpdate in
        // that same frame.
        Assert.Equal(new[] { "r:Awake", "r:OnEnable" }, Recorder.Log);

        EngineLoop.Step(0.016f);
        Assert.Equal(new[] { "r:Awake", "r:OnEnable", "r:Start", "r:Update", "r:LateUpdate" }, Recorder.Log);
    }

    private sealed class SelfDestroyer : Behaviour
    {
        /// <summary>
        /// Static, so it counts the updates of all instances together and must be reset by the
        /// test.
        /// </summary>
        public static int Updates;

        public SceneObject? Victim;

        protected override void Update()
        {
            Updates++;
            if (Victim is not null)
            {
                // The victim goes first, while this behaviour is still alive; its own object is
                // destroyed as the last step.
                EngineObject.DestroyImmediate(Victim);
            }

            EngineObject.DestroyImmediate(sceneObject);
        }
    }

    [Fact]
    public void DestroyingOthersDuringUpdateSkipsThemSafely()
    {
        SelfDestroyer.Updates = 0;
        var second = new SceneObject("b");
        var first = new SceneObject("a");
        var killer = first.AddComponent<SelfDestroyer>();
        second.AddComponent<Recorder>().Label = "b";
        // Added after the killer, so its Update would come later in the frame. The expected count
        // of 1 depends on that order: were it to run first, both would be counted.
        var other = new SceneObject("c").AddComponent<SelfDestroyer>();
        killer.Victim = other.sceneObject;
        Recorder.Log.Clear();

        EngineLoop.Step(0.016f);
        Assert.Equal(1, SelfDestroyer.Updates);
        Assert.True(first == null && other == null);
        // The Recorder between the two still gets its turn, although objects vanish around it
        // during the same pass.
        Assert.Contains("b:Update", Recorder.Log);
        EngineLoop.Step(0.016f);
        Assert.Equal(1, SelfDestroyer.Updates);
        Assert.Empty(Errors);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void ThrowingUpdateIsReportedAndOthersStillRun()
    {
        new SceneObject("t").AddComponent<Thrower>();
        new SceneObject("r").AddComponent<Recorder>();
        EngineLoop.Step(0.016f);
        Assert.Contains("r:Update", Recorder.Log);
        // The exception is caught per behaviour and reported once, with its message, and the frame
        // goes on.
        Assert.Single(Errors);
        Assert.Contains("boom", Errors[0]);
    }

    [Fact]
    public void DelayedDestroyWaitsGameTime()
    {
        var obj = new SceneObject("a");
        EngineObject.Destroy(obj, 0.5f);
        // Four frames of 0.1 reach 0.4, short of the 0.5 delay; the fifth completes it.
        EngineLoop.RunFrames(4, 0.1f);
        Assert.True(obj != null);
        EngineLoop.RunFrames(1, 0.1f);
        Assert.True(obj == null);
    }

    [Fact]
    public void ApplicationNotificationsReachLiveBehavioursOnly()
    {
        new SceneObject("a").AddComponent<Recorder>().Label = "a";
        var sleeping = new SceneObject("b");
        sleeping.AddComponent<Recorder>().Label = "b";
        sleeping.SetActive(false);
        Recorder.Log.Clear();

        EngineLoop.Pause(true);
        EngineLoop.Focus(false);
        EngineLoop.Quit();
        // The inactive b gets no notifications and no OnDisable on quitting, as it was disabled
        // before. It does get OnDestroy, because its Awake ran before it was deactivated.
        Assert.Equal(new[] { "a:Pause(True)", "a:Focus(False)", "a:Quit", "a:OnDisable", "a:OnDestroy", "b:OnDestroy" }, Recorder.Log);
        Assert.False(Application.isFocused);
    }
}
