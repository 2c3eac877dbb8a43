using System;
using System.Globalization;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.Result;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Effects;
using Tesselune.Tests.General.Android;
using Tesselune.Tests.Result;
using Xunit;

namespace Tesselune.Tests.Puzzle.Road;

/// <summary>Gameplay visits through the road: the first win of a new player, and visits that follow other visits.</summary>
public sealed class VisitRoadTests : RoadTestBase
{
    [Fact]
    public void TheFirstWinOfANewPlayerPlaysItsWholeRewardAfterTheLesson()
    {
        var gallery = Boot();
        Player.Instance.TutorialIsShown = false;
        var gems = Player.Instance.Gems;
        var visit = OpenFree(gallery, 0);

        // The lesson: a piece dragged, then a pinch, all by touches; then every other piece by hand.
        Assert.True(BridgeSandbox.StepUntil(() => visit.Screen.RunningTutorial is { Step: 1 }, 10));
        visit.Place(visit.Belt.Polygons[0]);
        Frames(20);
        Assert.Equal(2, visit.Screen.RunningTutorial!.Step);
        Pinch(visit, 100f, 260f);
        Frames(30);
        Assert.True(Player.Instance.TutorialIsShown);
        var pieces = visit.Puzzle.PiecesCount;
        for (var i = 0; i < 3 * pieces && visit.Belt.Count > 0; i++)
        {
            visit.Place(visit.Belt.Polygons.First(p => p.IsPlanned));
            Frames(4);
        }

        Assert.True(visit.Puzzle.IsFullyPainted);
        Assert.True(BridgeSandbox.StepUntil(() => EngineObject.FindObjectsOfType<ResultScreen>(true).Any(r => r.IsAlive), 10));
        Frames(1);
        var result = ResultFixture.Find();
        Assert.True(result.ScreenData!.Victory);
        var reward = ResultScreen.RewardFor(pieces);
        Assert.Equal(gems + reward, Player.Instance.Gems);

        // The banner flies in readable, the balance slides in and counts the gems up, the confetti bursts over the flash.
        Frames(40);
        var banner = Announcer.Current!;
        Assert.Equal(0f, banner.transform.localPosition.x, 1);
        Assert.StartsWith("Anoncers.", LocaleDictKey(banner.Label!.Text), StringComparison.Ordinal);
        Frames(60);
        Assert.True(Polygon.ContrastRatio(banner.Label!.Color, StripColor(banner)) >= 4.5f);
        Assert.True(result.GemsPanel!.sceneObject.activeInHierarchy);
        Assert.True(BridgeSandbox.StepUntil(() => result.CountedGems == gems + reward, 6));
        var confetti = EngineObject.FindObjectsOfType<Confetti>(true).Single();
        Assert.Equal(3, confetti.Bursts);
        Assert.True(confetti.GetComponent<ParticleSystemRenderer>()!.sortingOrder > visit.Screen.Flasher!.FlashSprite!.sortingOrder);

        // No lesson is left over the result, and the picture rests where it belongs.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Tutorial>(true), t => t.IsAlive);
        Assert.Equal(Vector3.zero, visit.Puzzle.transform.localPosition);
        Assert.Equal(Vector3.one, visit.Puzzle.transform.localScale);
    }

    [Fact]
    public void AVisitStartsFromTheSameStateWhateverTheVisitsBeforeIt()
    {
        var gallery = Boot();
        var calm = OpenFree(gallery, 1);
        var before = Snapshot(calm);
        Leave(calm);

        // A busy visit: zoomed in, a piece held at the bottom edge when the back key comes; then the same artwork
        // finished by hand while zoomed in, and left from its result.
        var busy = OpenFree(CurrentGallery(), 0);
        Pinch(busy, 100f, 300f);
        Frames(10);
        var at = busy.Pick(busy.Belt.Polygons[0]);
        var edge = new Vector3(at.x, busy.Screen.ScreenRect.yMin + 40f, 0f);
        InputFeed.Move(0, busy.Pixels(edge));
        Frames(30);
        Assert.NotEqual(Vertical.None, busy.Puzzle.VerticalShift);
        PressBack();
        busy.Release(edge);
        Frames(200);
        busy = OpenFree(CurrentGallery(), 0);
        busy.Screen.AlmostComplete();
        Frames(60);
        Pinch(busy, 100f, 300f);
        Frames(10);
        busy.Place(busy.Belt.Polygons[0]);
        Assert.True(BridgeSandbox.StepUntil(() => EngineObject.FindObjectsOfType<ResultScreen>(true).Any(r => r.IsAlive), 10));
        Frames(120);
        Assert.True(BridgeSandbox.StepUntil(() => ResultFixture.Touch, 30));
        ResultFixture.Tap(ResultFixture.Find().CloseButton!);
        Frames(300);

        var again = OpenFree(CurrentGallery(), 1);
        Assert.Equal(before, Snapshot(again));
    }

    [Fact]
    public void TheRatingQuestionAfterAReviewedArtworkTakesTheFirstBackPressAndTheGalleryTheNext()
    {
        var gallery = Boot();
        var visit = OpenFree(gallery, 0);
        visit.Screen.FillAndComplete();
        Assert.True(BridgeSandbox.StepUntil(() => EngineObject.FindObjectsOfType<ResultScreen>(true).Any(r => r.IsAlive), 10));
        Assert.True(BridgeSandbox.StepUntil(() => ResultFixture.Touch, 30));
        ResultFixture.Tap(ResultFixture.Find().CloseButton!);
        Frames(300);

        // The same artwork again: its result comes at once, and leaving it asks for a rating while the gallery
        // comes in behind the question.
        OpenFree(CurrentGallery(), 0);
        Assert.True(BridgeSandbox.StepUntil(() => EngineObject.FindObjectsOfType<ResultScreen>(true).Any(r => r.IsAlive) && ResultFixture.Touch, 10));
        Frames(40);
        ResultFixture.Tap(ResultFixture.Find().CloseButton!);
        Frames(300);
        var rating = EngineObject.FindObjectsOfType<RateUsDialog>(true).Single(d => d.IsAlive);
        Assert.True(rating.sceneObject.activeInHierarchy);
        Assert.Same(CurrentGallery(), Scenes.History[^1]);

        PressBack();
        Frames(60);
        Assert.False(rating.IsAlive);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<MessageDialog>(true), d => d.IsAlive);

        PressBack();
        Frames(60);
        var quit = EngineObject.FindObjectsOfType<MessageDialog>(true).Single(d => d.IsAlive);
        Assert.Equal("Quit", quit.Caption!.Text);
        ResultFixture.Tap(quit.CancelButton!, Game.DialogCamera);
        Frames(60);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Tesselune.Shell.Screens.Dialog>(true), d => d.IsAlive);
        Assert.True(CurrentGallery().IsAlive);
    }

    // The background the first scene built lives the whole run: the gallery after the splash faded it into the
    // day, play and its way back keep it there, and no screen draws a field of its own. In play the placed
    // polygons cast their shadow on it, which only the shadow camera draws, and the zoom raises that camera.
    [Fact]
    public void OneBackgroundLastsTheRunAndTheZoomMovesThePicturesShadowOnIt()
    {
        var gallery = Boot();
        var background = Tesselune.Shell.UI.Background.Instance!;
        var shadowCamera = background.ShadowCamera!;
        Assert.True(background.ThemeIsStable);
        Assert.Equal(1f, LightMode);
        Assert.Equal(background.NormalColor, shadowCamera.backgroundColor);

        var visit = OpenFree(gallery, 0);
        Assert.Single(EngineObject.FindObjectsOfType<Tesselune.Shell.UI.Background>(true), b => b.IsAlive);
        var shadow = visit.Puzzle.Shadow!;
        Assert.Same(visit.Puzzle.Mesh, shadow.GetComponent<MeshFilter>()!.sharedMesh);
        var layer = 1 << shadow.sceneObject.layer;
        Assert.True((shadowCamera.cullingMask & layer) != 0 && (Game.WorldCamera!.cullingMask & layer) == 0);
        var rest = shadowCamera.transform.localPosition.y;
        Assert.Equal(Tesselune.Shell.UI.Background.SHADOW_HEIGHT, rest, 3);
        Pinch(visit, 100f, 300f);
        Frames(10);
        var scale = visit.Puzzle.transform.localScale.x;
        Assert.True(scale > 1.5f);
        Assert.Equal(rest * MathF.Pow(scale, 0.3333f), shadowCamera.transform.localPosition.y, 2);

        Tap(visit.Screen.BackButton!.transform, Game.WorldCamera!);
        for (var i = 0; i < 200; i++)
        {
            Frames();
            Assert.Equal(1f, LightMode);
        }

        Assert.Single(EngineObject.FindObjectsOfType<Gallery>(false), g => g.IsAlive && g != gallery);
        Assert.Same(background, Tesselune.Shell.UI.Background.Instance);
        Assert.Equal(rest, shadowCamera.transform.localPosition.y, 3);
    }

    private static float LightMode => Shader.GetGlobalFloat(Tesselune.Shell.UI.Background.LIGHT_MODE);

    private GameplayFixture OpenFree(Gallery gallery, int which)
    {
        var button = gallery.CategoryFrames.OrderBy(f => f.Key).SelectMany(f => f.Value.Buttons)
            .Where(b => b.ArtworkData is { Type: ArtworkType.Free, Cost: 0 }).ElementAt(which);
        Tap(button.transform, Game.WorldCamera!);
        Frames(240);
        var gameplay = EngineObject.FindObjectsOfType<Gameplay>(false).Single(g => g.IsAlive);
        return new GameplayFixture(gameplay, gameplay.GetData()!);
    }

    private void Leave(GameplayFixture visit)
    {
        Tap(visit.Screen.BackButton!.transform, Game.WorldCamera!);
        Frames(200);
    }

    private static Gallery CurrentGallery() => EngineObject.FindObjectsOfType<Gallery>(false).Single(g => g.IsAlive);

    // Two fingers on the picture spread from one distance apart to another, and lift.
    private static void Pinch(GameplayFixture visit, float from, float to)
    {
        var centre = visit.Design(visit.Puzzle.transform.position);
        Vector3 Finger(float d, int side) => centre + new Vector3(side * d / 2f, 0f, 0f);
        InputFeed.Begin(0, visit.Pixels(Finger(from, -1)));
        InputFeed.Begin(1, visit.Pixels(Finger(from, 1)));
        Frames();
        for (var i = 1; i <= 10; i++)
        {
            var d = from + ((to - from) * i / 10f);
            InputFeed.Move(0, visit.Pixels(Finger(d, -1)));
            InputFeed.Move(1, visit.Pixels(Finger(d, 1)));
            Frames();
        }

        InputFeed.End(0, visit.Pixels(Finger(to, -1)));
        InputFeed.End(1, visit.Pixels(Finger(to, 1)));
        Frames();
    }

    // What a visit starts with, beside the artwork itself: the picture's pose, the edge shift, the belt, the
    // lesson, touches, time, and anything an earlier visit or its result could have left on screen.
    private static string Snapshot(GameplayFixture visit)
    {
        var puzzle = visit.Puzzle;
        var target = puzzle.GestureTarget!;
        return string.Join(
            "; ",
            "pose " + puzzle.transform.localPosition + " " + puzzle.transform.localScale + " in " + visit.Screen.PuzzleContainer!.localPosition,
            "shift " + puzzle.HorizontaShift + " " + puzzle.VerticalShift + " glide " + target.IsGliding + " input " + puzzle.ActiveInput,
            "belt " + visit.Belt.Count + " held " + (visit.Screen.ActivePolygon != null) + " tutorial " + (visit.Screen.RunningTutorial?.Step ?? 0),
            "back " + visit.Screen.BackButton!.sceneObject.activeSelf + " " + visit.Screen.BackButton.transform.localPosition,
            "touch " + Game.ActiveTouch + " time " + Time.timeScale.ToString(CultureInfo.InvariantCulture) + " dialogs " + Dialogs.TotalDialogs,
            "left " + Alive<ResultScreen>() + Alive<Confetti>() + Alive<Tutorial>() + Alive<PolygonGlow>() + Alive<Announcer>() + Alive<WaitingScreen>(),
            "flash " + visit.Screen.Flasher!.FlashSprite!.enabled);
    }

    private static int Alive<T>()
        where T : Behaviour => EngineObject.FindObjectsOfType<T>(true).Count(b => b.IsAlive);

    private static string LocaleDictKey(string text) =>
        Enumerable.Range(0, Announcer.TEXTS).Select(i => "Anoncers." + i).FirstOrDefault(k => Tesselune.Shell.Text.LocaleDict.GetWord(k) == text) ?? text;

    private static Color StripColor(Announcer banner) => banner.Strip!.meshFilter!.sharedMesh!.colors[0];
}
