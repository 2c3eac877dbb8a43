/*
 * Runs position tweens on 24 and on 1500 scene nodes and changes some of those nodes from a
 * callback in the middle of a frame. The callback belongs to node k, halfway through, and touches
 * nodes close ahead of it and node 0 behind it. The engine loop is reset before and after the test
 * because its state is process-wide, and the captured log shows whether a step failed.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Shell;
using Tween;
using Xunit;

namespace Tesselune.Tests.Shell.Tween;

/// <summary>A frame over a few nodes and over more nodes than the caches hold steps each node alike.</summary>
[Collection(EngineObjectsCollection.NAME)]
public sealed class ManyNodeTweenTests : IDisposable
{
    private const float FRAME = 0.25f;
    private readonly LogCapture _log = new LogCapture();

    /// <summary>
    /// The log field is initialised before this body runs, so the capture is already subscribed
    /// when the loop is reset.
    /// </summary>
    public ManyNodeTweenTests()
    {
        EngineLoop.Reset();
        _ = Game.Instance;
    }

    public void Dispose()
    {
        _log.Dispose();
        EngineLoop.Reset();
    }

    // Just ahead of the node whose callback runs: destroyed, stopped, given a new node, given a tween of its own.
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

        // The new tween is kept in a variable because the callback must stop that exact instance.
        var k = count / 2;
        var stopped = new PositionTo(new Vector3(k + 2, 100f, 0f), 1f);
        nodes[k + 2].transform.StopAllTweens();
        nodes[k + 2].transform.RunTween(stopped);
        var ran = new List<string>();
        // The first frame applies progress 0 and the second adds 0.25 s, which passes the 0.2 s
        // delay, so the callback runs in frame two.
        nodes[k].transform.RunTween(new Sequence(new Delay(FRAME * 0.8f), new InvokeAction(() =>
        {
            EngineObject.DestroyImmediate(nodes[k + 1]);
            nodes[k + 2].transform.StopTween(stopped);
            _ = nodes[k + 3].transform.GetTweenTarget().rectTransform;
            nodes[k + 4].transform.RunTween(new InvokeAction(() => ran.Add("later node")));
            nodes[0].transform.RunTween(new InvokeAction(() => ran.Add("first node")));
        })));

        EngineLoop.RunFrames(2, FRAME);

        // Node k + 4 was still to come and ran its new tween in the same frame, while node 0 had
        // already been passed and must wait for the next one.
        Assert.Equal(new[] { "later node" }, ran);
        Assert.False(nodes[k + 1].IsAlive);
        Assert.Equal(new Vector3(k + 2, 0f, 0f), nodes[k + 2].transform.localPosition);
        Assert.IsType<RectTransform>(nodes[k + 3].transform);
        Assert.Equal(25f, nodes[k + 3].transform.localPosition.y, 4);
        for (var i = 0; i < count; i++)
        {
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
}
