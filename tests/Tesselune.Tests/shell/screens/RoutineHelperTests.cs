/*
 * Tests the coroutine helpers: running a routine to its end in one call, flattening nested
 * routines into single steps, and slicing work by a time threshold. Outer, Middle and Inner form a
 * three-level nest that writes to _journal, while Counting reports each step through a callback.
 * Only the slicing test with a host needs engine frames; the others step by hand.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Shell.Screens;
using Tesselune.Tests.Shell.Tween;
using Xunit;

namespace Tesselune.Tests.Shell.Screens;

[Collection(EngineObjectsCollection.NAME)]
public sealed class RoutineHelperTests : IDisposable
{
    private readonly List<string> _journal = new List<string>();

    public RoutineHelperTests()
    {
        EngineLoop.Reset();
    }

    public void Dispose()
    {
        EngineLoop.Reset();
    }

    [Fact]
    public void RunningSynchronouslyFinishesNestedRoutinesInnermostFirstInOneCall()
    {
        // Middle's ten-second wait is passed over without waiting, since nothing here advances the
        // engine's time.
        RoutineHelper.ExecuteRoutineSynchronously(Outer());

        Assert.Equal(new[] { "outer.begin", "middle.begin", "inner", "middle.end", "outer.end" }, _journal);
    }

    [Fact]
    public void TheExecutorCountsEveryYieldAndResumesTheOuterRoutineAfterANestedOne()
    {
        var executor = new RoutineExecutor(Outer());
        var steps = 0;
        // Five yields and the ends of the two nested routines each give one true step: 5 + 2 = 7.
        while (executor.MoveNext())
        {
            steps++;
        }

        // outer yields middle and 1; middle yields inner and a wait; inner yields null; each nested end resumes its parent.
        Assert.Equal(7, steps);
        Assert.Null(executor.Current);
        // Resetting a finished executor does not start the routine again.
        executor.Reset();
        Assert.False(executor.MoveNext());
    }

    [Fact]
    public void ATimeSlicedRoutineWithoutStepsEndsInItsFirstStep()
    {
        var sliced = RoutineHelper.RoutineWithTimeThreshold(Empty(), 1f);

        Assert.False(sliced.MoveNext());
    }

    [Fact]
    public void ATimeSlicedRoutineCannotBeReset()
    {
        var sliced = RoutineHelper.RoutineWithTimeThreshold(Counting(3), 1f);

        // Iterator methods throw NotSupportedException on Reset. ThrowsAny accepts types derived
        // from it too.
        Assert.ThrowsAny<NotSupportedException>(() => sliced.Reset());
    }

    [Fact]
    public void AThresholdOfZeroRunsOneInnerStepPerFrameAndALargeOneRunsAllAtOnce()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        var perFrame = new List<int>();
        var slow = 0;
        var fast = 0;

        RoutineHelper.StartRoutine(host, Counting(5, () => slow++), 0f);
        RoutineHelper.StartRoutine(host, Counting(5, () => fast++), 60f);
        // Recorded before any frame, so the leading 1 shows that the first step runs inside
        // StartRoutine.
        perFrame.Add(slow);
        for (var i = 0; i < 6; i++)
        {
            EngineLoop.Step(1f / 60f);
            perFrame.Add(slow);
        }

        // Four frames bring the count from 1 to 5. The last two show that nothing runs after the
        // end.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 5, 5 }, perFrame);
        Assert.Equal(5, fast);
    }

    private IEnumerator Outer()
    {
        _journal.Add("outer.begin");
        yield return Middle();
        yield return 1;
        _journal.Add("outer.end");
    }

    private IEnumerator Middle()
    {
        _journal.Add("middle.begin");
        yield return Inner();
        yield return new WaitForSeconds(10f);
        _journal.Add("middle.end");
    }

    private IEnumerator Inner()
    {
        _journal.Add("inner");
        yield return null;
    }

    private static IEnumerator Empty()
    {
        yield break;
    }

    private static IEnumerator Counting(int steps, Action? onStep = null)
    {
        for (var i = 0; i < steps; i++)
        {
            // Called before the yield, so the count includes the step that is now suspended.
            onStep?.Invoke();
            yield return null;
        }
    }

    private sealed class Host : Behaviour
    {
    }
}
