/*
 * Checks which object a colour tween changes for the different tween targets: the renderer's
 * shared material, a material of the object's own, or the vertex colours of a mesh. The tests
 * build scene objects, run a tween through a chosen target and advance the engine loop by
 * quarter-second frames. The first frame applies progress 0, so a half-second tween needs three
 * frames to end. Renderers made by the helper hold one common material, which is how a change
 * leaking to another object would show.
 */
using System;
using Tesselune.Engine;
using Tesselune.Shell;
using Tween;
using Xunit;

namespace Tesselune.Tests.Shell.Tween;

[Collection(EngineObjectsCollection.NAME)]
public sealed class MaterialTargetTests : IDisposable
{
    private const float FRAME = 0.25f;
    private readonly LogCapture _log = new LogCapture();
    private readonly Material _shared;

    public MaterialTargetTests()
    {
        EngineLoop.Reset();
        _ = Game.Instance;
        _shared = new Material(Shader.Find("Unlit/VertexColor")!) { color = Color.white };
    }

    public void Dispose()
    {
        _log.Dispose();
        EngineLoop.Reset();
    }

    /// <summary>
    /// No copy of the material is made on this route, so the second renderer turns red as well
    /// although no tween ran on it.
    /// </summary>
    [Fact]
    public void AColourThroughTheRendererTargetChangesEveryRendererSharingTheMaterial()
    {
        var first = MakeRenderer("first");
        var second = MakeRenderer("second");

        first.RunTween(new ColorTo(Color.red, 0.5f));
        EngineLoop.RunFrames(3, FRAME);

        Assert.Equal(Color.red, first.sharedMaterial!.color);
        Assert.Same(first.sharedMaterial, second.sharedMaterial);
        Assert.Same(first, first.GetTweenTarget().Target);
    }

    /// <summary>
    /// The target type is asked for explicitly, because running on the renderer itself would write
    /// to the shared material. Afterwards the first renderer holds a faded material while the
    /// shared one is still white.
    /// </summary>
    [Fact]
    public void AColourThroughTheOwnMaterialTargetChangesOnlyThatObject()
    {
        var first = MakeRenderer("first");
        var second = MakeRenderer("second");
        var target = TweenTarget.GetInstance<MeshMatTweenTarget>(first.sceneObject);

        target.RunTween(new OpacityTo(0f, 0.5f));
        EngineLoop.RunFrames(3, FRAME);

        Assert.Equal(new Color(1f, 1f, 1f, 0f), first.sharedMaterial!.GetColor("_Color"));
        Assert.Equal(Color.white, second.sharedMaterial!.color);
        Assert.Equal(Color.white, _shared.color);
    }

    [Fact]
    public void AColourThroughTheMeshTargetPaintsEveryVertex()
    {
        var obj = new SceneObject("mesh");
        var mesh = obj.AddComponent<MeshFilter>().mesh;
        mesh.vertices = new[] { Vector3.zero, Vector3.right, Vector3.up };
        mesh.colors = new[] { Color.black, Color.black, Color.black };
        var target = TweenTarget.GetInstance<MeshTweenTarget>(obj);

        // Two frames apply progress 0 and 0.25 / 0.5 = 0.5, so green goes from 0 to 0.5 in all
        // three vertices.
        target.RunTween(new ColorTo(0f, 1f, 0f, 1f, 0.5f, ColorChannels.G));
        EngineLoop.RunFrames(2, FRAME);

        Assert.Equal(new[] { new Color(0f, 0.5f, 0f, 1f), new Color(0f, 0.5f, 0f, 1f), new Color(0f, 0.5f, 0f, 1f) }, mesh.colors);
    }

    [Fact]
    public void AColourTweenOnAMeshWithoutVertexColoursIsTakenOutAndLogged()
    {
        var obj = new SceneObject("bare mesh");
        obj.AddComponent<MeshFilter>().mesh.vertices = new[] { Vector3.zero };
        var target = TweenTarget.GetInstance<MeshTweenTarget>(obj);
        var fade = new OpacityTo(0f, 1f);

        // RunTween throws to its caller, yet the error is logged once over the two frames that
        // follow and not once per frame, since the tween is gone after it fails.
        Assert.Throws<InvalidOperationException>(() => target.RunTween(fade));
        EngineLoop.RunFrames(2, FRAME);

        Assert.Null(fade.Target);
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("no vertex colours", StringComparison.Ordinal));
    }

    /// <summary>
    /// The move stops after progress 0 and 0.25, leaving y at 10 * 0.25 = 2.5. The fade gets six
    /// frames in total and reaches alpha 0 on the fifth, because the renderer and the transform
    /// have separate tween targets on the same object.
    /// </summary>
    [Fact]
    public void EachKindKeepsItsOwnTweensSoStoppingTheTransformLeavesAFadeRunning()
    {
        var renderer = MakeRenderer("both");
        var fade = new OpacityTo(0f, 1f);
        var move = new PositionBy(0f, 10f, 1f);

        renderer.RunTween(fade);
        renderer.transform.RunTween(move);
        EngineLoop.RunFrames(2, FRAME);
        renderer.transform.StopAllTweens();
        EngineLoop.RunFrames(4, FRAME);

        Assert.Null(move.Target);
        Assert.Equal(2.5f, renderer.transform.localPosition.y, 4);
        Assert.Equal(0f, _shared.color.a);
        Assert.Equal(2, renderer.sceneObject.GetComponents<TweenTarget>().Length);
    }

    private MeshRenderer MakeRenderer(string name)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<MeshFilter>();
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = _shared;
        return renderer;
    }
}
