/*
 * Checks what surrounds the gallery's lists: the gems hint, the quit question, the notice about an
 * unreadable profile and the night theme. The tests drive the opened gallery with button presses,
 * the back key and dialog answers, running frames in between so that animations and closing
 * dialogs can finish. Player.Instance, the storage managers and the scene list are shared state,
 * and the order in which they are prepared matters.
 */
using System;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;
using Xunit;

namespace Tesselune.Tests.Puzzle.GalleryScreen;

/// <summary>The screen around the pages: the gems hint and the back key.</summary>
public sealed class GalleryScreenTests : GalleryTestBase
{
    [Fact]
    public void TheGemsButtonShowsOneHintAtATimeWhichLeavesAfterItsStay()
    {
        var gallery = OpenGallery();

        gallery.GemsButton!.Press(true);
        var hint = gallery.ShownGemsHint;
        Assert.NotNull(hint);
        // Half a second on, the hint is still showing, so the second press must find it and not
        // create another.
        Frames(30);
        gallery.GemsButton.Press(true);
        Assert.Same(hint, gallery.ShownGemsHint);
        Assert.Equal("Complete artworks to earn gems.\nThe harder artwork - the more gems!", hint!.TextLabel!.Text);

        Frames(5 * 60);
        Assert.Null(gallery.ShownGemsHint);
        // The hint itself must be destroyed, not merely dropped from ShownGemsHint.
        Assert.False(hint.IsAlive);
    }

    [Fact]
    public void TheBackKeyAsksBeforeQuitting()
    {
        OpenGallery();

        PressBack();
        Frames(60);
        var dialog = EngineObject.FindObjectsOfType<MessageDialog>(false).Single();
        Assert.Equal("Quit", dialog.Caption!.Text);
        // The refusal is tried first, since a quit request already made would hide a wrong one
        // here.
        dialog.Close(Tesselune.Puzzle.Screens.Dialogs.Result.RES_NEGATIVE);
        Frames(60);
        Assert.False(Application.isQuitRequested);

        PressBack();
        Frames(60);
        EngineObject.FindObjectsOfType<MessageDialog>(false).Single().Close(Tesselune.Puzzle.Screens.Dialogs.Result.RES_POSITIVE);
        Frames(60);
        Assert.True(Application.isQuitRequested);
    }

    // A profile that another program holds cannot be read: the run keeps the copies and saves nothing, and the
    // player hears it once, at the first gallery, not again when the gallery comes back.
    [Fact]
    public void AProfileThatCannotBeReadIsToldOnceAtTheFirstGallery()
    {
        var definition = Strata.IO.StorageFiles.StorageFileUtils.GenerateDefaultFileDefinition<Player>();
        var storage = new Strata.IO.Storages.PlatformFileSystem.PlatformFileSystemStorage();
        // TutorialIsShown is saved with the profile because the reset below drops the instance on
        // which the base class set it.
        Assert.True(storage.Save(definition, new Player { Gems = 70, TutorialIsShown = true }));
        Assert.True(storage.Save(definition, new Player { Gems = 80, TutorialIsShown = true }));
        var current = storage.GetPath((Strata.IO.Storages.PlatformFileSystem.PlatformFileSystemStorageFileDefinition)definition, Strata.IO.Storages.PlatformFileSystem.FileReplicaType.Current);
        // The managers and the player are dropped after saving, so the next use of Player.Instance
        // has to read the disk. Without this the profile in memory would be used and the lock
        // would go unnoticed.
        Strata.IO.StorageFiles.StorageFilesDataManager.ResetInstance();
        Strata.IO.StorageFiles.StoragesManager.ResetInstance();
        Player.ResetInstance();

        // The lock is held across both gallery loads, so the missing second message cannot be due
        // to the file becoming readable.
        using (Tesselune.Testing.SpecialFiles.Lock(current))
        {
            OpenGallery();
            Assert.True(Player.Instance.IsSavingHeld);
            var told = EngineObject.FindObjectsOfType<MessageDialog>(false).Where(d => d.IsAlive).ToList();
            // On failure the message lists the type and text of the dialogs found.
            Assert.True(told.Count == 1, string.Join(" | ", told.Select(d => d.GetType().Name + ": " + d.Message?.Text)));
            Assert.Equal(Gallery.SAVING_HELD_TEXT, told[0].Message!.Text);
            told[0].Close(Tesselune.Puzzle.Screens.Dialogs.Result.RES_POSITIVE);
            Frames(60);

            Scenes.LoadScene(new Tesselune.Shell.Screens.SelfAnimatibleInTransition(Tesselune.Puzzle.Screens.Scenes.Gallery, null, null));
            Frames(90);
            // The first gallery stays alive beside the second, which proves that another one
            // really opened. CurrentGallery would throw here, as it accepts exactly one.
            Assert.Equal(2, EngineObject.FindObjectsOfType<Gallery>(false).Count(g => g.IsAlive));
            Assert.DoesNotContain(EngineObject.FindObjectsOfType<MessageDialog>(false), d => d.IsAlive);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGalleryTakesTheNightThemeWhenBuiltAtNightAndWhenSwitched(bool switchWhileOpen)
    {
        var player = Player.Instance;
        var was = player.LightMode;
        Action listener = static () => { };
        Player.LightModeChanged += listener;
        try
        {
            // One flag serves both cases: true opens by day and switches later, false opens at
            // night at once.
            player.LightMode = switchWhileOpen;
            var gallery = OpenGallery();
            if (switchWhileOpen)
            {
                // Shows that the field was light to begin with, so the dark field below is the
                // result of the switch.
                Assert.True(Luminance(Field()) > 0.8f);
                player.LightMode = false;

                // The field fades in a second; the texts switch at once.
                Frames(62);
            }

            // At night the field must be dark and the texts on it light, hence the opposite limits
            // of 0.15 and 0.8.
            Assert.True(Luminance(Field()) < 0.15f);
            var caption = gallery.ToGallery!.View!.GetComponentInChildren<TextLabel>()!;
            Assert.True(Luminance(caption.Color) > 0.8f, $"tab caption {caption.Color} on the night field");
            Assert.True(Luminance(gallery.GemsPanel!.Label!.Color) > 0.8f);
        }
        finally
        {
            // The player's light mode is put back even when a check fails.
            player.LightMode = was;
            Player.LightModeChanged -= listener;
        }
    }

    // The run's background is the gallery's field: its shadow camera's clear colour is the field's colour.
    private static Color Field() => Tesselune.Shell.UI.Background.Instance!.ShadowCamera!.backgroundColor;

    /// <summary>
    /// The weights add up to 1, so black gives 0, white gives 1 and a grey of 0.5 gives 0.5.
    /// </summary>
    private static float Luminance(Color c) => (0.2126f * c.r) + (0.7152f * c.g) + (0.0722f * c.b);
}
