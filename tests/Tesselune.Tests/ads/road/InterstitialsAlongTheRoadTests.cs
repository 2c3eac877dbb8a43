using System;
using System.Collections.Generic;
using System.Linq;
using Modules.Advertising;
using Modules.General;
using Modules.General.Android;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.Result;
using Tesselune.Shell;
using Tesselune.Shell.Startup;
using Tesselune.Shell.UI;
using Tesselune.Tests.Analytics;
using Tesselune.Tests.Puzzle;
using Tesselune.Tests.Puzzle.Road;
using Tesselune.Tests.Result;
using Xunit;
using Xunit.Abstractions;

namespace Tesselune.Tests.Ads.Road;

/// <summary>
/// The game as the app starts it, with its ad manager and the simulated network, walked through touches only:
/// artworks played to the end, the result closed, the gallery left idle. Each interstitial the network shows is
/// recorded with its placement and the game state, so the rules are checked over the states a player meets.
/// </summary>
public sealed class InterstitialsAlongTheRoadTests : RoadTestBase
{
    private static readonly DateTime s_epoch = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    private readonly GlobalContainerRecorder _container = new();
    private readonly List<string> _shown = new();
    private readonly ITestOutputHelper _output;
    private AdvertisingManager _manager = null!;

    public InterstitialsAlongTheRoadTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public override void Dispose()
    {
        foreach (var descriptor in _container.Added)
        {
            _container.RemoveService(descriptor);
        }

        Services.ResetCachedModules();
        base.Dispose();
    }

    [Fact]
    public void InterstitialsShowAfterTheResultFromTheSecondMatchAMinuteApartOnAnIdleGalleryAndBackFromTheBackground()
    {
        Boot(_container);
        var rules = Resources.Load<AppDelegate>(Tesselune.Shell.Game.CORE_TEMPLATE)!.serviceInitialization.AdvertisingAbTestData;
        _manager = Assert.IsType<AdvertisingManager>(Services.AdvertisingManager);
        // Game time stands for the clock, so the minute between interstitials passes as frames are stepped.
        WallClock.Current = new FuncClock(static () => s_epoch.AddSeconds(Time.unscaledTimeAsDouble));
        // As the A/B server may set it: no interstitial in a player's first match.
        rules.minLevelForInterstitialShowing = 1;
        _manager.OnAdShow += (module, result) =>
        {
            if (module == AdModule.Interstitial && result == AdActionResultType.Success)
            {
                _shown.Add(AdvertisingEditorCanvas.Instance.placementText!.Text + " on " + Game.State);
            }
        };

        // First match: the result's exit asks at "Default", refused by the minimum level; straight to the gallery.
        PlayToTheResult();
        Assert.Empty(_shown);
        ExitTheResult();
        Assert.Equal("MinLevelForIntestitialShowing", _manager.BlockedByParameter);
        Assert.Empty(_shown);
        Assert.Equal(GameState.Gallery, Game.State);

        // Second match: nothing during play or on the result; the exit shows one and waits for it.
        PlayToTheResult();
        Assert.Empty(_shown);
        ExitTheResult();
        Assert.Equal(new[] { "Default on Result" }, _shown);
        Assert.Equal(GameState.Result, Game.State);
        var closed = CloseTheInterstitialByFinger();
        Assert.Equal(GameState.Gallery, Game.State);

        // Third match within the minute: the pause refuses it.
        PlayToTheResult();
        ExitTheResult();
        Assert.False(_manager.IsInterstitialDelayEnded);
        Assert.Single(_shown);
        Assert.Equal(GameState.Gallery, Game.State);

        // The idle gallery: the inactivity interstitial needs 20 s without a touch and the minute since the last one.
        var idleFrom = Time.unscaledTime;
        Assert.True(Until(() => _shown.Count == 2, seconds: 90));
        var shownAt = Time.unscaledTime;
        _output.WriteLine($"idle from {idleFrom - closed:0.0} s after the last close, inactivity shown {shownAt - closed:0.0} s after it");
        Assert.Equal("Inactivity on Gallery", _shown[1]);
        Assert.True(InactivityTimer.Instance!.InactivityTime >= 20f);
        Assert.InRange(shownAt, closed + 60f, Math.Max(closed + 60f, idleFrom + 20f) + 0.1f);

        // A tap on the ad over a card stays on the ad.
        var gallery = EngineObject.FindObjectsOfType<Gallery>(false).Single(g => g.IsAlive);
        var card = gallery.CategoryFrames.Values.SelectMany(f => f.Buttons).First(b => InView(gallery, b));
        Tap(card.transform, Game.WorldCamera!);
        Frames(60);
        Assert.Equal(GameState.Gallery, Game.State);
        Assert.True(AdvertisingEditorCanvas.Instance.IsAdModuleShowing(AdModule.Interstitial));
        closed = CloseTheInterstitialByFinger();

        // Its close restarts both counts; the minute is the longer wait, and the next one shows as it ends.
        Assert.True(Until(() => _shown.Count == 3, seconds: 90));
        Assert.Equal("Inactivity on Gallery", _shown[2]);
        Assert.InRange(Time.unscaledTime - closed, 60f, 60.1f);

        // One press of the back key, shorter than a frame, closes the ad and only the ad: the gallery under it does
        // not ask whether to quit.
        Frames(60);
        InputFeed.SetKey(KeyCode.Escape, true);
        InputFeed.SetKey(KeyCode.Escape, false);
        Frames();
        closed = Time.unscaledTime;
        Frames(60);
        Assert.False(AdvertisingEditorCanvas.Instance.IsAdModuleShowing(AdModule.Interstitial));
        Assert.Equal(0, Tesselune.Shell.Screens.DialogManager.Instance!.TotalDialogs);
        Assert.Equal(GameState.Gallery, Game.State);

        // Back from the background over a finished artwork opened again: held by the pause at first, shown once the
        // minute has passed.
        gallery = EngineObject.FindObjectsOfType<Gallery>(false).Single(g => g.IsAlive);
        Tap(gallery.CategoryFrames.Values.SelectMany(f => f.Buttons).First(b => b.HasSaveData && InView(gallery, b)).transform, Game.WorldCamera!);
        Frames(240);
        Assert.Equal(GameState.Result, Game.State);
        BackFromTheBackground();
        Assert.Equal(3, _shown.Count);
        Frames((int)((closed + 61f - Time.unscaledTime) * 60f));
        BackFromTheBackground();
        Assert.Equal("Background on Result", _shown[^1]);
        CloseTheInterstitialByFinger();
        Assert.Equal(GameState.Result, Game.State);
    }

    [Fact]
    public void TheBackKeyLeavesAWinsResultAndTheNextPressClosesTheInterstitialThatFollowsIt()
    {
        Boot(_container);
        Resources.Load<AppDelegate>(Tesselune.Shell.Game.CORE_TEMPLATE)!.serviceInitialization.AdvertisingAbTestData.minLevelForInterstitialShowing = 0;
        var overlay = AdvertisingEditorCanvas.Instance;
        PlayToTheResult();

        // The press that leaves the result is the result's: the interstitial it brings stays up.
        PressBack();
        Frames(30);
        Assert.True(overlay.IsAdModuleShowing(AdModule.Interstitial));
        Assert.Equal(GameState.Result, Game.State);

        PressBack();
        Frames(150);
        Assert.False(overlay.IsAdModuleShowing(AdModule.Interstitial));
        Assert.Equal(GameState.Gallery, Game.State);
        Assert.Equal(0, Tesselune.Shell.Screens.DialogManager.Instance!.TotalDialogs);
        Assert.False(overlay.bannerView!.IsShowing());
    }

    // The interstitial hides the banner, which loads again 2 s later; closed by the back key so many frames after
    // the result's close, the interstitial lets the game leave, and the gallery settles about a second later. Wherever
    // the reload falls (before the close: the banner comes back as it closes; while the screens slide; in the frame
    // before the gallery settles or in that very frame; after it) the banner leaves with the result, and the screen
    // and the ad manager agree on it from then on, through the reloads that follow.
    [Theory]
    [InlineData(20)]
    [InlineData(56)]
    [InlineData(57)]
    [InlineData(100)]
    [InlineData(400)]
    public void TheBannerLeavesWithAWinsResultWheneverItsInterstitialCloses(int closedAfterFrames)
    {
        Boot(_container);
        Resources.Load<AppDelegate>(Tesselune.Shell.Game.CORE_TEMPLATE)!.serviceInitialization.AdvertisingAbTestData.minLevelForInterstitialShowing = 0;
        _manager = Assert.IsType<AdvertisingManager>(Services.AdvertisingManager);
        var view = AdvertisingEditorCanvas.Instance.bannerView!;
        PlayToTheResult();
        ResultFixture.Tap(ResultFixture.Find().CloseButton!);
        Frames(closedAfterFrames);
        Assert.True(AdvertisingEditorCanvas.Instance.IsAdModuleShowing(AdModule.Interstitial));
        PressBack();
        Assert.True(Until(() => Game.State == GameState.Gallery, seconds: 3));
        Frames();
        for (var frame = 0; frame < 300; frame++)
        {
            Assert.False(view.IsShowing(), $"the banner over the gallery {frame} frames after it settled");
            Assert.False(_manager.IsBannerShowing);
            Frames();
        }

        Assert.Equal(GameState.Gallery, Game.State);
    }

    [Fact]
    public void AFreeArtworkWithAVideoCountsOnlyAVideoWatchedToTheEndAndThenOpens()
    {
        Boot(_container);
        var gallery = EngineObject.FindObjectsOfType<Gallery>(false).Single(g => g.IsAlive);
        // The first such card lies below the screen: the player scrolls the list up to it.
        Drag(gallery, new Vector3(0f, -500f, 0f), new Vector3(0f, 300f, 0f));
        var card = gallery.CategoryFrames.Values.SelectMany(f => f.Buttons).First(b => b.ArtworkData is { Type: ArtworkType.Free, Cost: 1 } && InView(gallery, b));
        var overlay = AdvertisingEditorCanvas.Instance;
        Assert.Equal("0/1", card.VideoLabel!.Label!.Text);

        // Closed two seconds in: skipped, nothing counted, still on the gallery.
        Tap(card.transform, Game.WorldCamera!);
        Frames();
        Assert.True(overlay.IsAdModuleShowing(AdModule.RewardedVideo));
        Assert.Equal(("RewardedVideo", "Default", "15"), (overlay.fullScreenAdText!.Text, overlay.placementText!.Text, overlay.timerText!.Text));
        Frames(120);
        Assert.Equal("13", overlay.timerText.Text);
        Tap(overlay.closeButton!.transform, Game.DialogCamera!);
        Frames(5);
        Assert.False(overlay.IsAdModuleShowing(AdModule.RewardedVideo));
        Assert.Equal(("0/1", true, GameState.Gallery), (card.VideoLabel.Label.Text, card.VideoLabel.Locked, Game.State));

        // The next video loads two seconds after the close; watched down to zero, it unlocks the artwork and opens it.
        Frames(150);
        Tap(card.transform, Game.WorldCamera!);
        Assert.True(overlay.IsAdModuleShowing(AdModule.RewardedVideo));
        Assert.True(Until(() => overlay.timerText.Text == "0", seconds: 16));
        Tap(overlay.closeButton.transform, Game.DialogCamera!);
        Frames(240);
        Assert.Equal(GameState.GamePlay, Game.State);
        var data = EngineObject.FindObjectsOfType<Gameplay>(false).Single(g => g.IsAlive).GetData()!;
        Assert.Equal((card.ArtworkData!.Name, 0), (data.ArtworkData!.Name, data.ArtworkStateData!.Locked));
    }

    // A finger drawn slowly across the gallery between two of its design points, then lifted; the list settles.
    private static void Drag(Gallery gallery, Vector3 from, Vector3 to)
    {
        Vector2 Pixels(Vector3 design)
        {
            var p = Game.WorldCamera!.WorldToScreenPoint(gallery.transform.TransformPoint(design));
            return new Vector2(p.x, p.y);
        }

        InputFeed.Begin(0, Pixels(from));
        Frames();
        for (var i = 1; i <= 30; i++)
        {
            InputFeed.Move(0, Pixels(Vector3.Lerp(from, to, i / 30f)));
            Frames();
        }

        Frames(10);
        InputFeed.End(0, Pixels(to));
        Frames(120);
    }

    // Whether the card lies between the gallery's top and bottom bars, inside the screen's width.
    private static bool InView(Gallery gallery, PreviewButton card)
    {
        var at = gallery.transform.InverseTransformPoint(card.transform.position);
        return Math.Abs(at.x) < (Background.Width / 2f) - 150f
            && at.y > (-Background.Height / 2f) + Gallery.BOTTOM_BAR_HEIGHT + 150f && at.y < (Background.Height / 2f) - GalleryScene.TOP_BAR_HEIGHT - 150f;
    }

    // Places every piece of the next artwork from the belt; ends on the result screen.
    private void PlayToTheResult()
    {
        var gameplay = OpenTheNextArtwork();
        var visit = new GameplayFixture(gameplay, gameplay.GetData()!);
        var pieces = visit.Belt.Count + visit.Screen.PolygonsQueue.Count;
        var banner = BannerOnScreen();
        AssertClear(banner, gameplay.BackButton!);
        Assert.All(visit.Belt.Polygons, p => Assert.False(banner.Contains(visit.Pixels(visit.Grip(p))), p.Idx + " under the banner"));
        for (var i = 0; i < 2 * pieces && visit.Belt.Count > 0; i++)
        {
            visit.Place(visit.Belt.Polygons[0]);
            Frames(20);
        }

        Assert.True(visit.Puzzle.IsFullyPainted);
        Assert.True(Until(() => EngineObject.FindObjectsOfType<ResultScreen>(true).Any(r => r.IsAlive), seconds: 5));

        // The gem balance slides in under the top row, clear of the banner too.
        var panel = ResultFixture.Find().GemsPanel!;
        Assert.True(Until(() => panel.sceneObject.activeInHierarchy, seconds: 3));
        Frames(45);
        var box = PixelRect(panel.transform, Game.WorldCamera!, new Vector2(ResultScene.PANEL_WIDTH, ResultScene.PANEL_HEIGHT));
        Assert.False(BannerOnScreen().Overlaps(box), $"the gem balance at {box} under the banner");
        Assert.True(Until(() => ResultFixture.Touch, seconds: 10));
        Frames(10);

        // Where the finished picture comes to rest, the balance was clear of it.
        var filter = visit.Puzzle.GetComponent<MeshFilter>()!;
        var mesh = filter.sharedMesh!.bounds;
        var picture = PixelRect(filter.transform, Game.WorldCamera!, new Vector2(mesh.size.x, mesh.size.y), mesh.center);
        Assert.False(picture.Overlaps(box), $"the gem balance at {box} over the picture at {picture}");
        Assert.Equal(GameState.Result, Game.State);
        AssertClear(BannerOnScreen(), ResultFixture.Find().CloseButton!);
    }

    // The simulated banner's box in game-area pixels; it shows during play and on the result screen.
    private static Rect BannerOnScreen()
    {
        var view = AdvertisingEditorCanvas.Instance.bannerView!;
        Assert.True(view.IsShowing());
        return PixelRect(view.viewRect!, Game.DialogCamera!, view.viewRect!.rect.size);
    }

    private static void AssertClear(Rect banner, Button button)
    {
        var box = PixelRect(button.transform, Game.WorldCamera!, button.GetComponent<BoxCollider2D>()!.size);
        Assert.False(banner.Overlaps(box), $"{button.name} at {box} under the banner at {banner}");
    }

    private static Rect PixelRect(Transform node, Camera camera, Vector2 size, Vector3 centre = default)
    {
        var a = camera.WorldToScreenPoint(node.TransformPoint(centre + new Vector3(-size.x / 2f, -size.y / 2f, 0f)));
        var b = camera.WorldToScreenPoint(node.TransformPoint(centre + new Vector3(size.x / 2f, size.y / 2f, 0f)));
        return Rect.MinMaxRect(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Max(a.x, b.x), Math.Max(a.y, b.y));
    }

    // Opens the first free artwork not played yet.
    private Gameplay OpenTheNextArtwork()
    {
        var gallery = EngineObject.FindObjectsOfType<Gallery>(false).Single(g => g.IsAlive);
        var button = gallery.CategoryFrames.OrderBy(f => f.Key).SelectMany(f => f.Value.Buttons)
            .First(b => b.ArtworkData is { Type: ArtworkType.Free, Cost: 0 } && !b.HasSaveData);
        Tap(button.transform, Game.WorldCamera!);
        Frames(240);
        Assert.Equal(GameState.GamePlay, Game.State);
        return EngineObject.FindObjectsOfType<Gameplay>(false).Single(g => g.IsAlive);
    }

    private static void BackFromTheBackground()
    {
        QzActivity.InvokeOnChangeVisibleState(false);
        Frames(2);
        QzActivity.InvokeOnChangeVisibleState(true);
        Frames(5);
    }

    private static void ExitTheResult()
    {
        ResultFixture.Tap(ResultFixture.Find().CloseButton!);
        Frames(150);
    }

    // Waits for the close button, taps it through the dialog camera; gives the time of the close.
    private float CloseTheInterstitialByFinger()
    {
        var overlay = AdvertisingEditorCanvas.Instance;
        Assert.True(overlay.IsAdModuleShowing(AdModule.Interstitial));
        Assert.True(Until(() => overlay.closeButton!.sceneObject.activeInHierarchy, seconds: 6));
        Tap(overlay.closeButton!.transform, Game.DialogCamera!);
        var closed = Time.unscaledTime;
        Frames(150);
        Assert.False(overlay.IsAdModuleShowing(AdModule.Interstitial));
        return closed;
    }

    // Steps frames of game time until the condition holds, at most the given seconds.
    private static bool Until(Func<bool> condition, float seconds)
    {
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            if (condition())
            {
                return true;
            }

            Frames();
        }

        return condition();
    }
}
