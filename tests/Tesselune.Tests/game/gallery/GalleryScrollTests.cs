/*
 * Checks dragging, gliding, snapping and page switching in the gallery. Drags go through InputFeed
 * in design units and are checked while the finger is still down as well as after release. One
 * test instead calls ScrollView's handlers on a bare list, where the glide can be worked out
 * exactly. Page tests watch the pages' positions and the static CurrentPage.
 */
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Tesselune.Shell.UI;
using Xunit;

namespace Tesselune.Tests.Puzzle.GalleryScreen;

/// <summary>The pages and rows scrolled as a player does it, through the engine's touches frame by frame.</summary>
public sealed class GalleryScrollTests : GalleryTestBase
{
    [Fact]
    public void TheFirstMoveHandsTheDragToTheRowOrToThePageForTheWholeDrag()
    {
        var gallery = OpenGallery();
        var row = gallery.CategoryFrames[1].ScrollView!.Content!;
        var page = gallery.GalleryScrollView!.Content!;
        var start = Design(gallery, gallery.CategoryFrames[1].Buttons[0].transform);

        var rowX = row.localPosition.x;
        var pageY = page.localPosition.y;
        // Six steps add up to 240 left and 24 up. The finger stays down, so the row is checked
        // before any glide or snap.
        Drag(gallery, start, new Vector3(-40f, 4f, 0f), 6, lift: false);
        Assert.True(row.localPosition.x < rowX - 150f);
        Assert.Equal(pageY, page.localPosition.y, 3);
        InputFeed.End(0, Pixels(gallery, start + new Vector3(-240f, 24f, 0f)));
        Frames(150);

        // It settles with a cell against a screen edge.
        var snapped = gallery.CategoryFrames[1].GetNearestTargetPosition(row.localPosition);
        // A settled row is already at its own nearest target, so asking for that target must give
        // back its position.
        Assert.Equal(snapped.x, row.localPosition.x, 1);

        // Upward first: the page follows, and keeps following when the finger turns sideways.
        rowX = row.localPosition.x;
        start = Design(gallery, gallery.CategoryFrames[1].ScrollView!.transform) + new Vector3(-230f, 230f, 0f);
        Drag(gallery, start, new Vector3(2f, 40f, 0f), 5, lift: false);
        // The point where the drag above stopped: five steps of (2, 40). The sideways moves go on
        // from there without a jump.
        var at = start + new Vector3(10f, 200f, 0f);
        for (var i = 0; i < 3; i++)
        {
            at += new Vector3(-50f, 0f, 0f);
            InputFeed.Move(0, Pixels(gallery, at));
            Frames();
        }

        InputFeed.End(0, Pixels(gallery, at));
        Frames();
        // 150 units sideways must not move the row, because the page took the drag at its first
        // move.
        Assert.Equal(rowX, row.localPosition.x, 3);
        Assert.True(page.localPosition.y > pageY + 150f);
    }

    [Fact]
    public void APagePulledPastItsTopStaysWithinItsElasticMarginAndIsDrawnBackAfterRelease()
    {
        var gallery = OpenGallery();
        var list = gallery.GalleryScrollView!;
        var page = list.Content!;
        var top = -list.GetMaxOffset().y;
        Assert.Equal(top, page.localPosition.y, 2);

        var from = Design(gallery, gallery.CategoryFrames[0].Buttons[0].transform);
        Drag(gallery, from, new Vector3(0f, -60f, 0f), 8, lift: false);
        // The finger pulls 480 down, yet the page may go no more than 220 past its top. The 0.01
        // allows for rounding.
        Assert.InRange(page.localPosition.y, top - 220.01f, top - 100f);
        InputFeed.End(0, Pixels(gallery, from + new Vector3(0f, -480f, 0f)));
        Frames(300);

        Assert.True(System.MathF.Abs(top - page.localPosition.y) < 0.5f, $"top {top}, at {page.localPosition.y}");
    }

    [Fact]
    public void AReleaseGlidesOnByTheLastFiveMovesOverSeven()
    {
        var node = new SceneObject("List");
        var area = node.AddComponent<RectTransform>();
        area.sizeDelta = new Vector2(100f, 100f);
        var content = new SceneObject("Content").AddComponent<RectTransform>();
        content.SetParent(area, false);
        // Far wider than the area, so the short glide does not come near an end of the list.
        content.sizeDelta = new Vector2(10000f, 100f);
        var list = node.AddComponent<ScrollView>();
        list.Setup(content, area, new Vector3(1f, 0f, 0f), 1f, 50f);

        // The handlers are called in the order of a real drag: started, moved, completed.
        ScrollView.OnTransformStarted(list);
        for (var i = 0; i < 8; i++)
        {
            ScrollView.OnTransformed(list, new Vector3(10f, 5f, 0f));
        }

        ScrollView.OnTransformCompleted(list);
        EngineLoop.RunFrames(150);

        // Eight moves of 10 give 80, and the last five add 50 / 7, about 7.14, for a rest at
        // 87.14.
        Assert.Equal(80f + (50f / 7f), content.localPosition.x, 2);
        // The list scrolls along x only, so the 5 units of y in each move are dropped.
        Assert.Equal(0f, content.localPosition.y);
    }

    [Fact]
    public void ARebuildOnAnotherPageKeepsEveryPageWhereItBelongs()
    {
        var gallery = OpenGallery();
        var home = gallery.GalleryHome;
        gallery.ToMyWorks!.Press(true);
        Frames(60);
        Assert.Equal(GalleryPage.MyWorks, Gallery.CurrentPage);

        // Asks for a rebuild while the gallery page is off screen, where its shifted position
        // could be mistaken for its home.
        Gallery.UpdateScrollViews = true;
        Frames(2);

        Assert.Equal(home, gallery.GalleryHome);
        Assert.Equal(0f, gallery.MyWorksScrollView!.transform.localPosition.x, 3);
        // The hidden gallery page waits one screen width to the left of its home.
        Assert.Equal(home.x - Background.Width, gallery.GalleryScrollView!.transform.localPosition.x, 3);

        gallery.ToGallery!.Press(true);
        Frames(60);
        Assert.Equal(home, gallery.GalleryScrollView.transform.localPosition);
    }

    [Fact]
    public void ATabPressedWhileASwitchRunsIsIgnored()
    {
        var gallery = OpenGallery();
        gallery.ToMyWorks!.Press(true);
        // Five frames in, the switch is still running when the second tab is pressed.
        Frames(5);
        gallery.ToImport!.Press(true);
        Frames(60);

        // The later press is dropped and not queued: after the switch has ended, the import page
        // is still closed.
        Assert.Equal(GalleryPage.MyWorks, Gallery.CurrentPage);
        Assert.True(gallery.ToMyWorks.Selected);
        Assert.False(gallery.PhotoImportPage!.sceneObject.activeSelf);
    }
}
