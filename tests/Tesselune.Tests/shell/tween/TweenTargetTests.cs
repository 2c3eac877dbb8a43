/*
 * Runs tweens on live scene objects through the engine loop and checks where the objects end up,
 * which target component they get, and what happens when they are hidden, stopped or destroyed.
 * Tweens go in through extensions on the transform, which find or add a target component on the
 * object; the shared TweenManager then steps them as EngineLoop runs frames. The engine, the game
 * and the manager are static state, so the constructor and Dispose both reset the engine, and the
 * class belongs to the engine objects collection.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Shell;
using Tween;
using Xunit;

namespace Tesselune.Tests.Shell.Tween;

[Collection(EngineObjectsCollection.NAME)]
public sealed class TweenTargetTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary, so sums of frames carry no rounding. A tween reads progress 0
    /// on its first frame, so a one-second tween needs five frames to finish: 0, 0.25, 0.5, 0.75,
    /// 1.
    /// </summary>
    private const float FRAME = 0.25f;
    /// <summary>
    /// Field initialisers run before the constructor body, so capture is already on when the engine
    /// is reset and the game is first read.
    /// </summary>
    private readonly LogCapture _log = new LogCapture();

    public TweenTargetTests()
    {
        EngineLoop.Reset();
        // The value is discarded; the read is made for what the getter does on the engine that was
        // just reset, so it has to come after the reset.
        _ = Game.Instance;
    }

    public void Dispose()
    {
        _log.Dispose();
        EngineLoop.Reset();
    }

    [Fact]
    public void RunningTweensOnATransformTwiceAddsOneTransformTarget()
    {
        var node = new SceneObject("node");

        node.transform.RunTween(new Delay(1f));
        node.transform.RunTween(new Delay(1f));

        Assert.Single(node.GetComponents<TransformTarget>());
        Assert.Same(node.GetComponent<TransformTarget>(), node.transform.GetTweenTarget());
        Assert.Same(node.transform, node.transform.GetTweenTarget().Target);
    }

    [Fact]
    public void TheNodePropertiesAreDrivenThroughTheEngineTransform()
    {
        var parent = new SceneObject("parent");
        parent.transform.position = new Vector3(100f, 0f, 0f);
        var node = new SceneObject("node");
        node.transform.SetParent(parent.transform, false);

        // The union runs the three tweens side by side for one second. The move is given in world
        // space: under a parent at x = 100, a world x of 110 has to come out as a local x of 10,
        // which the two position checks below tell apart.
        node.transform.RunTween(new Union(
            new PositionTo(new Vector3(110f, 20f, 0f), 1f, CoordinateSpace.World),
            new ScaleTo(2f, 3f, 1f),
            new RotationTo(0f, 0f, 90f, 1f)));
        EngineLoop.RunFrames(5, FRAME);

        Assert.True(Vector3.Distance(new Vector3(110f, 20f, 0f), node.transform.position) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(10f, 20f, 0f), node.transform.localPosition) < 1e-3f);
        Assert.Equal(new Vector3(2f, 3f, 1f), node.transform.localScale);
        Assert.Equal(90f, node.transform.localEulerAngles.z, 3);
    }

    [Fact]
    public void HidingDeactivatesTheObjectAndItsTweensKeepStepping()
    {
        var node = new SceneObject("node");
        var target = node.transform.GetTweenTarget();

        // The action hides the object at the very start of the sequence, so the whole move happens
        // while the object is inactive. Three frames give the half-second move 0, 0.25 and 0.5
        // seconds, just enough to reach y = 10.
        node.transform.RunTween(new Sequence(new InvokeAction(() => target.Visible = false), new PositionBy(0f, 10f, 0.5f)));
        EngineLoop.RunFrames(3, FRAME);

        Assert.False(node.activeSelf);
        Assert.False(target.Visible);
        Assert.Equal(10f, node.transform.localPosition.y, 4);
    }

    [Fact]
    public void DestroyingAnObjectStopsItsTweensWhereTheyStandWithoutError()
    {
        var node = new SceneObject("node");
        var other = new SceneObject("other");
        var move = new PositionBy(0f, 100f, 1f);
        var keepsGoing = new PositionBy(0f, 100f, 1f);
        node.transform.RunTween(move);
        other.transform.RunTween(keepsGoing);
        // Three frames bring both moves to 0.5, which is y = 50. After the destruction the other
        // object gets three more and is held at its end value of 100, while the destroyed one must
        // still read 50.
        EngineLoop.RunFrames(3, FRAME);

        EngineObject.DestroyImmediate(node);
        EngineLoop.RunFrames(3, FRAME);

        Assert.False(node.IsAlive);
        Assert.Equal(50f, node.transform.localPosition.y, 4);
        // A stopped tween lets go of its target, so null here shows that the destruction stopped
        // the move rather than just leaving it unstepped.
        Assert.Null(move.Target);
        Assert.Equal(100f, other.transform.localPosition.y, 4);
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ATargetDestroyedSilentlyIsDroppedAtItsTurnWithItsTweensStopped()
    {
        var node = new SceneObject("node");
        var move = new PositionBy(0f, 100f, 1f);
        var target = new SilentTarget();
        node.transform.RunTween(move);
        // The node was added first and the silent target second, so the drop happens during a walk
        // that has a live neighbour. The five-second delay cannot end within two frames, so only
        // the target's death can remove its entry.
        TweenManager.Instance.AddTween(target, new Delay(5f));

        target.Kill();
        EngineLoop.RunFrames(2, FRAME);

        Assert.Equal(-1, TweenManager.Instance.IndexOfTargetEntry(target));
        // The neighbour's move is a quarter done after two frames, so it must still hold its
        // target.
        Assert.Same(node.transform.GetTweenTarget(), move.Target);
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void DestroyObjectDestroysAtTheEndOfItsFrameAndASecondUpdateDoesNothing()
    {
        var node = new SceneObject("node");
        var doomed = new SceneObject("doomed");
        var destroy = new DestroyObject(doomed);

        node.transform.RunTween(destroy);
        EngineLoop.RunFrames(1, FRAME);
        // Steps the finished action by hand once more; its object is already gone, and this second
        // call must neither throw nor bring it back.
        destroy.Update(1f);

        Assert.False(doomed.IsAlive);
    }

    [Fact]
    public void DestroyObjectWithADelayWaitsThatLong()
    {
        var node = new SceneObject("node");
        var doomed = new SceneObject("doomed");

        node.transform.RunTween(new DestroyObject(doomed, 0.6f));
        // Two frames cover at most 0.5 seconds, short of the 0.6 delay. Four cover at least 0.75
        // even if the first one counts as zero, so the object must be gone by then.
        EngineLoop.RunFrames(2, FRAME);
        Assert.True(doomed.IsAlive);
        EngineLoop.RunFrames(2, FRAME);

        Assert.False(doomed.IsAlive);
    }

    [Fact]
    public void ATargetWithoutAColourSourceWarnsAndReadsWhite()
    {
        var node = new SceneObject("plain");
        var target = node.transform.GetTweenTarget();

        var color = target.Color;
        target.Color = Color.red;

        Assert.Equal(Color.white, color);
        // One warning comes from the read and one from the write, hence two. The text carries the
        // object's name, so it has to match the name given above.
        Assert.Equal(2, _log.Lines.FindAll(l => l.Level == LogLevel.Warning && l.Line == "Color is not supported by unspecified TweenTarget component on game object plain").Count);
    }

    /// <summary>
    /// The extensions have to look up the target before they can stop anything, and that lookup
    /// adds the component. The manager gets no entry for it, because entries come from running a
    /// tween.
    /// </summary>
    [Fact]
    public void StoppingThroughAnExtensionOnAFreshObjectAddsAnEmptyTargetAndStopsNothing()
    {
        var node = new SceneObject("node");

        node.transform.StopAllTweens();
        node.transform.StopTween(4);

        Assert.NotNull(node.GetComponent<TransformTarget>());
        Assert.Equal(-1, TweenManager.Instance.IndexOfTargetEntry(node.GetComponent<TransformTarget>()!));
    }

    [Fact]
    public void TheComponentExtensionUsesTheTargetAlreadyOnTheObject()
    {
        var node = new SceneObject("node");
        var existing = node.transform.GetTweenTarget();
        var bare = new SceneObject("bare");

        Assert.Same(existing, node.transform.GetTweenTarget());
        // The cast picks the overload for Component at compile time. That overload must return a
        // target already on the object, and on a bare object it adds a plain TweenTarget, not a
        // TransformTarget; comparing GetType() rules out a subclass.
        Assert.Same(existing, ((Component)node.transform).GetTweenTarget());
        Assert.Equal(typeof(TweenTarget), ((Component)bare.transform).GetTweenTarget().GetType());
    }

    /// <summary>
    /// The sequence lasts one second and its first frame counts as zero, so it ends on frame 1 + 1
    /// / step. At scale 0.5 the default clock steps 0.125, giving 9; at scale 2 the scaled clock
    /// steps 0.5, giving 3; the unscaled clock ignores the scale and steps 0.25, giving 5.
    /// </summary>
    [Theory]
    [InlineData(TimeMode.Default, 0.5f, 9)]
    [InlineData(TimeMode.ScaledTime, 2f, 3)]
    [InlineData(TimeMode.UnscaledTime, 0.5f, 5)]
    public void ASequenceFinishesOnTheFrameItsClockSays(TimeMode mode, float timeScale, int expectedFrame)
    {
        var node = new SceneObject("node");
        var doneAt = -1;
        Time.timeScale = timeScale;

        node.transform.RunTween(new Sequence(new Delay(0.5f), new ScaleTo(2f, 0.5f), new InvokeAction(() => doneAt = Time.frameCount)), mode);
        EngineLoop.RunFrames(12, FRAME);

        Assert.Equal(expectedFrame, doneAt);
        Assert.Equal(new Vector3(2f, 2f, 2f), node.transform.localScale);
    }

    // A frame over many nodes reads ahead of its turn; the nodes just after the callback's are destroyed, stopped, given
    // a new transform and given a tween of their own while it runs.
    [Theory]
    [InlineData(24)]
    [InlineData(1500)]
    public void NodesChangedFromACallbackJustAheadOfTheWalkAreSteppedAsTheyNowStand(int count)
    {
        var nodes = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            nodes[i] = new SceneObject("node" + i);
            nodes[i].transform.localPosition = new Vector3(i, 0f, 0f);
            nodes[i].transform.RunTween(new PositionTo(new Vector3(i, 100f, 0f), 1f));
        }

        var k = count / 2;
        var stopped = new PositionTo(new Vector3(k + 2, 100f, 0f), 1f);
        // The tween from the loop is swapped for one held in a variable, so that the callback can
        // stop it by reference.
        nodes[k + 2].transform.StopAllTweens();
        nodes[k + 2].transform.RunTween(stopped);
        var ran = new List<string>();
        // The delay is 0.2 seconds: not over on the first frame, which counts as zero, and over on
        // the second at 0.25. The callback therefore runs in the middle of the second frame's
        // walk.
        nodes[k].transform.RunTween(new Sequence(new Delay(FRAME * 0.8f), new InvokeAction(() =>
        {
            EngineObject.DestroyImmediate(nodes[k + 1]);
            nodes[k + 2].transform.StopTween(stopped);
            // Reading rectTransform replaces the node's transform with a RectTransform, so the
            // running move has to carry on with the new one; y = 25 below shows that it does.
            _ = nodes[k + 3].transform.GetTweenTarget().rectTransform;
            nodes[k + 4].transform.RunTween(new InvokeAction(() => ran.Add("later node")));
            nodes[0].transform.RunTween(new InvokeAction(() => ran.Add("first node")));
        })));

        EngineLoop.RunFrames(2, FRAME);

        // The later node's turn is still to come, so its action runs in this same frame. The first
        // node's turn has passed, so its action waits for the third frame.
        Assert.Equal(new[] { "later node" }, ran);
        Assert.False(nodes[k + 1].IsAlive);
        Assert.Equal(new Vector3(k + 2, 0f, 0f), nodes[k + 2].transform.localPosition);
        Assert.IsType<RectTransform>(nodes[k + 3].transform);
        Assert.Equal(25f, nodes[k + 3].transform.localPosition.y, 4);
        for (var i = 0; i < count; i++)
        {
            // Leaves out the destroyed, the stopped and the converted node, which are checked
            // above. With 24 nodes k is 12, so 13, 14 and 15 are skipped and the rest must stand
            // at a quarter of the way.
            if (i < k + 1 || i > k + 3)
            {
                Assert.Equal(new Vector3(i, 25f, 0f), nodes[i].transform.localPosition);
            }
        }

        EngineLoop.RunFrames(1, FRAME);
        Assert.Equal(new[] { "later node", "first node" }, ran);
        Assert.Equal(new Vector3(count - 1, 50f, 0f), nodes[count - 1].transform.localPosition);
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>An engine object target whose death is not announced, as after an engine reset.</summary>
    private sealed class SilentTarget : EngineObject, ITarget
    {
        public Vector3 Scale { get; set; }

        public Vector3 Position { get; set; }

        public Vector3 LocalPosition { get; set; }

        public Vector3 Rotation { get; set; }

        public Vector3 LocalRotation { get; set; }

        public Color Color { get; set; }

        public bool Visible { get; set; }

        /// <summary>
        /// Destroys the object without a call to the manager, which is left to find out when it
        /// reaches the entry.
        /// </summary>
        public void Kill() => DestroyImmediate(this);

        public void RunTween(BaseTween tween, TimeMode timeMode = TimeMode.Default) => TweenManager.Instance.AddTween(this, tween, timeMode);

        public void StopTween(BaseTween tween) => TweenManager.Instance.RemoveTween(this, tween);

        public void StopTween(int tag) => TweenManager.Instance.RemoveTween(this, tag);

        public void StopAllTweens() => TweenManager.Instance.RemoveTarget(this);
    }
}
