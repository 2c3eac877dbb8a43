/*
 * Drives the drag of a piece with fed touch input and fixed engine steps, so no window or real
 * pointer is involved. The constructor resets the engine's static world, then registers and loads
 * the first scene. The helpers turn world points into screen points, feed them as touch 0 and step
 * a frame after each event, which is when the piece reacts.
 */
using System;
using Tesselune.App.Scenes;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.App.Tests.Scenes;

[Collection(EngineCollection.NAME)]
public sealed class DraggablePieceTests : IDisposable
{
    private const float Frame = 1f / 60f;

    public DraggablePieceTests()
    {
        EngineLoop.Reset();
        FirstScene.Register();
        SceneRegistry.LoadSceneAsync(FirstScene.NAME);
        EngineLoop.Step(Frame);
    }

    public void Dispose() => EngineLoop.Reset();

    [Fact]
    public void APressOnThePieceDragsItKeepingTheGrabPointAndAPressBesideItDoesNot()
    {
        var piece = EngineObject.FindObjectOfType<DraggablePiece>()!;
        var start = piece.transform.position;

        Press(start + new Vector3(2.5f, 0f, 0f));
        Assert.False(piece.IsDragged);
        MoveAndLift(start + new Vector3(2.5f, 1f, 0f));
        Assert.Equal(start, piece.transform.position);

        // Grabbing off-centre matters: both ends of the move carry the offset (0.3, 0.2), so the
        // piece must shift by exactly (1, 2). A piece that jumped its centre to the pointer would
        // be about 0.36 off.
        Press(start + new Vector3(0.3f, 0.2f, 0f));
        Assert.True(piece.IsDragged);
        MoveAndLift(start + new Vector3(1.3f, 2.2f, 0f));
        Assert.False(piece.IsDragged);
        var off = piece.transform.position - (start + new Vector3(1f, 2f, 0f));
        Assert.True(off.magnitude < 0.01f, $"the piece is off by {off}");
    }

    private static void Press(Vector3 world)
    {
        InputFeed.Begin(0, OnScreen(world));
        EngineLoop.Step(Frame);
    }

    private static void MoveAndLift(Vector3 world)
    {
        InputFeed.Move(0, OnScreen(world));
        EngineLoop.Step(Frame);
        InputFeed.End(0, OnScreen(world));
        EngineLoop.Step(Frame);
    }

    private static Vector2 OnScreen(Vector3 world)
    {
        var point = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(point.x, point.y);
    }
}
