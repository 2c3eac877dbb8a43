/*
 * Drives the simulated ad network through an advertising manager and reads the results off its
 * on-screen overlay. Start builds the manager with a three-second video and runs frames until the
 * first ads have loaded; a test then shows an ad, lets frames pass with Seconds and ends it with
 * Close, by button or by Escape. The outcome arrives in the callback list _answers, which the
 * tests share as a field. The last few tests skip the manager and check banner layouts and the
 * list of supported ad kinds directly.
 */
using System.Collections.Generic;
using System.Linq;
using Modules.Advertising;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Tests.Shell;
using Xunit;

namespace Tesselune.Tests.Ads;

/// <summary>The simulated network in the window: loading by delays, the countdown, the close button and the hot keys.</summary>
public sealed class SimulatedAdNetworkTests : ShellTestBase
{
    /// <summary>
    /// Length of the countdown that Start puts into the settings; the watched times of 1 and 3.5
    /// seconds lie on either side of it.
    /// </summary>
    private const float VIDEO_SECONDS = 3f;

    /// <summary>
    /// Collects the result of each shown ad. Comparing the whole list also catches an answer that
    /// comes twice.
    /// </summary>
    private readonly List<AdActionResultType> _answers = new();
    private AdvertisingManager _manager = null!;

    /// <summary>
    /// Read afresh on each use, because the overlay can be destroyed and replaced during a test.
    /// </summary>
    private static AdvertisingEditorCanvas Overlay => AdvertisingEditorCanvas.Instance;

    /// <summary>
    /// Both ways of closing must agree: after 1 second of 3 the viewer has skipped, after 3.5 the
    /// countdown is over and the reward is earned.
    /// </summary>
    [Theory]
    [InlineData("button", 1f, AdActionResultType.Skip)]
    [InlineData("button", 3.5f, AdActionResultType.Success)]
    [InlineData("escape", 1f, AdActionResultType.Skip)]
    [InlineData("escape", 3.5f, AdActionResultType.Success)]
    public void ARewardedVideoEarnsItsRewardOnlyAfterTheCountdown(string closeWith, float watched, AdActionResultType expected)
    {
        Start();
        _manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", _answers.Add);
        Frames();
        Assert.True(Overlay.IsAdModuleShowing(AdModule.RewardedVideo));

        Seconds(watched);
        Close(closeWith);

        Assert.Equal(new[] { expected }, _answers);
        Assert.False(_manager.IsFullScreenAdShowing);
    }

    [Fact]
    public void TheOverlayIsACopyOfItsResourceTemplateMadeAgainOnceDestroyedAndEachCopyClosesWithItsButton()
    {
        Start();
        var first = Overlay;
        Assert.Same(first, Overlay);
        Assert.NotSame(AdvertisingEditorCanvas.Template.Value, first.sceneObject);
        // The frames after Destroy let the engine carry out the removal before HasInstance is
        // asked.
        EngineObject.Destroy(first.sceneObject);
        Frames();
        Assert.False(AdvertisingEditorCanvas.HasInstance);

        _manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", _answers.Add);
        Frames();
        Assert.NotSame(first, Overlay);
        // Half a second beyond the countdown, so that the new copy's button must give Success and
        // not Skip.
        Seconds(VIDEO_SECONDS + 0.5f);
        Close("button");

        Assert.Equal(new[] { AdActionResultType.Success }, _answers);
    }

    [Fact]
    public void TheCountdownShowsWholeSecondsDownToZero()
    {
        Start();
        _manager.TryShowAdByModule(AdModule.RewardedVideo, "Gallery", _answers.Add);
        var shown = new List<string>();
        // Each pass reads the text first and then lets a second go by, so the four readings fall
        // near 0, 1, 2 and 3 seconds and give 3, 2, 1 and 0.
        for (var i = 0; i < 4; i++)
        {
            Frames();
            shown.Add(Overlay.timerText!.Text);
            Seconds(1f);
        }

        Assert.Equal(new[] { "3", "2", "1", "0" }, shown);
        Assert.Equal(("RewardedVideo", "Gallery"), (Overlay.fullScreenAdText!.Text, Overlay.placementText!.Text));
    }

    [Fact]
    public void AfterAHotKeyCloseTheNextAdStillClosesWithItsButton()
    {
        Start();
        _manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", _answers.Add);
        Frames();
        Close("escape");
        // Gives the network time to load the next video: a reload takes more than 1.5 seconds
        // after a hide but is done by 2.5. Without the wait the second show would have no ad
        // ready.
        Seconds(2.5f);

        _manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", _answers.Add);
        Frames();
        Seconds(VIDEO_SECONDS + 0.5f);
        Close("button");

        Assert.Equal(new[] { AdActionResultType.Skip, AdActionResultType.Success }, _answers);
    }

    [Fact]
    public void AnInterstitialShowsItsCloseButtonLateAndEscapeClosesItAtOnce()
    {
        Start();
        _manager.TryShowAdByModule(AdModule.Interstitial, "Default", _answers.Add);
        Frames();
        // Both button states are stored before the ad is closed, since the close changes what the
        // overlay shows.
        var buttonAtOnce = Overlay.closeButton!.sceneObject.activeSelf;
        Seconds(2.1f);
        var buttonLater = Overlay.closeButton.sceneObject.activeSelf;
        Close("escape");

        Assert.Equal((false, true), (buttonAtOnce, buttonLater));
        // An interstitial has no reward to lose, so Escape counts as Success here and not as Skip.
        Assert.Equal(new[] { AdActionResultType.Success }, _answers);
    }

    [Fact]
    public void EachKindLoadsAfterItsDelayAndReloadsAfterAHide()
    {
        var loads = new List<(AdModule, int)>();
        Start(onRespond: (module, _) => loads.Add((module, Time.frameCount)));
        // A local function, so that it counts anew at each call; a stored number would miss the
        // reload.
        int Videos() => loads.Count(l => l.Item1 == AdModule.RewardedVideo);
        // Sorted by enum value, because the kinds need not load in a fixed order. ToArray takes
        // the snapshot now, before the later reload adds to the list.
        var kinds = loads.Select(l => l.Item1).OrderBy(m => m).ToArray();

        _manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", _answers.Add);
        Frames();
        Close("button");
        Seconds(1.5f);
        // Only the first load may be there 1.5 seconds after the hide; one second later the count
        // must be 2.
        var beforeReload = Videos();
        Seconds(1f);

        Assert.Equal(new[] { AdModule.RewardedVideo, AdModule.Interstitial, AdModule.Banner }, kinds);
        Assert.Equal((1, 2), (beforeReload, Videos()));
    }

    [Fact]
    public void ALoadedBannerShowsItselfAtDefaultAtTheBottomAndHides()
    {
        var shows = new List<(AdModule, AdActionResultType)>();
        Start(onShow: (module, result) => shows.Add((module, result)));
        // No show call comes before this: the banner has put itself on screen during Start.
        var text = Overlay.bannerView!.viewText!.Text;
        var position = Overlay.bannerView.viewRect!.localPosition;
        var hides = new List<AdActionResultType>();
        // Hooked up just before the hide. The hide call passes null as its callback, so this event
        // is the only way the test hears of the result.
        _manager.OnAdHide += (_, result) => hides.Add(result);

        _manager.TryHideAdByModule(AdModule.Banner, null);
        Frames();

        // The height is the bottom edge at -960 plus a shift of 119, which gives -841.
        Assert.Equal(("BANNER: Default", new Vector3(0f, -960f + 119f, 0f)), (text, position));
        Assert.Equal(new[] { (AdModule.Banner, AdActionResultType.Success) }, shows);
        Assert.Equal(new[] { AdActionResultType.Success }, hides);
        Assert.False(Overlay.IsAdModuleShowing(AdModule.Banner));
    }

    /// <summary>
    /// Only the upward shift depends on the orientation; size and the bottom-centre anchor stay the
    /// same.
    /// </summary>
    [Theory]
    [InlineData(ScreenOrientation.Portrait, 119f)]
    [InlineData(ScreenOrientation.PortraitUpsideDown, 182f)]
    public void TheDefaultBannerIsTripledForItsDensity(ScreenOrientation orientation, float shift)
    {
        var settings = new AdvertisingEditorSettings().EditorBannerSettings;

        var layout = BannerView.GetBannerSettings(settings, orientation);

        Assert.Equal((new Vector2(960f, 150f), new Vector2(0.5f, 0f), new Vector2(0f, shift)), (layout.size, layout.anchor, layout.positionShift));
    }

    [Fact]
    public void TheGamesBannerSitsAtTheTopWithinTheSpacersInset()
    {
        var layout = BannerView.GetBannerSettings(AdvertisingEditorSettings.Instance.EditorBannerSettings, ScreenOrientation.Portrait);
        // The shift is negative below a top anchor and points to the banner's middle, so half the
        // height is added to reach its lower edge. A shift of -75 with a height of 150 would give
        // 75 + 75 = 150.
        var lowerEdgeBelowTop = -layout.positionShift.y + (layout.size.y / 2f);

        Assert.Equal((new Vector2(960f, 150f), new Vector2(0.5f, 1f)), (layout.size, layout.anchor));
        // A banner reaching lower than the inset would cover content laid out below the spacer.
        Assert.InRange(lowerEdgeBelowTop, 0f, Tesselune.Ads.AdMobBanner.INSET);
        Assert.Equal(QzMaxSettings.TOP_CENTER, QzMaxSettings.Instance.BannerPosition);
    }

    /// <summary>
    /// The expected order is the service's own: banner, interstitial, rewarded video, however the
    /// flags are combined. None gives an empty list, not an error.
    /// </summary>
    [Theory]
    [InlineData(AdModule.Banner, new[] { AdModule.Banner })]
    [InlineData(AdModule.None, new AdModule[0])]
    [InlineData(AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner, new[] { AdModule.Banner, AdModule.Interstitial, AdModule.RewardedVideo })]
    public void TheServiceOffersTheKindsItsSettingsSupport(AdModule supported, AdModule[] expected)
    {
        var service = new EditorAdvertisingServiceImplementor(new AdvertisingEditorSettings { SupportedModulesFlags = supported });

        Assert.Equal(expected, service.SupportedAdsModules.Cast<EventAdsImplementor>().Select(m => m.AdModule));
    }

    private void Start(System.Action<AdModule, AdActionResultType>? onRespond = null, System.Action<AdModule, AdActionResultType>? onShow = null)
    {
        // The game core gives the overlay its dialog camera, through which a finger reaches the close button.
        _ = Game;
        ReachabilityHandler.Instance.NetworkStatus = NetworkStatus.ReachableViaWiFi;
        var settings = new AdvertisingEditorSettings { EditorVideoSettings = new VideoSettings(VIDEO_SECONDS, 2f) };
        _manager = new AdvertisingManager();
        // Handlers must be attached before Initialize, or the first loads and the banner's own
        // first show could pass unheard.
        if (onRespond is not null)
        {
            _manager.OnAdRespond += onRespond;
        }

        if (onShow is not null)
        {
            _manager.OnAdShow += onShow;
        }

        _manager.Initialize(new IAdvertisingService[] { new EditorAdvertisingServiceImplementor(settings) }, new FakeNecessaryInfo(),
            new IAdvertisingAbTestData[] { new DefaultAdvertisingTestData() }, new List<AdAvailabilityParameter>(), new List<AdPlacementModel>());
        // Long enough for the first load of each ad kind, which the tests rely on when they show
        // an ad straight after Start.
        Seconds(1.2f);
    }

    /// <summary>
    /// Turns seconds into frames at 60 a second, so 1.5 becomes 90; the cast drops any part of a
    /// frame.
    /// </summary>
    private static void Seconds(float seconds) => EngineLoop.RunFrames((int)(seconds * 60f));

    private static void Close(string with)
    {
        if (with == "escape")
        {
            InputFeed.SetKey(KeyCode.Escape, true);
            Frames();
            InputFeed.SetKey(KeyCode.Escape, false);
        }
        else
        {
            // The button's place in the world is turned into screen pixels, so the touch goes
            // through real hit testing and fails if the button is hidden or covered.
            var p = Game.DialogCamera!.WorldToScreenPoint(Overlay.closeButton!.transform.position);
            InputFeed.Begin(0, new Vector2(p.x, p.y));
            // Press and release need a frame between them, or the input would not be seen as held
            // and then let go.
            Frames();
            InputFeed.End(0, new Vector2(p.x, p.y));
        }

        // Lets the close run through and the answer arrive before the test looks at it.
        Frames(2);
    }
}
