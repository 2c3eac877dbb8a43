/*
 * Runs the cross-promotion service against the fixture's loopback server, from initialization to
 * the closing of both kinds of ad. A test sets the server's route, starts the singleton service on
 * the main thread through OnMain, and then uses Pump to wait until a condition holds. The
 * constructor installs static hooks that Dispose clears, and the lists _closed and _opened collect
 * what the service and the store links report. ServePromotions and Promotions build the server's
 * replies; the in-game window tests use the same route. The last two tests check the refusals:
 * missing game data, and a level or placement where the window may not show.
 */
using System.Collections.Generic;
using System.Linq;
using CrossPromo;
using CrossPromo.ApiClient;
using CrossPromo.Views;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Tests.General;
using Xunit;

namespace Tesselune.Tests.CrossPromotion;

/// <summary>The whole module against a loopback promotions server: start, cache, show and close both ad kinds.</summary>
public sealed class CrossPromoServiceTests : CrossPromoFixture
{
    private readonly List<AdImpressionResult> _closed = new();
    private readonly List<string> _opened = new();

    public CrossPromoServiceTests()
    {
        // These hooks are static and outlive the test instance, so whatever is set here has to be
        // cleared in Dispose, or later tests would write into this instance's lists.
        InterstitialViewController.RichEventLogger = (_, _) => { };
        Application.OpenUrlHandler = _opened.Add;
        CrossPromoViews.Register();
    }

    public override void Dispose()
    {
        InterstitialViewController.RichEventLogger = null;
        Application.OpenUrlHandler = null;
        // This static is cleared too, so a default view made during one test is not handed to the
        // next.
        CrossPromo.Sources.InterstitialAdSource.DefaultView = null;
        base.Dispose();
    }

    // How many times a director has started its loading cycle.
    private int Starts()
    {
        // The list serves as its own lock, so the count cannot collide with a writer that takes
        // the same lock. Matching only the end of the line ignores any prefix and counts the
        // directors of both ad kinds together.
        lock (DebugLines)
        {
            return DebugLines.Count(line => line.EndsWith("Director] Start loading cycle.", System.StringComparison.Ordinal));
        }
    }

    /// <summary>The promotions and their creatives: both videos last the given seconds.</summary>
    internal static System.Func<string, LoopbackServer.Reply?> ServePromotions(LoopbackServer server, int videoSeconds) => path => path switch
    {
        "/promotions/v2/grouped" => new LoopbackServer.Reply(200, Promotions(server.BaseUrl)),
        "/inter.mp4" or "/window.mp4" => new LoopbackServer.Reply(200, ETag: "\"v\"", Bytes: Creatives.Video(videoSeconds)),
        "/play.html" => new LoopbackServer.Reply(200, Creatives.Page),
        _ => new LoopbackServer.Reply(404),
    };

    /// <summary>
    /// The creative addresses start with the server's own base URL, and their paths must match the
    /// cases in ServePromotions, or the downloads get a 404. The interstitial entry has a video and
    /// a playable for both orientations, while the window entry has a portrait video alone and
    /// leaves out the promotion name and priority.
    /// </summary>
    internal static string Promotions(string baseUrl) =>
        "{\"xPromo_Inter\":[{\"AppBundleId\":\"com.vornkit.garden\",\"AppName\":\"Garden Tiles\",\"StoreId\":\"com.vornkit.garden\",\"PromotionName\":\"spring\",\"Priority\":1,\"Arts\":[" +
        "{\"ContentType\":\"VIDEO\",\"PortraitUrl\":\"" + baseUrl + "/inter.mp4\",\"LandscapeUrl\":\"" + baseUrl + "/inter.mp4\"}," +
        "{\"ContentType\":\"PLAYABLE\",\"PortraitUrl\":\"" + baseUrl + "/play.html\",\"LandscapeUrl\":\"" + baseUrl + "/play.html\"}]}]," +
        "\"xPromo_Window\":[{\"AppBundleId\":\"com.vornkit.river\",\"AppName\":\"River Run\",\"StoreId\":\"com.vornkit.river\",\"Arts\":[" +
        "{\"ContentType\":\"VIDEO\",\"PortraitUrl\":\"" + baseUrl + "/window.mp4\"}]}]}";

    [Fact]
    public void AnInGameVideoAndAnInterstitialAreShownAndClosed()
    {
        // The route has to be in place before Initialize, which leads to the first request for
        // promotions.
        Server.Route = ServePromotions(Server, 10);
        var service = CrossPromoService.Instance;
        service.AdClosed += (_, result) => _closed.Add(result);
        OnMain(() => service.Initialize(CrossPromoSettings.Instance, new GameData(), new CrossPromoAbTestData()));
        // Both kinds must be available first, because the rest of the test shows one while the
        // other is on screen.
        Pump(() => service.IsAdAvailable(AdType.InGameVideo) && service.IsAdAvailable(AdType.Interstitial));
        var canvas = MessageDialogScene.AddCanvas("Screen", Game.Instance!.DialogCamera, CoreTemplate.DIALOG_LAYER);
        var window = OnMain(() => CrossPromoViews.BuildInGameWindow(canvas, Placement.MainMenu, new Vector3(0f, -500f, 0f)));

        Pump(() => window.Status == InGameVideoViewStatus.Playing);
        Assert.Equal(ConnectionStatus.Connected, service.ConnectionStatus);
        Assert.True(window.IsVisible);
        Assert.Equal("River Run", window.appNameText!.Text);
        Assert.True(System.IO.File.Exists(System.IO.Path.Combine(CrossPromoService.GetCachePath(), "context.json")));

        OnMain(() => service.ShowAd(AdType.Interstitial, "PaintIsCompleted", null));
        Pump(() => EngineObject.FindObjectOfType<InterstitialViewController>() != null);
        var view = EngineObject.FindObjectOfType<InterstitialViewController>()!;
        Assert.Equal("Garden Tiles", view.appNameText!.Text);
        // Waits for the second promotions request. The test's last assertion expects the count
        // still to be two, so closing the ads must not cause a third.
        Pump(() => Server.History.Count(r => r.PathAndQuery.StartsWith("/promotions")) == 2);

        // At 60 frames a second, 260 frames are about 4.3 seconds, just past the four or so after
        // which the skip button appears.
        EngineLoop.RunFrames(260);
        // Tap takes an offset from the screen's centre. The point is given in units of a 1920-high
        // canvas and scaled to the real height: on a screen 960 high, (380, 820) becomes (190,
        // 410).
        Tap(new Vector2(380f, 820f) * (Screen.height / 1920f));
        EngineLoop.RunFrames(2);
        Assert.True(view.WebView.IsVisible);
        // The playable page's "open" message counts as a click: it opens the store page and closes
        // the ad, which gives the first result.
        OnMain(() => view.WebView.ReceiveMessage("open"));
        Pump(() => _closed.Count == 1);

        Assert.Equal("PaintIsCompleted", _closed[0].Placement);
        Assert.True(_closed[0].IsClicked);
        Assert.Equal(new[] { "market://details?id=com.vornkit.garden" }, _opened);

        // Deactivating the scene object is what closes an in-game ad; its result carries the
        // placement's name as text.
        OnMain(() => window.sceneObject.SetActive(false));
        Pump(() => _closed.Count == 2);
        Assert.Equal("MainMenu", _closed[1].Placement);
        Assert.Equal(2, Server.History.Count(r => r.PathAndQuery.StartsWith("/promotions")));
    }

    [Fact]
    public void AfterADisconnectAReloadRestartsNoSourceAndAReconnectRestartsThemAll()
    {
        Server.Route = ServePromotions(Server, 10);
        var service = CrossPromoService.Instance;
        OnMain(() => service.Initialize(CrossPromoSettings.Instance, new GameData(), new CrossPromoAbTestData()));
        // Two starts are one for each director, the baseline for the counts below.
        Pump(() => service.ConnectionStatus == ConnectionStatus.Connected && Starts() == 2);

        OnMain(service.Disconnect);
        Pump(() => service.ConnectionStatus == ConnectionStatus.Disconnected && service.Directors.All(d => !d.IsRunning));
        OnMain(service.ReloadWaterfall);
        // Waiting for the log line proves that the reload has run; without it the next check could
        // pass simply because nothing had happened yet.
        Pump(() => DebugLines.Any(line => line.EndsWith("ReloadWaterfall.", System.StringComparison.Ordinal)));
        // The absence of a restart is shown by letting Pump run out of time: a third start would
        // make it return normally, and Assert.Throws would then fail.
        Assert.Throws<System.TimeoutException>(() => Pump(() => Starts() > 2, 10));
        Assert.All(service.Directors, director => Assert.False(director.IsRunning));

        OnMain(service.Connect);
        // Four is the two starts of initialization plus one more for each of the two directors
        // after the reconnect.
        Pump(() => service.ConnectionStatus == ConnectionStatus.Connected && Starts() == 4);
    }

    [Fact]
    public void MissingGameDataStopsInitialization()
    {
        // Called directly, not through OnMain, so the exception reaches the assertion as it was
        // thrown. Assert.Throws accepts this exact type only, not a derived one.
        var error = Assert.Throws<System.NullReferenceException>(() => CrossPromoService.Instance.Initialize(CrossPromoSettings.Instance, null, new CrossPromoAbTestData()));

        Assert.Equal("Failed to initialize cross-promo service due to IAdvertisingNecessaryInfo is null.", error.Message);
        Assert.False(CrossPromoService.Instance.IsInitialized);
    }

    /// <summary>
    /// With the default experiment data, level 0 is refused even at the main menu, and level 5 is
    /// refused at the level start, so both the level and the placement have to allow the window.
    /// </summary>
    [Theory]
    [InlineData(0, Placement.MainMenu, false)]
    [InlineData(5, Placement.StartLevel, false)]
    [InlineData(5, Placement.MainMenu, true)]
    public void TheWindowShowsOnlyWhereAndWhenAllowed(int level, Placement placement, bool canShow)
    {
        var service = CrossPromoService.Instance;
        // The service gets its data without Initialize, so no ad is ever loaded. That separates
        // permission from display: in the last case IsCanShow is true while the window stays
        // invisible.
        service.GameData = new GameData { CurrentPlayerLevel = level };
        service.AbTestData = new CrossPromoAbTestData();
        var canvas = MessageDialogScene.AddCanvas("Screen", Game.Instance!.DialogCamera, CoreTemplate.DIALOG_LAYER);

        var window = OnMain(() => CrossPromoViews.BuildInGameWindow(canvas, placement, Vector3.zero));
        EngineLoop.RunFrames(2);

        Assert.Equal(canShow, window.IsCanShow);
        Assert.False(window.IsVisible);
    }
}
