/*
 * Checks when routines started on a behaviour run, resume and stop. Steps is the common routine
 * body: it yields the given values one by one and logs the frame number after each, so a log entry
 * shows exactly when a wait ended. The tests start it on a Host, advance frames of 0.1 seconds and
 * compare the logs. Host also logs its own Update and LateUpdate, which places the resume point
 * within a frame.
 */
using System.Collections;
using System.Collections.Generic;
using Xunit;

namespace Tesselune.Engine.Tests.Core;

public sealed class RoutineTests : EngineTestBase
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> Log = new();

        protected override void Update() => Log.Add("Update" + Time.frameCount);

        protected override void LateUpdate() => Log.Add("Late" + Time.frameCount);
    }

    private static Host NewHost() => new SceneObject("host").AddComponent<Host>();

    /// <summary>
    /// Two nulls become an array of two yields, but a single null would be taken as the array
    /// itself. Tests that want one null yield therefore pass an explicit array.
    /// </summary>
    private static IEnumerator Steps(List<string> log, params object?[] yields)
    {
        log.Add("begin" + Time.frameCount);
        for (var i = 0; i < yields.Length; i++)
        {
            yield return yields[i];
            log.Add("after" + i + "@" + Time.frameCount);
        }
    }

    [Fact]
    public void FirstStepRunsAtStartAndNullWaitsOneFrameAfterUpdate()
    {
        var host = NewHost();
        // Uses up frame 1 so that the routine starts between frames, with the host already
        // running.
        EngineLoop.Step(0.1f);
        host.Log.Clear();
        var r = host.StartRoutine(Steps(host.Log, null, null));
        Assert.Equal(new[] { "begin1" }, host.Log);

        EngineLoop.RunFrames(3, 0.1f);
        // A null wait resumes between Update and LateUpdate of the next frame. The two nulls end
        // in frame 3, and frame 4 shows that nothing is left.
        Assert.Equal(new[] { "begin1", "Update2", "after0@2", "Late2", "Update3", "after1@3", "Late3", "Update4", "Late4" }, host.Log);
        Assert.True(r.isDone);
    }

    [Theory]
    [InlineData(1f, 0.5f, 5)]
    [InlineData(2f, 0.5f, 3)]
    [InlineData(1f, 0f, 1)]
    [InlineData(0f, 0.5f, -1)]
    public void SecondsWaitGameTime(float timeScale, float seconds, int resumeFrame)
    {
        var host = NewHost();
        Time.timeScale = timeScale;
        var log = new List<string>();
        host.StartRoutine(Steps(log, new WaitForSeconds(seconds)));
        EngineLoop.RunFrames(8, 0.1f);
        // At normal speed 0.5 seconds take five frames of 0.1. At double speed three frames give
        // 0.6, a wait of zero still takes one frame, and with time stopped the routine never
        // resumes, which the -1 stands for.
        Assert.Equal(resumeFrame < 0 ? new[] { "begin0" } : new[] { "begin0", "after0@" + resumeFrame }, log);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void RealtimeWaitIgnoresTimeScale(float timeScale)
    {
        var host = NewHost();
        Time.timeScale = timeScale;
        var log = new List<string>();
        host.StartRoutine(Steps(log, new WaitForSecondsRealtime(0.4f)));
        EngineLoop.RunFrames(8, 0.1f);
        // 0.4 seconds end in frame 4 at each scale, even at 0.
        Assert.Equal(new[] { "begin0", "after0@4" }, log);
    }

    [Fact]
    public void EndOfFrameResumesAfterLateUpdateOfSameFrame()
    {
        var host = NewHost();
        EngineLoop.Step(0.1f);
        host.Log.Clear();
        host.StartRoutine(Steps(host.Log, new WaitForEndOfFrame()));
        EngineLoop.Step(0.1f);
        Assert.Equal(new[] { "begin1", "Update2", "Late2", "after0@2" }, host.Log);
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer-start");
        // Yielding an enumerator runs it as part of this routine, without a separate StartRoutine
        // call.
        yield return Inner(log);
        log.Add("outer-end@" + Time.frameCount);
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner-start");
        yield return null;
        log.Add("inner-end@" + Time.frameCount);
    }

    [Fact]
    public void NestedEnumeratorRunsInlineAndOuterResumesWhenItEnds()
    {
        var host = NewHost();
        var log = new List<string>();
        host.StartRoutine(Outer(log));
        Assert.Equal(new[] { "outer-start", "inner-start" }, log);
        EngineLoop.Step(0.1f);
        // The outer body goes on in the frame in which the inner one ends, with no extra frame
        // between them.
        Assert.Equal(new[] { "outer-start", "inner-start", "inner-end@1", "outer-end@1" }, log);
    }

    /// <summary>
    /// Exposes Complete so that the test decides when the operation ends.
    /// </summary>
    private sealed class ManualOperation : AsyncOperation
    {
        public void Finish() => Complete();
    }

    [Fact]
    public void WaitsForAnotherRoutineAndForAnOperation()
    {
        var host = NewHost();
        var log = new List<string>();
        var inner = host.StartRoutine(Steps(new List<string>(), null, null));
        var op = new ManualOperation();
        host.StartRoutine(Steps(log, inner, op));
        EngineLoop.RunFrames(3, 0.1f);
        Assert.True(inner.isDone);
        // The inner routine needs two frames, and the waiting one resumes in the same frame 2. It
        // then waits for the operation, which stays open until Finish is called.
        Assert.Equal(new[] { "begin0", "after0@2" }, log);
        EngineLoop.RunFrames(2, 0.1f);
        Assert.Equal(2, log.Count);
        op.Finish();
        EngineLoop.Step(0.1f);
        Assert.Equal("after1@6", log[^1]);
    }

    [Fact]
    public void StopOneOrAllAndStopOnDisableOrDestroy()
    {
        var host = NewHost();
        var a = new List<string>();
        var b = new List<string>();
        var bodyA = Steps(a, null, null, null);
        host.StartRoutine(bodyA);
        var rb = host.StartRoutine(Steps(b, null, null, null));
        // Stops by the enumerator that was passed in, without the handle; the other routine on the
        // same host goes on.
        host.StopRoutine(bodyA);
        EngineLoop.Step(0.1f);
        Assert.Single(a);
        Assert.Equal(2, b.Count);

        host.enabled = false;
        // Disabling ends running routines at once, and the later count of b shows that enabling
        // again does not revive them.
        Assert.True(rb.isDone);
        host.enabled = true;
        var c = new List<string>();
        var rc = host.StartRoutine(Steps(c, null, null));
        host.StopAllRoutines();
        Assert.True(rc.isDone);

        var rd = host.StartRoutine(Steps(new List<string>(), new object?[] { null }));
        EngineObject.DestroyImmediate(host.sceneObject);
        Assert.True(rd.isDone);
        EngineLoop.RunFrames(2, 0.1f);
        Assert.Equal(2, b.Count);
    }

    private sealed class EarlyStarter : Behaviour
    {
        public Routine? Started;

        /// <summary>
        /// Awake runs inside AddComponent, so starting a routine must already work before that call
        /// has returned.
        /// </summary>
        protected override void Awake() => Started = StartRoutine(Steps(new List<string>(), null, null));
    }

    [Fact]
    public void AwakeMayStartRoutines()
    {
        var starter = new SceneObject("s").AddComponent<EarlyStarter>();
        Assert.False(starter.Started!.isDone);
        EngineLoop.RunFrames(2, 0.1f);
        Assert.True(starter.Started.isDone);
        Assert.Empty(Errors);
    }

    [Fact]
    public void StartingOnInactiveBehaviourReportsAndGivesDoneHandle()
    {
        var host = NewHost();
        host.sceneObject.SetActive(false);
        var r = host.StartRoutine(Steps(new List<string>(), new object?[] { null }));
        // The caller gets a finished handle and not null, so code that checks or waits on it needs
        // no special case; the failed start shows up only as one reported error.
        Assert.True(r.isDone);
        Assert.Single(Errors);
    }
}
