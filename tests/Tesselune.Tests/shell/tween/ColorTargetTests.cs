/*
 * Checks that colour tweens started through the RunTween extensions reach the colour of graphics,
 * selectables, sprite renderers and atlas sprites. A tween is attached to an element, EngineLoop
 * advances it in steps of FRAME, and the test reads the colour back from the element or its mesh.
 * The progress of a tween of one second is therefore known exactly after each run of frames. The
 * constructor resets the loop and reads Game.Instance before any tween starts, and Dispose
 * releases the log capture and resets the loop again.
 */
using System;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Platform.Sprites;
using Tesselune.Shell;
using Tween;
using Xunit;

namespace Tesselune.Tests.Shell.Tween;

[Collection(EngineObjectsCollection.NAME)]
public sealed class ColorTargetTests : IDisposable
{
    private const float FRAME = 0.25f;
    /// <summary>
    /// White moved half way to red: red stays 1, while green and blue fall from 1 to 0.5.
    /// </summary>
    private static readonly Color s_halfway = new(1f, 0.5f, 0.5f, 1f);
    private readonly LogCapture _log = new LogCapture();

    public ColorTargetTests()
    {
        EngineLoop.Reset();
        _ = Game.Instance;
    }

    public void Dispose()
    {
        _log.Dispose();
        EngineLoop.Reset();
    }

    [Theory]
    [InlineData("graphic")]
    [InlineData("selectable")]
    [InlineData("sprite renderer")]
    [InlineData("atlas sprite")]
    public void AColourTweenThroughEachExtensionDrivesTheElementColour(string kind)
    {
        var (run, read, target) = Element(kind);

        // The first frame starts the tween; each later one advances it a quarter.
        run(new ColorTo(Color.red, 1f));
        // One starting frame and two quarters make 0.5; the two frames after the first check bring
        // it to 1.
        EngineLoop.RunFrames(3, FRAME);
        Assert.Equal(s_halfway, read());

        EngineLoop.RunFrames(2, FRAME);
        Assert.Equal(Color.red, read());
        // Running the tween and asking for its target must share one component, and not add a
        // second.
        Assert.Single(target().sceneObject.GetComponents<TweenTarget>());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AFadeOnAnAtlasSpriteKeepsRunningWhileTheTransformTweensAreStopped()
    {
        var sprite = NewAtlasSprite();
        var move = new PositionBy(0f, 10f, 1f);

        sprite.RunTween(new OpacityTo(0f, 1f));
        sprite.transform.RunTween(move);
        // The fade stands at a quarter when the transform's tweens are stopped. Three more frames
        // complete it, which shows that the sprite's tweens and the transform's tweens are held
        // under separate targets on the same object.
        EngineLoop.RunFrames(2, FRAME);
        sprite.transform.StopAllTweens();
        EngineLoop.RunFrames(3, FRAME);

        Assert.Null(move.Target);
        Assert.Equal(0f, sprite.Color.a);
        // The vertex colours are checked as well, because a changed property alone would not prove
        // that the fade is drawn.
        Assert.All(sprite.GetComponent<MeshFilter>()!.sharedMesh!.colors, c => Assert.Equal(0f, c.a));
        Assert.Same(sprite, sprite.GetTweenTarget().Target);
    }

    [Fact]
    public void ASelectableTweensTheTargetGraphicOnItsOwnObject()
    {
        var button = new SceneObject("button").AddComponent<Selectable>();
        var label = new SceneObject("label").AddComponent<Image>();
        label.transform.SetParent(button.transform, false);
        button.targetGraphic = label;
        var fade = new OpacityTo(0f, 1f);

        button.RunTween(fade);
        EngineLoop.RunFrames(2, FRAME);
        // After the starting frame and one quarter, alpha is 1 - 0.25 = 0.75. Stopping through the
        // button has to reach the tween on the label, so the two further frames must leave that
        // value alone.
        button.StopAllTweens();
        EngineLoop.RunFrames(2, FRAME);

        Assert.Null(fade.Target);
        Assert.Equal(0.75f, label.color.a);
        Assert.Same(label, label.GetTweenTarget().Target);
        Assert.Null(button.GetComponent<TweenTarget>());
    }

    [Fact]
    public void ASelectableWithoutATargetGraphicIsRefusedWithItsName()
    {
        var button = new SceneObject("bare button").AddComponent<Selectable>();

        var error = Assert.Throws<InvalidOperationException>(() => button.RunTween(new OpacityTo(0f, 1f)));

        Assert.Contains("bare button", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheColourChangerCopiesItsColourOntoTheSpriteEachFrame()
    {
        var sprite = NewAtlasSprite();
        var changer = sprite.sceneObject.AddComponent<AtlasSpriteColorChanger>();
        changer.Sprite = sprite;

        changer.Color = new Color(0f, 1f, 0f, 0.5f);
        EngineLoop.RunFrames(1, FRAME);
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), sprite.Color);

        // A colour written straight to the sprite lasts only until the next frame, when the
        // changer writes its own again.
        sprite.Color = Color.white;
        EngineLoop.RunFrames(1, FRAME);
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), sprite.Color);
    }

    /// <summary>
    /// Builds one element of the given kind and returns delegates, so that the colour and the tween
    /// target are looked up when the test asks and not at creation. A kind without a case of its
    /// own gets an atlas sprite.
    /// </summary>
    private static (Action<BaseTween> Run, Func<Color> Read, Func<Component> Target) Element(string kind)
    {
        switch (kind)
        {
            case "graphic":
            {
                var image = new SceneObject(kind).AddComponent<Image>();
                return (t => image.RunTween(t), () => image.color, () => image.GetTweenTarget());
            }

            case "selectable":
            {
                var selectable = new SceneObject(kind).AddComponent<Selectable>();
                var image = selectable.sceneObject.AddComponent<Image>();
                // Without a target graphic RunTween throws, so it has to be set before the
                // delegates are used.
                selectable.targetGraphic = image;
                return (t => selectable.RunTween(t), () => image.color, () => image.GetTweenTarget());
            }

            case "sprite renderer":
            {
                var renderer = new SceneObject(kind).AddComponent<SpriteRenderer>();
                renderer.sprite = Sprite.Create(new Texture2D(2, 2), new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f));
                return (t => renderer.RunTween(t), () => renderer.color, () => renderer.GetTweenTarget());
            }

            default:
            {
                var sprite = NewAtlasSprite();
                // The colour is read from the first mesh vertex, so the test sees what is drawn
                // and not just the stored property.
                return (t => sprite.RunTween(t), () => sprite.GetComponent<MeshFilter>()!.sharedMesh!.colors[0], () => sprite.GetTweenTarget());
            }
        }
    }

    private static AtlasSprite NewAtlasSprite()
    {
        var material = new Material(Shader.Find("Unlit/VertexColor")!);
        var atlas = new SpriteCollection(
            "Tutorial",
            material,
            new SpriteDefinition("Finger", new Rect(0f, 0f, 1f, 1f), new Bounds(Vector3.zero, Vector3.one)));
        var sprite = new SceneObject("finger").AddComponent<AtlasSprite>();
        sprite.Collection = atlas;
        return sprite;
    }
}
