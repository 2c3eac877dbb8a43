/*
 * Plays a downloaded video in the in-game window and checks what the window reports about
 * watching, clicking and visibility. Each test begins with PlayingWindow, which starts the service
 * against the loopback server, waits for the video to be available and returns a window that is
 * already playing. Results arrive through the service's AdClosed event in _closed once the
 * window's scene object is deactivated. Store addresses land in _opened through a static handler,
 * which Dispose has to clear.
 */
using System.Collections.Generic;
using CrossPromo;
using CrossPromo.ApiClient;
using CrossPromo.Views;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Xunit;

namespace Tesselune.Tests.CrossPromotion;

/// <summary>The in-game window playing another game's video: what it reports when it closes, a tap, its visibility.</summary>
public sealed class InGameWindowTests : CrossPromoFixture
{
    /// <summary>
    /// At ten seconds the four-fifths mark lies at 8 seconds, so the cases below stop at about 5,
    /// 7.8 and 8.5 seconds.
    /// </summary>
    private const int VIDEO_SECONDS = 10;

    private readonly List<AdImpressionResult> _closed = new();
    private readonly List<string> _opened = new();

    public InGameWindowTests()
    {
        Application.OpenUrlHandler = _opened.Add;
        CrossPromoViews.Register();
    }

    public override void Dispose()
    {
        Application.OpenUrlHandler = null;
        base.Dispose();
    }

    // A video counts as watched once it is past four fifths of its length.
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.78f, false)]
    [InlineData(0.85f, true)]
    public void AWindowClosedPartWayCountsTheVideoWatchedOnlyPastFourFifths(float progress, bool watched)
    {
        var window = PlayingWindow(new CrossPromoAbTestData());
        // The loop can overshoot by roughly one frame, 1/600 of a ten-second video, so the 0.78
        // case still stops below 0.8.
        while (window.videoPlayer!.Progress < progress)
        {
            EngineLoop.Step(1f / 60f);
        }

        OnMain(() => window.sceneObject.SetActive(false));
        Pump(() => _closed.Count == 1);

        Assert.Equal((watched, false, "MainMenu"), (_closed[0].IsWatched, _closed[0].IsClicked, _closed[0].Placement));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapOpensTheGamesStorePageAndHidesTheWindowOnlyWhenTheExperimentSaysSo(bool closeOnClick)
    {
        var window = PlayingWindow(new CrossPromoAbTestData { xPromoInGameCloseOnClick = closeOnClick });
        var clicks = 0;
        window.AdClicked += _ => clicks++;

        // WorldToScreenPoint measures from the screen's corner but Tap from its centre, hence the
        // subtraction of Centre on the next line.
        var at = Game.Instance!.DialogCamera!.WorldToScreenPoint(window.playButton!.transform.position);
        OnMain(() => Tap(new Vector2(at.x, at.y) - Centre));
        Pump(() => clicks == 1);

        Assert.Equal(new[] { "market://details?id=com.vornkit.river" }, _opened);
        // Hiding on a click is not closing: the status stays Playing, and no result is awaited
        // until the object is deactivated below. That later result still has to remember the
        // click.
        Assert.Equal(!closeOnClick, window.IsVisible);
        Assert.Equal(InGameVideoViewStatus.Playing, window.Status);
        OnMain(() => window.sceneObject.SetActive(false));
        Pump(() => _closed.Count == 1);
        Assert.True(_closed[0].IsClicked);
    }

    [Fact]
    public void AVisibilityThatDoesNotChangePostsNothing()
    {
        var window = PlayingWindow(new CrossPromoAbTestData());
        var changes = new List<bool>();
        window.OnVisibilityChanged += (_, visible) => changes.Add(visible);

        // The window is already visible, so this call changes nothing and must raise no event. The
        // frames that follow give a posted event time to arrive before the list is checked.
        OnMain(() => window.ChangeVisibility(true));
        EngineLoop.RunFrames(3);
        Assert.Empty(changes);

        // Two equal calls in a row must give a single event, because only the first one changes
        // the state.
        OnMain(() => window.ChangeVisibility(false));
        OnMain(() => window.ChangeVisibility(false));
        EngineLoop.RunFrames(3);
        Assert.Equal(new[] { false }, changes);
        Assert.False(window.view!.activeSelf);
    }

    // The service started against the loopback server with one window video, and a window showing it.
    private InGameVideoViewController PlayingWindow(CrossPromoAbTestData data)
    {
        Server.Route = CrossPromoServiceTests.ServePromotions(Server, VIDEO_SECONDS);
        var service = CrossPromoService.Instance;
        // The event covers both ad kinds; filtering keeps the counts in _closed tied to the window
        // alone.
        service.AdClosed += (type, result) =>
        {
            if (type == AdType.InGameVideo)
            {
                _closed.Add(result);
            }
        };
        OnMain(() => service.Initialize(CrossPromoSettings.Instance, new GameData(), data));
        // The route serves an interstitial as well, but only the window's video is waited for, so
        // nothing here may rely on the other being ready.
        Pump(() => service.IsAdAvailable(AdType.InGameVideo));
        var canvas = MessageDialogScene.AddCanvas("Screen", Game.Instance!.DialogCamera, CoreTemplate.DIALOG_LAYER);
        var window = OnMain(() => CrossPromoViews.BuildInGameWindow(canvas, Placement.MainMenu, new Vector3(0f, -500f, 0f)));
        // Playing is awaited, not assumed, so callers can read the video player and its progress
        // at once.
        Pump(() => window.Status == InGameVideoViewStatus.Playing);
        Assert.True(window.IsVisible);
        return window;
    }
}
