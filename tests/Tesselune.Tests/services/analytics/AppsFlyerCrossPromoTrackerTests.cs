/*
 * Checks cross-promotion tracking end to end: impressions and clicks go as HTTP requests to a
 * loopback server, and ad shows go to the journal of the fake AppsFlyer host. The constructor
 * points the shared settings at the server, records opened URLs in a list and registers a fixed
 * advertising id. Tests that use the tracker set consent and initialize it before tracking.
 * Dispose clears the shared settings and the URL handler, because they outlive the test.
 */
using System;
using System.Linq;
using System.Threading.Tasks;
using Modules.Advertising;
using Modules.AppsFlyer;
using Modules.General.Utilities;
using Tesselune.Engine;
using Tesselune.Platform.Analytics;
using Tesselune.Tests.General;
using Xunit;

namespace Tesselune.Tests.Analytics;

/// <summary>Cross-promotion tracking through the attribution service: the two tracking calls and the ad-show event.</summary>
[Collection(EngineCollection.NAME)]
public sealed class AppsFlyerCrossPromoTrackerTests : IDisposable
{
    private readonly AnalyticsSandbox _sandbox = new AnalyticsSandbox();
    private readonly LoopbackServer _server = new LoopbackServer();
    private readonly AppsFlyerCrossPromoTracker _tracker = new AppsFlyerCrossPromoTracker();
    private readonly System.Collections.Generic.List<string> _opened = new();

    public AppsFlyerCrossPromoTrackerTests()
    {
        QzAppsFlyerSettings.Instance.impressionEndpoint = _server.BaseUrl + "/impression";
        QzAppsFlyerSettings.Instance.clickEndpoint = _server.BaseUrl + "/click";
        // Store links land in this list and open nothing, so a test can compare exactly what would
        // have been opened.
        Application.OpenUrlHandler = _opened.Add;
        _sandbox.Register<IAdvertisingIdentifier>(new FixedIdentifier());
    }

    public void Dispose()
    {
        QzAppsFlyerSettings.Instance.impressionEndpoint = string.Empty;
        QzAppsFlyerSettings.Instance.clickEndpoint = string.Empty;
        Application.OpenUrlHandler = null;
        _server.Dispose();
        _sandbox.Dispose();
    }

    /// <summary>
    /// Without consent the advertising_id parameter stays in the query with an empty value; it is
    /// not left out.
    /// </summary>
    [Theory]
    [InlineData(true, "ad-0042")]
    [InlineData(false, "")]
    public void AnImpressionGetsTheStoreIdWithTheTrackingParametersAndTheIdOnlyWithConsent(bool consent, string id)
    {
        QzAppsFlyerManager.SetUserConsent(consent);
        _tracker.Initialize();

        _tracker.TrackImpression(new Ad(), "MainMenu", "1.2.0");

        SpinUntil(() => _server.Requests == 1);
        // The store id becomes the last path segment and the ad's fields fill the query:
        // MediaSource goes to pid, CampaignName to c, CampainId to af_c_id and PromotionName to
        // af_ad. The app version and the placement follow as af_sub1 and af_sub2. The whole string
        // is compared, so the order of parameters counts.
        Assert.Equal("/impression/com.vornkit.garden?pid=xpromo&c=spring-campaign&af_c_id=c1&af_ad=spring&af_siteid=com.tesselune.game&af_sub1=1.2.0" +
            "&af_sub2=MainMenu&af_sub5=com.tesselune.game&af_click_lookback=7d&af_viewthrough_lookback=1d&advertising_id=" + id, _server.LastPathAndQuery);
    }

    /// <summary>
    /// The store id is put into a URL path, so one with slashes, dots and a question mark could
    /// change the request's target. Such an id must cause neither a request nor a store link.
    /// </summary>
    [Theory]
    [InlineData("com.vornkit.garden", 1)]
    [InlineData("x/../../admin?y=", 0)]
    public void AClickIsTrackedAndOpensTheStoreOnlyForAPackageId(string storeId, int requests)
    {
        QzAppsFlyerManager.SetUserConsent(true);
        _tracker.Initialize();

        _tracker.TrackClickAndOpenStore(new Ad { StoreId = storeId }, "MainMenu", "1.2.0");

        // For the rejected id the expected count is 0, which holds at once; the pause inside
        // SpinUntil gives a stray request time to show up.
        SpinUntil(() => _server.Requests == requests);
        Assert.Equal(requests == 1 ? new[] { "market://details?id=" + storeId } : Array.Empty<string>(), _opened);
        if (requests == 1)
        {
            Assert.StartsWith("/click/com.vornkit.garden?", _server.LastPathAndQuery, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The answer follows the HTTP status: 200 gives true, 500 gives false.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(500, false)]
    public void ATrackingCallAnswersWhetherTheServiceSaidOk(int status, bool expected)
    {
        _server.Status = status;
        // Null means the callback has not run yet, which keeps a pending call apart from an answer
        // of false.
        bool? answer = null;

        QzAppsFlyerManager.TrackCrossPromoImpression("com.vornkit.garden", new System.Collections.Generic.Dictionary<string, string>(), ok => answer = ok);

        SpinUntil(() => answer != null);
        Assert.Equal(expected, answer);
    }

    /// <summary>
    /// An empty isWatched adds no parameter, leaving the five common ones; "True" adds a sixth.
    /// </summary>
    [Theory]
    [InlineData("", 5)]
    [InlineData("True", 6)]
    public void AnAdShowIsARichEventWithIsWatchedOnlyWhenGiven(string isWatched, int count)
    {
        QzAppsFlyerManager.SetUserConsent(true);
        _tracker.Initialize();

        _tracker.TrackAdShow("xpromo_show", "Ok", new Ad(), isWatched);

        // The journal is read without waiting, so the entry must be there when TrackAdShow
        // returns.
        var call = AppsFlyerHost.Journal.Calls.Last(c => c.Method == "QzAppsFlyerLogRichEvent");
        Assert.Equal("xpromo_show", call.Args[0]);
        Assert.Equal(count, call.Args[1]);
        // Compares the five values common to both rows; the optional sixth shows only in the
        // count. The ad's AppId and default StoreId are equal, so the last value matches either.
        Assert.Equal(new[] { "af_cross_promotion", "Ok", "spring", "ad-0042", "com.vornkit.garden" }, ((string[])call.Args[3]!).Take(5));
    }

    private static void SpinUntil(Func<bool> condition)
    {
        Assert.True(System.Threading.SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(5)));
        // Runs after the condition is met, so that a late extra request can still reach the server
        // before the caller's assertions.
        System.Threading.Thread.Sleep(20);
    }

    private sealed class FixedIdentifier : IAdvertisingIdentifier
    {
        /// <summary>
        /// Answers at once on the calling thread and ignores the reset flag, so no test depends on
        /// timing here.
        /// </summary>
        public void GetAdvertisingIdentifier(Action<string>? callback, bool shouldResetCachedId = false) => callback?.Invoke("ad-0042");

        public Task<string> GetAdvertisingIdentifierAsync(int delay = 250, bool shouldResetCachedId = false) => Task.FromResult("ad-0042");
    }

    private sealed class Ad : ICrossPromoAdData
    {
        public string AppId => "com.vornkit.garden";

        public string AppName => "Garden Tiles";

        /// <summary>
        /// The one settable property: the click test replaces it with a malformed id.
        /// </summary>
        public string StoreId { get; set; } = "com.vornkit.garden";

        public string StoreUrl => string.Empty;

        public string DeepLink => string.Empty;

        public string VideoPortraitUrl => string.Empty;

        public string VideoLandscapeUrl => string.Empty;

        public string CampaignName => "spring-campaign";

        public string CampainId => "c1";

        public string ClickLookbackPeriod => "7d";

        public string ViewthroughLookbackPeriod => "1d";

        public string MediaSource => "xpromo";

        public string PortraitContentName => string.Empty;

        public string PromotionId => "p1";

        public string PromotionName => "spring";

        public string LandscapeContentName => string.Empty;

        public string CurrentAppId => "com.tesselune.game";
    }
}
