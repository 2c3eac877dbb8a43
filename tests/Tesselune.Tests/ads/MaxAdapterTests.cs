using System;
using System.Collections.Generic;
using System.Linq;
using Modules.Advertising;
using Tesselune.Engine;
using Tesselune.Platform.Ads;
using Xunit;

namespace Tesselune.Tests.Ads;

/// <summary>The mediation adapter over the SDK stand-in: optional start, loads and retries, one answer per rewarded ad, revenue.</summary>
public sealed class MaxAdapterTests : EngineTestBase
{
    /// <summary>
    /// All units are filled in by default; passing an empty rewarded id leaves that one kind
    /// without a unit.
    /// </summary>
    private static QzMaxSettings Keyed(string rewarded = "rv-unit") => new() { SdkKey = "test-key", BannerId = "banner-unit", InterstitialId = "inter-unit", RewardedId = rewarded };

    [Fact]
    public void WithoutAnSdkKeyTheServiceWarnsAndStartUpGoesOn()
    {
        var statuses = new List<Tesselune.Framework.Initialization.InitializationStatus>();
        // Fresh settings have no key, so the adapter reports a warning instead of a failure and
        // leaves the SDK untouched.
        var service = new MaxAdvertisingServiceImplementor(new QzMaxSettings());
        service.OnServiceInitialized += (_, status) => statuses.Add(status);

        service.Initialize();

        Assert.Equal(new[] { Tesselune.Framework.Initialization.InitializationStatus.Warning }, statuses);
        Assert.False(MaxSdk.IsInitialized);
    }

    [Theory]
    [InlineData(false, "applovin", true)]
    [InlineData(false, "mynetwork", false)]
    [InlineData(true, "mynetwork", true)]
    [InlineData(true, "applovin", false)]
    public void TheBuildIncludesTheDefaultAdaptersUnlessAHandPickedListIsInUse(bool handPicked, string adapter, bool enabled)
    {
        var settings = QzMaxSettings.Instance;
        // The settings instance is shared, so its values are kept here and put back in the finally
        // block even when the assertion fails.
        var shipped = (settings.IsNonDefaultAdaptersInUse, settings.AdaptersOverride);
        (settings.IsNonDefaultAdaptersInUse, settings.AdaptersOverride) = (handPicked, new System.Collections.Generic.List<string> { "mynetwork" });
        try
        {
            // The override list always names mynetwork, but it counts only when the hand-picked
            // flag is on. With the flag off the default applovin is enabled; with it on, only the
            // listed adapter is.
            Assert.Equal(enabled, QzMaxSettings.IsAdapterEnabled(adapter));
        }
        finally
        {
            (settings.IsNonDefaultAdaptersInUse, settings.AdaptersOverride) = shipped;
        }
    }

    [Fact]
    public void AnEnabledKindWithoutAnAdUnitGetsNoModule()
    {
        var service = new MaxAdvertisingServiceImplementor(Keyed(rewarded: string.Empty));

        // The rewarded unit is empty, so its module is missing, and the others keep their order of
        // banner, then interstitial.
        Assert.Equal(new[] { AdModule.Banner, AdModule.Interstitial }, service.SupportedAdsModules.Cast<EventAdsImplementor>().Select(m => m.AdModule));
    }

    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(3, 8f)]
    [InlineData(6, 64f)]
    [InlineData(7, 64f)]
    [InlineData(20, 64f)]
    public void FailedLoadsRetryAfterAGrowingDelay(int failures, float seconds)
    {
        // The delay is 2 to the power of the failure count, with the count capped at 6: three
        // failures give 8 s, and six, seven or twenty give 64 s.
        Assert.Equal(seconds, new MaxLoadTiming { retryAttempt = failures }.NextRetryDelay());
    }

    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    public void DelaysRoundHalvesToEven(double milliseconds, int expected)
    {
        var start = new DateTime(2026, 1, 1);
        WallClock.Current = new FuncClock(() => start);
        // The timing object takes its start from the clock in place now. The clock installed next
        // runs ahead by the given milliseconds, and the difference is the response delay.
        var timing = new MaxLoadTiming();
        WallClock.Current = new FuncClock(() => start.AddTicks((long)(milliseconds * TimeSpan.TicksPerMillisecond)));

        // Halves go to the nearest even number, so 2.5 becomes 2 and 3.5 becomes 4; ordinary
        // rounding up would give 3 for the first.
        Assert.Equal(expected, timing.ResponseDelay);
    }

    [Fact]
    public void AFailedLoadIsRetriedAndASuccessResetsTheCount()
    {
        // The loads in order: interstitial, rewarded, banner, then the interstitial's two retries.
        MaxSdk.ScriptFills(false, true, true, false, true);
        // The rig's own fake is not among the services, so its ads are not loaded.
        var rig = new AdRig(services: new IAdvertisingService[] { new MaxAdvertisingServiceImplementor(Keyed()) }, load: false);
        EngineLoop.RunFrames(2);
        // Read after two frames, before the first retry is due, so it holds the scripted failure.
        var firstAnswer = rig.Manager.LastInterstitialAdRequestError;

        // The retries wait 2 s and then 4 s, 6 s together, so 8 s at 60 frames a second covers
        // both.
        EngineLoop.RunFrames(8 * 60);

        Assert.Equal("No fill Info: scripted", firstAnswer);
        // One first load and two retries; a fourth would mean that the success did not stop the
        // retrying.
        Assert.Equal(3, MaxSdk.Calls.Count(c => c == "load inter-unit"));
        Assert.True(rig.Available(AdModule.Interstitial, "Default", out _));
    }

    [Theory]
    [InlineData(new[] { MaxShowEvent.Reward, MaxShowEvent.Hidden }, false, AdActionResultType.Success)]
    [InlineData(new[] { MaxShowEvent.Hidden, MaxShowEvent.Reward }, false, AdActionResultType.Success)]
    [InlineData(new[] { MaxShowEvent.Hidden }, false, AdActionResultType.Skip)]
    [InlineData(new[] { MaxShowEvent.Reward, MaxShowEvent.Hidden }, true, AdActionResultType.Skip)]
    public void ARewardedAdAnswersOnceWhenItClosesWhateverTheCallbackOrder(MaxShowEvent[] order, bool closeEarly, AdActionResultType expected)
    {
        MaxSdk.RewardedOrder = order;
        MaxSdk.AdDuration = 1f;
        var rig = new AdRig(services: new IAdvertisingService[] { new MaxAdvertisingServiceImplementor(Keyed()) }, load: false);
        EngineLoop.RunFrames(3);
        var answers = new List<AdActionResultType>();

        rig.Manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", answers.Add);
        // The ad lasts 1 s, about 60 frames, so after 10 frames it is still running and CloseEarly
        // really cuts it short.
        EngineLoop.RunFrames(10);
        if (closeEarly)
        {
            MaxSdk.CloseEarly();
        }

        // Runs past the ad's end and leaves time for a late callback, so a second answer would
        // show up in the list.
        EngineLoop.RunFrames(90);

        Assert.Equal(new[] { expected }, answers);
    }

    [Fact]
    public void AnInterstitialCloseIsSkipAndItsImpressionCarriesTheRevenueRecord()
    {
        MaxSdk.AdDuration = 0.5f;
        var rig = new AdRig(services: new IAdvertisingService[] { new MaxAdvertisingServiceImplementor(Keyed()) }, load: false);
        var impressions = new List<string>();
        var service = (MaxAdvertisingServiceImplementor)rig.Manager.GetService<MaxAdvertisingServiceImplementor>()!;
        // Index 1 is the interstitial, as the modules come in the order banner, interstitial,
        // rewarded when all units are set.
        service.SupportedAdsModules[1].OnImpressionDataReceive += (_, _, json, _, _) => impressions.Add(json);
        EngineLoop.RunFrames(3);
        var answers = new List<AdActionResultType>();

        rig.Manager.TryShowAdByModule(AdModule.Interstitial, "Default", answers.Add);
        EngineLoop.RunFrames(60);

        Assert.Equal(new[] { AdActionResultType.Skip }, answers);
        // Only the start of the record is compared, so the value of app_version may differ. Key
        // order matters here, and the revenue is written as a quoted string.
        Assert.StartsWith("{\"ad_format\":\"Interstitial\",\"country_code\":\"US\",\"id\":\"creative-1\",\"max_ad_unit_id\":\"inter-unit\",\"network_name\":\"Placeholder\",\"revenue\":\"0.0125\",\"third_party_ad_placement_id\":\"Default\",\"app_version\":",
            Assert.Single(impressions));
    }

    [Fact]
    public void TheBannerRecordStartsWithItsFormatAndWritesMissingValuesAsNull()
    {
        // Both the network name and the last argument are null, to see that a missing value is
        // written as a bare null and not as quoted text.
        var json = MaxUtils.GetRevenueInfo(AdModule.Banner, new MaxAdInfo(null, 1.5, "c", "u", null));

        Assert.StartsWith("{\"ad_format\":\"Banner\"", json);
        Assert.Contains("\"network_name\":null", json);
        Assert.Contains("\"revenue\":\"1.5\"", json);
        // Splitting at each quote followed by a colon gives one piece more than there are keys, so
        // this expects nine keys.
        Assert.Equal(9, json.Split("\":").Length - 1);
    }

    [Theory]
    [InlineData(false, new[] { "initialize" })]
    [InlineData(true, new[] { "consent True", "initialize" })]
    public void ConsentReachesTheSdkOnlyWhenGiven(bool consent, string[] calls)
    {
        // Consent is static and must be set before Initialize, which passes it to the SDK ahead of
        // the start call. The finally block sets it back to false for later tests.
        QzMaxManager.SetUserConsent(consent);
        try
        {
            new MaxAdvertisingServiceImplementor(Keyed()).Initialize();
        }
        finally
        {
            QzMaxManager.SetUserConsent(false);
        }

        // With consent refused, no consent call is expected at all, not one that carries False.
        Assert.Equal(calls, MaxSdk.Calls);
    }
}
