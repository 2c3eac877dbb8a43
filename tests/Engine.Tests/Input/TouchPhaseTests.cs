/*
 * Checks the life of a touch as InputFeed.Step turns queued finger reports into one state per
 * frame: Began, then Moved or Stationary, then Ended or Canceled, then gone. Tests feed reports
 * and advance with Step, or with Frame when exactly one touch should be listed. Both use the clock
 * in _now, which the tap count depends on.
 */
using System.Linq;
using Xunit;

namespace Tesselune.Engine.Tests.Input;

public sealed class TouchPhaseTests : EngineTestBase
{
    private double _now;

    [Fact]
    public void PhasesAdvanceFrameByFrame()
    {
        InputFeed.Begin(3, new Vector2(10, 20));
        // A report alone changes nothing that can be read; the touch appears with the next step.
        Assert.Equal(0, Engine.Input.touchCount);

        Assert.Equal(TouchPhase.Began, Frame().phase);
        Assert.Equal(TouchPhase.Stationary, Frame().phase);

        InputFeed.Move(3, new Vector2(15, 18));
        var moved = Frame();
        Assert.Equal(TouchPhase.Moved, moved.phase);
        Assert.Equal(new Vector2(15, 18), moved.position);
        Assert.Equal(new Vector2(5, -2), moved.deltaPosition);

        var still = Frame();
        Assert.Equal(TouchPhase.Stationary, still.phase);
        Assert.Equal(Vector2.zero, still.deltaPosition);

        InputFeed.End(3, new Vector2(16, 18));
        var ended = Frame();
        Assert.Equal(TouchPhase.Ended, ended.phase);
        Assert.Equal(3, ended.fingerId);

        Step();
        Assert.Equal(0, Engine.Input.touchCount);
    }

    [Fact]
    public void MovesWithinOneFrameAddUp()
    {
        InputFeed.Begin(0, Vector2.zero);
        Step();
        InputFeed.Move(0, new Vector2(4, 0));
        InputFeed.Move(0, new Vector2(4, 9));

        var touch = Frame();
        Assert.Equal(new Vector2(4, 9), touch.deltaPosition);
    }

    [Fact]
    public void TapWithinOneFrameStillShowsBeganThenEnded()
    {
        // Three reports before one step take two frames to show. The move is folded into the
        // first, so Began already stands at 6,5, and the lift waits for the second.
        InputFeed.Begin(0, new Vector2(5, 5));
        InputFeed.Move(0, new Vector2(6, 5));
        InputFeed.End(0, new Vector2(6, 5));

        var began = Frame();
        Assert.Equal(TouchPhase.Began, began.phase);
        Assert.Equal(new Vector2(6, 5), began.position);
        Assert.Equal(TouchPhase.Ended, Frame().phase);
        Step();
        Assert.Equal(0, Engine.Input.touchCount);
    }

    [Fact]
    public void LiftAndPressAgainInOneFrameShowsBothTouches()
    {
        InputFeed.Begin(0, Vector2.zero);
        Step();
        // The same finger id lifts and presses before a step. The old touch needs this frame for
        // Ended, so the new one begins a frame later.
        InputFeed.End(0, Vector2.zero);
        InputFeed.Begin(0, new Vector2(50, 50));

        Assert.Equal(TouchPhase.Ended, Frame().phase);
        var again = Frame();
        Assert.Equal(TouchPhase.Began, again.phase);
        Assert.Equal(new Vector2(50, 50), again.position);
    }

    [Fact]
    public void TouchesAreListedWithoutCopies()
    {
        InputFeed.Begin(1, new Vector2(1, 1));
        InputFeed.Begin(2, new Vector2(2, 2));
        Step();

        var ids = Engine.Input.touches.ToArray().Select(t => t.fingerId);
        Assert.Equal(new[] { 1, 2 }, ids);
        Assert.Equal(2, Engine.Input.GetTouch(1).fingerId);
        Assert.Throws<System.ArgumentOutOfRangeException>(() => Engine.Input.GetTouch(2));
    }

    [Fact]
    public void QuickTapsNearEachOtherCountUp()
    {
        int[] counts = new int[3];
        for (var i = 0; i < 3; i++)
        {
            // Each round adds two frames of 1/60 and two waits of 0.1, so presses come about 0.23
            // seconds and 5 pixels apart and count 1, 2, 3. The extra second further down breaks
            // the run, and the count starts again at 1.
            InputFeed.Begin(0, new Vector2(100 + (i * 5), 100));
            counts[i] = Frame().tapCount;
            _now += 0.1;
            InputFeed.End(0, new Vector2(100 + (i * 5), 100));
            Step();
            _now += 0.1;
        }

        Assert.Equal(new[] { 1, 2, 3 }, counts);

        _now += 1.0;
        InputFeed.Begin(0, new Vector2(100, 100));
        Assert.Equal(1, Frame().tapCount);
    }

    [Fact]
    public void WithoutMultiTouchOnlyTheFirstFingerIsSeen()
    {
        Engine.Input.multiTouchEnabled = false;
        InputFeed.Begin(0, Vector2.zero);
        InputFeed.Begin(1, Vector2.one);
        Step();
        Assert.Equal(0, Engine.Input.GetTouch(0).fingerId);
        Assert.Equal(1, Engine.Input.touchCount);

        InputFeed.End(0, Vector2.zero);
        // The first step shows finger 0 as Ended and the second drops it, which leaves the list
        // empty before finger 1 moves.
        Step();
        Step();
        // Finger 1 went down while another was tracked: it stays unseen until it lifts.
        InputFeed.Move(1, new Vector2(3, 3));
        Step();
        Assert.Equal(0, Engine.Input.touchCount);
    }

    [Fact]
    public void SwitchingTouchOffCancelsAndHidesFingersUntilTheyLift()
    {
        InputFeed.Begin(0, Vector2.zero);
        Step();

        Engine.Input.touchEnabled = false;
        // Finger 1 goes down while touch is off and is not listed at all, so the count stays at 1:
        // the tracked finger, shown as Canceled for a single frame.
        InputFeed.Begin(1, Vector2.one);
        Assert.Equal(TouchPhase.Canceled, Frame().phase);
        Assert.Equal(1, Engine.Input.touchCount);
        Step();
        Assert.Equal(0, Engine.Input.touchCount);

        Engine.Input.touchEnabled = true;
        InputFeed.Move(0, new Vector2(9, 9));
        InputFeed.Move(1, new Vector2(9, 9));
        Step();
        Assert.Equal(0, Engine.Input.touchCount);

        // The hidden finger's lift shows no Ended frame, so the new press can appear as Began in
        // the very next step.
        InputFeed.End(0, Vector2.zero);
        InputFeed.Begin(0, new Vector2(7, 7));
        Assert.Equal(TouchPhase.Began, Frame().phase);
    }

    [Fact]
    public void FingerLiftedWhileTouchIsOffCountsAgainAtItsNextPress()
    {
        InputFeed.Begin(0, Vector2.zero);
        Step();
        Engine.Input.touchEnabled = false;
        InputFeed.End(0, Vector2.zero);
        Step();

        Engine.Input.touchEnabled = true;
        InputFeed.Begin(0, Vector2.one);
        Assert.Equal(TouchPhase.Began, Frame().phase);
    }

    [Fact]
    public void CancelEndsATouch()
    {
        InputFeed.Begin(0, new Vector2(2, 2));
        Step();
        InputFeed.Cancel(0);

        var touch = Frame();
        Assert.Equal(TouchPhase.Canceled, touch.phase);
        Assert.Equal(new Vector2(2, 2), touch.position);
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        InputFeed.Begin(0, Vector2.zero);
        InputFeed.Begin(1, Vector2.one);
        // Ten rounds first, so that one-time costs such as compiling methods and growing lists
        // fall before the measurement. After that, feeding, stepping and reading the touches must
        // not allocate a byte on this thread.
        for (var i = 0; i < 10; i++)
        {
            InputFeed.Move(0, new Vector2(i, 0));
            Step();
        }

        var before = System.GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            InputFeed.Move(0, new Vector2(i, 1));
            InputFeed.Move(1, new Vector2(i, 2));
            Step();
            foreach (var touch in Engine.Input.touches)
            {
                Assert.True(touch.fingerId >= 0);
            }
        }

        Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Advances one frame and returns its only touch; it fails when none or several are listed, so
    /// tests with two fingers use Step instead.
    /// </summary>
    private Touch Frame()
    {
        Step();
        Assert.Equal(1, Engine.Input.touchCount);
        return Engine.Input.GetTouch(0);
    }

    /// <summary>
    /// Steps at the current time and then moves the clock on, so the first step runs at 0 and time
    /// a test adds to _now counts from the next step.
    /// </summary>
    private void Step()
    {
        InputFeed.Step(_now);
        _now += 1.0 / 60;
    }
}
