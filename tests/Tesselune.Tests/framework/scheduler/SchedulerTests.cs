/*
 * Pins down the timing rules of the scheduler and the thread rules around it. Some tests step a
 * private scheduler by hand, which gives exact control of the deltas; others use the shared
 * instance and let the engine loop drive it. Callbacks write to counters or lists that are
 * compared after each group of steps. Tasks are identified by owner and callback together, so a
 * test must pass the same delegate instance to reschedule, pause or unschedule. The deltas are
 * mostly binary fractions, which keeps float sums exact.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Platform.Java;
using Xunit;

namespace Tesselune.Tests.Framework.Scheduling;

[Collection(EngineCollection.NAME)]
public sealed class SchedulerTests : IDisposable
{
    private readonly EngineSandbox _sandbox = new EngineSandbox();
    /// <summary>
    /// Field initializers run in order, so the sandbox exists before this scene object is created.
    /// </summary>
    private readonly Scheduler _scheduler = new SceneObject("scheduler").AddComponent<Scheduler>();
    private readonly object _owner = new object();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void RepeatingTaskFiresAtEveryIntervalWithoutCatchingUp()
    {
        var task = new SchedulerTask(_owner, () => { }, 1f, false);
        var fired = new List<int>();
        var calls = 0;
        // The callback given to the constructor is replaced, so only calls made through Method are
        // counted.
        task.Method = () => calls++;

        var deltas = new List<float> { 5f };
        // Adds twelve slots that the loop below fills with 0.5, making thirteen steps with the
        // long one first.
        deltas.AddRange(new float[12]);
        for (var i = 1; i < deltas.Count; i++)
        {
            deltas[i] = 0.5f;
        }

        var elapsed = new List<float>();
        for (var i = 0; i < deltas.Count; i++)
        {
            var before = calls;
            task.CustomUpdate(deltas[i]);
            // A step is listed once however often it fired; the elapsed values below show that a
            // single interval is taken off per call.
            if (calls > before)
            {
                fired.Add(i);
            }

            elapsed.Add(task.Elapsed);
        }

        // One call for the long step, then one per step while the 4 s of backlog drain, then one every second step.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 10, 12 }, fired);
        // Step 0 reaches 5 and keeps 4 after one call. Step 1 makes 4.5 and keeps 3.5, and so on
        // down to 0 at step 8; step 9 reaches only 0.5 and does not fire.
        Assert.Equal(new[] { 4f, 3.5f, 3f, 2.5f, 2f, 1.5f, 1f, 0.5f, 0f, 0.5f, 0f, 0.5f, 0f }, elapsed);
    }

    [Fact]
    public void IntervalOfOneAtHalfSecondStepsFiresEverySecondStep()
    {
        var calls = new List<int>();
        var step = 0;
        // The lambda captures the variable step, not its value, so each call records the step in
        // progress.
        _scheduler.ScheduleMethod(_owner, () => calls.Add(step), 1f, false);

        for (step = 1; step <= 6; step++)
        {
            _scheduler.Step(0.5f, 0.5f);
        }

        Assert.Equal(new[] { 2, 4, 6 }, calls);
    }

    [Fact]
    public void DelayZeroFromACallbackWaitsForTheNextFrame()
    {
        var log = new List<string>();
        _scheduler.CallMethodFromMainThread(_owner, () =>
        {
            log.Add("outer");
            // This is added while the scheduler is stepping. It must wait for the next step even
            // with no delay, or a callback that reschedules itself could keep one frame running
            // forever.
            _scheduler.CallMethodFromMainThread(_owner, () => log.Add("inner"));
        });

        _scheduler.Step(0f, 0f);
        Assert.Equal(new[] { "outer" }, log);
        _scheduler.Step(0f, 0f);
        Assert.Equal(new[] { "outer", "inner" }, log);
        _scheduler.Step(0f, 0f);
        // A third step adds nothing, so both calls are one-shot.
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void GameTimeDelaysStopAtTimeScaleZeroAndRealTimeOnesDoNot()
    {
        var log = new List<string>();
        Time.timeScale = 0f;
        Scheduler.Instance.CallMethodWithDelay(_owner, () => log.Add("game"), 1f, false);
        Scheduler.Instance.CallMethodWithDelay(_owner, () => log.Add("real"), 1f, true);
        Scheduler.Instance.CallMethodWithDelay(_owner, () => log.Add("zero"), 0f, false);

        // Three frames make 0.75 s, too short for the real-time delay of 1 s; the zero delay runs
        // even though game time stands still.
        EngineLoop.RunFrames(3, 0.25f);
        Assert.Equal(new[] { "zero" }, log);
        EngineLoop.RunFrames(3, 0.25f);
        Assert.Equal(new[] { "zero", "real" }, log);
        // Five more real seconds pass without the game-time call, which then needs the 1.25 s run
        // at time scale 1.
        EngineLoop.RunFrames(20, 0.25f);
        Assert.Equal(2, log.Count);

        Time.timeScale = 1f;
        EngineLoop.RunFrames(5, 0.25f);
        Assert.Equal(new[] { "zero", "real", "game" }, log);
    }

    [Fact]
    public void SchedulingAgainUpdatesTheTaskAndUnscheduledStaysUnscheduled()
    {
        var calls = 0;
        Action callback = () => calls++;
        _scheduler.ScheduleMethod(_owner, callback, 1f, false);
        _scheduler.Step(0.75f, 0.75f);
        // Rescheduling replaces the interval and restarts the count. Had the earlier 0.75 s been
        // kept, the next 0.25 s would exceed 0.5 and fire; instead the call comes after two such
        // steps.
        _scheduler.ScheduleMethod(_owner, callback, 0.5f, false);
        _scheduler.Step(0.25f, 0.25f);
        Assert.Equal(0, calls);
        _scheduler.Step(0.25f, 0.25f);
        Assert.Equal(1, calls);

        _scheduler.UnscheduleMethod(_owner, callback);
        // Scheduling the same pair before the next step does not revive the unscheduled task, so
        // the count stays at 1.
        _scheduler.ScheduleMethod(_owner, callback, 0f, false);
        _scheduler.Step(1f, 1f);
        _scheduler.Step(1f, 1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void NullTargetNeverRunsAndSelfUnscheduleStopsFurtherCalls()
    {
        var calls = 0;
        // Adding 100 makes any run of the null-target task stand out from the single expected
        // call.
        _scheduler.ScheduleMethod(null!, () => calls += 100);
        // Declared first so that the lambda can refer to itself; the variable is read only when
        // the callback runs, after it has been assigned.
        Action? self = null;
        self = () =>
        {
            calls++;
            _scheduler.UnscheduleMethod(_owner, self!);
        };
        _scheduler.ScheduleMethod(_owner, self);

        for (var i = 0; i < 4; i++)
        {
            _scheduler.Step(0.1f, 0.1f);
        }

        Assert.Equal(1, calls);
    }

    [Fact]
    public void PausedTasksKeepTheirElapsedTime()
    {
        var calls = 0;
        Action callback = () => calls++;
        _scheduler.ScheduleMethod(_owner, callback, 1f, false);
        _scheduler.Step(0.75f, 0.75f);
        _scheduler.PauseAllMethodForTarget(_owner);
        // The 5 s pass while paused and must not count: 0.75 s from before plus 0.25 s after
        // resuming reach the 1 s interval exactly.
        _scheduler.Step(5f, 5f);
        Assert.Equal(0, calls);

        _scheduler.UnpauseMethod(_owner, callback);
        _scheduler.Step(0.25f, 0.25f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void WorkFromAnotherThreadRunsOnTheMainThreadAtTheNextFrame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        Worker.Run(() => Scheduler.Instance.CallMethodFromMainThread(_owner, () => ranOn = Environment.CurrentManagedThreadId));

        // The worker only queues the call; it runs in the next engine step, on the thread that
        // performs the step.
        Assert.Equal(-1, ranOn);
        EngineLoop.Step(0.016f);
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void ThreadAttachNestsAndEndsEvenWhenTheCallFails()
    {
        // Before Initialize even a thread that was never started counts as the main one;
        // afterwards the calling thread does and the worker does not.
        Assert.True(ThreadDispatcher.IsMainThread(new Thread(() => { })));
        ThreadDispatcher.Initialize();
        Assert.True(ThreadDispatcher.IsMainThread(Thread.CurrentThread));

        var depths = new List<int>();
        var events = new List<string>();
        Action<Thread> attached = _ => events.Add("attach");
        Action<Thread> detached = _ => events.Add("detach");
        JavaVmAttach.ThreadAttached += attached;
        JavaVmAttach.ThreadDetached += detached;
        try
        {
            Worker.Run(() =>
            {
                Assert.False(ThreadDispatcher.IsMainThread(Thread.CurrentThread));
                ThreadDispatcher.CheckThreadAttach(() =>
                {
                    depths.Add(JavaVmAttach.CurrentThreadDepth);
                    ThreadDispatcher.CheckThreadAttach(() => depths.Add(JavaVmAttach.CurrentThreadDepth));
                    depths.Add(JavaVmAttach.CurrentThreadDepth);
                });
                // The exception must reach the caller, and the depth read next must be 0, so the
                // detach happens on failure too.
                Assert.Throws<InvalidOperationException>(() => ThreadDispatcher.CheckThreadAttach(() => throw new InvalidOperationException()));
                depths.Add(JavaVmAttach.CurrentThreadDepth);
            });

            ThreadDispatcher.CheckThreadAttach(() => depths.Add(JavaVmAttach.CurrentThreadDepth));
        }
        finally
        {
            // The events are static, so handlers left behind would outlive this test.
            JavaVmAttach.ThreadAttached -= attached;
            JavaVmAttach.ThreadDetached -= detached;
        }

        // Nested calls give 1, 2, 1; then comes 0 after the failed call and 0 on the main thread,
        // which is not attached. Only the outermost call raises events, hence two pairs.
        Assert.Equal(new[] { 1, 2, 1, 0, 0 }, depths);
        Assert.Equal(new[] { "attach", "detach", "attach", "detach" }, events);
    }
}
