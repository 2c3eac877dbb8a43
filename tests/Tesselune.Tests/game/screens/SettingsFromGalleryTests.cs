/*
 * Plays the splash, gallery and settings scenes together and checks how many galleries exist after
 * each handover. The constructor registers the splash and settings scenes on top of the gallery
 * base class, and each test then moves through the screens with taps, the back key and stepped
 * frames. The frame counts wait for transitions to end, so an assertion moved ahead of its wait
 * would see a half-finished handover.
 */
using System;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Tests.Puzzle.GalleryScreen;
using Xunit;

namespace Tesselune.Tests.Puzzle.Screens;

public sealed class SettingsFromGalleryTests : GalleryTestBase
{
    public SettingsFromGalleryTests()
    {
        SplashScreenScene.Register();
        SettingsScene.Register();
    }

    /// <summary>
    /// The true argument brings in inactive objects, so a hidden gallery counts as well as the
    /// visible one.
    /// </summary>
    private static int AliveGalleries() => EngineObject.FindObjectsOfType<Tesselune.Puzzle.Gallery.Gallery>(true).Count(g => g.IsAlive);

    [Fact]
    public void TheSplashHandsOverToOneGalleryWhoseMenuOpensTheSettingsAndGetsItBack()
    {
        SplashScreen.Show();
        Frames(60 * 8);
        Assert.Null(EngineObject.FindObjectOfType<SplashScreen>());
        Assert.Equal(1, AliveGalleries());
        Assert.Equal(GameState.Gallery, Game.State);

        var gallery = CurrentGallery();
        Tap(gallery, gallery.MenuButton!.transform);
        Frames(150);
        Assert.NotNull(EngineObject.FindObjectOfType<Settings>());
        // The gallery is hidden and kept, which is why the same instance can return after the back
        // key.
        Assert.False(gallery.sceneObject.activeSelf);

        PressBack();
        Frames(150);
        Assert.Null(EngineObject.FindObjectOfType<Settings>());
        Assert.True(gallery.sceneObject.activeSelf);
        Assert.Same(gallery, CurrentGallery());
        Assert.Equal(GameState.Gallery, Game.State);
    }

    [Fact]
    public void ATutorialReplayFromTheGalleryLeavesExactlyOneGalleryAfterItsExit()
    {
        var gallery = OpenGallery();
        Tap(gallery, gallery.MenuButton!.transform);
        Frames(150);

        EngineObject.FindObjectOfType<Settings>()!.TutorialButton!.Press(true);
        Frames(120);
        var gameplay = EngineObject.FindObjectOfType<Gameplay>()!;
        Assert.True(gameplay.GetData()!.Tutorial);
        // A replay drops the gallery altogether, so zero is expected here even with hidden ones
        // counted.
        Assert.Equal(0, AliveGalleries());

        gameplay.Exit();
        Frames(180);
        Assert.Equal(1, AliveGalleries());
        Assert.Single(Scenes.History, r => r.sceneObject.name.StartsWith(Tesselune.Puzzle.Screens.Scenes.Gallery, StringComparison.Ordinal));
    }
}
