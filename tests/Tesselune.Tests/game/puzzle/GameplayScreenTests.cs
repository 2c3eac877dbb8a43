/*
 * Plays the gameplay screen through fed touches and counted frames, and checks its belt and queue,
 * gestures, result screen, saving, leaving, edge shift and drawing order. A test opens a visit
 * with GameplayFixture, acts on its belt, puzzle or screen, lets frames pass so that animations
 * and delayed work can run, then reads the state back. The player profile is shared between tests,
 * so the constructor keeps it and Dispose restores it. Positions are mostly given in the screen's
 * design units and turned into pixels by the visit before they reach the input feed.
 */
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Library;
using Tesselune.Tests.Shell;
using Xunit;

namespace Tesselune.Tests.Puzzle;

/// <summary>The gameplay screen's queue, leaving, saving and edge shift.</summary>
public sealed class GameplayScreenTests : ShellTestBase
{
    private readonly System.Action _restoreProfile;

    public GameplayScreenTests()
    {
        _restoreProfile = GameplayFixture.KeepProfile();
        GameplayFixture.RegisterScenes();
        Player.Instance.TutorialIsShown = true;
    }

    public override void Dispose()
    {
        _restoreProfile();
        base.Dispose();
    }

    /// <summary>
    /// With 25 pieces the belt is full at ten and 15 wait; with three the queue is empty. A further
    /// request for a belt piece returns false in both situations.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 15)]
    [InlineData(3, 3, 0)]
    public void TheBeltHoldsAtMostTenPiecesAndTheQueueTheRest(int polygons, int onBelt, int queued)
    {
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(polygons) }, 2);

        Assert.Equal(onBelt, visit.Belt.Count);
        Assert.Equal(queued, visit.Screen.PolygonsQueue.Count);
        Assert.False(visit.Screen.CreateBeltPolygon(-1));
    }

    /// <summary>
    /// One visit runs through all the gestures in turn, so each part starts from the pose the one
    /// before it left.
    /// </summary>
    [Fact]
    public void FingersOnThePicturePinchPanGlideAndTapToZoom()
    {
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(4) });
        var node = visit.Puzzle.transform;
        var a = new Vector3(-100f, 300f, 0f);
        var b = new Vector3(100f, 300f, 0f);

        // Two fingers spread from 200 to 400 apart; the first step, to 220, is the gesture's threshold.
        InputFeed.Begin(0, visit.Pixels(a));
        InputFeed.Begin(1, visit.Pixels(b));
        // A frame runs after each change of the fingers, so the gesture sees separate steps
        // instead of one jump.
        Frames();
        for (var i = 1; i <= 10; i++)
        {
            InputFeed.Move(0, visit.Pixels(a - new Vector3(10f * i, 0f, 0f)));
            InputFeed.Move(1, visit.Pixels(b + new Vector3(10f * i, 0f, 0f)));
            Frames();
        }

        InputFeed.End(0, visit.Pixels(a - new Vector3(100f, 0f, 0f)));
        InputFeed.End(1, visit.Pixels(b + new Vector3(100f, 0f, 0f)));
        Frames();
        // Scaling counts from the 220 at which the pinch was recognised, not from the 200 at which
        // the fingers landed: 400 / 220 is about 1.82, unless the largest zoom is smaller.
        Assert.Equal(System.MathF.Min(400f / 220f, visit.Screen.MaxScale), node.localScale.x, 2);

        // One finger pans; after it lifts the picture glides on a little further.
        var start = node.localPosition;
        InputFeed.Begin(0, visit.Pixels(a));
        Frames();
        for (var i = 1; i <= 6; i++)
        {
            InputFeed.Move(0, visit.Pixels(a + new Vector3(10f * i, 0f, 0f)));
            Frames();
        }

        InputFeed.End(0, visit.Pixels(a + new Vector3(60f, 0f, 0f)));
        Frames();
        // Taken one frame after the finger lifts, so any movement beyond this point is the glide
        // and not the drag. The finger travelled 60, of which the picture must have followed more
        // than 40.
        var lifted = node.localPosition.x;
        Assert.True(lifted > start.x + 40f);
        Frames(60);
        Assert.True(node.localPosition.x > lifted + 5f);

        // A tap near the largest zoom zooms back out to the rest pose.
        node.localScale = new Vector3(visit.Screen.MaxScale, visit.Screen.MaxScale, 1f);
        InputFeed.Begin(0, visit.Pixels(a));
        Frames();
        InputFeed.End(0, visit.Pixels(a));
        Frames(20);
        Assert.Equal(Vector3.one, node.localScale);
        Assert.Equal(Vector3.zero, node.localPosition);
    }

    /// <summary>
    /// Full progress with a full history makes the screen go to the result without any placement.
    /// Victory is false because the artwork was not finished in this visit.
    /// </summary>
    [Fact]
    public void AFinishedArtworkOpensTheResultScreenWhichCanRestartIt()
    {
        var artwork = GameplayFixture.Artwork(3);
        var state = Tesselune.Puzzle.Library.ArtworkStateData.Create(artwork);
        state.Progress = new[] { 1f, 1f, 1f };
        state.History = new System.Collections.Generic.List<int> { 2, 0, 1 };
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = artwork, ArtworkStateData = state }, 30);

        var result = Root<Tesselune.Puzzle.Result.ResultScreen>(Tesselune.Puzzle.Screens.Scenes.Result);
        Assert.False(result.ScreenData!.Victory);
        Assert.Equal(0, visit.Belt.Count);
        result.Close(Tesselune.Puzzle.Result.ResultScreen.RES_REPLAY);
        Frames(5);

        // Replay clears the very state object that was passed in, then deals all three pieces
        // again and lets input through.
        Assert.Equal(new[] { 0f, 0f, 0f }, state.Progress);
        Assert.Empty(state.History);
        Assert.Equal(3, visit.Belt.Count);
        Assert.True(visit.Puzzle.ActiveInput);
    }

    /// <summary>
    /// One piece is placed by hand first, so the completion has to fill in the other three without
    /// recording that one twice. History holds zero-based indices, and Victory is true since the
    /// artwork was finished during this visit.
    /// </summary>
    [Fact]
    public void TheCheatPanelCompletesTheArtworkWithAWholeHistory()
    {
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(4) });
        visit.Place(visit.Belt.Polygons[0]);
        Frames(30);

        visit.Screen.FillAndComplete();
        Frames(5);

        Assert.True(visit.Puzzle.IsFullyPainted);
        Assert.Equal(new[] { 0, 1, 2, 3 }, visit.Data.ArtworkStateData!.History);
        Assert.Equal(0, visit.Belt.Count);
        Assert.True(Root<Tesselune.Puzzle.Result.ResultScreen>(Tesselune.Puzzle.Screens.Scenes.Result).ScreenData!.Victory);
    }

    // A result brought up by a screen on its way out would end its slide-in after the gallery's and leave the game
    // in the result's state under the gallery (and its banner over it).
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCheatPanelChangesNothingOnceTheScreenIsLeaving(bool fill)
    {
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(4) });
        visit.Place(visit.Belt.Polygons[0]);
        Frames(30);
        // A copy, because comparing the state's array with itself would hide a change made in
        // place.
        var progress = visit.Data.ArtworkStateData!.Progress.ToArray();

        visit.Screen.Exit();
        if (fill)
        {
            visit.Screen.FillAndComplete();
        }
        else
        {
            visit.Screen.AlmostComplete();
        }

        Frames(5);
        Assert.False(visit.Puzzle.IsFullyPainted);
        Assert.Equal(progress, visit.Data.ArtworkStateData!.Progress);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Tesselune.Puzzle.Result.ResultScreen>(true), r => r.IsAlive);
    }

    /// <summary>
    /// Six calls are made, one of each kind. The request counter keeps running across tests, so
    /// only its growth is compared.
    /// </summary>
    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 0)]
    public void HapticsAreAskedOnlyWhileSwitchedOn(bool enabled, int asked)
    {
        // The profile outlives a test: put the switch back.
        var was = Player.Instance.TapticEnabled;
        Player.Instance.TapticEnabled = enabled;
        var before = Tesselune.Haptic.Requests;
        try
        {
            Tesselune.Haptic.DoLight();
            Tesselune.Haptic.DoMedium();
            Tesselune.Haptic.DoHeavy();
            Tesselune.Haptic.DoSuccess();
            Tesselune.Haptic.DoWarning();
            Tesselune.Haptic.DoError();
        }
        finally
        {
            Player.Instance.TapticEnabled = was;
        }

        Assert.Equal(asked, Tesselune.Haptic.Requests - before);
    }

    /// <summary>
    /// The slash in the artwork's name makes its save fail. The failure has to end as a log line:
    /// an exception that escaped would cut off the handlers after it, or the way back to the
    /// gallery.
    /// </summary>
    [Fact]
    public void AFailedSaveIsLoggedAndNeitherTheOtherPauseHandlersNorLeavingAreStopped()
    {
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(3, "bad/name") });
        var later = 0;
        // Subscribed once the screen is open, so it comes after handlers added during opening. It
        // must run exactly once, for the pause and not for the resume.
        Game.Pause += () => later++;

        EngineLoop.Pause(true);
        Frames();
        EngineLoop.Pause(false);
        visit.Screen.OnBackButtonPressed();
        Frames(90);

        Assert.Equal(1, later);
        Assert.Contains(LogLines, l => l.Contains("could not be saved"));
        Assert.Contains(LoadedSceneNames(), n => n.StartsWith("Gallery", System.StringComparison.Ordinal));
    }

    /// <summary>
    /// Pins that the save's delay runs from the first unsaved placement. Were it restarted by each
    /// piece, steady play would keep pushing the save away and a crash could lose all of it.
    /// </summary>
    [Fact]
    public void PlacedPiecesAreSavedWithinSecondsOfTheFirstThoughPlayGoesOnWithoutAPause()
    {
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(6) });
        var placed = new List<int>();
        var first = 0f;

        // A piece about every 0.8 s: each one after the first leaves the save where the first set it.
        for (var i = 0; i < 3; i++)
        {
            var piece = visit.Belt.Polygons[0];
            // Idx counts from one, while History and Progress are indexed from zero.
            placed.Add(piece.Idx - 1);
            visit.Place(piece);
            first = i == 0 ? Time.unscaledTime : first;
            // 45 frames are 0.75 seconds, so the third piece lands about 1.5 seconds after the
            // first, still before any save exists.
            Frames(i < 2 ? 45 : 1);
        }

        Assert.False(ArtworkStateData.IsExists(GameplayFixture.ARTWORK));
        // Waits just past the delay as measured from the first piece; a delay counted from the
        // third would not have run out yet.
        while (Time.unscaledTime < first + Gameplay.PROGRESS_SAVE_DELAY + 0.1f)
        {
            Frames();
        }

        // The save is written in the background, so loading before that work ends could find no
        // file or an old one.
        Assert.True(BackgroundWork.WaitUntilDone(System.TimeSpan.FromSeconds(10)));

        var saved = ArtworkStateData.Load(GameplayFixture.ARTWORK)!;
        Assert.Equal(placed, saved.History);
        Assert.All(placed, i => Assert.Equal(1f, saved.Progress[i]));
    }

    /// <summary>
    /// Nine placements ask for nothing and ten do. The artwork has 14 pieces so that it is still
    /// unfinished in both cases and leaving takes the ordinary way out.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void LeavingAfterTenPlacementsAsksForAnInterstitial(int placements, bool asked)
    {
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(14) });
        for (var i = 0; i < placements; i++)
        {
            visit.Place(visit.Belt.Polygons[0]);
            Frames(60);
        }

        Assert.Equal(placements, visit.Screen.PlacedPolygons);
        // Drops the lines logged while placing, so a match can only come from leaving.
        LogLines.Clear();
        visit.Screen.OnBackButtonPressed();

        Assert.Equal(asked, LogLines.Any(l => l.Contains("Show Interstitial")));
    }

    /// <summary>
    /// The first number works as a switch: above zero the picture stands at 0.6 of the largest
    /// zoom, where even a piece at the edge scrolls nothing; at zero it stands at the largest zoom,
    /// where -500 scrolls left and 460 right.
    /// </summary>
    [Theory]
    [InlineData(1f, -500f, Horizontal.None)]
    [InlineData(1f, 0f, Horizontal.None)]
    [InlineData(0f, -500f, Horizontal.Left)]
    [InlineData(0f, 460f, Horizontal.Right)]
    public void AHeldPieceNearAnEdgeScrollsOnlyAZoomedPicture(float zoomedBelow, float x, Horizontal shift)
    {
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(4) });
        var zoom = zoomedBelow > 0f ? 0.6f * visit.Screen.MaxScale : visit.Screen.MaxScale;
        visit.Puzzle.transform.localScale = new Vector3(zoom, zoom, 1f);
        var piece = visit.Belt.Polygons[0];
        var at = visit.Pick(piece);
        var now = visit.Design(piece.transform.position);
        // Moves the finger by the distance the piece still lacks, because the piece does not sit
        // exactly under the finger. With the piece at 30 and a wanted x of -500, the finger goes
        // 530 to the left.
        InputFeed.Move(0, visit.Pixels(at + new Vector3(x - now.x, 0f, 0f)));
        Frames();

        Assert.Equal(shift, visit.Puzzle.HorizontaShift);
        InputFeed.End(0, visit.Pixels(at));
        Frames();
        // Lifting the finger must clear the shift, or the picture would go on scrolling with
        // nothing held.
        Assert.Equal(Horizontal.None, visit.Puzzle.HorizontaShift);
    }

    [Fact]
    public void APieceThatSnapsInDuringTheDragEndsTheEdgeShiftItStarted()
    {
        // Its drop never comes to the screen: the piece is gone with its gesture when the finger lifts.
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(6) });
        var zoom = visit.Screen.MaxScale;
        visit.Puzzle.transform.localScale = new Vector3(zoom, zoom, 1f);
        var piece = visit.Belt.Polygons[0];
        var at = visit.Pick(piece);
        // 40 units above the lower edge of the screen is near enough to start the downward shift.
        InputFeed.Move(0, visit.Pixels(new Vector3(at.x, visit.Screen.ScreenRect.yMin + 40f, 0f)));
        Frames();
        Assert.Equal(Vertical.Down, visit.Puzzle.VerticalShift);

        visit.MoveHeldTo(piece, new Vector3(at.x, visit.Screen.ScreenRect.yMin + 40f, 0f), Vector3.zero);
        Assert.False(piece.IsAlive);
        Assert.Equal((Horizontal.None, Vertical.None), (visit.Puzzle.HorizontaShift, visit.Puzzle.VerticalShift));
        // The shift flags alone do not prove that the picture stopped, so its position is compared
        // again a second later.
        var rest = visit.Puzzle.transform.localPosition;
        Frames(60);
        Assert.Equal(rest, visit.Puzzle.transform.localPosition);
    }

    /// <summary>
    /// Portrait, square and landscape shapes are tried, since the belt's length and height follow
    /// the screen.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 1280)]
    [InlineData(1280, 720)]
    public void EveryPieceOnTheBeltIsShownWhole(int width, int height)
    {
        // Long slivers, hanging, standing and lying, whose incenters sit near one end; the belt's ends sink along
        // its arc.
        // The game reads the screen's shape when its core comes up, so this world starts anew at that shape.
        EngineLoop.Reset();
        Screen.SetSize(width, height);
        Application.assetsPath = string.Empty;
        Tesselune.Shell.CoreTemplate.Register(false);
        GameplayFixture.RegisterScenes();
        Player.Instance.TutorialIsShown = true;
        var slivers = new System.Collections.Generic.List<Vector3[]>();
        for (var i = 0; i < 10; i++)
        {
            var x = i * 90f;
            // Each sliver is 900 long and 50 or 60 across. The remainder picks the pose: 0 hangs
            // with its point down, 1 stands with its point up, 2 lies with its point to the right.
            slivers.Add((i % 3) switch
            {
                0 => new[] { new Vector3(x, 900f, 0f), new Vector3(x + 30f, 0f, 0f), new Vector3(x + 60f, 900f, 0f) },
                1 => new[] { new Vector3(x, 0f, 0f), new Vector3(x + 60f, 0f, 0f), new Vector3(x + 30f, 900f, 0f) },
                _ => new[] { new Vector3(x, 0f, 0f), new Vector3(x + 900f, 20f, 0f), new Vector3(x, 50f, 0f) },
            });
        }

        var mesh = PuzzleFixture.Mesh(slivers);
        mesh.name = GameplayFixture.ARTWORK;
        // 400 frames give the staggered arrivals time to finish, so pieces are measured at rest.
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = new Tesselune.Puzzle.Library.ArtworkData { Mesh = mesh } }, 400);

        var screen = Game.ScreenCoords;
        Assert.True(visit.Belt.Count >= 3);
        // Pieces without a slot wait outside the screen and are left out.
        foreach (var piece in visit.Belt.Polygons.Where(p => p.IsPlanned))
        {
            var box = piece.Mesh!.bounds;
            // All four corners of the box are needed: once a piece is turned on the belt's arc,
            // the lowest and highest corners no longer bound it.
            foreach (var corner in new[] { box.min, box.max, new Vector3(box.min.x, box.max.y, 0f), new Vector3(box.max.x, box.min.y, 0f) })
            {
                var p = piece.transform.TransformPoint(corner);
                Assert.True(screen.Contains(new Vector2(p.x, p.y)), $"piece {piece.Idx} reaches {p} outside {screen}");
            }
        }
    }

    [Fact]
    public void TheBackButtonAndTheBeltStandAboveThePictureWithABandBetweenBeltAndPicture()
    {
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(12) });
        // The highest order among the picture's two renderers is set against the band, and the
        // lowest among the pieces' renderers, so the closest pair decides whether the band really
        // lies between them.
        var picture = System.Math.Max(visit.Puzzle.MeshRenderer!.sortingOrder, visit.Puzzle.Wireframe!.MeshRenderer!.sortingOrder);
        var back = visit.Screen.BackButton!.View!.GetComponent<MeshRenderer>()!;
        var band = visit.Belt.transform.Find("Band")!.GetComponent<MeshRenderer>()!;
        var pieces = visit.Belt.Polygons.SelectMany(p => p.GetComponentsInChildren<MeshRenderer>()).Min(r => r.sortingOrder);

        Assert.True(back.sortingOrder > pieces && pieces > band.sortingOrder && band.sortingOrder > picture);
        // The button is opaque where the disc is: a zoomed picture does not show through it.
        Assert.Contains(back.GetComponent<MeshFilter>()!.sharedMesh!.colors, c => c.a == 1f && c.r > 0.9f);

        // At rest the whole picture stays clear of the band, which reaches over the belt's tallest slot.
        var bandTop = band.transform.TransformPoint(new Vector3(0f, band.GetComponent<MeshFilter>()!.sharedMesh!.bounds.max.y, 0f)).y;
        var pictureBottom = visit.Puzzle.transform.TransformPoint(visit.Puzzle.Mesh!.bounds.min).y;
        Assert.True(bandTop < pictureBottom, $"band top {bandTop}, picture bottom {pictureBottom}");
        // Piece and band are both converted to design units here, which makes the allowance of 1 a
        // design unit whatever the window's size.
        Assert.All(visit.Belt.Polygons, p => Assert.True(visit.Design(p.transform.TransformPoint(p.Mesh!.bounds.max)).y < visit.Design(new Vector3(0f, bandTop, 0f)).y + 1f));
    }
}
