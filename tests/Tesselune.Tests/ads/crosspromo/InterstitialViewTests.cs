/*
 * Drives the full-screen ad view through its steps and checks its buttons, results, analytics
 * event and store link. Show builds the view from creatives in the temporary folder, with flags
 * choosing video, playable and banner, and runs two frames. Tests then move time with Frames and
 * press buttons with Tap at points given by OnScreen. Content attaches the callback that fills
 * _results, while _events and _opened are filled through static hooks that Dispose clears.
 * Experiment data has to be on the service before the view is shown.
 */
using System.Collections.Generic;
using System.Linq;
using CrossPromo;
using CrossPromo.Sources;
using CrossPromo.Views;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.CrossPromotion;

public sealed class InterstitialViewTests : CrossPromoFixture
{
    private readonly List<AdImpressionResult> _results = new();
    private readonly List<(string Name, Dictionary<string, string> Parameters)> _events = new();
    private readonly List<string> _opened = new();

    public InterstitialViewTests()
    {
        InterstitialViewController.RichEventLogger = (name, parameters) => _events.Add((name, parameters));
        Application.OpenUrlHandler = _opened.Add;
    }

    public override void Dispose()
    {
        InterstitialViewController.RichEventLogger = null;
        Application.OpenUrlHandler = null;
        base.Dispose();
    }

    // Design units of the 1080 x 1920 canvas on the dialog camera.
    private static Vector2 OnScreen(float x, float y) => new Vector2(x, y) * (Screen.height / 1920f);

    [Fact]
    public void VideoThenPlayableThenBannerWithSkipAndClose()
    {
        var view = Show(Creatives.Interstitial(TempFolder, true, true, true));
        // The two waits bracket the moment the skip button appears: still hidden after about 3.8
        // seconds, shown at about 4.2.
        Frames(3.8f);
        Assert.False(view.skipButton!.sceneObject.activeSelf);
        Frames(0.4f);
        Assert.True(view.skipButton.sceneObject.activeSelf);
        Assert.True(view.videoPlayer!.IsPlaying);

        // Skip and close sit at the same point. Here the tap skips the video and moves to step 1,
        // the playable; on the banner the same tap closes the ad.
        Tap(OnScreen(380f, 820f));
        Assert.Equal(1, view.CurrentStep);
        Assert.True(view.WebView.IsVisible);
        Assert.False(view.videoPlayer.IsPlaying);
        Assert.False(view.closeButton!.sceneObject.activeSelf);

        // The page's "close" message ends only the playable step: the view goes on to the banner,
        // which has the close button.
        OnMain(() => view.WebView.ReceiveMessage("close"));
        EngineLoop.RunFrames(2);
        Assert.True(view.bannerImage!.activeSelf);
        Assert.True(view.closeButton.sceneObject.activeSelf);

        Tap(OnScreen(380f, 820f));
        EngineLoop.RunFrames(2);

        var result = Assert.Single(_results);
        Assert.Equal(AdImpressionStatus.Ok, result.Status);
        Assert.False(result.IsClicked);
        // The video was skipped after about 4.2 seconds, so closing the ad at the end does not
        // make it watched.
        Assert.False(result.IsWatched);
        Assert.Equal("ingameads", _events.Single().Name);
        Assert.Equal("com.vornkit.garden", _events.Single().Parameters["appid"]);
        Assert.Equal("spring", _events.Single().Parameters["creativeid"]);
        Assert.Null(EngineObject.FindObjectOfType<InterstitialViewController>());
    }

    [Fact]
    public void AVideoAloneShowsCloseAfterTwoSecondsAndStaysAfterItsEnd()
    {
        var view = Show(Creatives.Interstitial(TempFolder, true, false, false));
        var completed = 0;
        view.VideoPlayComplete += _ => completed++;
        // With a single step there is nothing to skip to, so the close button comes instead,
        // between 1.9 and 2.1 seconds.
        Frames(1.9f);
        Assert.False(view.closeButton!.sceneObject.activeSelf);
        Frames(0.2f);
        Assert.True(view.closeButton.sceneObject.activeSelf);

        // The waits add up to about 10.6 seconds, by which time the video has ended once. Its end
        // must not close the view; only the tap below gives the result.
        Frames(8.5f);
        Assert.Equal(1, completed);
        Assert.NotNull(EngineObject.FindObjectOfType<InterstitialViewController>());

        Tap(OnScreen(380f, 820f));
        Assert.True(Assert.Single(_results).IsWatched);
    }

    [Fact]
    public void TheBackgroundColourTintsTheBackgroundAlone()
    {
        // Set before Show, since the view takes its colour when it is built and shown.
        CrossPromoService.Instance.AbTestData = new CrossPromoAbTestData { xPromoInterstitialBackgroundColor = new Color(0.2f, 0f, 0f, 1f) };
        var view = Show(Creatives.Interstitial(TempFolder, true, false, false));
        Frames(1f);

        var background = view.background!.sharedMaterial!;
        Assert.Equal(new Color(0.2f, 0f, 0f, 1f), background.color);
        // Passing true includes inactive objects, so parts hidden in this step are checked too.
        var others = view.GetComponentsInChildren<MeshRenderer>(true).Where(r => r != view.background).ToList();
        // Makes sure the poster's picture is among the renderers, so the checks below cannot pass
        // merely because it was not found.
        Assert.Contains(others, r => r.sceneObject.name == "Picture" && r.transform.parent!.sceneObject.name == "Poster");
        // A colour set on a shared material would tint every renderer using it, so the background
        // needs a material of its own; the next line asks the same for the banner.
        Assert.All(others, r => Assert.NotSame(background, r.sharedMaterial));
        Assert.All(others.Where(r => r != view.bannerRenderer), r => Assert.NotSame(view.bannerRenderer!.sharedMaterial, r.sharedMaterial));
    }

    /// <summary>
    /// The cases separate opening the store from closing the ad. An identifier that is not a plain
    /// package name opens nothing, yet the press still counts as a click and closes the ad when
    /// closeOnClick is set.
    /// </summary>
    [Theory]
    [InlineData(true, "com.vornkit.garden", true)]
    [InlineData(false, "com.vornkit.garden", false)]
    [InlineData(true, "x; rm -rf /", true)]
    public void ThePlayButtonOpensTheStore(bool closeOnClick, string storeId, bool closes)
    {
        var data = new CrossPromoAbTestData { xPromoInterstitialCloseOnCLick = closeOnClick };
        CrossPromoService.Instance.AbTestData = data;
        var view = Show(Creatives.Interstitial(TempFolder, true, false, true, storeId));

        Tap(OnScreen(0f, -360f));
        EngineLoop.RunFrames(2);

        Assert.Equal(storeId.StartsWith("com.") ? new[] { "market://details?id=" + storeId } : new string[0], _opened);
        Assert.Equal(closes, _results.Count == 1);
        if (closes)
        {
            Assert.True(_results[0].IsClicked);
        }
        else
        {
            // Without closing on a click, the press moves on from the video to step 1, here the
            // banner.
            Assert.Equal(1, view.CurrentStep);
        }
    }

    [Fact]
    public void APlayableThatNeverLoadsGetsACloseButton()
    {
        var view = CrossPromoViews.BuildInterstitial().GetComponent<InterstitialViewController>()!;
        // The view is built by hand instead of through Show, because the page has to be held back
        // before ShowAd starts loading it.
        view.WebView.HoldPageFinished = true;
        view.displaySequence = new[] { TypeOfCreative.PlayableAd };
        view.ShowAd(Content(Creatives.Interstitial(TempFolder, false, true, false)));
        EngineLoop.RunFrames(2);
        Assert.False(view.WebView.IsVisible);
        Assert.False(view.closeButton!.sceneObject.activeSelf);

        // The extra 0.2 seconds carry the clock safely past the timeout; until then the user sees
        // neither the page nor a close button.
        Frames(InterstitialViewController.PlayableLoadTimeout + 0.2f);
        Assert.True(view.closeButton.sceneObject.activeSelf);

        Tap(OnScreen(380f, 820f));
        Assert.Single(_results);
    }

    [Fact]
    public void NoStepStillLeavesAWayOut()
    {
        var view = Show(Creatives.Interstitial(TempFolder, false, false, false));

        // With no creative there is no step to bring up a button, so the close button must be
        // there from the start.
        Assert.Equal(0, view.StepCount);
        Assert.True(view.closeButton!.sceneObject.activeSelf);
    }

    private InterstitialAdContent Content(InterstitialAdContent content)
    {
        content.Placement = "test";
        // Each content reports into _results, so its count shows both that an ad closed and that
        // it closed only once.
        content.AddImpressionCallback(_results.Add);
        return content;
    }

    private InterstitialViewController Show(InterstitialAdContent content)
    {
        var view = OnMain(() => CrossPromoViews.ShowInterstitial(Content(content)));
        EngineLoop.RunFrames(2);
        return view;
    }

    /// <summary>
    /// The engine runs 60 frames a second here, and the cast drops a fraction: 1.9 seconds are 114
    /// frames, give or take one for float rounding.
    /// </summary>
    private static void Frames(float seconds) => EngineLoop.RunFrames((int)(seconds * 60f));
}
