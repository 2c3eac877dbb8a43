/*
 * Checks how AdjustAnalyticsServiceImplementor and QzAdjustManager turn consent, events, ad
 * revenue, ids and conversion data into calls on AdjustSdk. The constructor builds a back end from
 * _settings and collects its start-up statuses in _reports. Tests that need a running SDK call
 * SetUserConsent before Initialize, because start-up fails without an answer on consent. Results
 * are read from the static AdjustSdk.Journal and AdjustSdk.StartedConfig and from the stored
 * preferences.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Modules.Adjust;
using Tesselune.Engine;
using Tesselune.Framework.Initialization;
using Tesselune.General;
using Tesselune.Platform.Analytics;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.Analytics;

/// <summary>
/// xUnit runs the tests of one collection one after another, which the static SDK, journal and
/// preferences used here depend on.
/// </summary>
[Collection(EngineCollection.NAME)]
public sealed class AdjustAdapterTests : IDisposable
{
    private readonly AnalyticsSandbox _sandbox = new AnalyticsSandbox();
    /// <summary>
    /// The name level_finish is listed twice with different tokens so that a test can tell which
    /// entry wins. The third entry is the token that conversion data need to be sent.
    /// </summary>
    private readonly QzAdjustSettings _settings = new QzAdjustSettings
    {
        appToken = "app-token",
        eventTokenList = new[]
        {
            new EventTokenStruct { eventName = "level_finish", eventToken = "tok1" },
            new EventTokenStruct { eventName = "level_finish", eventToken = "tok2" },
            new EventTokenStruct { eventName = QzAdjustManager.AppsflyerConversionDataEventName, eventToken = "conv" },
        },
    };

    private readonly AdjustAnalyticsServiceImplementor _backEnd;
    private readonly List<InitializationStatus> _reports = new List<InitializationStatus>();

    public AdjustAdapterTests()
    {
        _backEnd = new AdjustAnalyticsServiceImplementor(_settings);
        // Attached before any test calls Initialize, so no status is missed. The device id set
        // next comes back as deviceId in the conversion data.
        _backEnd.OnServiceInitialized += (_, status) => _reports.Add(status);
        _backEnd.SetDeviceId("device-1");
    }

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void StartUpConfiguresProductionQuietlyWithTheRegionalStrategyAndReportsSuccess()
    {
        // A refusal is still an answer: the SDK starts, reports success and is told false. Only a
        // missing answer stops the start, as the next test shows.
        _backEnd.SetUserConsent(false);
        _backEnd.Initialize();

        var config = AdjustSdk.StartedConfig!;
        Assert.Equal(("app-token", AdjustEnvironment.Production, AdjustLogLevel.Suppress, AdjustUrlStrategy.India, true), (config.AppToken, config.Environment, config.LogLevel, config.UrlStrategy, config.SendInBackground));
        Assert.Equal(new[] { InitializationStatus.Success }, _reports);
        Assert.Equal(false, AdjustSdk.Journal.Calls.First(call => call.Method == "trackMeasurementConsent").Args[0]);
    }

    [Fact]
    public void StartingWithoutConsentFailsTheBackEndWithoutStartingTheSdk()
    {
        _backEnd.Initialize();

        Assert.Equal(new[] { InitializationStatus.Failed }, _reports);
        Assert.Null(AdjustSdk.StartedConfig);
    }

    [Fact]
    public void EventsGoByTheirFirstListedTokenWithTheirParametersAndUnlistedOnesAreDropped()
    {
        _backEnd.SetUserConsent(true);
        _backEnd.Initialize();
        // Sent first, so that Single below also proves that a name without a token leaves no
        // trackEvent behind.
        QzAdjustManager.LogRichEvent("unlisted", null);
        _backEnd.SendEvent("level_finish", new Dictionary<string, string> { ["level_number"] = "3", ["status"] = "Complete" });
        // The call can reach the journal after SendEvent has returned, so the test polls for up to
        // five seconds.
        Assert.True(System.Threading.SpinWait.SpinUntil(() => AdjustSdk.Journal.Calls.Any(call => call.Method == "trackEvent"), TimeSpan.FromSeconds(5)));

        var tracked = AdjustSdk.Journal.Calls.Where(call => call.Method == "trackEvent").Select(call => (AdjustEvent)call.Args[0]!).Single();
        Assert.Equal("tok1", tracked.EventToken);
        Assert.Equal(new[] { "level_number=3", "status=Complete" }, tracked.CallbackParameters.Select(p => p.Key + "=" + p.Value));
    }

    /// <summary>
    /// Only a float counts as revenue; a string or a double gives 0. The value 0.5 is exact in
    /// binary, so the float converts to double without rounding and can be compared for equality.
    /// </summary>
    public static TheoryData<object, double> RevenueValues => new TheoryData<object, double>
    {
        { 0.5f, 0.5 },
        { "0.5", 0 },
        { 0.5d, 0 },
    };

    [Theory]
    [MemberData(nameof(RevenueValues))]
    public void AConversionEventTracksAFloatValueAsRevenueInDollars(object value, double expected)
    {
        _backEnd.SendConversionEvent("ad_impression", new Dictionary<string, object>
        {
            ["ad_platform"] = "max",
            ["ad_source"] = "network",
            ["ad_unit_name"] = "unit",
            ["ad_format"] = "banner",
            ["value"] = value,
            ["currency"] = "EUR",
        });

        var revenue = (AdjustAdRevenue)AdjustSdk.Journal.Calls.Single(call => call.Method == "trackAdRevenue").Args[0]!;
        // The currency is USD although EUR was passed in, and "placement" does not come from the
        // input, which has no such key. The revenue is recorded even though this test never calls
        // Initialize.
        Assert.Equal(("applovin_max_sdk", expected, "USD", "network", "unit", "placement"), (revenue.Source, revenue.Revenue, revenue.Currency, revenue.AdRevenueNetwork, revenue.AdRevenueUnit, revenue.AdRevenuePlacement));
    }

    /// <summary>
    /// An id from the SDK wins and replaces the stored one. An empty id falls back to the stored
    /// value and leaves it as it was.
    /// </summary>
    [Theory]
    [InlineData("", "stored", "stored", "stored")]
    [InlineData("fresh", "stored", "fresh", "fresh")]
    public void TheAdjustIdFallsBackToTheStoredOneAndIsKept(string sdkId, string stored, string expected, string storedAfter)
    {
        AdjustSdk.Adid = sdkId;
        CustomPlayerPrefs.SetString(QzAdjustManager.AdjustIdKey, stored);

        Assert.Equal(expected, QzAdjustManager.GetAdjustUID());
        Assert.Equal(storedAfter, CustomPlayerPrefs.GetString(QzAdjustManager.AdjustIdKey));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void ConversionDataGoesOnceWithTheIdsOnlyWithConsentAndAToken(bool consent, bool hasToken, bool expectSent)
    {
        if (!hasToken)
        {
            // Changes the settings object the back end already holds, so it has to happen before
            // Initialize.
            _settings.eventTokenList = Array.Empty<EventTokenStruct>();
        }

        AppsFlyerHost.ConversionDataJson = "{\"af_status\":\"Organic\"}";
        _backEnd.SetUserConsent(consent);
        _backEnd.Initialize();
        // Five frames of 0.3 seconds give the conversion data 1.5 seconds of engine time to
        // arrive.
        for (var i = 0; i < 5; i++)
        {
            EngineLoop.Step(0.3f);
        }

        // The frames above and this direct call together may produce one event at most.
        QzAdjustManager.FetchUserData();

        var sent = AdjustSdk.Journal.Calls.Where(call => call.Method == "trackEvent").Select(call => (AdjustEvent)call.Args[0]!).ToArray();
        Assert.Equal(expectSent ? 1 : 0, sent.Length);
        // The flag that marks the data as sent must stay unset when nothing went out; otherwise a
        // later start with consent and a token would find it already set.
        Assert.Equal(expectSent, CustomPlayerPrefs.GetBool(QzAdjustManager.ConversionDataSaveKey));
        if (expectSent)
        {
            // The ids follow the conversion data in this order, and firebaseId is sent even when
            // it is empty.
            Assert.Equal(
                new[] { "af_status=Organic", "appsflyerId=desktop-attribution-user", "firebaseId=", "deviceId=device-1" },
                sent[0].CallbackParameters.Select(p => p.Key + "=" + p.Value));
        }
    }

    [Fact]
    public void ComingBackFromTheBackgroundResumesAndRepeatsTheConsent()
    {
        _backEnd.SetUserConsent(true);
        _backEnd.Initialize();
        // Drops the calls of the start, including its consent, so the journal holds only what the
        // trip to the background causes.
        AdjustSdk.Journal.Clear();

        EngineLoop.Step(0.01f);
        Tesselune.Platform.Java.Host.QzActivityHost.SetVisible(false);
        // Each change of visibility must be handled on the Java side before the next one, or the
        // order of pause and resume would not be certain.
        BridgeSandbox.WaitForJava();
        Tesselune.Platform.Java.Host.QzActivityHost.SetVisible(true);
        BridgeSandbox.WaitForJava();
        EngineLoop.Step(0.01f);

        // The consent is repeated after the resume without a new call to SetUserConsent.
        Assert.Equal(new[] { "onPause", "onResume", "trackMeasurementConsent" }, AdjustSdk.Journal.Calls.Select(call => call.Method));
    }
}
