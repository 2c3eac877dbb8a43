/*
 * Pins down the order in which TweenManager steps tweens: targets in the order they were first
 * given a tween, and each target's tweens in the order they were added. It works on a manager of
 * its own and calls Update directly, with no engine loop. Probe builds tweens that write their
 * name and progress to a shared journal, and Frame clears the journal, runs one update and returns
 * what was written, so each expected list reads as one frame's walk.
 */
using System;
using System.Collections.Generic;
using Tween;
using Xunit;

namespace Tesselune.Tests.Shell.Tween;

/// <summary>The order in which a frame steps tweens, when tweens are run and stopped between frames and from inside one.</summary>
public sealed class TweenWalkOrderTests
{
    private readonly TweenManager _manager = new TweenManager();
    private readonly List<Exception> _logged = new List<Exception>();
    private readonly List<string> _journal = new List<string>();

    public TweenWalkOrderTests()
    {
        // Exceptions thrown by a step end up in this list, where a test can count them.
        _manager.ErrorLog = _logged.Add;
    }

    [Fact]
    public void ATargetsTweensStepTogetherInTheOrderTheyWereAddedAfterStopsAndLateRuns()
    {
        var a = new FakeTarget(_manager);
        var b = new FakeTarget(_manager);
        var c = new FakeTarget(_manager);
        var a1 = Probe("a1");
        var b1 = Probe("b1");
        a.RunTween(a1);
        b.RunTween(b1);
        a.RunTween(Probe("a2"));
        c.RunTween(Probe("c1"));
        b.RunTween(Probe("b2"));

        Assert.Equal(new[] { "a1(0)", "a2(0)", "b1(0)", "b2(0)", "c1(0)" }, Frame());

        a.StopTween(a1);
        b.StopTween(b1);
        c.RunTween(Probe("c2"));
        a.RunTween(Probe("a3"));

        // Tweens that were already running are at 0.5 while new ones start at 0. The late a3 still
        // comes before b2, since it joins its target's turn and not the end of the walk.
        Assert.Equal(new[] { "a2(0.5)", "a3(0)", "b2(0.5)", "c1(0.5)", "c2(0)" }, Frame());
    }

    [Fact]
    public void TweensRunBetweenFramesOnEarlierTargetsAreFoundByTagAndObjectAndStoppedWithTheirTarget()
    {
        var a = new FakeTarget(_manager);
        var b = new FakeTarget(_manager);
        var a1 = Probe("a1", 5);
        var a3 = Probe("a3", 7);
        var b1 = Probe("b1");
        var b2 = Probe("b2");
        a.RunTween(a1);
        b.RunTween(b1);
        a.RunTween(Probe("a2", 5));
        a.RunTween(a3);

        // Both a1 and a2 carry tag 5, yet a single tween is stopped: the first one added. That is
        // why a2 is still in the next frame's list.
        a.StopTween(5);
        a.RunTween(Probe("a4"));
        a.StopTween(a3);

        Assert.Equal(1, a1.Stops);
        Assert.Equal(1, a3.Stops);
        Assert.Equal(new[] { "a2(0)", "a4(0)", "b1(0)" }, Frame());

        b.RunTween(b2);
        a.RunTween(Probe("a5"));
        // At this point b1 has been stepped and b2 was added after the last frame; both have to be
        // stopped exactly once.
        b.StopAllTweens();

        Assert.Equal((1, 1), (b1.Stops, b2.Stops));
        Assert.Equal(-1, _manager.IndexOfTargetEntry(b));
        Assert.Equal(new[] { "a2(0.5)", "a4(0.5)", "a5(0)" }, Frame());
    }

    [Fact]
    public void AStopThatStopsAnotherTargetsTweensStopsEachTweenOnce()
    {
        var a = new FakeTarget(_manager);
        var b = new FakeTarget(_manager);
        var stops = new List<string>();
        var p1 = Probe("p1");
        var p2 = Probe("p2");
        var q1 = Probe("q1");
        var q2 = Probe("q2");
        // Stopping p1 empties the other target while the first one's stop is still under way. The
        // nested stops finish before p2 gets its turn, which gives p1, q1, q2, p2.
        p1.OnStop = () =>
        {
            stops.Add("p1");
            b.StopAllTweens();
        };
        p2.OnStop = () => stops.Add("p2");
        q1.OnStop = () => stops.Add("q1");
        q2.OnStop = () => stops.Add("q2");
        a.RunTween(p1);
        b.RunTween(q1);
        a.RunTween(p2);
        b.RunTween(q2);

        a.StopAllTweens();

        Assert.Equal(new[] { "p1", "q1", "q2", "p2" }, stops);
        Assert.Empty(Frame());
        Assert.Equal((-1, -1), (_manager.IndexOfTargetEntry(a), _manager.IndexOfTargetEntry(b)));
    }

    [Fact]
    public void TweensRunFromACallbackJoinTheirTargetsTurnThisFrameUnlessThatTurnHasPassed()
    {
        var a = new FakeTarget(_manager);
        var b = new FakeTarget(_manager);
        var c = new FakeTarget(_manager);
        var d = new FakeTarget(_manager);
        a.RunTween(Probe("a1"));
        // The callback runs in b's turn. The turn of a is over, so aNew waits a frame; bNew and
        // cNew go to the end of their targets' turns; d is a new target and is walked last in this
        // same frame.
        b.RunTween(new InvokeAction(() =>
        {
            a.RunTween(Probe("aNew"));
            b.RunTween(Probe("bNew"));
            c.RunTween(Probe("cNew"));
            d.RunTween(Probe("dNew"));
        }));
        b.RunTween(Probe("b1"));
        c.RunTween(Probe("c1"));

        Assert.Equal(new[] { "a1(0)", "b1(0)", "bNew(0)", "c1(0)", "cNew(0)", "dNew(0)" }, Frame());
        Assert.Equal(
            new[] { "a1(0.5)", "aNew(0)", "b1(0.5)", "bNew(0.5)", "c1(0.5)", "cNew(0.5)", "dNew(0.5)" },
            Frame());
    }

    /// <summary>
    /// The exception ends b's turn, so b1 and bNew are not stepped in that frame, but the walk goes
    /// on to c. On the next frame both start at 0, and they can be reached only because the failed
    /// action is not run again.
    /// </summary>
    [Fact]
    public void AFailingStepLeavesItsTargetsTurnWithTheTweensItRanThereAndTheRestFollowNextFrame()
    {
        var a = new FakeTarget(_manager);
        var b = new FakeTarget(_manager);
        var c = new FakeTarget(_manager);
        a.RunTween(Probe("a1"));
        b.RunTween(new InvokeAction(() =>
        {
            b.RunTween(Probe("bNew"));
            a.RunTween(Probe("aNew"));
            throw new InvalidOperationException("boom");
        }));
        b.RunTween(Probe("b1"));
        c.RunTween(Probe("c1"));

        Assert.Equal(new[] { "a1(0)", "c1(0)" }, Frame());
        Assert.Equal("boom", Assert.Single(_logged).Message);
        Assert.Equal(new[] { "a1(0.5)", "aNew(0)", "b1(0)", "bNew(0)", "c1(0.5)" }, Frame());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TweensRunOnManyEarlierTargetsKeepTargetOrderAndWaitForTheNextFrameWhenRunFromTheLastTurn(bool fromLastTurn)
    {
        const int count = 40;
        var targets = new FakeTarget[count];
        for (var i = 0; i < count; i++)
        {
            targets[i] = new FakeTarget(_manager);
            targets[i].RunTween(Probe("t" + i));
        }

        void RunLateOnEach()
        {
            // Goes backwards so that the order of the calls is the reverse of the target order; a
            // walk that followed the calls would fail.
            for (var i = count - 1; i >= 0; i--)
            {
                targets[i].RunTween(Probe("late" + i));
            }
        }

        if (fromLastTurn)
        {
            targets[count - 1].RunTween(new InvokeAction(RunLateOnEach));
        }
        else
        {
            RunLateOnEach();
        }

        var first = Frame();
        var second = Frame();

        var expectedFirst = new List<string>();
        var expectedSecond = new List<string>();
        for (var i = 0; i < count; i++)
        {
            // When started from the last turn, targets 0 to 38 have already been walked and their
            // late tweens slip a frame. Target 39 is still in its turn, so late39 runs at once.
            var waited = fromLastTurn && i < count - 1;
            expectedFirst.Add("t" + i + "(0)");
            if (!waited)
            {
                expectedFirst.Add("late" + i + "(0)");
            }

            expectedSecond.Add("t" + i + "(0.5)");
            expectedSecond.Add("late" + i + "(" + (waited ? "0" : "0.5") + ")");
        }

        Assert.Equal(expectedFirst, first);
        Assert.Equal(expectedSecond, second);
    }

    /// <summary>
    /// The default tag keeps untagged probes out of reach of a stop by tag 5 or 7. Invariant
    /// formatting keeps the journal at "0.5" where the local culture would write a comma.
    /// </summary>
    private Probe Probe(string name, int tag = int.MaxValue)
    {
        var probe = new Probe(1f) { Tag = tag };
        probe.OnUpdate = f => _journal.Add(name + "(" + f.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
        return probe;
    }

    /// <summary>
    /// Both time arguments get the same half second, so a one-second probe reads 0 and then 0.5.
    /// The result is a copy because the next call clears the journal, and some tests hold two
    /// frames at once.
    /// </summary>
    private List<string> Frame()
    {
        _journal.Clear();
        _manager.Update(0.5f, 0.5f);
        return new List<string>(_journal);
    }
}
