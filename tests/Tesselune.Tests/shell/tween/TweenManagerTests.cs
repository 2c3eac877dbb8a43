/*
 * Steps a manager by hand and checks when tweens start, advance, stop and leave it. RunTween
 * starts a tween at once, and later Update calls, which take the scaled and then the unscaled time
 * step, apply its progress, beginning with 0. Many tests add or remove tweens from a callback
 * inside a step, where the walk over targets and their tweens must neither skip nor repeat one.
 * Probes record progress, starts and stops, and exceptions from failing steps go to a list through
 * the manager's error log.
 */
using System;
using System.Collections.Generic;
using Tween;
using Xunit;

namespace Tesselune.Tests.Shell.Tween;

public sealed class TweenManagerTests
{
    private readonly TweenManager _manager = new TweenManager();
    private readonly List<Exception> _logged = new List<Exception>();

    public TweenManagerTests()
    {
        // Exceptions raised in a step end up in this list instead of leaving Update, so tests can
        // check both the error and what was stepped after it.
        _manager.ErrorLog = _logged.Add;
    }

    /// <summary>
    /// The first step applies 0 whatever its time, so four quarters of a second take five steps.
    /// Starts is already 1 before the first Update, and the target's entry disappears together with
    /// its last tween.
    /// </summary>
    [Fact]
    public void AOneSecondTweenSteppedEveryQuarterAppliesFiveProgressesAndIsGoneAfterTheFifth()
    {
        var target = new FakeTarget(_manager);
        var probe = new Probe(1f);
        target.RunTween(probe);

        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(1, probe.Starts);
            Assert.Equal(0, probe.Stops);
            _manager.Update(0.25f, 0.25f);
        }

        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, probe.Progress);
        Assert.Equal(1, probe.Stops);
        Assert.Null(probe.Target);
        Assert.Equal(-1, _manager.IndexOfTargetEntry(target));
        _manager.Update(0.25f, 0.25f);
        Assert.Equal(5, probe.Progress.Count);
    }

    /// <summary>
    /// Even without a duration the tween needs two steps, since the first one applies 0 and the
    /// second ends it.
    /// </summary>
    [Fact]
    public void ATweenOfDurationZeroAppliesZeroThenOne()
    {
        var probe = new Probe(0f);
        new FakeTarget(_manager).RunTween(probe);

        _manager.Update(0.016f, 0.016f);
        _manager.Update(0.016f, 0.016f);

        Assert.Equal(new[] { 0f, 1f }, probe.Progress);
        Assert.Equal(1, probe.Stops);
    }

    /// <summary>
    /// The first argument of Update is zero as it would be when paused, so default and scaled
    /// tweens get 0 again and again while the unscaled one ends after three steps.
    /// </summary>
    [Fact]
    public void ScaledTweensStandStillAtTimeScaleZeroWhileUnscaledOnesMove()
    {
        var target = new FakeTarget(_manager);
        var byDefault = new Probe(1f);
        var scaled = new Probe(1f);
        var unscaled = new Probe(1f);
        target.RunTween(byDefault);
        target.RunTween(scaled, TimeMode.ScaledTime);
        target.RunTween(unscaled, TimeMode.UnscaledTime);

        _manager.Update(0f, 0.5f);
        _manager.Update(0f, 0.5f);
        _manager.Update(0f, 0.5f);

        Assert.Equal(new[] { 0f, 0f, 0f }, byDefault.Progress);
        Assert.Equal(new[] { 0f, 0f, 0f }, scaled.Progress);
        Assert.Equal(new[] { 0f, 0.5f, 1f }, unscaled.Progress);
        Assert.Equal(1, unscaled.Stops);
        Assert.Equal(0, byDefault.Stops);
    }

    [Fact]
    public void DefaultTimeFollowsUnscaledTimeWhenTheManagerIgnoresTheTimeScale()
    {
        _manager.IgnoreTimeScaleByDefault = true;
        var probe = new Probe(1f);
        new FakeTarget(_manager).RunTween(probe);

        _manager.Update(0f, 0.5f);
        _manager.Update(0f, 0.5f);

        Assert.Equal(new[] { 0f, 0.5f }, probe.Progress);
    }

    /// <summary>
    /// Both tweens carry tag 7 and the one added first is taken. It keeps the 0.25 it reached and
    /// is not pushed to its end.
    /// </summary>
    [Fact]
    public void StoppingByTagStopsOnlyTheFirstAddedAndStoppingKeepsTheState()
    {
        var target = new FakeTarget(_manager);
        var first = new Probe(1f) { Tag = 7 };
        var second = new Probe(1f) { Tag = 7 };
        target.RunTween(first);
        target.RunTween(second);
        _manager.Update(0.25f, 0.25f);
        _manager.Update(0.25f, 0.25f);

        target.StopTween(7);
        _manager.Update(0.25f, 0.25f);

        Assert.Equal(new[] { 0f, 0.25f }, first.Progress);
        Assert.Equal(1, first.Stops);
        Assert.Equal(new[] { 0f, 0.25f, 0.5f }, second.Progress);
        Assert.Equal(0, second.Stops);
    }

    /// <summary>
    /// The probe runs on another target, so stopping it through this one must not reach it. Unknown
    /// tags and tweens that were never run are ignored without an exception.
    /// </summary>
    [Fact]
    public void StoppingWhatIsNotRunningDoesNothing()
    {
        var target = new FakeTarget(_manager);
        var other = new FakeTarget(_manager);
        var probe = new Probe(1f);
        other.RunTween(probe);

        target.StopAllTweens();
        target.StopTween(probe);
        target.StopTween(3);
        other.StopTween(new Probe(1f));
        other.StopTween(3);
        _manager.Update(0.5f, 0.5f);

        Assert.Equal(0, probe.Stops);
        Assert.Single(probe.Progress);
    }

    /// <summary>
    /// Halfway from the captured 1 to 3 is 2; had the start been read at the first step, the result
    /// would be 51.5.
    /// </summary>
    [Fact]
    public void ATweenCapturesItsStartWhenRunNotAtItsFirstStep()
    {
        var target = new FakeTarget(_manager);
        target.LocalPosition = new Tesselune.Engine.Vector3(1f, 0f, 0f);
        target.RunTween(new PositionTo(3f, 0f, 0f, 1f));

        target.LocalPosition = new Tesselune.Engine.Vector3(100f, 0f, 0f);
        _manager.Update(0.5f, 0.5f);
        _manager.Update(0.5f, 0.5f);

        Assert.Equal(2f, target.LocalPosition.x, 5);
    }

    /// <summary>
    /// The second step completes the half-second move, and the sequence goes on to the callback in
    /// that same step. Stopping everything drops the node's entry, and running the new tween adds
    /// it again behind the other target, so "behind" is stepped before "fresh". The sibling is
    /// stopped before its turn and keeps its single 0.
    /// </summary>
    [Fact]
    public void ACompletionCallbackThatStopsEverythingAndRunsANewTweenSkipsNothing()
    {
        var journal = new List<string>();
        var node = new FakeTarget(_manager);
        var next = new FakeTarget(_manager);
        var sibling = new Probe(2f, "sibling", journal);
        var fresh = new Probe(1f, "fresh", journal);
        var behind = new Probe(1f, "behind", journal);
        node.RunTween(new Sequence(new Probe(0.5f, "move", journal), new InvokeAction(() =>
        {
            journal.Add("callback");
            node.StopAllTweens();
            node.RunTween(fresh);
        })));
        node.RunTween(sibling);
        next.RunTween(behind);
        _manager.Update(0.5f, 0.5f);
        // Drops the entries of the first frame, so the journal holds just the frame with the
        // callback.
        journal.Clear();

        _manager.Update(0.5f, 0.5f);

        Assert.Equal(
            new[] { "move.update(1)", "move.stop", "callback", "sibling.stop", "fresh.start", "behind.update(0.5)", "fresh.update(0)" },
            journal);
        _manager.Update(0.5f, 0.5f);
        Assert.Equal(new[] { 0f, 0.5f }, fresh.Progress);
        Assert.Equal(new[] { 0f }, sibling.Progress);
    }

    /// <summary>
    /// Both tweens are added during the walk, one to the target being stepped and one to a target
    /// the manager does not hold yet, and both get their first progress of 0 before Update returns.
    /// </summary>
    [Fact]
    public void TweensRunFromACallbackAreSteppedInTheSameFrameOnAnyTarget()
    {
        var first = new FakeTarget(_manager);
        var later = new FakeTarget(_manager);
        var sameTarget = new Probe(1f);
        var newTarget = new Probe(1f);
        first.RunTween(new InvokeAction(() =>
        {
            first.RunTween(sameTarget);
            later.RunTween(newTarget);
        }));

        _manager.Update(0.5f, 0.5f);

        Assert.Equal(new[] { 0f }, sameTarget.Progress);
        Assert.Equal(new[] { 0f }, newTarget.Progress);
    }

    /// <summary>
    /// The callback removes a tween already stepped, one still ahead on the same target and one on
    /// a later target. Those ahead get no progress at all, while the neighbours of the removed ones
    /// are stepped once per frame.
    /// </summary>
    [Fact]
    public void RemovingTweensFromACallbackNeverSkipsOrRepeatsOne()
    {
        var target = new FakeTarget(_manager);
        var other = new FakeTarget(_manager);
        var before = new Probe(1f);
        var after = new Probe(1f);
        var removedAhead = new Probe(1f);
        var otherTarget = new Probe(1f);
        var keepOther = new Probe(1f);
        target.RunTween(before);
        target.RunTween(new InvokeAction(() =>
        {
            target.StopTween(before);
            target.StopTween(removedAhead);
            other.StopTween(otherTarget);
        }));
        target.RunTween(removedAhead);
        target.RunTween(after);
        other.RunTween(otherTarget);
        other.RunTween(keepOther);

        _manager.Update(0.5f, 0.5f);
        _manager.Update(0.5f, 0.5f);

        Assert.Equal(new[] { 0f }, before.Progress);
        Assert.Empty(removedAhead.Progress);
        Assert.Equal(new[] { 0f, 0.5f }, after.Progress);
        Assert.Empty(otherTarget.Progress);
        Assert.Equal(new[] { 0f, 0.5f }, keepOther.Progress);
    }

    [Fact]
    public void ATweenThatStopsItselfInItsLastStepIsTakenOutOnce()
    {
        var target = new FakeTarget(_manager);
        var keep = new Probe(5f);
        var selfStopping = new Probe(1f);
        // The tween stops itself at progress 1, just when the manager would take it out as
        // finished. Stop must still run once, and the tween after it must not miss a step.
        selfStopping.OnUpdate = f =>
        {
            if (f == 1f)
            {
                target.StopTween(selfStopping);
            }
        };
        target.RunTween(selfStopping);
        target.RunTween(keep);

        _manager.Update(1f, 1f);
        _manager.Update(1f, 1f);
        _manager.Update(1f, 1f);

        Assert.Equal(1, selfStopping.Stops);
        Assert.Equal(new[] { 0f, 1f }, selfStopping.Progress);
        Assert.Equal(new[] { 0f, 0.2f, 0.4f }, keep.Progress);
    }

    /// <summary>
    /// The exception ends the first frame for its own target, so "behind" gets its 0 a frame late.
    /// The tween before it and the other target keep their normal pace, and one logged error shows
    /// that the failing tween is not run again.
    /// </summary>
    [Fact]
    public void AThrowingTweenIsTakenOutAndLoggedAndTheOthersStepAgainNextFrame()
    {
        var target = new FakeTarget(_manager);
        var other = new FakeTarget(_manager);
        var before = new Probe(1f);
        var behind = new Probe(1f);
        var otherProbe = new Probe(1f);
        target.RunTween(before);
        target.RunTween(new InvokeAction(() => throw new InvalidOperationException("boom")));
        target.RunTween(behind);
        other.RunTween(otherProbe);

        _manager.Update(0.5f, 0.5f);
        _manager.Update(0.5f, 0.5f);

        Assert.Equal("boom", Assert.Single(_logged).Message);
        Assert.Equal(new[] { 0f, 0.5f }, before.Progress);
        Assert.Equal(new[] { 0f }, behind.Progress);
        Assert.Equal(new[] { 0f, 0.5f }, otherProbe.Progress);
    }

    /// <summary>
    /// The nested call throws inside the callback and is handled like a failing step, so the outer
    /// walk still goes on to the other target.
    /// </summary>
    [Fact]
    public void SteppingTheManagerFromInsideAStepIsRefusedAndLogged()
    {
        var target = new FakeTarget(_manager);
        var other = new Probe(1f);
        target.RunTween(new InvokeAction(() => _manager.Update(0.5f, 0.5f)));
        new FakeTarget(_manager).RunTween(other);

        _manager.Update(0.5f, 0.5f);

        Assert.IsType<InvalidOperationException>(Assert.Single(_logged));
        Assert.Equal(new[] { 0f }, other.Progress);
    }

    /// <summary>
    /// RunTween throws to its caller but leaves the sequence in the manager. The first step fails
    /// on it, logs the error and takes it out, which also removes the target's entry.
    /// </summary>
    [Fact]
    public void AnEmptySequenceFailsAtRunAndIsTakenOutWithALoggedErrorOnItsFirstStep()
    {
        var target = new FakeTarget(_manager);

        Assert.Throws<InvalidOperationException>(() => target.RunTween(new Sequence()));
        _manager.Update(0.5f, 0.5f);

        Assert.IsType<InvalidOperationException>(Assert.Single(_logged));
        Assert.Equal(-1, _manager.IndexOfTargetEntry(target));
    }
}
