/*
 * Follows a press on a preview button to its outcome: a gem payment, a message that no video is
 * available, or the gameplay scene and the return from it. Outcomes are read from several places
 * that must agree, namely the results raised by TriedToStart, the balance, the artwork's saved
 * record and the Gameplay objects alive. Scene changes take frames, so a test runs Frames before
 * it looks for gameplay or the gallery. After a return the old gallery object is no longer the
 * current one and must be fetched again.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.Screens;
using Xunit;

namespace Tesselune.Tests.Puzzle.GalleryScreen;

/// <summary>What a tap on a preview leads to: paying, a video, or gameplay, and the way back.</summary>
public sealed class PreviewButtonTests : GalleryTestBase
{
    private readonly List<PreviewButton.Result> _results = new();

    [Fact]
    public void AGemPricedArtworkPaysOnceHoweverFastTheTapsAndHandsItsRecordToGameplay()
    {
        // The artwork costs 30, so 29 is one gem short: the press is refused, the hint appears and
        // no record is written.
        Player.Instance.Gems = 29;
        var gallery = OpenGallery();
        var button = Button(gallery, "chelsea", 0);
        button.TriedToStart += _results.Add;

        button.Button!.Press(true);
        Assert.Equal(new[] { PreviewButton.Result.NotEnoughGems }, _results);
        Assert.Equal(29, Player.Instance.Gems);
        Assert.False(ArtworkStateData.IsExists("chelsea"));
        Assert.NotNull(gallery.ShownGemsHint);

        Player.Instance.Gems = 30;
        button.TrySwitchToGameplay();
        // The second call comes before a frame has run. If it were handled like the first, it
        // would find 0 gems and add another NotEnoughGems; the list below shows that it raises
        // nothing.
        button.TrySwitchToGameplay();
        Assert.Equal(0, Player.Instance.Gems);
        Assert.Equal(new[] { PreviewButton.Result.NotEnoughGems, PreviewButton.Result.UnlockedAndStarted }, _results);
        var saved = ArtworkStateData.Load("chelsea")!;
        Assert.True(saved.Unlocked);
        // Paying sets Unlocked and leaves Locked at the price of 30, unlike video unlocking, which
        // counts Locked down.
        Assert.Equal(30, saved.Locked);
        Assert.Equal("chelsea", Player.Instance.CurrentArtworkData.Name);
        Assert.Equal(0, Player.Instance.CurrentArtworkData.Category);

        Frames(120);
        var gameplay = EngineObject.FindObjectsOfType<Gameplay>(false).Single();
        // Gameplay works on the very record object the button holds, not on a copy loaded again
        // from disk.
        Assert.Same(button.Data, gameplay.GetData());
        Assert.Same(Library.GetArtworkByName("chelsea"), gameplay.GetData()!.ArtworkData);
    }

    /// <summary>
    /// A payment touches two stores, the artwork's record and the player's profile. Whichever of
    /// them fails, the outcome must be the same as if nothing had been bought.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APaymentWhoseRecordOrProfileCannotBeSavedTakesNothing(bool recordFails)
    {
        Player.Instance.Gems = 40;
        var gallery = OpenGallery();
        var button = Button(gallery, "chelsea", 0);
        button.TriedToStart += _results.Add;
        if (recordFails)
        {
            // A folder standing where the temporary file must go makes the record's write fail.
            Directory.CreateDirectory(ArtworkStateData.GetFullFileName("chelsea") + ArtworkStateData.TEMP_SUFFIX);
        }
        else
        {
            // SaveProfile is a static delegate, so the replacement applies to the button without
            // passing anything to it.
            PreviewButton.SaveProfile = static () => false;
        }

        button.TrySwitchToGameplay();
        Frames(30);

        // A payment that stuck would leave 10 gems. The missing record matters as much: in the
        // profile case one left behind would unlock the artwork for free.
        Assert.Equal(40, Player.Instance.Gems);
        Assert.False(ArtworkStateData.IsExists("chelsea"));
        Assert.True(button.IsPaidLocked);
        Assert.Empty(_results);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Gameplay>(false), g => g.IsAlive);
    }

    /// <summary>
    /// This class registers no ad service, so a press on an artwork that needs two videos ends in a
    /// dialog, and the counter stays at 0/2 even after the dialog is closed.
    /// </summary>
    [Fact]
    public void WithoutAVideoThePlayerIsToldSoAndNothingChanges()
    {
        var gallery = OpenGallery();
        var button = Button(gallery, "coffee", 0);
        button.TriedToStart += _results.Add;

        button.Button!.Press(true);
        Frames(60);
        var dialog = EngineObject.FindObjectsOfType<MessageDialog>(false).Single();
        Assert.Equal("Video is not available.\nTry again later.", dialog.Message!.Text);
        dialog.Close(Tesselune.Puzzle.Screens.Dialogs.Result.RES_POSITIVE);
        Frames(60);

        Assert.Empty(_results);
        Assert.False(ArtworkStateData.IsExists("coffee"));
        Assert.Equal("0/2", button.VideoLabel!.Label!.Text);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Gameplay>(false), g => g.IsAlive);
    }

    [Fact]
    public void ReturningFromGameplayShowsThePageRowAndColumnOfTheArtworkLastStarted()
    {
        var gallery = OpenGallery();
        // The cow is on screen and is tapped; the ladybug, four columns in, is off to the right.
        Tap(gallery, Button(gallery, "cow", 1).transform);
        Frames(150);
        // The expected value is a new object, so this relies on CurrentArtworkData comparing by
        // content.
        Assert.Equal(new CurrentArtworkData { Name = "cow", Category = 1 }, Player.Instance.CurrentArtworkData);
        EngineObject.FindObjectsOfType<Gameplay>(false).Single().Exit();
        Frames(150);
        gallery = CurrentGallery();
        var ladybug = Button(gallery, "ladybug", 1);
        // Design coordinates have their origin in the middle of the screen, so an x above half the
        // width lies beyond the right edge. That is why the ladybug is pressed directly instead of
        // tapped.
        Assert.True(Design(gallery, ladybug.transform).x > Tesselune.Shell.UI.Background.Width / 2f);
        ladybug.Button!.Press(true);
        Frames(150);

        EngineObject.FindObjectsOfType<Gameplay>(false).Single().Exit();
        Frames(150);

        var back = CurrentGallery();
        Assert.NotSame(gallery, back);
        Assert.Equal(GalleryPage.Gallery, Gallery.CurrentPage);
        var again = Button(back, "ladybug", 1);
        var at = Design(back, again.transform);
        Assert.InRange(at.x, -Tesselune.Shell.UI.Background.Width / 2f, Tesselune.Shell.UI.Background.Width / 2f);
        // The visible band is shorter than the screen: the bottom bar is added to the lower limit
        // and the top bar taken from the upper one, so an artwork hidden behind a bar would fail.
        Assert.InRange(at.y, -Tesselune.Shell.UI.Background.Height / 2f + Gallery.BOTTOM_BAR_HEIGHT, Tesselune.Shell.UI.Background.Height / 2f - GalleryScene.TOP_BAR_HEIGHT);
        Assert.Equal(GalleryPage.Gallery, Gallery.CurrentPage);
    }

    [Fact]
    public void ReturningAfterLeavingOnMyWorksShowsMyWorksAndItsTab()
    {
        // CurrentPage is static and outlives a gallery, so it has to be set before opening, which
        // is when the new gallery picks its page from it.
        Gallery.CurrentPage = GalleryPage.MyWorks;

        var gallery = OpenGallery();

        Assert.True(gallery.MyWorksScrollView!.sceneObject.activeSelf);
        Assert.False(gallery.GalleryScrollView!.sceneObject.activeSelf);
        Assert.True(gallery.ToMyWorks!.Selected);
        Assert.False(gallery.ToGallery!.Selected);
        Assert.Equal(0f, gallery.MyWorksScrollView.transform.localPosition.x, 3);
    }
}
