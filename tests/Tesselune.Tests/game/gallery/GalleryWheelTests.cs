/*
 * Drives the gallery's scrolling with wheel notches fed through InputFeed and then compares
 * content positions after the animation frames have run. A test opens a gallery, notes where the
 * page or row rests, puts the mouse over a preview button and turns the wheel, since the pointer's
 * place and the turn's axis settle what moves. Frames must run between the input and the check,
 * because the movement is spread over frames. Gallery opening, coordinate conversion and dragging
 * come from the base class.
 */
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Xunit;

namespace Tesselune.Tests.Puzzle.GalleryScreen;

/// <summary>The mouse wheel over the gallery, through the engine's input frame by frame, as a desktop player turns it.</summary>
public sealed class GalleryWheelTests : GalleryTestBase
{
    [Fact]
    public void SixSlowNotchesOverACardMoveThePageAStepEachStartNothingAndStopAtTheEnd()
    {
        var gallery = OpenGallery();
        var list = gallery.GalleryScrollView!;
        var page = list.Content!;
        var top = page.localPosition.y;
        InputFeed.SetMousePosition(Pixels(gallery, Design(gallery, gallery.CategoryFrames[0].Buttons[0].transform)));

        for (var i = 0; i < 6; i++)
        {
            InputFeed.Scroll(new Vector2(0f, -1f));
            Frames(20);
        }

        Frames(150);
        // Scrolling down raises the content, so six notches of -1 add six WHEEL_STEP to the
        // starting y.
        Assert.Equal(top + (6 * ScrollView.WHEEL_STEP), page.localPosition.y, 1);
        Assert.DoesNotContain(LoadedSceneNames(), n => n.StartsWith("Gameplay", System.StringComparison.Ordinal));

        // Turned back further than it came, it rests at the top: the list's own bounds, no elastic overshoot.
        InputFeed.Scroll(new Vector2(0f, 20f));
        Frames(150);
        Assert.Equal(top, page.localPosition.y, 1);
        // A turn far longer than the page is cut at the list's largest offset, the mirror of the
        // stop at the top.
        InputFeed.Scroll(new Vector2(0f, -1000f));
        Frames(150);
        Assert.Equal(list.GetMaxOffset().y, page.localPosition.y, 1);
    }

    [Fact]
    public void ASidewaysTurnOverARowTurnsItAColumnANotchAndLeavesThePage()
    {
        var gallery = OpenGallery();
        var frame = gallery.CategoryFrames[1];
        var row = frame.ScrollView!.Content!;
        var page = gallery.GalleryScrollView!.Content!;
        var x = row.localPosition.x;
        var y = page.localPosition.y;
        InputFeed.SetMousePosition(Pixels(gallery, Design(gallery, frame.Buttons[0].transform)));

        InputFeed.Scroll(new Vector2(1f, 0f));
        Frames(200);
        // A positive sideways notch moves the content left, so x falls by one CELL_PITCH; the next
        // check shows that this is also a resting place the row snaps to.
        Assert.Equal(x - CategoryFrame.CELL_PITCH, row.localPosition.x, 1);
        Assert.Equal(frame.GetNearestTargetPosition(row.localPosition).x, row.localPosition.x, 1);

        // Notches past the row's end leave it with its last cell against the right edge.
        for (var i = 0; i < 4; i++)
        {
            InputFeed.Scroll(new Vector2(1f, 0f));
            Frames(10);
        }

        Frames(200);
        // GetMaxOffset gives a positive distance while the content moves towards negative x, hence
        // the minus sign.
        Assert.Equal(-frame.ScrollView.GetMaxOffset().x, row.localPosition.x, 1);
        Assert.Equal(y, page.localPosition.y, 3);
        Assert.Equal(0, EngineObject.FindObjectsOfType<Tesselune.Puzzle.Gameplay>(true).Count(g => g.IsAlive));
    }

    [Fact]
    public void TheWheelIsIgnoredWhileAFingerDragsTheList()
    {
        var gallery = OpenGallery();
        var page = gallery.GalleryScrollView!.Content!;
        var from = Design(gallery, gallery.CategoryFrames[0].Buttons[0].transform);
        // With lift false the finger stays down after the drag, so the list is still held when the
        // wheel turns; the End call below is what releases finger 0.
        Drag(gallery, from, new Vector3(0f, 30f, 0f), 3, lift: false);
        var held = page.localPosition.y;
        InputFeed.SetMousePosition(Pixels(gallery, from));

        InputFeed.Scroll(new Vector2(0f, -3f));
        Frames(30);

        Assert.Equal(held, page.localPosition.y, 1);
        InputFeed.End(0, Pixels(gallery, from + new Vector3(0f, 90f, 0f)));
        Frames();
    }
}
