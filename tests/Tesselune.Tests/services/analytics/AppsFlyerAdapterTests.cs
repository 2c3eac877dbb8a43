/*
 * Exercises the AppsFlyer back end and the static QzAppsFlyerManager against a fake host that
 * journals each plugin call. Most tests set consent or host state, trigger a call, wait for the
 * Java side or for the journal, and compare the recorded method names and arguments. The
 * constructor subscribes to the start-up report and sets the device id before a test runs, so
 * tests that start the back end can check both. Host state and A/B test data are shared beyond one
 * test, which is why Dispose undoes changes.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Modules.AbTest;
using Modules.AppsFlyer;
using Tesselune.Framework.Initialization;
using Tesselune.Platform.Analytics;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.Analytics;

[Collection(EngineCollection.NAME)]
public sealed class AppsFlyerAdapterTests : IDisposable
{
    private readonly AnalyticsSandbox _sandbox = new AnalyticsSandbox();
    private readonly AppsFlyerAnalyticsServiceImplementor _backEnd = new AppsFlyerAnalyticsServiceImplementor(new AppsFlyerSettings("app", "dev-key", false));
    private readonly List<InitializationStatus> _reports = new List<InitializationStatus>();

    /// <summary>
    /// Stays null unless a test replaced the A/B test data. Dispose runs it before the sandbox
    /// goes, so a service shared with other suites gets its own data back.
    /// </summary>
    private Action? _restore;

    public AppsFlyerAdapterTests()
    {
        _backEnd.OnServiceInitialized += (_, status) => _reports.Add(status);
        _backEnd.SetDeviceId("device-1");
    }

    public void Dispose()
    {
        _restore?.Invoke();
        _sandbox.Dispose();
    }

    /// <summary>
    /// A refused consent is still an answer: the plugin starts and reports Success, only with an
    /// empty device id. Never answering is a different case and fails, as the status test below
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(true, "device-1")]
    [InlineData(false, "")]
    public void StartUpPassesTheRealConsentAndTheDeviceIdOnlyWithConsent(bool consent, string forwardedId)
    {
        _backEnd.SetUserConsent(consent);
        _backEnd.Initialize();
        BridgeSandbox.WaitForJava();

        var calls = Calls();
        // Without consent the id is empty, so the second expected line has two spaces in a row:
        // "QzAppsFlyerInit dev-key  False".
        Assert.Equal(new[] { "QzAppsFlyerSetUserConsent " + consent, "QzAppsFlyerInit dev-key " + forwardedId + " False" }, calls);
        Assert.Equal(new[] { InitializationStatus.Success }, _reports);
    }

    /// <summary>
    /// In the first row consent is never set, so the start fails even with plugin status 1. With
    /// consent, 0 and 2 map to Failed and 3 to Warning, while A/B data that turns AppsFlyer off
    /// gives Skipped whatever the plugin would say.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false, InitializationStatus.Failed)]
    [InlineData(true, 0, false, InitializationStatus.Failed)]
    [InlineData(true, 2, false, InitializationStatus.Failed)]
    [InlineData(true, 3, false, InitializationStatus.Warning)]
    [InlineData(true, 1, true, InitializationStatus.Skipped)]
    public void TheStartStatusMapsOntoTheFramework(bool consent, int pluginStatus, bool abTestOff, InitializationStatus expected)
    {
        if (consent)
        {
            _backEnd.SetUserConsent(true);
        }

        if (abTestOff)
        {
            // The global container may already hold a started service of another suite: that one answers.
            if (Modules.General.Services.AbTestService is not AbTest.AbTestService { IsReady: true } abTests)
            {
                abTests = Tesselune.Tests.AbTesting.ReadyAbTests.Start();
                _sandbox.Register<IAbTestService>(abTests);
            }

            var previous = abTests.TestsData;
            // Captures the old data before the swap on the next line; the service object may
            // outlive this test.
            _restore = () => abTests.TestsData = previous;
            abTests.TestsData = new Dictionary<Type, IAbTestData?> { [typeof(RemoteAvailabilityAbTestData)] = new RemoteAvailabilityAbTestData { IsAppsflyerInitializationEnabled = false } };
        }

        AppsFlyerHost.StartStatus = pluginStatus;
        _backEnd.Initialize();
        BridgeSandbox.WaitForJava();

        Assert.Equal(new[] { expected }, _reports);
        // A failing plugin status still means the plugin was called. Only a missing consent answer
        // or the A/B switch stops the start before it gets there.
        Assert.Equal(consent && !abTestOff, Calls().Any(call => call.StartsWith("QzAppsFlyerInit", StringComparison.Ordinal)));
    }

    [Fact]
    public void EventsAndImpressionsBecomeRichEventsAndConversionsAndPropertiesAreIgnored()
    {
        _backEnd.SendEvent("plain", null);
        _backEnd.SendImpressionEvent("af_max_ilrd_revenue", "{\"a\":1}", "unit", 0.25f, "S");
        _backEnd.SendConversionEvent("ad_impression", new Dictionary<string, object> { ["value"] = 1f });
        _backEnd.SetUserProperty("p", "v");
        // Four sends but two journal entries: the conversion event and the user property must
        // leave no trace. The entries are then looked up by name, so their order of arrival does
        // not matter.
        SpinUntil(() => AppsFlyerHost.Journal.Calls.Length == 2);

        var calls = AppsFlyerHost.Journal.Calls;
        var plain = calls.Single(call => (string)call.Args[0]! == "plain");
        // The arguments are name, parameter count, keys and values. Null parameters give a count
        // of 0 and null for both arrays.
        Assert.Equal(new object?[] { "plain", 0, null, null }, plain.Args);
        var impression = calls.Single(call => (string)call.Args[0]! == "af_max_ilrd_revenue");
        Assert.Equal(new[] { "unit_id", "af_revenue", "impression_json_data", "session_id" }, (string[])impression.Args[2]!);
        // Values pair with the keys above by position. The revenue 0.25 is written with 17
        // decimals.
        Assert.Equal(new[] { "unit", "0.25000000000000000", "{\"a\":1}", "S" }, (string[])impression.Args[3]!);
    }

    /// <summary>
    /// The campaign is used only if the status is Non-organic and the name is not empty. Organic,
    /// broken or empty data falls back to CommonxPromo, and the conversion data is still not null.
    /// </summary>
    [Theory]
    [InlineData("{\"af_status\":\"Non-organic\",\"campaign\":\"spring\"}", "spring")]
    [InlineData("{\"af_status\":\"Non-organic\",\"campaign\":\"\"}", "CommonxPromo")]
    [InlineData("{\"af_status\":\"Organic\",\"campaign\":\"spring\"}", "CommonxPromo")]
    [InlineData("{broken", "CommonxPromo")]
    [InlineData("", "CommonxPromo")]
    public void TheCampaignNameComesFromNonOrganicConversionData(string json, string expected)
    {
        AppsFlyerHost.ConversionDataJson = json;

        Assert.Equal(expected, QzAppsFlyerManager.GetCampaignName());
        Assert.NotNull(QzAppsFlyerManager.GetConversionData());
    }

    [Fact]
    public void TheCustomerUserIdIsForwardedOnlyWithConsent()
    {
        // The id given while consent is refused is dropped, not kept for later, so it has to be
        // set again after consent. Changing consent without a start adds no journal line of its
        // own.
        QzAppsFlyerManager.SetUserConsent(false);
        QzAppsFlyerManager.SetCustomerUserId("player");
        QzAppsFlyerManager.SetUserConsent(true);
        QzAppsFlyerManager.SetCustomerUserId("player");

        Assert.Equal(new[] { "QzAppsFlyerSetCustomerUserId player" }, Calls());
    }

    private static string[] Calls()
    {
        // A null argument is joined as empty text, so null and an empty string look the same in
        // these lines.
        return AppsFlyerHost.Journal.Calls.Select(call => call.Method + " " + string.Join(" ", call.Args.Select(arg => arg?.ToString()))).ToArray();
    }

    private static void SpinUntil(Func<bool> condition)
    {
        Assert.True(System.Threading.SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(5)));
    }
}
