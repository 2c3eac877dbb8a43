/*
 * Walks the game through gallery, gameplay and result screens and checks where interstitials
 * appear. The constructor sets the pause, inactivity delay and minimum level and starts an
 * inactivity timer with a condition on screen, dialogs and running ads. Two kinds of time are in
 * play: Rig.Advance moves the clock that the pause between ads is measured on, while Idle runs
 * engine frames that feed the inactivity timer. Ask logs whether each request was shown or
 * refused.
 */
using System.Collections.Generic;
using Modules.Advertising;
using Modules.General;
using Tesselune.Ads;
using Tesselune.Engine;
using Tesselune.Shell;
using Tesselune.Shell.Screens;
using Xunit;

namespace Tesselune.Tests.Ads;

/// <summary>
/// A session with ads on, the screens driven through their game states: the interstitial shows only where its
/// placement's rules allow it.
/// </summary>
public sealed class InterstitialsOverAPlayedArtworkTests : GameAdsTestBase
{
    private readonly List<string> _log = new();

    public InterstitialsOverAPlayedArtworkTests()
    {
        Rig.Rules.delayBetweenInterstitials = 60f;
        Rig.Rules.delayBetweenInactivityInterstitials = 20f;
        // The level must be above this, so level 1 is refused and level 2 is the first to get an
        // ad.
        Rig.Rules.minLevelForInterstitialShowing = 1;
        // The game's own condition: nothing full-screen, the gallery, no dialog.
        Rig.Manager.CreateInactivityTimer(static () => Services.AdvertisingManager is { IsFullScreenAdShowing: false }
            && Game.Registered is { State: GameState.Gallery } && DialogManager.Registered is { TotalDialogs: 0 });
    }

    [Fact]
    public void EachPlacementShowsOnlyWhereItsRulesAllow()
    {
        Enter("Gallery");
        Play(level: 1);
        Ask("PaintIsCompleted at level 1");

        Play(level: 2);
        Ask("PaintIsCompleted at level 2");
        Close();
        Enter("Result");
        Enter("Gallery");

        Play(level: 3);
        // The last ad closed 30 s ago on the rig's clock, short of the 60 s pause. The further 31
        // s below make it 61 s, and the same request succeeds.
        Rig.Advance(30);
        Ask("ExitFromGameplay 30 s later");
        Rig.Advance(31);
        Ask("ExitFromGameplay 61 s later");
        Close();

        Enter("Gallery");
        // Gets the pause out of the way, so that only the inactivity delay decides what follows.
        Rig.Advance(61);
        // 19 s stays below the 20 s delay; the next 1.5 s bring the count to 20.5 s and the ad
        // appears without a request.
        Idle(19f);
        // Read between the two idle stretches to prove that nothing was shown before the delay had
        // passed.
        var beforeInactivity = Rig.Service.Interstitial.Shown.Count;
        Idle(1.5f);
        Close();
        Enter("Gameplay");
        Rig.Advance(61);
        // 30 s is well past the delay and the pause is over too, but the timer's condition asks
        // for the gallery, so gameplay must stay free of ads.
        Idle(30f);

        Assert.Equal(new[]
        {
            "PaintIsCompleted at level 1: False",
            "PaintIsCompleted at level 2: shown",
            "ExitFromGameplay 30 s later: False",
            "ExitFromGameplay 61 s later: shown",
        }, _log);
        Assert.Equal(2, beforeInactivity);
        Assert.Equal(new[] { "Default", "Default", "Inactivity" }, Rig.Service.Interstitial.Shown);
    }

    [Theory]
    [InlineData("BeforeResult", true)]
    [InlineData("AfterResult", false)]
    public void BeforeAndAfterTheResultFollowTheirGameStateSwitches(string placement, bool shown)
    {
        // Needs its own rig, because the game-state record has to be there when the manager is
        // initialized. Its switches are left at their defaults, on for BeforeResult and off for
        // AfterResult.
        var rig = new AdRig(extraData: new IAdvertisingAbTestData[] { new DefaultInterstitialForGameStateTestData() });

        rig.Show(AdModule.Interstitial, placement);

        Assert.Equal(shown ? new[] { placement } : new string[0], rig.Service.Interstitial.Shown);
    }

    // A puzzle starts: the stored matches count, the ad level, grows by one.
    private void Play(int level)
    {
        Enter("Gameplay");
        Rig.Info.CurrentPlayerLevel = level;
        Frames();
    }

    private void Ask(string step)
    {
        var answered = false;
        var result = false;
        AdsHelper.ShowInterstitial("key", r =>
        {
            answered = true;
            result = r;
        });
        // A shown interstitial answers only when it closes, so an ad on screen with no answer yet
        // counts as shown. A refusal has already answered, and its False is logged.
        _log.Add(step + ": " + (Rig.Manager.IsFullScreenAdShowing && !answered ? "shown" : result.ToString()));
    }

    private void Close() => Rig.Service.Interstitial.Close();

    /// <summary>
    /// Counts 60 frames to a second, so 1.5 s becomes 90 frames; the cast drops any part of a
    /// frame.
    /// </summary>
    private static void Idle(float seconds) => EngineLoop.RunFrames((int)(seconds * 60f));
}
