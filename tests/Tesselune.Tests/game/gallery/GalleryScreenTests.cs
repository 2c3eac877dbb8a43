using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Screens;
using Xunit;

namespace Tesselune.Tests.Puzzle.GalleryScreen;

/// <summary>The screen around the pages: the gems hint and the back key.</summary>
public sealed class GalleryScreenTests : GalleryTestBase
{
    [Fact]
    public void The_gems_button_shows_one_hint_at_a_time_which_leaves_after_its_stay()
    {
        var gallery = OpenGallery();

        gallery.GemsButton!.Press(true);
        var hint = gallery.ShownGemsHint;
        Assert.NotNull(hint);
        Frames(30);
        gallery.GemsButton.Press(true);
        Assert.Same(hint, gallery.ShownGemsHint);
        Assert.Equal("Complete artworks to earn gems.\nThe harder artwork - the more gems!", hint!.TextLabel!.Text);

        Frames(5 * 60);
        Assert.Null(gallery.ShownGemsHint);
        Assert.False(hint.IsAlive);
    }

    [Fact]
    public void The_back_key_asks_before_quitting()
    {
        OpenGallery();

        PressBack();
        Frames(60);
        var dialog = EngineObject.FindObjectsOfType<MessageDialog>(false).Single();
        Assert.Equal("Quit", dialog.Caption!.Text);
        dialog.Close(Tesselune.Puzzle.Screens.Dialogs.Result.RES_NEGATIVE);
        Frames(60);
        Assert.False(Application.isQuitRequested);

        PressBack();
        Frames(60);
        EngineObject.FindObjectsOfType<MessageDialog>(false).Single().Close(Tesselune.Puzzle.Screens.Dialogs.Result.RES_POSITIVE);
        Frames(60);
        Assert.True(Application.isQuitRequested);
    }
}
