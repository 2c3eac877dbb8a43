/*
 * Drives a page selector by finger and by code and checks the page it settles on. Build makes the
 * strip with its collider, gesture and content, and Drag feeds one finger position per frame.
 * After the lift the tests run enough frames for the snap to end, then compare the page number
 * with the content's position. Pages count from 1, and page n rests at x = -300 * (n - 1).
 */
using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.UI;
using Xunit;

namespace Tesselune.Tests.Shell.UI;

/// <summary>Five pages 300 design units (200 pixels) wide on a full-screen strip, dragged by one finger.</summary>
public sealed class PageSelectorTests : ShellTestBase
{
    private const float Page = 300f;
    /// <summary>
    /// Counts the PageSwitched events raised after Build has subscribed.
    /// </summary>
    private int _switched;

    /// <summary>
    /// Negative distances pull the strip left, towards later pages. Without inertion or swipes the
    /// nearest page wins: 1.7 pages from page 1 lands on page 3, while exactly 1.5 still lands on
    /// page 2.
    /// </summary>
    [Theory]
    [InlineData("a slow drag of 0.3 page snaps back", false, false, -0.3f, 30, 1)]
    [InlineData("a drag of 1.5 pages turns one", false, false, -1.5f, 30, 2)]
    [InlineData("a drag of 1.7 pages turns two", false, false, -1.7f, 30, 3)]
    [InlineData("a fast flick of 0.2 page turns one", false, true, -0.2f, 2, 2)]
    [InlineData("a fast flick without swipes snaps back", false, false, -0.2f, 2, 1)]
    [InlineData("a drag before the first page is held to it", false, false, 1.7f, 30, 1)]
    [InlineData("with inertion a quick half page goes on to the next", true, false, -0.45f, 6, 2)]
    public void OnReleaseTheStripSnapsToThePageTheDragChose(string name, bool inertion, bool swipes, float pages, int frames, int expected)
    {
        var selector = Build(inertion, swipes);
        Drag(pages * Page, frames);
        Frames(60);

        Assert.True(expected == selector.currentPageNumber, $"{name}: page {selector.currentPageNumber}");
        Assert.Equal(-Page * (expected - 1), selector.content!.localPosition.x, 0.01f);
        Assert.False(selector.moveToNearestAnchorStarted);
        // The event also comes when the strip snaps back to the page it started on.
        Assert.True(_switched >= 1);
    }

    [Fact]
    public void ADragDuringASnapFinishesItAtOnce()
    {
        var selector = Build(inertion: true, swipes: false);
        Drag(-0.8f * Page, 10);
        // Two frames are too few for the snap to end, so the next touch lands in the middle of it.
        Frames(2);
        Assert.True(selector.moveToNearestAnchorStarted);

        InputFeed.Begin(0, new Vector2(400f, 640f));
        Frames();
        // The 20-pixel move starts a new drag, which must put the content on the snap's target
        // instead of leaving it between pages.
        InputFeed.Move(0, new Vector2(380f, 640f));
        Frames();

        Assert.False(selector.moveToNearestAnchorStarted);
        Assert.Equal(selector.targetPosition.x, selector.content!.localPosition.x, 0.01f);
    }

    [Fact]
    public void PagesSwitchByCodeAtOnceOrWithATenthOfASecondPerPage()
    {
        var selector = Build(inertion: false, swipes: false);
        // Page 9 does not exist and is held to the last page, 5; the switch is complete before any
        // frame runs.
        selector.SwitchToPage(9);
        Assert.Equal(5, selector.currentPageNumber);
        Assert.Equal(1, _switched);

        selector.SoftSwitchToPage(2);
        // From page 5 to page 2 is three pages, 0.3 s or 18 frames: after 17 the strip is still
        // moving, after 19 it has arrived.
        Frames(17);
        Assert.NotEqual(-Page, selector.content!.localPosition.x, 0.01f);
        Frames(2);
        Assert.Equal(-Page, selector.content!.localPosition.x, 0.01f);
    }

    private PageSelector Build(bool inertion, bool swipes)
    {
        var canvas = MessageDialogScene.AddCanvas("Canvas", Game.WorldCamera, 0);
        var strip = new SceneObject("strip");
        var rect = strip.AddComponent<RectTransform>();
        rect.SetParent(canvas, false);
        rect.sizeDelta = new Vector2(1080f, 1920f);
        // The collider gives the gesture a touch area as large as the strip.
        strip.AddComponent<BoxCollider2D>().size = new Vector2(1080f, 1920f);
        strip.AddComponent<TransformGesture>().Type = TransformType.Translation;
        var content = new SceneObject("pages").AddComponent<RectTransform>();
        content.SetParent(rect, false);
        var selector = strip.AddComponent<PageSelector>();
        selector.content = content;
        selector.inertion = inertion;
        selector.swipesEnabled = swipes;
        selector.Init(Page, 5);
        // Subscribed after Init, so anything raised during set-up stays out of the count.
        selector.PageSwitched += () => _switched++;
        Frames();
        return selector;
    }

    // Past the drag threshold first, then designUnits along x in even steps, then the finger lifts.
    private static void Drag(float designUnits, int frames)
    {
        // Left drags start near the right side and right drags near the left, which leaves room
        // for the longest one, 1.7 pages or 340 pixels.
        var start = new Vector2(designUnits < 0f ? 600f : 120f, 640f);
        InputFeed.Begin(0, start);
        Frames();
        var from = start + new Vector2(designUnits < 0f ? -12f : 12f, 0f);
        InputFeed.Move(0, from);
        Frames();
        var finger = from;
        for (var i = 1; i <= frames; i++)
        {
            // One pixel is 1.5 design units, so 450 units over 30 frames make 300 pixels at 10 per
            // frame. The number of frames thus sets the speed that tells a flick from a slow drag.
            finger = from + new Vector2(designUnits / 1.5f * i / frames, 0f);
            InputFeed.Move(0, finger);
            Frames();
        }

        InputFeed.End(0, finger);
        Frames();
    }
}
