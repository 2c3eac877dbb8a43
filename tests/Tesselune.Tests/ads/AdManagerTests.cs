/*
 * Drives AdvertisingManager through AdRig, whose fake services let a test load, close or fail an
 * ad by hand. Answers are gathered in lists and compared whole, so a missing answer and a second
 * one both fail. Where rig.Show is used, null means that no answer has come yet because the ad is
 * still open. Time passes only as a test asks for it, through rig.Advance, timer ticks or engine
 * frames.
 */
using System.Collections.Generic;
using Modules.Advertising;
using Modules.General;
using Modules.General.Android;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Xunit;

namespace Tesselune.Tests.Ads;

/// <summary>The manager's answers: exactly one per request, never a throw; its own interstitials after the background and inactivity.</summary>
public sealed class AdManagerTests : EngineTestBase
{
    /// <summary>
    /// With both services up only the completion callback runs. With one failed only the error
    /// callback runs, and its status is Warning, not a failure.
    /// </summary>
    [Theory]
    [InlineData(InitializationStatus.Success, "complete")]
    [InlineData(InitializationStatus.Failed, "Warning")]
    public void AFailedOptionalAdServiceLetsStartUpGoOn(InitializationStatus serviceStatus, string expected)
    {
        var outcome = new List<string>();
        var container = new ServiceContainer();
        var settings = new AdvertisingManagerSettings
        {
            AdServices = new IAdvertisingService[] { new FakeAdService("good"), new FakeAdService("bad", serviceStatus) },
            AdvertisingInfo = new FakeNecessaryInfo(),
            AbTestData = new IAdvertisingAbTestData[] { new DefaultAdvertisingTestData() },
        };
        // The manager is handed nothing but the container, so the settings must be registered
        // before it is initialized.
        container.CreateService<AdvertisingManagerSettings>().SetImplementationInstance(settings).BindTo<IAdvertisingManagerSettings>().AsSingleton();

        new AdvertisingManager().InitializeService(container, () => outcome.Add("complete"), (_, status) => outcome.Add(status.ToString()));
        // Both callbacks write to the same list, and the extra frames give a late second one the
        // chance to show up.
        EngineLoop.RunFrames(2);

        Assert.Equal(new[] { expected }, outcome);
    }

    [Theory]
    [InlineData(AdModule.RewardedVideo)]
    [InlineData(AdModule.Interstitial)]
    public void HidingAFullScreenAdAnswersErrorOnceAndDoesNotThrow(AdModule module)
    {
        var rig = new AdRig();
        var answers = new List<AdActionResultType>();

        // Full-screen ads are closed by the viewer, not by the caller, so the request is answered
        // with Error.
        rig.Manager.TryHideAdByModule(module, answers.Add);

        Assert.Equal(new[] { AdActionResultType.Error }, answers);
    }

    [Theory]
    [InlineData(true, AdActionResultType.Success)]
    [InlineData(false, AdActionResultType.NotAvailable)]
    public void ABannerRequestIsAnsweredExactlyOnce(bool allowed, AdActionResultType expected)
    {
        // The rule is called Default, yet it decides a request for the PlayGame placement.
        var rig = new AdRig(parameters: new List<AdAvailabilityParameter> { new(AdModule.Banner, "Default", _ => allowed, 0) });
        var answers = new List<AdActionResultType>();

        rig.Manager.TryShowAdByModule(AdModule.Banner, "PlayGame", answers.Add);

        Assert.Equal(new[] { expected }, answers);
        Assert.Equal(allowed, rig.Manager.IsBannerShowing);
    }

    /// <summary>
    /// Offline, IsBannerShowing records that a banner is wanted, not that one is on screen.
    /// </summary>
    [Fact]
    public void ABannerRequestOfflineIsMarkedWantedAndAnsweredNoInternetOnce()
    {
        var rig = new AdRig();
        ReachabilityHandler.Instance.NetworkStatus = NetworkStatus.NotReachable;
        var answers = new List<AdActionResultType>();

        rig.Manager.TryShowAdByModule(AdModule.Banner, "PlayGame", answers.Add);

        Assert.Equal(new[] { AdActionResultType.NoInternet }, answers);
        Assert.True(rig.Manager.IsBannerShowing);
    }

    [Theory]
    [InlineData(AdActionResultType.Success)]
    [InlineData(AdActionResultType.Skip)]
    public void ARewardedVideoAnswersItsCloseResultAfterThePauseStarts(AdActionResultType close)
    {
        var rig = new AdRig();
        var answers = new List<(AdActionResultType, bool)>();
        // The pause state is read inside the callback. False there proves that the pause was
        // already running when the caller got its answer, so a caller that asks for an
        // interstitial at once is held back.
        rig.Manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", r => answers.Add((r, rig.Manager.IsInterstitialDelayEnded)));

        // The request stays unanswered while the video is open; only the close below settles it.
        Assert.Empty(answers);
        Assert.True(rig.Manager.IsFullScreenAdShowing);
        rig.Service.Video.Close(close);

        Assert.Equal(new[] { (close, false) }, answers);
    }

    /// <summary>
    /// The pause counts from the close of an ad: 10 later the request is refused, and after 20
    /// more, 30 in all, it goes through.
    /// </summary>
    [Fact]
    public void TheFirstInterstitialIsNotHeldByThePauseButTheSecondIs()
    {
        var rig = new AdRig();

        var first = rig.Show(AdModule.Interstitial, "Default");
        rig.Service.Interstitial.Close();
        rig.Advance(10);
        var tooSoon = rig.Show(AdModule.Interstitial, "Default");
        rig.Advance(20);
        var later = rig.Show(AdModule.Interstitial, "Default");

        Assert.Equal(((AdActionResultType?)null, (AdActionResultType?)AdActionResultType.NotAvailable, (AdActionResultType?)null), (first, tooSoon, later));
        // Two entries for three requests: the refused one never reached the service.
        Assert.Equal(new[] { "Default", "Default" }, rig.Service.Interstitial.Shown);
    }

    [Fact]
    public void OfTwoInterstitialServicesTheOneWithAnAdShowsAndWithNeitherReadyTheRefusalGoesUnderTheSecond()
    {
        using var analytics = new Tesselune.Tests.Analytics.AnalyticsSandbox();
        var events = new Tesselune.Tests.Analytics.RecordingProcessor();
        analytics.StartManager(events);
        var first = new FakeAdService("first");
        var second = new FakeAdService("second");
        // Nothing is loaded at the start, so the test decides which service has an ad.
        var rig = new AdRig(new IAdvertisingService[] { first, second }, load: false);

        second.Interstitial.Load();
        // Null means that the ad opened. The first service has none, so the manager must have gone
        // on to the second.
        Assert.Null(rig.Show(AdModule.Interstitial, "Default"));
        Assert.Equal((0, 1), (first.Interstitial.Shown.Count, second.Interstitial.Shown.Count));
        second.Interstitial.Invoke_OnAdHide(AdActionResultType.Skip, string.Empty, "inter");
        // Longer than the 30 that end the pause in the test above, so the coming refusal is due to
        // the missing ad and not to the pause.
        rig.Advance(60);
        // The events of the first request are dropped. Both lists are cleared together because an
        // index in one is used to look up the other.
        events.Calls.Clear();
        events.Parameters.Clear();

        Assert.Equal(AdActionResultType.NotAvailable, rig.Show(AdModule.Interstitial, "Default"));

        // One event for the whole request, although two services could have been asked, and it
        // carries the name of the second.
        var check = Assert.Single(events.Calls, call => call.EndsWith("_availability_check", System.StringComparison.Ordinal));
        Assert.Equal("event all second_interstitial_availability_check", check);
        Assert.Equal("False", events.Parameters[events.Calls.IndexOf(check)]!["ad_availability_status"]);
        Assert.Equal((0, 1), (first.Interstitial.Shown.Count, second.Interstitial.Shown.Count));
    }

    [Fact]
    public void ARefusedRequestNamesTheRefusingRuleAndTheLastLoadError()
    {
        var rig = new AdRig(load: false);
        // A failed load leaves its error text in the manager, where it can still be read after the
        // later refusal.
        rig.Service.Video.Invoke_OnAdRespond(3, AdActionResultType.Error, "no fill", "video", "");
        var reasons = new List<string>();

        var answer = rig.Show(AdModule.RewardedVideo, "Default");
        // Asking without showing reports the refusing rule through the callback, once.
        rig.Manager.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "Default", reasons.Add);

        Assert.Equal(AdActionResultType.NotAvailable, answer);
        Assert.Equal(("Default", "no fill"), (rig.Manager.BlockedByParameter, rig.Manager.LastRewardVideoAdRequestError));
        Assert.Equal(new[] { "Default" }, reasons);
    }

    [Fact]
    public void AnUnknownModuleIsRefusedWithoutAThrow()
    {
        var rig = new AdRig();

        Assert.Equal(AdActionResultType.NotAvailable, rig.Show(AdModule.None, "Default"));
        // The refusal text takes the place of a rule's name in BlockedByParameter.
        Assert.Equal("None is not implemented!", rig.Manager.BlockedByParameter);
    }

    [Fact]
    public void ComingBackFromTheBackgroundShowsTheBackgroundInterstitialOnTheNextFrame()
    {
        var rig = new AdRig(extraData: new IAdvertisingAbTestData[] { new DefaultInterstitialForGameStateTestData() });

        // Leaving the app must not show anything, even after frames have run.
        QzActivity.InvokeOnChangeVisibleState(false);
        EngineLoop.RunFrames(2);
        Assert.Empty(rig.Service.Interstitial.Shown);

        QzActivity.InvokeOnChangeVisibleState(true);
        // The single entry also shows that the second frame does not repeat the ad.
        EngineLoop.RunFrames(2);

        Assert.Equal(new[] { "Background" }, rig.Service.Interstitial.Shown);
    }

    /// <summary>
    /// The limit is 20. The 30 spent outside the gallery do not count, or the next tick would show
    /// an ad. The tick with true restarts the count, or 15 + 19.5 would pass the limit. From there
    /// 19.5 is too little and 0.5 more reaches it.
    /// </summary>
    [Fact]
    public void InactivityShowsAnInterstitialOnlyWhileTheConditionHoldsAndStartsCountingAgain()
    {
        var rig = new AdRig();
        var timer = new SceneObject("Inactivity").AddComponent<InactivityTimer>();
        var inGallery = false;
        rig.Manager.CreateInactivityTimer(() => inGallery, timer);

        timer.Tick(30f, false);
        inGallery = true;
        timer.Tick(15f, false);
        timer.Tick(1f, true);
        timer.Tick(19.5f, false);
        Assert.Empty(rig.Service.Interstitial.Shown);

        timer.Tick(0.5f, false);
        Assert.Equal(new[] { "Inactivity" }, rig.Service.Interstitial.Shown);
        rig.Service.Interstitial.Close();

        // The count is back at zero after the ad, so the next one needs the full time again.
        Assert.Equal(0f, rig.Manager.InactivityTime);
    }

    [Fact]
    public void DeletedPersonalDataHidesTheBannerAndKeepsItHidden()
    {
        var rig = new AdRig();
        rig.Manager.TryShowAdByModule(AdModule.Banner, "Default", null);
        Assert.True(rig.Manager.IsBannerShowing);

        rig.Info.DeletePersonalData();
        // A banner that finishes loading after the deletion must not bring itself back.
        rig.Service.Banner.Load();

        Assert.False(rig.Manager.IsBannerShowing);
    }
}
