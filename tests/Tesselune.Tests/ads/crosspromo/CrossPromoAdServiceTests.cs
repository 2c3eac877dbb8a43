/*
 * Drives the advertising manager with the cross-promotion service plugged in: a shown
 * interstitial, a busy source, a start that throws, and the game's own start-up. The constructor
 * sets static hooks and the server's answers, StartManager attaches handlers and starts the
 * services, and the tests pump frames until a condition holds. Outcomes are read from _reports,
 * the start results of the cross-promotion service, and from _events, the manager's events as text
 * in the order they were raised.
 */
using System.Collections.Generic;
using CrossPromo;
using CrossPromo.ApiClient;
using CrossPromo.Views;
using Modules.Advertising;
using Modules.General;
using Modules.General.InitializationQueue;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Tesselune.Shell.Startup;
using Tesselune.Tests.Ads;
using Tesselune.Tests.General;
using Xunit;

namespace Tesselune.Tests.CrossPromotion;

/// <summary>Cross-promotion as an ad service of the ad manager, against the loopback promotions server.</summary>
public sealed class CrossPromoAdServiceTests : CrossPromoFixture
{
    /// <summary>
    /// Holds lines such as "show Interstitial Success", written by the handlers in StartManager.
    /// xUnit makes a new instance for each test case, so the list starts empty.
    /// </summary>
    private readonly List<string> _events = new();
    private readonly List<InitializationStatus> _reports = new();

    public CrossPromoAdServiceTests()
    {
        InterstitialViewController.RichEventLogger = (_, _) => { };
        Application.OpenUrlHandler = _ => { };
        ReachabilityHandler.Instance.NetworkStatus = NetworkStatus.ReachableViaWiFi;
        // Answers go by path and not by order of arrival, so a repeated load gets the same reply;
        // a path not listed gets 404.
        Server.Route = path => path switch
        {
            "/promotions/v2/grouped" => new LoopbackServer.Reply(200, CrossPromoServiceTests.Promotions(Server.BaseUrl)),
            "/inter.mp4" or "/window.mp4" => new LoopbackServer.Reply(200, ETag: "\"v\"", Bytes: Creatives.Video(10)),
            "/play.html" => new LoopbackServer.Reply(200, Creatives.Page),
            _ => new LoopbackServer.Reply(404),
        };
    }

    public override void Dispose()
    {
        // Both hooks are static and would otherwise carry over into later tests.
        InterstitialViewController.RichEventLogger = null;
        Application.OpenUrlHandler = null;
        base.Dispose();
    }

    // Every interstitial may be a cross-promotion one, from the first on.
    private static CrossPromoAbTestData EveryTime() => new() { xPromoFirstInterstitialShowNumber = 1, xPromoIntersititalPresentationOffset = -1 };

    [Fact]
    public void TheAdManagerShowsTheCrossPromoInterstitialAndHearsItsClose()
    {
        var abTestData = EveryTime();
        var service = new CrossPromoAdvertisingServiceImplementor(new GameData(), abTestData);
        var manager = StartManager(abTestData, service);
        Assert.Equal(new[] { InitializationStatus.Success }, _reports);
        Assert.True(CrossPromoService.Instance.IsInitialized);

        Pump(() => manager.IsCrossPromoAvailable);
        Assert.Contains("respond Interstitial Success", _events);
        // Stays null until the manager calls back, which tells a show that is still open from one
        // that has ended.
        AdActionResultType? answer = null;
        OnMain(() => manager.TryShowAdByModule(AdModule.Interstitial, "Default", result => answer = result));
        Pump(() => EngineObject.FindObjectOfType<InterstitialViewController>() != null);
        Pump(() => _events.Contains("show Interstitial Success"));
        Assert.True(manager.IsFullScreenAdShowing);
        Assert.Null(answer);

        var view = EngineObject.FindObjectOfType<InterstitialViewController>()!;
        OnMain(() => view.playButton!.Press(false));
        Pump(() => answer != null);

        Assert.Equal(AdActionResultType.Success, answer);
        Assert.False(manager.IsFullScreenAdShowing);
        Assert.Equal(1, PreferenceStore.GetInt("interstitialTimesShown", 0));
        // The filter leaves out respond and show lines, which a further load could add to. Order
        // counts in this comparison: the hide is raised before the click.
        Assert.Equal(new[] { "hide Interstitial Success", "click Interstitial" }, _events.FindAll(e => e.StartsWith("hide") || e.StartsWith("click")));
    }

    [Fact]
    public void ABusySourceAnswersTheManagerInsteadOfLeavingItShowing()
    {
        var abTestData = EveryTime();
        var service = new CrossPromoAdvertisingServiceImplementor(new GameData(), abTestData);
        var manager = StartManager(abTestData, service);
        Pump(() => manager.IsCrossPromoAvailable);

        // Shown from outside the manager: the source is busy when the next content comes ready.
        OnMain(() => service.ShowAd(AdType.Interstitial, "Elsewhere", null));
        // Waiting for fresh content matters: without it, the error below could come from having no
        // ad at all instead of from the busy source.
        Pump(() => manager.IsCrossPromoAvailable && !manager.IsFullScreenAdShowing);
        AdActionResultType? answer = null;
        OnMain(() => manager.TryShowAdByModule(AdModule.Interstitial, "Default", result => answer = result));
        Pump(() => answer != null);

        Assert.Equal(AdActionResultType.Error, answer);
        Assert.False(manager.IsFullScreenAdShowing);
    }

    /// <summary>
    /// The text matters to the test just for "no credentials", which blanks the key; "no game
    /// facts" works through its false flag, which passes null in place of GameData.
    /// </summary>
    public static TheoryData<string, bool> StartFailures => new()
    {
        { "no game facts", false },
        { "no credentials", true },
    };

    [Theory]
    [MemberData(nameof(StartFailures))]
    public void AStartThatThrowsIsAnsweredAsFailedAndTheOtherServicesGoOn(string failure, bool withFacts)
    {
        if (failure == "no credentials")
        {
            // The fixture has put a key in, so it is blanked before the start. The fixture's
            // Dispose blanks it as well, so nothing needs restoring here.
            CrossPromoSettings.Instance.androidSettings.SecretKey = string.Empty;
        }

        var abTestData = EveryTime();
        var crossPromo = new CrossPromoAdvertisingServiceImplementor(withFacts ? new GameData() : null!, abTestData);
        var network = new FakeAdService("network");
        var overall = new List<InitializationStatus>();
        var manager = StartManager(abTestData, crossPromo, network, overall);

        Assert.Equal(new[] { InitializationStatus.Failed }, _reports);
        // One failed service makes the overall result Failed too, yet the manager still serves
        // requests: the one below reaches the network service.
        Assert.Equal(new[] { InitializationStatus.Failed }, overall);
        Assert.False(CrossPromoService.Instance.IsInitialized);
        network.LoadAll();
        AdActionResultType? answer = null;
        OnMain(() => manager.TryShowAdByModule(AdModule.Interstitial, "Default", result => answer = result));
        Assert.Equal(new[] { "Default" }, network.Interstitial.Shown);
        Assert.Null(answer);
    }

    [Fact]
    public void TheGamesOwnStartUpLeavesCrossPromotionIdle()
    {
        var container = new ServiceContainer();
        new ServiceInitialization(container, new InitializationQueue(new ServiceContainer())).Initialize();

        var settings = container.GetService<IAdvertisingManagerSettings>()!;
        Assert.DoesNotContain(settings.AdServices, service => service.ServiceName == CrossPromoAdvertisingServiceImplementor.SERVICE_NAME);
        Assert.DoesNotContain(settings.AbTestData, data => data is ICrossPromoAbTestData);
        Assert.False(CrossPromoService.Instance.IsInitialized);
    }

    /// <summary>
    /// Starts a manager with the cross-promotion service first and, if given, a second service
    /// after it. With no overall list, the manager's own start result is dropped.
    /// </summary>
    private AdvertisingManager StartManager(CrossPromoAbTestData abTestData, IAdvertisingService crossPromo, IAdvertisingService? other = null, List<InitializationStatus>? overall = null)
    {
        // The handlers are attached before Initialize, since a result raised during the start
        // would otherwise be missed.
        crossPromo.OnServiceInitialized += (_, status) => _reports.Add(status);
        var manager = new AdvertisingManager();
        manager.OnInitialized += status => overall?.Add(status);
        manager.OnAdRespond += (module, result) => _events.Add("respond " + module + " " + result);
        manager.OnAdShow += (module, result) => _events.Add("show " + module + " " + result);
        manager.OnAdHide += (module, result) => _events.Add("hide " + module + " " + result);
        manager.OnAdClick += module => _events.Add("click " + module);
        var rules = new DefaultAdvertisingTestData { minLevelForBannerShowing = 0, minLevelForInterstitialShowing = 0, delayBetweenInterstitials = 30f };
        var services = other == null ? new[] { crossPromo } : new[] { crossPromo, other };
        OnMain(() => manager.Initialize(services, new FakeNecessaryInfo(), new IAdvertisingAbTestData[] { rules, abTestData }, new List<AdAvailabilityParameter>(), new List<AdPlacementModel>()));
        // Tests read _reports straight after this call, so they count on the start finishing
        // within these two frames.
        EngineLoop.RunFrames(2);
        return manager;
    }
}
