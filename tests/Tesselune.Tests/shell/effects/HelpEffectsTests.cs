/*
 * Checks the bounce and fly-away text helpers by stepping the engine in fixed frames of 0.05 s and
 * comparing scale, colour and position at chosen moments. The constructor resets the engine and
 * makes the game, which steps the tweens. A tween's first frame does not move it, so n frames
 * after a call amount to n - 1 steps of movement.
 */
using System;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Shell;
using Tesselune.Shell.Effects;
using Tesselune.Shell.Text;
using Xunit;

namespace Tesselune.Tests.Shell.Effects;

[Collection(EngineCollection.NAME)]
public sealed class HelpEffectsTests : IDisposable
{
    private const float FRAME = 0.05f;

    public HelpEffectsTests()
    {
        EngineLoop.Reset();
        _ = Game.Instance;
    }

    public void Dispose()
    {
        EngineLoop.Reset();
    }

    [Fact]
    public void InnerBounceSqueezesThenEndsAtOneWhateverTheScaleBefore()
    {
        var node = new SceneObject("button");
        node.transform.localScale = new Vector3(2f, 2f, 3f);

        // A tween starts moving in the frame after the one it was added in.
        Help.BounceInner(node.transform);
        EngineLoop.RunFrames(3, FRAME);
        // Three frames give two steps, 0.1 s, which is the whole squeeze down to 0.8.
        Assert.Equal(0.8f, node.transform.localScale.x, 3);

        EngineLoop.RunFrames(10, FRAME);
        // Only x and y are animated, so z keeps its 3.
        Assert.Equal(new Vector3(1f, 1f, 3f), node.transform.localScale);
    }

    [Fact]
    public void ANewBounceReplacesTheOneUnderWay()
    {
        var node = new SceneObject("button");
        Help.BounceInner(node.transform);
        EngineLoop.RunFrames(2, FRAME);
        Assert.Equal(0.9f, node.transform.localScale.x, 3);

        // Restarted from 0.9, the squeeze is half way after one step; the first one would have reached 0.8.
        Help.BounceInner(node.transform);
        EngineLoop.RunFrames(2, FRAME);
        Assert.Equal(0.85f, node.transform.localScale.x, 3);

        Help.BounceOuter(node.transform);
        EngineLoop.RunFrames(7, FRAME);
        // Seven frames give six steps, 0.3 s, at which the outward bounce peaks at 1.2.
        Assert.Equal(1.2f, node.transform.localScale.x, 3);

        EngineLoop.RunFrames(9, FRAME);
        Assert.Equal(1f, node.transform.localScale.x, 4);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0f)]
    public void FlyAwayTextRisesAndFadesThenGoes(float shift)
    {
        var font = Resources.Load<Font>("Fonts/PT_Sans-Regular")!;
        Help.FlyAway("+5", font, 40, new Color(1f, 0.5f, 0f, 1f), new Vector3(1f, 2f, 0f), shift);
        var label = EngineObject.FindObjectsOfType<TextLabel>()[0];
        Assert.Equal(Help.FLY_AWAY_NAME, label.sceneObject.name);

        EngineLoop.RunFrames(15, FRAME);
        // Compared to one decimal only, as the fade is merely near its middle after 15 frames.
        Assert.Equal(0.5f, label.Color.a, 1);
        Assert.Equal(new Color(1f, 0.5f, 0f, label.Color.a), label.Color);
        Assert.Equal(1f, label.transform.position.x, 4);
        // With a shift of 2 the text must have covered at least 1.5 of its rise from y = 2. With
        // no shift it must stay at 2.
        Assert.InRange(label.transform.position.y, shift == 0f ? 2f : 3.5f, shift == 0f ? 2f : 4f);
        Assert.Equal("+5", label.Text);

        EngineLoop.RunFrames(20, FRAME);
        Assert.False(label.IsAlive);
    }
}
