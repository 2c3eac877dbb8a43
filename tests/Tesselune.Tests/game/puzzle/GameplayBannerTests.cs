/*
 * Checks that the gameplay screen shifts its puzzle for the banner and puts it back once the
 * gallery is entered, with and without a notch.
 */
using System;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Tests.Ads;
using Xunit;

namespace Tesselune.Tests.Puzzle;

/// <summary>The picture makes room for the banner: up by 80 units, by 125 on a display with a notch.</summary>
public sealed class GameplayBannerTests : GameAdsTestBase
{
    private readonly Action _restoreProfile;

    public GameplayBannerTests()
    {
        // The profile must be recorded before the tutorial switch is set, or the changed value
        // would be restored.
        _restoreProfile = GameplayFixture.KeepProfile();
        GameplayFixture.RegisterScenes();
        Player.Instance.TutorialIsShown = true;
    }

    public override void Dispose()
    {
        Screen.SetSafeArea(null);
        _restoreProfile();
        base.Dispose();
    }

    [Theory]
    [InlineData(false, 80f)]
    [InlineData(true, 125f)]
    public void ThePuzzleMovesUpForTheBannerAndBackWhenItGoes(bool notch, float offset)
    {
        if (notch)
        {
            // A safe area 80 pixels shorter than the screen stands for the notch.
            Screen.SetSafeArea(new Rect(0f, 0f, Screen.width, Screen.height - 80f));
        }

        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(4) }, 2);
        Enter("Gameplay");
        Frames(2);
        // Read while gameplay is current, because entering the gallery resets both. With an offset
        // of 80 the container goes from 100 to 20 and the puzzle from 0 to 80; with 125 the
        // container reaches -25.
        var shown = (visit.Screen.PuzzleContainer!.localPosition.y, visit.Puzzle.transform.localPosition.y);
        Enter("Gallery");
        Frames(2);

        Assert.Equal((100f - offset, offset), shown);
        Assert.Equal((100f, 0f), (visit.Screen.PuzzleContainer.localPosition.y, visit.Puzzle.transform.localPosition.y));
    }
}
