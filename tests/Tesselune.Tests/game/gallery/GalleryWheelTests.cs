using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Xunit;

namespace Tesselune.Tests.Puzzle.GalleryScreen;

/// <summary>The mouse wheel over the gallery, through the engine's input frame by frame, as a desktop player turns it.</summary>
public sealed class GalleryWheelTests : GalleryTestBase
{
    [Fact]
    public void Six_slow_notches_over_a_card_move_the_page_a_step_each_start_nothing_and_stop_at_the_end()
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
        Assert.Equal(top + (6 * ScrollView.WHEEL_STEP), page.localPosition.y, 1);
        Assert.DoesNotContain(LoadedSceneNames(), n => n.StartsWith("Gameplay", System.StringComparison.Ordinal));

        // Turned back further than it came, it rests at the top: the list's own bounds, no elastic overshoot.
        InputFeed.Scroll(new Vector2(0f, 20f));
        Frames(150);
        Assert.Equal(top, page.localPosition.y, 1);
        InputFeed.Scroll(new Vector2(0f, -1000f));
        Frames(150);
        Assert.Equal(list.GetMaxOffset().y, page.localPosition.y, 1);
    }

    [Fact]
    public void A_sideways_turn_over_a_row_turns_it_a_column_a_notch_and_leaves_the_page()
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
        Assert.Equal(x - CategoryFrame.CELL_PITCH, row.localPosition.x, 1);
        Assert.Equal(frame.GetNearestTargetPosition(row.localPosition).x, row.localPosition.x, 1);

        // Notches past the row's end leave it with its last cell against the right edge.
        for (var i = 0; i < 4; i++)
        {
            InputFeed.Scroll(new Vector2(1f, 0f));
            Frames(10);
        }

        Frames(200);
        Assert.Equal(-frame.ScrollView.GetMaxOffset().x, row.localPosition.x, 1);
        Assert.Equal(y, page.localPosition.y, 3);
        Assert.Equal(0, EngineObject.FindObjectsOfType<Tesselune.Puzzle.Gameplay>(true).Count(g => g.IsAlive));
    }

    [Fact]
    public void The_wheel_is_ignored_while_a_finger_drags_the_list()
    {
        var gallery = OpenGallery();
        var page = gallery.GalleryScrollView!.Content!;
        var from = Design(gallery, gallery.CategoryFrames[0].Buttons[0].transform);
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
