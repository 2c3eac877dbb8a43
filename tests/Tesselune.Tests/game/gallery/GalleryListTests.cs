/*
 * Checks what the gallery lists for a given profile, library and photo store. Tests prepare
 * records, prices, gems or photo files first, because the gallery reads them while building its
 * rows, then compare its buttons, bundle frames and artwork lists with the library. Purchases and
 * deletions are followed through to the rebuilt lists and the stored state. Library entries are
 * shared objects, so a changed price has to be restored.
 */
using System;
using System.IO;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.PhotoImport;
using Xunit;

namespace Tesselune.Tests.Puzzle.GalleryScreen;

/// <summary>What the pages list and how: the rows, the new-artworks row, bundle frames, badges and my works.</summary>
public sealed class GalleryListTests : GalleryTestBase
{
    [Fact]
    public void TheGalleryPageHasTheNewRowOfTwelveTheCategoryRowsAndAFramePerVisibleLockedBundle()
    {
        var gallery = OpenGallery();

        var free = Library.Artworks.Where(a => !a.IsPartOfBundle).ToList();
        // The library's own order decides what is newest: the first NEW_CATEGORY artworks outside
        // bundles.
        var newest = free.Take(Gallery.NEW_CATEGORY).ToList();
        var newRow = gallery.CategoryFrames[0].Buttons.Select(b => b.ArtworkData!).ToList();
        var ownNew = free.Where(a => a.CategoryName == "New").ToList();
        // The row holds the artworks whose own category is "New" plus copies of the newest, so an
        // artwork that is both appears twice.
        Assert.Equal(ownNew.Count + Gallery.NEW_CATEGORY, newRow.Count);
        // Dropping the "New" artworks that occur only once leaves the newest set: those from other
        // categories, and the "New" ones listed twice.
        Assert.Equal(newest.ToHashSet(), newRow.Where(a => a.CategoryName != "New" || newRow.Count(b => b == a) == 2).ToHashSet());
        Assert.All(gallery.CategoryFrames[0].Buttons, b => Assert.Equal(0, b.GalleryCategory));

        // The newest artworks without a progress file carry the label in their own rows only.
        var labelled = gallery.Buttons.Where(b => b.NewLabels > 0).ToList();
        // A newest artwork from another category has a second button in its own row, and that one
        // carries the label. One whose category is "New" has no such row and is left out of the
        // count.
        Assert.Equal(newest.Count(a => a.CategoryName != "New"), labelled.Count);
        Assert.All(labelled, b => Assert.NotEqual(0, b.GalleryCategory));

        var framed = Library.Bundles.Where(b => !b.IsHidden && b.Artworks.Count > 0).Select(b => b.Name);
        // Both sides are sorted by name, so this checks which bundles have frames and not their
        // order.
        Assert.Equal(framed.OrderBy(n => n), gallery.BundleFrames.Select(f => f.BundleData!.Name).OrderBy(n => n));
        var premium = gallery.BundleFrames.Single(f => f.BundleData!.Name == "Butterflies");
        // A premium bundle offers the unlock button in place of the gems price.
        Assert.True(premium.UnlockButton!.sceneObject.activeSelf);
        Assert.False(premium.PurchaseButton!.sceneObject.activeSelf);
        Assert.Equal("GET NOW!", premium.UnlockButton.Text!.Text);
        var paid = gallery.BundleFrames.Single(f => f.BundleData!.Name == "Aquarium");
        Assert.Equal("300", paid.PurchaseButton!.Gems!.Text!.Text);

        // Locked bundles' artworks are not listed; their frames stand for them.
        Assert.DoesNotContain(gallery.GalleryArtworks, a => a.IsPartOfBundle);
        Assert.Empty(Errors);
    }

    [Fact]
    public void BadgesFollowWhatThePlayerDidNotThePrice()
    {
        var paid = Library.GetArtworkByName("chelsea")!;
        var videos = Library.GetArtworkByName("coffee")!;
        var halfWatched = Library.GetArtworkByName("cartooncat")!;
        var bought = Library.GetArtworkByName("tiger")!;
        // Locked counts the videos already watched, so 1 must show as "1/2" below.
        Record(halfWatched, r => r.Locked = 1);
        Record(bought, r => r.Unlocked = true);
        var cost = bought.Cost;
        // Raising the price by 15 after the purchase makes the Unlocked flag the only thing that
        // can keep the badge away.
        bought.Cost = cost + 15;
        try
        {
            var gallery = OpenGallery();

            var price = Button(gallery, paid.Name, 0);
            Assert.True(price.IsPaidLocked);
            Assert.Equal("30", price.GemsLabel!.Label!.Text);
            Assert.Equal("0/2", Button(gallery, videos.Name, 0).VideoLabel!.Label!.Text);
            Assert.Equal("1/2", Button(gallery, halfWatched.Name, 3).VideoLabel!.Label!.Text);

            // Bought with gems before the price went up: no price, no video counter.
            var tiger = Button(gallery, bought.Name, 1);
            Assert.False(tiger.IsPaidLocked);
            Assert.Null(tiger.VideoLabel);
            // A label that was never created counts as hidden, just like an inactive one.
            Assert.False(tiger.GemsLabel?.sceneObject.activeSelf ?? false);
        }
        finally
        {
            bought.Cost = cost;
        }
    }

    [Fact]
    public void MyWorksListsEditedArtworksAndPhotosAndADamagedPhotoFileDoesNotStopTheGallery()
    {
        var edited = Library.GetArtworkByName("monkey")!;
        // Saved before the gallery opens, since the edited flag in the record is what brings a
        // library artwork into my works.
        Record(edited, r => r.Edited = true);
        var mesh = PuzzleFixture.Strip(4, 100f, 100f);
        var photo = PhotoArtwork.Save(mesh)!;
        // The damaged file lies beside the good one, so the scan for photos comes across both.
        var damaged = Path.Combine(Path.GetDirectoryName(PhotoFile(photo))!, "Photo_7.poly");
        File.WriteAllBytes(damaged, new byte[] { 1, 2, 3 });

        var gallery = OpenGallery();

        // Library artworks come before photos, and the damaged file adds no entry.
        Assert.Equal(new[] { edited.Name, photo }, gallery.MyWorksArtworks.Select(a => a.Name));
        Assert.Equal(ArtworkType.UserGenerated, gallery.MyWorksArtworks[1].Type);
        var photoButton = gallery.Buttons.Single(b => b.ArtworkData!.Name == photo);
        Assert.NotNull(photoButton.DeleteButton);
        Assert.Null(gallery.NoWorksMessage);
        Assert.NotEmpty(gallery.CategoryFrames);
    }

    [Fact]
    public void ABundleUnlockedFromItsFrameHeadsTheListAtTheNextFrameAndItsFrameIsGone()
    {
        // One gem short: the press must show the hint and leave the bundle locked.
        Player.Instance.Gems = BundleFrame.BUNDLE_GEMS_COST - 1;
        var gallery = OpenGallery();
        var frame = gallery.BundleFrames.Single(f => f.BundleData!.Name == "Aquarium");

        frame.PurchaseButton!.Gems!.Press(true);
        Frames();
        Assert.NotNull(gallery.ShownGemsHint);
        Assert.Equal(0L, Player.Instance.GetBundleUnlockTime("Aquarium"));

        Player.Instance.Gems = BundleFrame.BUNDLE_GEMS_COST;
        frame.PurchaseButton.Gems.Press(true);
        // The exact price is enough and leaves nothing over.
        Assert.Equal(0, Player.Instance.Gems);
        Assert.Equal(Now.UtcTicks, Player.Instance.GetBundleUnlockTime("Aquarium"));
        // The purchase only raises this flag. The rebuild runs in the next frame and lowers it
        // again, so the lists must not be read before Frames.
        Assert.True(Gallery.UpdateScrollViews);
        Frames();

        Assert.DoesNotContain(gallery.BundleFrames, f => f.BundleData!.Name == "Aquarium");
        var aquarium = Library.Bundles.Single(b => b.Name == "Aquarium").Artworks;
        // The artworks stand at the head of the list in the bundle's own order.
        Assert.Equal(aquarium, gallery.GalleryArtworks.Take(aquarium.Count).Select(a => a.Name));
        Assert.Equal(Library.GetCategoryIdx("Sea"), Player.Instance.CurrentArtworkData.Category);
        Assert.False(Gallery.UpdateScrollViews);
    }

    [Fact]
    public void DeletingAPhotoArtworkAsksFirstAndTheLastOneLeavesTheNoWorksMessage()
    {
        var photo = PhotoArtwork.Save(PuzzleFixture.Strip(4, 100f, 100f))!;
        Gallery.CurrentPage = GalleryPage.MyWorks;
        var gallery = OpenGallery();
        var button = gallery.Buttons.Single(b => b.ArtworkData!.Name == photo);
        // Counts the Deleted events: refusing the first dialog must raise none, so the total after
        // both rounds is 1.
        var deleted = 0;
        button.Deleted += _ => deleted++;

        // A finger on the cross asks about deleting and does not open the artwork under it as well.
        Tap(gallery, button.DeleteButton!.transform);
        Frames(60);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Tesselune.Puzzle.Gameplay>(false), g => g.IsAlive);
        var dialog = EngineObject.FindObjectsOfType<Tesselune.Puzzle.Screens.MessageDialog>(false).Single();
        Assert.Equal("Delete?", dialog.Caption!.Text);
        // A negative answer must leave the photo's file on disk.
        dialog.Close(Tesselune.Puzzle.Screens.Dialogs.Result.RES_NEGATIVE);
        Frames(60);
        Assert.True(File.Exists(PhotoFile(photo)));

        button.DeleteButton.Press(true);
        Frames(60);
        // Single relies on the first dialog having gone during the frames run after it was closed.
        EngineObject.FindObjectsOfType<Tesselune.Puzzle.Screens.MessageDialog>(false).Single().Close(Tesselune.Puzzle.Screens.Dialogs.Result.RES_POSITIVE);
        Frames(60);

        Assert.False(File.Exists(PhotoFile(photo)));
        Assert.Equal(1, deleted);
        Assert.Empty(gallery.MyWorksArtworks);
        Assert.NotNull(gallery.NoWorksMessage);
    }

    /// <summary>
    /// Builds the path from the store's root and PATH, so a test can look at the file itself and
    /// not only at the gallery's lists.
    /// </summary>
    private static string PhotoFile(string name) => Path.Combine(PhotoArtwork.Store.Root(), string.Format(System.Globalization.CultureInfo.InvariantCulture, PhotoArtwork.PATH, name));
}
