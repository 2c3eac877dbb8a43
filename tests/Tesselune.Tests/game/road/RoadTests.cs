using System;
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.Result;
using Tesselune.Shell;
using Tesselune.Tests.General.Android;
using Tesselune.Tests.Result;
using Xunit;
using Xunit.Abstractions;
using ScreenNames = Tesselune.Puzzle.Screens.Scenes;

namespace Tesselune.Tests.Puzzle.Road;

/// <summary>
/// The main road as a player walks it, through the engine's touches only: boot, splash, gallery, a free artwork
/// played to the end, the result's gems, back to the gallery, quit; then a new start on the same data folder.
/// </summary>
public sealed class RoadTests : RoadTestBase
{
    private readonly ITestOutputHelper _output;

    public RoadTests(ITestOutputHelper output)
    {
        _output = output;
    }

    [Fact]
    public void AFreeArtworkIsPlayedFromBootToTheGalleryAndANewStartKeepsTheGemsTheProgressAndThePlace()
    {
        var gallery = Boot();
        var gems = Player.Instance.Gems;
        var (artwork, category, pieces) = PlayTheFirstFreeArtwork(gallery);

        Assert.True(BridgeSandbox.StepUntil(() => EngineObject.FindObjectsOfType<ResultScreen>(true).Any(r => r.IsAlive), 30));
        Frames(1);
        var result = ResultFixture.Find();
        Assert.True(result.ScreenData!.Victory);
        var reward = ResultScreen.RewardFor(pieces);
        Assert.Equal(gems + reward, Player.Instance.Gems);

        // The reward's count-up keeps touches off; then EXIT leads back to the gallery.
        Assert.True(BridgeSandbox.StepUntil(() => ResultFixture.Touch, 30));
        Frames(10);
        ResultFixture.Tap(result.CloseButton!);
        Frames(150);
        Assert.DoesNotContain(LoadedSceneNames(), n => n.StartsWith(ScreenNames.Gameplay, StringComparison.Ordinal));
        Assert.Single(EngineObject.FindObjectsOfType<Gallery>(false), g => g.IsAlive);

        EngineLoop.Quit();
        EngineLoop.Reset();
        PreferenceStore.Reload();

        gallery = Boot();
        Assert.Equal(gems + reward, Player.Instance.Gems);
        var saved = ArtworkStateData.Load(artwork.Name)!;
        Assert.All(saved.Progress, p => Assert.Equal(1f, p));
        Assert.Equal(new CurrentArtworkData { Name = artwork.Name, Category = category }, Player.Instance.CurrentArtworkData);
        var again = gallery.CategoryFrames[category].Buttons.First(b => b.ArtworkData!.Name == artwork.Name);
        var at = gallery.transform.InverseTransformPoint(again.transform.position);
        Assert.InRange(at.x, -Tesselune.Shell.UI.Background.Width / 2f, Tesselune.Shell.UI.Background.Width / 2f);
        Assert.InRange(at.y, -Tesselune.Shell.UI.Background.Height / 2f + Gallery.BOTTOM_BAR_HEIGHT, Tesselune.Shell.UI.Background.Height / 2f - GalleryScene.TOP_BAR_HEIGHT);
        Assert.All(again.Data.ArtworkStateData!.Progress, p => Assert.Equal(1f, p));
    }

    [Fact]
    public void AnArtworkPlayedInAReleaseRunWritesItsLevelStartAndFinishToTheAnalyticsFiles()
    {
        // What the release build, or its run option, gives the engine; the player allowed analytics on an earlier run.
        Application.isDebugBuild = false;
        Modules.Privacy.QzPrivacyManager.IsUserConsentAvailable = true;

        // The app's services live in the global container, where the game's code looks for them.
        var global = new Tesselune.Tests.Analytics.GlobalContainerRecorder();
        Modules.General.Services.ResetCachedModules();
        try
        {
            PlayAndCheckTheLevelEvents(global);
        }
        finally
        {
            Tesselune.Platform.Analytics.AppsFlyerHost.Journal.Flush(TimeSpan.FromSeconds(5));
            Tesselune.Platform.Analytics.FirebaseSdk.Journal.Flush(TimeSpan.FromSeconds(5));
            foreach (var descriptor in global.Added)
            {
                Modules.General.Services.Container.RemoveService(descriptor);
            }

            Modules.General.Services.ResetCachedModules();
        }
    }

    private void PlayAndCheckTheLevelEvents(IServiceContainer container)
    {
        var (artwork, _, _) = PlayTheFirstFreeArtwork(Boot(container));

        Assert.True(BridgeSandbox.StepUntil(() => EngineObject.FindObjectsOfType<ResultScreen>(true).Any(r => r.IsAlive), 30));
        foreach (var vendor in new[] { "appsflyer", "firebase" })
        {
            // The back ends hand their SDK calls to a worker, which a loaded machine may start late: wait for both lines.
            var path = System.IO.Path.Combine(Application.persistentDataPath, "analytics", vendor + ".jsonl");
            var levels = new List<string>();
            System.Threading.SpinWait.SpinUntil(
                () =>
                {
                    Tesselune.Platform.Analytics.AppsFlyerHost.Journal.Flush(TimeSpan.FromSeconds(5));
                    Tesselune.Platform.Analytics.FirebaseSdk.Journal.Flush(TimeSpan.FromSeconds(5));
                    levels = System.IO.File.Exists(path)
                        ? System.IO.File.ReadAllLines(path).Where(line => line.Contains("\"level_", StringComparison.Ordinal)).ToList()
                        : new List<string>();
                    return levels.Count >= 2;
                },
                TimeSpan.FromSeconds(20));
            Assert.Equal(2, levels.Count);
            Assert.Contains("\"event\":\"level_start\"", levels[0], StringComparison.Ordinal);
            Assert.Contains("\"event\":\"level_finish\"", levels[1], StringComparison.Ordinal);
            Assert.All(levels, line => Assert.Contains(artwork.Name, line, StringComparison.Ordinal));
        }
    }

    // The first free artwork the gallery shows that starts with a tap, without a video, placed piece by piece.
    private (ArtworkData Artwork, int Category, int Pieces) PlayTheFirstFreeArtwork(Gallery gallery)
    {
        var button = gallery.CategoryFrames.OrderBy(f => f.Key).SelectMany(f => f.Value.Buttons)
            .First(b => b.ArtworkData is { Type: ArtworkType.Free, Cost: 0 } && !b.HasSaveData);
        var artwork = button.ArtworkData!;
        var category = button.GalleryCategory;
        _output.WriteLine($"artwork {artwork.Name}, category {category}");
        Tap(button.transform, Game.WorldCamera!);
        Frames(240);

        var gameplay = EngineObject.FindObjectsOfType<Gameplay>(false).Single(g => g.IsAlive);
        var visit = new GameplayFixture(gameplay, gameplay.GetData()!);
        var pieces = visit.Belt.Count + visit.Screen.PolygonsQueue.Count;
        _output.WriteLine($"{pieces} pieces");
        Assert.True(pieces > 0);
        for (var i = 0; i < 2 * pieces && visit.Belt.Count > 0; i++)
        {
            visit.Place(visit.Belt.Polygons[0]);
            Frames(20);
        }

        Assert.True(visit.Puzzle.IsFullyPainted);
        return (artwork, category, pieces);
    }
}
