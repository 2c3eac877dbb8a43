/*
 * Plays complete visits through GameplayFixture, which turns design positions into touches and
 * steps the engine by frames. The first test follows one artwork from a failed drop to the saved
 * record, the second saves halfway and reopens after an engine reset, the third opens an artwork
 * without a mesh. State builds up within a test, so the order of touches and frame counts matters:
 * a later check relies on the pieces and time used before it.
 */
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.Result;
using Tesselune.Shell.Effects;
using Tesselune.Tests.Shell;
using Xunit;

namespace Tesselune.Tests.Puzzle;

/// <summary>Whole visits of the gameplay screen, played with the engine's touches frame by frame.</summary>
public sealed class GameplayPlayTests : ShellTestBase
{
    private readonly System.Action _restoreProfile;

    public GameplayPlayTests()
    {
        _restoreProfile = GameplayFixture.KeepProfile();
        GameplayFixture.RegisterScenes();
        Player.Instance.TutorialIsShown = true;
        // The haptic count and the glow checked below depend on these two switches, so the tests
        // do not rely on what the profile held before.
        Player.Instance.TapticEnabled = true;
        Player.Instance.HintsEnabled = true;
    }

    public override void Dispose()
    {
        // The action looks up Player.Instance when it runs, so it also reaches the profile in use
        // after a test has reset the engine.
        _restoreProfile();
        base.Dispose();
    }

    [Fact]
    public void AWholeArtworkIsPlayedWithTouchesAndHandedToTheResultScreen()
    {
        var sound = AddSoundManager();
        var finishedBefore = Player.Instance.FinishedCount;
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(4) });
        Assert.Equal(4, visit.Belt.Count);
        Assert.Empty(visit.Screen.PolygonsQueue);

        // A drop out of reach goes back to the belt with the error feedback.
        var first = visit.Belt.Polygons[0];
        var slot = first.Position;
        var haptics = Tesselune.Haptic.Requests;
        var at = visit.Pick(first);
        // 21 units to the side is just too far. Further down, a piece at (12, -12), about 17 units
        // away, is accepted.
        at = visit.MoveHeldTo(first, at, new Vector3(21f, 0f, 0f));
        visit.Release(at);
        Assert.Equal(0, visit.Puzzle.Filled);
        Assert.True(first.BindPosition);
        // One failed drop asks for exactly one vibration.
        Assert.Equal(haptics + 1, Tesselune.Haptic.Requests);
        Assert.Contains(sound.ActiveSfx, c => c.name == "wrong");
        // BindPosition is set at once, but the piece still needs frames to glide back to its slot.
        EngineLoop.RunFrames(120);
        Assert.True((first.transform.localPosition - slot).magnitude < 1f);

        // A second finger on another piece cannot take the drag over.
        var held = visit.Belt.Polygons[1];
        var other = visit.Belt.Polygons[2];
        at = visit.Pick(held);
        var otherAt = visit.Pick(other, finger: 1);
        InputFeed.Move(1, visit.Pixels(otherAt + new Vector3(0f, 300f, 0f)));
        EngineLoop.RunFrames(2);
        Assert.Same(held, visit.Screen.ActivePolygon);
        Assert.True(other.BindPosition);
        // Lifting the second finger must not end the first finger's drag.
        visit.Release(otherAt + new Vector3(0f, 300f, 0f), finger: 1);
        Assert.Same(held, visit.Screen.ActivePolygon);

        // Held still for 7 s with hints on, the place glows; lifting the finger removes the glow.
        EngineLoop.RunFrames(6 * 60);
        Assert.Null(visit.Screen.PolygonGlow);
        EngineLoop.RunFrames(62);
        Assert.NotNull(visit.Screen.PolygonGlow);
        // Read before any piece is placed, so this is the value at rest.
        var wave = visit.Puzzle._waveProgress;
        // Within reach the piece snaps in while the finger is still down, which ends the drag and
        // removes the glow. The release that follows must not count it a second time.
        at = visit.MoveHeldTo(held, at, new Vector3(12f, -12f, 0f));
        Assert.Equal(1, visit.Puzzle.Filled);
        Assert.Null(visit.Screen.ActivePolygon);
        Assert.Null(visit.Screen.PolygonGlow);
        visit.Release(at);
        Assert.Equal(1, visit.Puzzle.Filled);

        // Idx counts from 1 and the history from 0, hence the subtraction. The piece placed above
        // comes first.
        var order = new List<int> { held.Idx - 1 };
        while (visit.Belt.Count > 0)
        {
            var piece = visit.Belt.Polygons[0];
            order.Add(piece.Idx - 1);
            visit.Place(piece);
            if (visit.Belt.Count == 0)
            {
                // The sounds are checked right after the last placement, before the next 30 frames
                // give them time to end.
                Assert.Contains(sound.ActiveSfx, c => c.name == "poly_fuse_v3");
                Assert.Contains(sound.ActiveSfx, c => c.name == "ready");
            }

            EngineLoop.RunFrames(30);
        }

        Assert.True(visit.Puzzle.IsFullyPainted);
        Assert.Equal(order, visit.Data.ArtworkStateData!.History);
        Assert.Equal(4, visit.Screen.PlacedPolygons);
        // Only the last placement of so small an artwork waves.
        Assert.Equal(0f, wave);
        Assert.True(visit.Puzzle._waveProgress > 0f);
        Assert.Equal(finishedBefore + 1, Player.Instance.FinishedCount);

        // The confetti bursts 1.2 s later; the result screen is over the picture.
        var confetti = EngineObject.FindObjectsOfType<Confetti>(true).Single();
        Assert.Equal(0, confetti.Bursts);
        // 1.2 s are 72 frames. About 30 have passed since the last piece, too few for a burst; 80
        // more go past the mark.
        EngineLoop.RunFrames(80);
        Assert.True(confetti.Bursts > 0);
        var result = Root<ResultScreen>(Tesselune.Puzzle.Screens.Scenes.Result);
        Assert.True(result.ScreenData!.Victory);
        Assert.False(visit.Puzzle.ActiveInput);

        // Closing the result screen leaves for the gallery and saves the finished picture.
        result.Close(ResultScreen.RES_EXIT);
        EngineLoop.RunFrames(90);
        Assert.Contains(LoadedSceneNames(), n => n.StartsWith("Gallery", System.StringComparison.Ordinal));
        Assert.DoesNotContain(LoadedSceneNames(), n => n.StartsWith("Gameplay", System.StringComparison.Ordinal));
        // Loading the record by name shows what was really stored, not just what the closed screen
        // held.
        var saved = ArtworkStateData.Load(GameplayFixture.ARTWORK)!;
        Assert.All(saved.Progress, p => Assert.Equal(1f, p));
        Assert.Equal(order, saved.History);
    }

    [Fact]
    public void ProgressSurvivesAPauseAndANewStart()
    {
        var artwork = GameplayFixture.Artwork(6);
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = artwork });
        var placed = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            var piece = visit.Belt.Polygons[0];
            placed.Add(piece.Idx);
            visit.Place(piece);
            EngineLoop.RunFrames(30);
        }

        // The window's close path pauses the game, which writes the record.
        EngineLoop.Pause(true);
        EngineLoop.RunFrames(1);
        // The reset stands in for a new start, so the shell and the scenes have to be registered
        // again before a visit can open.
        EngineLoop.Reset();
        Tesselune.Shell.CoreTemplate.Register(false);
        GameplayFixture.RegisterScenes();
        Player.Instance.TutorialIsShown = true;

        var fresh = GameplayFixture.Artwork(6);
        // The new artwork has the same name as the first, and that name finds the record.
        var again = GameplayFixture.Open(new Gameplay.Data { ArtworkData = fresh, ArtworkStateData = ArtworkStateData.Load(fresh.Name) });
        Assert.Equal(3, again.Puzzle.Filled);
        foreach (var number in placed)
        {
            // Progress is indexed from 0, so piece number 1 is entry 0.
            Assert.True(again.Data.ArtworkStateData!.Progress[number - 1] >= 1f);
        }

        Assert.Equal(placed.Select(n => n - 1), again.Data.ArtworkStateData!.History);
        Assert.Equal(3, again.Belt.Count);
        // The belt must offer just the three pieces that are missing, none of those already
        // placed.
        Assert.Empty(again.Belt.Polygons.Select(p => p.Idx).Intersect(placed));
    }

    [Fact]
    public void AnArtworkWithoutAMeshReturnsToTheGallery()
    {
        var data = new Gameplay.Data { ArtworkData = new ArtworkData() };
        Scenes.LoadScene(new Tesselune.Shell.Screens.SelfAnimatibleInTransition(Tesselune.Puzzle.Screens.Scenes.Gameplay, data, null));
        // After half a second the message is up and the back button hidden. The screen then leaves
        // by itself within the next 150 frames, without a touch.
        Frames(30);
        var screen = Root<Gameplay>(Tesselune.Puzzle.Screens.Scenes.Gameplay);
        Assert.Equal("Something went wrong", screen.MissingMeshLabel!.Text);
        Assert.False(screen.BackButton!.sceneObject.activeSelf);
        Frames(150);

        Assert.Contains(LoadedSceneNames(), n => n.StartsWith("Gallery", System.StringComparison.Ordinal));
        Assert.DoesNotContain(LoadedSceneNames(), n => n.StartsWith("Gameplay", System.StringComparison.Ordinal));
        // The screen creates a state record even when there is no mesh to play.
        Assert.NotNull(data.ArtworkStateData);
    }
}
