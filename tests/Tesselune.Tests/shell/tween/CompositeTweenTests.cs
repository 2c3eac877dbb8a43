/*
 * Checks how Sequence, Union, Repeat, RepeatForever and the callback tweens divide progress among
 * their children. Some tests run a tween on a FakeTarget and step the manager through RunFrames,
 * which also numbers the frames for callbacks to record. Others call Start and Update directly to
 * hand over one exact progress value. Probe children record the progress, starts and stops they
 * receive, so the expected arrays show the order of calls as well as the values. In the manager's
 * runs the first step only starts a tween at progress 0, and elapsed time counts from the second.
 */
using System;
using System.Collections.Generic;
using Tween;
using Xunit;

namespace Tesselune.Tests.Shell.Tween;

public sealed class CompositeTweenTests
{
    private readonly TweenManager _manager = new TweenManager();
    private int _frame;

    [Theory]
    [InlineData(TimeMode.ScaledTime)]
    [InlineData(TimeMode.UnscaledTime)]
    public void ADelayedSequenceCompletesOnTheFrameItsTimeIsUsedUp(TimeMode mode)
    {
        var target = new FakeTarget(_manager);
        var move = new Probe(0.5f);
        var doneAt = -1;
        target.RunTween(new Sequence(new Delay(0.5f), new EaseExponentialOut(move), new InvokeAction(() => doneAt = _frame)), mode);

        // The other clock stands still, as under a time scale of 0 or a frozen real clock.
        RunFrames(8, mode == TimeMode.ScaledTime ? 0.25f : 0f, mode == TimeMode.UnscaledTime ? 0.25f : 0f);

        // The whole takes 1 second: frame 1 starts it and frames 2 to 5 add 0.25 each. The move is
        // first updated on frame 4, half way through, where the ease gives 1 - 2^-5 = 0.96875, and
        // ends on frame 5.
        Assert.Equal(5, doneAt);
        Assert.Equal(new[] { 0.96875f, 1f }, Rounded(move.Progress));
        // An index of -1 means the manager dropped the target's entry once its last tween had
        // finished.
        Assert.Equal(-1, _manager.IndexOfTargetEntry(target));
    }

    [Fact]
    public void AUnionEndsWithItsLongestChildAndHoldsTheShorterAtItsEnd()
    {
        var target = new FakeTarget(_manager);
        var slow = new Probe(1f);
        var quick = new Probe(0.5f);
        var doneAt = -1;
        target.RunTween(new Sequence(new Union(slow, quick), new InvokeAction(() => doneAt = _frame)));

        RunFrames(6, 0.25f, 0.25f);

        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, slow.Progress);
        // The union lasts 1 second, so at 0.25 the child of 0.5 seconds is already at 0.5. From
        // 0.5 on it is handed 1 on every step, not left out.
        Assert.Equal(new[] { 0f, 0.5f, 1f, 1f, 1f }, quick.Progress);
        Assert.Equal(5, doneAt);
    }

    [Fact]
    public void ASequenceAtThreeQuartersHasFinishedItsFirstChildAndRunsTheSecondAtHalf()
    {
        var target = new FakeTarget(_manager);
        var move = new Probe(1f);
        var fade = new Probe(1f);
        var sequence = new Sequence(move, fade);
        sequence.Start(target);

        // 0.75 of 2 seconds is 1.5 seconds. The first child has had no update yet, so the jump
        // must still give it its final 1 and stop it before the second starts at 0.5.
        sequence.Update(0.75f);

        Assert.Equal(new[] { 1f }, move.Progress);
        Assert.Equal(1, move.Stops);
        Assert.Equal(new[] { 0.5f }, fade.Progress);
    }

    [Fact]
    public void AChildThatGoesToAnEndValueStartsFromWhereTheChildBeforeItEnded()
    {
        var target = new FakeTarget(_manager);
        target.RunTween(new Sequence(new PositionBy(10f, 0f, 1f), new PositionTo(15f, 0f, 1f)));

        RunFrames(1, 0f, 0f);
        RunFrames(1, 1f, 1f);
        Assert.Equal(10f, target.LocalPosition.x, 4);
        RunFrames(1, 0.5f, 0.5f);

        // PositionTo has to read its start when its turn comes: half way from 10 to 15 is 12.5.
        // Had it read the start together with the sequence, at 0, the result would be 7.5.
        Assert.Equal(12.5f, target.LocalPosition.x, 4);
    }

    [Fact]
    public void ASingleUseCallbackPlacedLastRunsOnceInTheCompletingStep()
    {
        var target = new FakeTarget(_manager);
        var calls = new List<int>();
        target.RunTween(new Sequence(new Delay(1f), new InvokeAction(() => calls.Add(_frame))));

        RunFrames(6, 0.25f, 0.25f);

        // The delay fills the whole duration, so the callback is reached only at progress 1, on
        // frame 5. The sixth frame shows that it is not called again.
        Assert.Equal(new[] { 5 }, calls);
    }

    [Theory]
    [InlineData(false, new[] { 1 })]
    [InlineData(true, new[] { 1, 2 })]
    public void ACallbackPlacedFirstRunsOnTheFirstStepAndAgainOnlyWhenReusable(bool reusable, int[] expected)
    {
        var target = new FakeTarget(_manager);
        var calls = new List<int>();
        var callback = new InvokeAction(() => calls.Add(_frame), reusable);
        target.RunTween(new Sequence(callback, new Delay(1f)));

        // Frame 1 is at progress 0, still on the callback. Frame 2 moves on to the delay and
        // finishes the callback, which calls a reusable one a second time; a single-use one is
        // held back by Invoked.
        RunFrames(6, 0.25f, 0.25f);

        Assert.Equal(expected, calls);
        Assert.Equal(!reusable, callback.Invoked);
        Assert.Equal(reusable, callback.Reusable);
    }

    [Fact]
    public void AStoppedSingleUseCallbackRunAgainDoesNotCallAgain()
    {
        var target = new FakeTarget(_manager);
        var calls = 0;
        var callback = new InvokeAction(() => calls++);

        target.RunTween(callback);
        RunFrames(1, 0.1f, 0.1f);
        // The first run has ended, yet the callback remembers that it was invoked, so a new start
        // does not make it fresh.
        target.RunTween(callback);
        RunFrames(1, 0.1f, 0.1f);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheCallbackVariantsGetTheirValueTargetAndSender()
    {
        var target = new FakeTarget(_manager);
        var sender = new object();
        var args = new EventArgs();
        int? value = null;
        ITarget? given = null;
        (object?, EventArgs?) handled = default;
        target.RunTween(new InvokeAction<int>(v => value = v, 42));
        target.RunTween(new InvokeDelegate(t => given = t));
        target.RunTween(new InvokeEventHandler((s, a) => handled = (s, a), sender, args));

        RunFrames(1, 0.1f, 0.1f);

        Assert.Equal(42, value);
        Assert.Same(target, given);
        Assert.Same(sender, handled.Item1);
        Assert.Same(args, handled.Item2);
    }

    [Fact]
    public void AStopFromACallbackInsideASequenceEndsItsWalkAtOnce()
    {
        var target = new FakeTarget(_manager);
        var after = new Probe(0f);
        // All children after the delay take no time, so they are reached in the same step. The
        // stop must take effect between two children of that step, or the last probe would still
        // start.
        target.RunTween(new Sequence(new Delay(0.5f), new InvokeAction(() => target.StopAllTweens()), after));

        RunFrames(3, 0.5f, 0.5f);

        Assert.Equal(0, after.Starts);
        Assert.Empty(after.Progress);
    }

    [Fact]
    public void RepeatMovesByItsAmountEachTimeAndFinishesWithTheLastRepetition()
    {
        var target = new FakeTarget(_manager);
        var doneAt = -1;
        target.RunTween(new Sequence(new Repeat(new PositionBy(10f, 0f, 1f), 3), new InvokeAction(() => doneAt = _frame)));

        // Frame 1 starts and frame 2 covers half a second, so x is 5. Three seconds need six such
        // steps after the start, which puts the end on frame 7 with x at 3 * 10.
        RunFrames(2, 0.5f, 0.5f);
        Assert.Equal(5f, target.LocalPosition.x, 4);
        RunFrames(6, 0.5f, 0.5f);

        Assert.Equal(30f, target.LocalPosition.x, 4);
        Assert.Equal(7, doneAt);
    }

    [Fact]
    public void RepeatRestartsItsChildForEveryRepetition()
    {
        var target = new FakeTarget(_manager);
        var child = new Probe(1f);
        var repeat = new Repeat(child, 3);
        repeat.Start(target);

        repeat.Update(0.5f);
        repeat.Update(1f);

        Assert.Equal(3f, repeat.Duration);
        // Progress 0.5 of three repetitions is 1.5: the child gets 1, restarts and gets 0.5. The
        // jump to 1 then finishes the second repetition with 1 and runs the third straight to 1.
        Assert.Equal(new[] { 1f, 0.5f, 1f, 1f }, child.Progress);
        Assert.Equal(3, child.Starts);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void RepeatRefusesTimesOfZeroOrLess(int times)
    {
        var error = Assert.Throws<ArgumentException>(() => new Repeat(new Delay(1f), times));

        // The whole message is compared, so passing a parameter name to the exception, which adds
        // text to the message, would fail here.
        Assert.Equal("The value of argument 'times' must be greater than zero. Perhaps you have wanted to use TweenRepeatForever?", error.Message);
    }

    [Fact]
    public void RepeatForeverNeverCompletesAndStoppingItStopsItsInnerTween()
    {
        var target = new FakeTarget(_manager);
        var inner = new Probe(0.5f);
        var forever = new RepeatForever(inner);
        target.RunTween(forever);

        RunFrames(8, 0.25f, 0.25f);
        Assert.False(forever.Done);
        Assert.Same(target, forever.Target);
        target.StopTween(forever);

        Assert.True(inner.Starts >= 3);
        // Starts and stops balance only if stopping the outer tween also stops the repetition in
        // progress.
        Assert.Equal(inner.Starts, inner.Stops);
        Assert.Null(inner.Target);
        // After each 1 the child is restarted and handed 0 twice before its progress moves on.
        Assert.Equal(new[] { 0f, 0.5f, 1f, 0f, 0f, 0.5f, 1f, 0f, 0f }, inner.Progress.GetRange(0, 9));
    }

    [Fact]
    public void AnEasedSequenceHandsNegativeProgressToItsFirstChild()
    {
        var target = new FakeTarget(_manager);
        var first = new Probe(1f);
        var second = new Probe(1f);
        var eased = new EaseBackIn(new Sequence(first, second));
        eased.Start(target);

        eased.Update(0.25f);

        // The back curve is below 0 at 0.25, and the sequence must pass that on without clamping
        // it or looking for a child before the first.
        Assert.True(first.Last < 0f);
        Assert.Empty(second.Progress);
    }

    [Fact]
    public void AnEasedSequencePulledBackByEasingRestartsTheEarlierChild()
    {
        var target = new FakeTarget(_manager);
        var first = new Probe(1f);
        var second = new Probe(1f);
        var sequence = new Sequence(first, second);
        sequence.Start(target);

        sequence.Update(0.75f);
        sequence.Update(0.25f);

        // At 0.75 the first child is finished and the second stands at half. Going back to 0.25
        // resets the second to 0 and stops it, then starts the first again at 0.5.
        Assert.Equal(new[] { 1f, 0.5f }, first.Progress);
        Assert.Equal(new[] { 0.5f, 0f }, second.Progress);
        Assert.Equal((2, 1), (first.Starts, first.Stops));
        Assert.Equal(1, second.Stops);
    }

    [Fact]
    public void CompositesOfInstantChildrenOnlyTakeNoTime()
    {
        var calls = 0;
        var sequence = new Sequence(new InvokeAction(() => calls++), new InvokeAction(() => calls++));
        var union = new Union(new InvokeAction(() => calls++));
        var target = new FakeTarget(_manager);
        target.RunTween(sequence);
        target.RunTween(union);

        RunFrames(1, 0.1f, 0.1f);

        // A total of 0 leaves nothing to divide progress by, yet each callback must run once and
        // the target's entry must be gone after a single step.
        Assert.Equal(0f, sequence.Duration);
        Assert.Equal(0f, union.Duration);
        Assert.Equal(3, calls);
        Assert.Equal(-1, _manager.IndexOfTargetEntry(target));
    }

    private void RunFrames(int frames, float scaledDt, float unscaledDt)
    {
        for (var i = 0; i < frames; i++)
        {
            // Counted before the update, so callbacks see frame numbers that begin at 1.
            _frame++;
            _manager.Update(scaledDt, unscaledDt);
        }
    }

    /// <summary>
    /// Removes float noise beyond six decimals, since the arrays are compared for exact equality.
    /// </summary>
    private static float[] Rounded(List<float> values)
    {
        var rounded = new float[values.Count];
        for (var i = 0; i < values.Count; i++)
        {
            rounded[i] = MathF.Round(values[i], 6);
        }

        return rounded;
    }
}
