/*
 * Drags a scroll's content with one finger and checks where it stands while held, after a flick
 * and after a jump by code. Build sets up the view, the content and its borders and records each
 * border event; Drag and Move then feed one finger position per frame. The finger moves in pixels
 * and the content in design units, so distances are divided by 1.5 on the way in. Positive y moves
 * the content up, towards its bottom border at +240.
 */
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.UI;
using Xunit;

namespace Tesselune.Tests.Shell.UI;

/// <summary>
/// A scroll over a whole 1080 x 1920 canvas of the 720 x 1280 game area (1.5 design units per pixel), its
/// content 480 units taller than the view (borders -240 .. 240) unless told, driven by one finger frame by frame.
/// </summary>
public sealed class ScrollTests : ShellTestBase
{
    /// <summary>
    /// Borders reported through OnBorderReached, in order; a held finger must leave it empty.
    /// </summary>
    private readonly List<Border> _borders = new();

    /// <summary>
    /// The elastic zone is used up at three times its size: 90 past the edge shows the full 30, and
    /// 300 shows no more. Halfway, 45 shows about 21.2, over half the zone, so the resistance grows
    /// with the distance.
    /// </summary>
    [Theory]
    [InlineData(0f, 300f, 240f)]
    [InlineData(30f, 90f, 270f)]
    [InlineData(30f, 45f, 261.2f)]
    [InlineData(30f, 300f, 270f)]
    public void PastTheUpperEdgeTheContentStandsOnItOrInTheElasticZone(float zone, float designPast, float shown)
    {
        var scroll = Build(zone);
        Drag(scroll, 240f + designPast, frames: 20, lift: false);

        Assert.Equal(shown, scroll.transform.localPosition.y, 0.2f);
        Assert.Empty(_borders);
    }

    [Fact]
    public void MovingBackInsideTheEdgeIsAnsweredAtOnce()
    {
        var scroll = Build(0f);
        Drag(scroll, 600f, frames: 10, lift: false);
        Assert.Equal(240f, scroll.transform.localPosition.y, 0.2f);

        // The 100 pixels are 150 units and count from the edge at 240, giving 90; the 360 units
        // the finger went too far need not be taken back first.
        Move(s_finger - new Vector2(0f, 100f));
        Assert.Equal(240f - 150f, scroll.transform.localPosition.y, 0.2f);
    }

    [Fact]
    public void AFlickGoesOnByInertiaAndSlowsToAStop()
    {
        // This height puts the borders at -960 and 960, far enough away that the flick slows down
        // by itself without meeting one.
        var scroll = Build(0f, contentHeight: 3840f);
        Drag(scroll, 300f, frames: 10, lift: true);
        var atLift = scroll.transform.localPosition.y;

        Frames(10);
        var moving = scroll.transform.localPosition.y;
        Assert.True(moving > atLift + 40f, $"lifted at {atLift}, ten frames later at {moving}");
        Frames(40);
        Assert.False(scroll.UnderInertia);
        var rest = scroll.transform.localPosition.y;
        Frames(10);
        Assert.Equal(rest, scroll.transform.localPosition.y);
    }

    [Fact]
    public void LiftingAFingerWhoseLastFiveMovesWereAlongTheIdleAxisLeavesNoInertiaStep()
    {
        var scroll = Build(0f);
        Drag(scroll, 150f, frames: 5, lift: false);
        // Five sideways moves follow five upward ones, so the latest five moves hold no vertical
        // motion that inertia could carry on.
        for (var i = 0; i < 5; i++)
        {
            Move(s_finger + new Vector2(8f, 0f));
        }

        var held = scroll.transform.localPosition.y;
        InputFeed.End(0, s_finger);
        Frames(20);

        Assert.Equal(held, scroll.transform.localPosition.y);
        Frames(20);
        Assert.False(scroll.UnderInertia);
    }

    [Fact]
    public void InertiaPastTheBottomBorderReportsItOnceAndBouncesBackInside()
    {
        var scroll = Build(30f);
        // The finger lifts at 120 with a speed of 30 units per frame, so only inertia can cover
        // the remaining 120 to the border.
        Drag(scroll, 120f, frames: 4, lift: true);

        Frames(60);

        Assert.Equal(new[] { Border.Bottom }, _borders);
        Assert.False(scroll.UnderInertia);
        // The content has to come to rest inside the border at 240, not on the far side in the
        // elastic zone.
        Assert.InRange(scroll.transform.localPosition.y, 180f, 240f);
    }

    /// <summary>
    /// Values outside the range are stored as its nearest end: 0.5 becomes 1 and 20 becomes 10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(20f, 10f)]
    [InlineData(4f, 4f)]
    public void ElasticDragIsKeptWithinOneToTen(float set, float stored)
    {
        var scroll = Build(0f);
        scroll.ElasticDrag = set;
        Assert.Equal(stored, scroll.ElasticDrag);
    }

    [Fact]
    public void JumpToClampsToTheBordersAndAnimatesOverASecond()
    {
        var scroll = Build(0f);
        // The content is as wide as the view, so x stays 0, and y stops at the border at -240. The
        // 70 frames outlast the one-second animation.
        scroll.JumpTo(new Vector2(500f, -5000f), animate: true);
        Frames(70);

        Assert.Equal(new Vector3(0f, -240f, 0f), scroll.transform.localPosition);
    }

    /// <summary>
    /// The last position fed to the finger, in pixels, from which tests continue a drag; Drag sets
    /// it anew first, so nothing carries over between tests.
    /// </summary>
    private static Vector2 s_finger;

    private Scroll Build(float zone, float contentHeight = 2400f)
    {
        var canvas = MessageDialogScene.AddCanvas("Canvas", Game.WorldCamera, 0);
        var view = new SceneObject("view").AddComponent<RectTransform>();
        view.SetParent(canvas, false);
        // Anchors in opposite corners and no extra size make the view exactly as large as the
        // canvas.
        view.anchorMin = Vector2.zero;
        view.anchorMax = Vector2.one;
        view.sizeDelta = Vector2.zero;
        var content = new SceneObject("content");
        content.AddComponent<RectTransform>().SetParent(view, false);
        content.AddComponent<BoxCollider2D>().size = new Vector2(1080f, 1920f);
        var scroll = content.AddComponent<Scroll>();
        scroll.ActiveAxis = Axis.Y;
        scroll.ElasticZone = zone;
        // The view is 1920 high, so the content can move (2400 - 1920) / 2 = 240 units either way.
        scroll.Borders = new Rect(0f, 0f, 1080f, contentHeight);
        scroll.OnBorderReached += (_, border) => _borders.Add(border);
        Frames();
        return scroll;
    }

    // Puts the finger down, crosses the drag threshold, then moves it up by designUnits in even steps.
    private static void Drag(Scroll scroll, float designUnits, int frames, bool lift)
    {
        s_finger = new Vector2(360f, 300f);
        InputFeed.Begin(0, s_finger);
        Frames();
        // The travel is counted from here, so these 30 pixels are not part of designUnits.
        Move(new Vector2(360f, 330f));
        var from = s_finger;
        for (var i = 1; i <= frames; i++)
        {
            // 300 units over 10 frames are 200 pixels, 20 per frame; fewer frames for the same
            // distance make a faster flick.
            Move(from + new Vector2(0f, designUnits / 1.5f * i / frames));
        }

        if (lift)
        {
            InputFeed.End(0, s_finger);
            Frames();
        }
    }

    private static void Move(Vector2 to)
    {
        s_finger = to;
        InputFeed.Move(0, to);
        // Each move gets its own frame, so the scroll sees them as separate movements with a
        // speed.
        Frames();
    }
}
