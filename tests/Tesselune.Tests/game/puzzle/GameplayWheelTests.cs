/*
 * Feeds wheel turns through the engine's input and checks how the picture's gesture target zooms.
 * A single long test goes through slow notches, both limits and a sideways turn, with each part
 * starting from the scale left by the last. The profile is kept and restored around it, as the
 * tutorial switch is changed.
 */
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Tests.Shell;
using Xunit;

namespace Tesselune.Tests.Puzzle;

/// <summary>The mouse wheel over the gameplay screen, through the engine's input: it zooms the picture about the pointer.</summary>
public sealed class GameplayWheelTests : ShellTestBase
{
    private readonly System.Action _restoreProfile;

    public GameplayWheelTests()
    {
        _restoreProfile = GameplayFixture.KeepProfile();
        GameplayFixture.RegisterScenes();
    }

    public override void Dispose()
    {
        _restoreProfile();
        base.Dispose();
    }

    [Fact]
    public void EachNotchHoweverSlowZoomsAboutThePointerWithinTheZoomLimits()
    {
        Player.Instance.TutorialIsShown = true;
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(6) }, 200);
        var target = visit.Puzzle.GestureTarget!;
        var scaled = 0;
        target.OnScaled += () => scaled++;
        var spot = new Vector3(120f, 150f, 0f);
        var pointer = visit.Pixels(spot);
        // The picture's own point under the pointer, taken before any zoom. Mapped back
        // afterwards, it must land within one unit of the pointer.
        var local = target.transform.InverseTransformPoint(visit.Screen.transform.TransformPoint(spot));
        InputFeed.SetMousePosition(pointer);

        InputFeed.Scroll(new Vector2(0f, 1f));
        Frames(40);
        InputFeed.Scroll(new Vector2(0f, 1f));
        Frames();

        // Notches multiply, so two of them give the step squared; the 40 frames between them must
        // not lose or merge either.
        var s = TransformGestureTarget.WHEEL_ZOOM_STEP * TransformGestureTarget.WHEEL_ZOOM_STEP;
        Assert.Equal(s, target.transform.localScale.x, 3);
        Assert.Equal(2, scaled);

        // The point under the pointer stays under it.
        var now = visit.Design(target.transform.TransformPoint(local));
        Assert.True((new Vector2(now.x, now.y) - new Vector2(spot.x, spot.y)).magnitude < 1f, now.ToString());

        // Fifty notches at once overshoot on purpose: the scale must stop at MaxScale, and on the
        // way back at 1.
        InputFeed.Scroll(new Vector2(0f, 50f));
        Frames();
        Assert.Equal(target.MaxScale, target.transform.localScale.x, 3);
        InputFeed.Scroll(new Vector2(0f, -50f));
        Frames();
        Assert.Equal(1f, target.transform.localScale.x, 3);

        // A sideways turn is no zoom; no turn taps the picture or picks a piece.
        InputFeed.Scroll(new Vector2(1f, 0f));
        Frames(60);
        Assert.Equal(1f, target.transform.localScale.x, 3);
        Assert.Equal(0, visit.Screen.PlacedPolygons);
    }
}
