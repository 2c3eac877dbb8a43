/*
 * Tests AdsHelper and the AdMobBanner spacer against the game core and the fake ad service. Tests
 * move the game with Enter, step frames so that listeners react, and then read the banner state,
 * the view's offsets or the answers given to a callback. Ads are closed by hand through the rig's
 * fake video, so a reward's outcome is chosen by the test.
 */
using System.Collections.Generic;
using Modules.Advertising;
using Tesselune.Ads;
using Tesselune.Engine;
using Tesselune.Shell.Screens;
using Tesselune.Tests.Shell.Screens;
using Xunit;

namespace Tesselune.Tests.Ads;

/// <summary>The game's ad helper: the banner follows the screens and dialogs, the spacer insets the view, the rewards answer true only when earned.</summary>
public sealed class AdsHelperTests : GameAdsTestBase
{
    public AdsHelperTests()
    {
        RegisterRoot<ProbeDialog>("Probe");
    }

    [Fact]
    public void TheBannerFollowsTheGameStateAndTheDialogs()
    {
        var seen = new List<string>();
        // Records the step together with the banner state at that moment, so one comparison at the
        // end covers the whole walk.
        void Note(string step) => seen.Add(step + (AdsHelper.BannerShown ? " banner" : " none"));

        Enter("Gallery");
        Note("gallery");
        Enter("Gameplay");
        Note("gameplay");
        Dialogs.OpenDialog(new DialogIntention<SelfAnimatibleInTransition, SelfAnimatibleOutTransition>("Probe"));
        // The dialog opens over several frames, so the banner is read only after they have run.
        Frames(3);
        Note("dialog open");
        Root<ProbeDialog>("Probe").Close("POSITIVE");
        Frames(3);
        Note("dialog closed");
        Enter("Settings");
        Note("settings");
        Enter("Result");
        Note("result");
        Enter("Gallery");
        Note("back in gallery");

        Assert.Equal(new[] { "gallery none", "gameplay banner", "dialog open none", "dialog closed banner", "settings none", "result banner", "back in gallery none" }, seen);
        // Three shows are expected: on entering gameplay, again when the dialog closes, and on the
        // result screen. The dialog and the settings screen must therefore really hide the banner
        // in between.
        Assert.Equal(new[] { "PlayGame", "PlayGame", "PlayGame" }, Rig.Service.Banner.Shown);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, -160f)]
    public void TheSpacerInsetsTheScreenViewWhileABannerShows(bool inGameplay, float top)
    {
        var view = new SceneObject("View").AddComponent<RectTransform>();
        var spacer = new SceneObject("Spacer").AddComponent<AdMobBanner>();
        spacer._screenView = view;
        Enter(inGameplay ? "Gameplay" : "Gallery");
        Frames(2);

        // The banner takes 160 units off the top edge only; the lower corner stays at zero in both
        // cases.
        Assert.Equal(top, view.offsetMax.y);
        Assert.Equal(Vector2.zero, view.offsetMin);
    }

    [Fact]
    public void AnErrorShowStillInsetsUntilTheNextRecheck()
    {
        var view = new SceneObject("View").AddComponent<RectTransform>();
        new SceneObject("Spacer").AddComponent<AdMobBanner>()._screenView = view;
        Frames();

        // Raises the show event with an error while no banner is up. The inset is applied at once,
        // then taken back by the recheck that falls within the next 61 frames.
        Rig.Service.Banner.Invoke_OnAdShow(AdActionResultType.Error, 0, "failed", "banner");
        var inset = view.offsetMax.y;
        EngineLoop.RunFrames(61);

        Assert.Equal((-160f, 0f), (inset, view.offsetMax.y));
    }

    [Theory]
    [InlineData(AdActionResultType.Success, true)]
    [InlineData(AdActionResultType.Skip, false)]
    public void TheGalleryVideoAnswersTrueOnlyWhenTheRewardWasEarned(AdActionResultType close, bool expected)
    {
        Enter("Gallery");
        var answers = new List<bool>();

        AdsHelper.ShowRewaredVideoOrMessage("Gallery", answers.Add);
        // The answer depends on how the video closes, and the list comparison also fails if the
        // callback runs twice.
        Rig.Service.Video.Close(close);

        Assert.Equal(new[] { expected }, answers);
    }

    [Fact]
    public void WithoutAVideoTheMessageShowsAndAnswersFalseWhenClosed()
    {
        Tesselune.Puzzle.Screens.MessageDialogScene.Register();
        // The rig has already loaded a video, so it must be taken away to reach the message.
        Rig.Service.Video.IsVideoAvailable = false;
        var answers = new List<bool>();

        AdsHelper.ShowRewaredVideoOrMessage("Gallery", answers.Add);
        Frames(3);
        // While the message is open the caller must still be waiting; false arrives only after the
        // dialog has closed.
        Assert.Empty(answers);
        Assert.Equal(1, Dialogs.TotalDialogs);

        EngineObject.FindObjectsOfType<Tesselune.Puzzle.Screens.MessageDialog>(true)[0].Close("POSITIVE");
        Frames(60);

        Assert.Equal(new[] { false }, answers);
    }
}
