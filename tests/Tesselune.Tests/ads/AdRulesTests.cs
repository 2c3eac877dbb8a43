/*
 * Checks the ad manager's availability rules, mostly through a table of named cases. For each row
 * the theory gathers the optional A/B records, builds an AdRig from them, lets the row change the
 * rig and compares both the verdict and the name of the refusing rule. Separate tests cover the
 * daily cross-promotion count and the presentation offset, which need several steps or values.
 * WatchVideoSecondsAgo and Inactive bring a rig into the two timed states that the pause rules
 * look at.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Modules.Advertising;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.Ads;

/// <summary>The predefined availability rules, one row per rule, on a manager with the test's clock and counters.</summary>
public sealed class AdRulesTests : EngineTestBase
{
    private const AdModule I = AdModule.Interstitial;
    private const AdModule B = AdModule.Banner;
    private const AdModule V = AdModule.RewardedVideo;

    /// <summary>
    /// Each row starts from a rig where every module is loaded, the player level is 1 and the
    /// minimum levels are 0, so a row states only what differs. Names must be unique, since
    /// ToDictionary throws on a repeated key. Level limits are strict: level 1 against a minimum of
    /// 1 is refused, while level 2 against 0 passes. Time limits are inclusive: a video closed
    /// exactly 30 s ago satisfies the 30 s pause.
    /// </summary>
    private static readonly Dictionary<string, RuleCase> s_cases = new RuleCase[]
    {
        new("ready interstitial", I, "Default", true, ""),
        new("1 interstitial not loaded: the extra check refuses, unnamed", I, "Default", false, "", Arrange: r => r.Service.Interstitial.IsInterstitialAvailable = false),
        new("1 interstitial locked", I, "Default", false, "", Arrange: r => r.Manager.LockAd(I, "tutorial")),
        new("2 banner not loaded", B, "Default", false, "Default", Arrange: r => r.Service.Banner.IsBannerAvailable = false),
        new("3 video not loaded", V, "Default", false, "Default", Arrange: r => r.Service.Video.IsVideoAvailable = false),
        new("1-3 full-screen ad showing", B, "Default", false, "AdIsShowing", Arrange: r => r.Show(V, "Default")),
        new("4 no cross-promotion service", I, "DefaultCrossPromo", false, "DefaultCrossPromoAvailability", CrossPromo: new(-1, 5, 1)),
        new("5 video, personal data deleted", V, "Default", false, "PersonalDataNotDeleted", Arrange: r => r.Info.DeletePersonalData()),
        new("6 banner, personal data deleted", B, "Default", false, "PersonalDataNotDeleted", Arrange: r => r.Info.DeletePersonalData()),
        new("7 banner level not above minimum", B, "Default", false, "MinLevelForBannerShowing", Arrange: r => r.Rules.minLevelForBannerShowing = 1),
        new("7 banner level above minimum", B, "Default", true, "", Arrange: r => r.Info.CurrentPlayerLevel = 2),
        new("8 no cross-promotion data", I, "DefaultCrossPromo", false, "CrossPromoAbTestDataExist"),
        new("10 presentation offset not reached", I, "DefaultCrossPromo", false, "CrossPromoPresentationOffset", CrossPromo: new(2, 5, 3)),
        new("11 daily limit reached", I, "DefaultCrossPromo", false, "CrossPromoDailyLimit", CrossPromo: new(-1, 2, 1), Arrange: _ =>
        {
            // The first show is stamped with the current time, so the two stored shows belong to
            // today and fill the row's limit of 2.
            PreferenceStore.SetInt("interstitialFirstShown", (int)WallClock.Current.GetUtcNow().ToUnixTimeSeconds());
            PreferenceStore.SetInt("interstitialTimesShown", 2);
        }),
        new("12 interstitial, personal data deleted", I, "Default", false, "PersonalDataNotDeleted", Arrange: r => r.Info.DeletePersonalData()),
        new("13 pause after a video", I, "Default", false, "DelayBetweenInterstitials", Arrange: r => WatchVideoSecondsAgo(r, 10)),
        new("13 pause over", I, "Default", true, "", Arrange: r => WatchVideoSecondsAgo(r, 30)),
        new("14 interstitial level not above minimum", I, "Default", false, "MinLevelForIntestitialShowing", Arrange: r => r.Rules.minLevelForInterstitialShowing = 1),
        new("14 pause and level left out", I, "Default_WithoutTimeAndMinLevelLimit", true, "", Arrange: r =>
        {
            // Both limits would refuse here, with level 1 against 5 and 1 s against the 30 s
            // pause, so the row passes only because this placement skips them.
            r.Rules.minLevelForInterstitialShowing = 5;
            WatchVideoSecondsAgo(r, 1);
        }),
        new("15 gallery open off", I, "GalleryOpen", false, "GalleryOpenInterstitialAvailable", Placements: new()),
        new("15 gallery open on", I, "GalleryOpen", true, "", Placements: new() { isNeedShowGalleryOpenInterstitials = true }),
        new("16 gallery close off", I, "GalleryClose", false, "GalleryCloseInterstitialAvailable", Placements: new()),
        new("17 settings open off", I, "SettingsOpen", false, "SettingsOpenInterstitialAvailable", Placements: new()),
        new("18 settings close off", I, "SettingsClose", false, "SettingsCloseInterstitialAvailable", Placements: new()),
        new("19 nine chests on, pause left out", I, "9ChestInterstitial", true, "", Placements: new(), Arrange: r => WatchVideoSecondsAgo(r, 1)),
        new("19 nine chests off", I, "9ChestInterstitial", false, "NineChestInterstitialAvailable", Placements: new() { isNeedShow9ChestInterstitial = false }),
        new("20 after background on", I, "Background", true, "", GameState: new()),
        new("20 after background off", I, "Background", false, "AfterBackgroundInterstitialAvailable", GameState: new() { isNeedShowInterstitialAfterBackground = false }),
        new("20 after background keeps the pause", I, "Background", false, "DelayBetweenInterstitials", GameState: new(), Arrange: r => WatchVideoSecondsAgo(r, 1)),
        new("21 before result on", I, "BeforeResult", true, "", GameState: new()),
        new("22 after result off", I, "AfterResult", false, "AfterResultInterstitialAvailable", GameState: new()),
        new("23 in-game restart off", I, "InGameRestart", false, "InGameRestartInterstitialAvailable", GameState: new()),
        new("24 next segment on", I, "NextLevelSegment", true, "", GameState: new()),
        new("25 inactivity off", I, "Inactivity", false, "InactivityInterstitialAvailable", Arrange: r => r.Rules.isNeedShowInactivityInterstitial = false),
        new("26 inactive too short", I, "Inactivity", false, "DelayBetweenInactivityInterstitials", Arrange: r => Inactive(r, 19f)),
        new("26 inactive long enough", I, "Inactivity", true, "", Arrange: r => Inactive(r, 20f)),
        new("26 inactive long enough, level too low", I, "Inactivity", false, "MinLevelForIntestitialShowing", Arrange: r =>
        {
            // 25 s is past the 20 s inactivity delay, which leaves the level, 1 against a minimum
            // of 3, as the rule that refuses.
            Inactive(r, 25f);
            r.Rules.minLevelForInterstitialShowing = 3;
        }),
    }.ToDictionary(c => c.Name);

    /// <summary>
    /// Only the name is handed to the theory, so each case is listed under a readable text; the
    /// test looks the row up again by that name.
    /// </summary>
    public static IEnumerable<object[]> Cases => s_cases.Keys.Select(name => new object[] { name });

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachRuleAdmitsOrRefusesWithItsName(string name)
    {
        var rule = s_cases[name];
        var data = new List<IAdvertisingAbTestData>();
        // A record is added only when the row has one. Row 8 relies on this: with no
        // cross-promotion record the manager must refuse for the missing data.
        if (rule.CrossPromo is { } crossPromo)
        {
            data.Add(crossPromo);
        }

        if (rule.Placements is { } placements)
        {
            data.Add(placements);
        }

        if (rule.GameState is { } gameState)
        {
            data.Add(gameState);
        }

        var rig = new AdRig(extraData: data.ToArray());
        // Runs after the rig has loaded its ads and before the question is asked, so a row can
        // take an ad away, change a rule or let time pass.
        rule.Arrange?.Invoke(rig);

        var available = rig.Available(rule.Module, rule.Placement, out var reason);

        // The reason is compared as well as the verdict, because a refusal by the wrong rule would
        // otherwise pass. An empty reason goes with each admitted row and with the interstitial
        // refusals that carry no name.
        Assert.Equal((rule.Expected, rule.Reason), (available, reason));
    }

    [Fact]
    public void TheDailyCrossPromotionCountStartsAgainAfterADay()
    {
        var rig = new AdRig(extraData: new IAdvertisingAbTestData[] { new CrossPromoData(-1, 2, 1) });
        var now = (int)WallClock.Current.GetUtcNow().ToUnixTimeSeconds();
        PreferenceStore.SetInt("interstitialTimesShown", 2);
        // A day has 86400 s, so this first show lies 10 s inside it and the limit of 2 still
        // holds.
        PreferenceStore.SetInt("interstitialFirstShown", now - 86390);

        rig.Available(I, "DefaultCrossPromo", out var sameDay);
        // Now the first show is 10 s more than a day old, so the stored count must no longer
        // refuse.
        PreferenceStore.SetInt("interstitialFirstShown", now - 86410);
        rig.Available(I, "DefaultCrossPromo", out var nextDay);

        // The second question gets past the limit and stops at the absent cross-promotion service,
        // and asking has set the stored count back to 0.
        Assert.Equal(("CrossPromoDailyLimit", "DefaultCrossPromoAvailability", 0), (sameDay, nextDay, PreferenceStore.GetInt("interstitialTimesShown")));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void TheCrossPromotionOffsetCountsInterstitialsShown(int shown, bool admitted)
    {
        // The offset is 2 and the first show number 3. With 2 shown the next ad is the third and
        // is admitted; with 3 shown the fourth is refused; with 4 shown the fifth is admitted
        // again. With 0 shown it is too early.
        var rig = new AdRig(extraData: new IAdvertisingAbTestData[] { new CrossPromoData(2, 5, 3) });
        rig.Manager.InterstitialTimesShown = shown;

        rig.Available(I, "DefaultCrossPromo", out var reason);

        // The rig has no cross-promotion service, so the verdict would be a refusal either way;
        // the test therefore looks only at whether the offset was the rule named.
        Assert.Equal(admitted, reason != "CrossPromoPresentationOffset");
    }

    private static void WatchVideoSecondsAgo(AdRig rig, double seconds)
    {
        // The video has to be shown before it can be closed, and the clock moves only after the
        // close, so the given seconds count from the end of the video.
        rig.Show(V, "Default");
        rig.Service.Video.Close(AdActionResultType.Success);
        rig.Advance(seconds);
    }

    /// <summary>
    /// Brings the inactivity count to the given value in one tick. Against the rig's 20 s delay, 19
    /// s is refused and exactly 20 s is admitted.
    /// </summary>
    private static void Inactive(AdRig rig, float seconds)
    {
        var timer = new SceneObject("Inactivity").AddComponent<InactivityTimer>();
        timer.Tick(seconds, false);
        // Joined after the count, so the tick shows nothing by itself.
        rig.Manager.CreateInactivityTimer(static () => true, timer);
    }

    /// <summary>
    /// A null record leaves that kind of data out of the manager, and a null Arrange leaves the rig
    /// as built.
    /// </summary>
    private sealed record RuleCase(string Name, AdModule Module, string Placement, bool Expected, string Reason, Action<AdRig>? Arrange = null,
        CrossPromoData? CrossPromo = null, DefaultInterstitialForPlacementsTestData? Placements = null, DefaultInterstitialForGameStateTestData? GameState = null);
}
