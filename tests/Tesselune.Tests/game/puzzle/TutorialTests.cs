/*
 * Plays the first-run lesson through the opened gameplay screen. Step 1 shows a finger dragging a
 * belt piece and ends when a piece is placed; step 2 asks for a pinch or a wheel notch; step 0
 * means the lesson is over. Whether it appears depends on Player.Instance.TutorialIsShown, or on
 * the Tutorial flag of the opening data, so tests set these before opening. Time passes only
 * through Frames, which makes the waits exact frame counts.
 */
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Tests.Shell;
using Xunit;

namespace Tesselune.Tests.Puzzle;

/// <summary>The first-run lesson: the drag loop, then the pinch, shown once and recorded.</summary>
public sealed class TutorialTests : ShellTestBase
{
    /// <summary>
    /// Holds the action that puts the player profile back. The tests write to the shared
    /// Player.Instance, so without it one test's flag would decide whether the lesson appears in
    /// the next.
    /// </summary>
    private readonly System.Action _restoreProfile;

    public TutorialTests()
    {
        _restoreProfile = GameplayFixture.KeepProfile();
        GameplayFixture.RegisterScenes();
    }

    public override void Dispose()
    {
        // The profile is restored before the base class tears down its own state.
        _restoreProfile();
        base.Dispose();
    }

    [Fact]
    public void TheFirstArtworkTeachesTheDragThenThePinchAndIsShownOnce()
    {
        Player.Instance.TutorialIsShown = false;
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(5) }, 60);
        // After 60 frames the lesson has not come up yet, but the puzzle already refuses input; it
        // appears somewhere in the next 40.
        Assert.Null(visit.Screen.RunningTutorial);
        Assert.False(visit.Puzzle.ActiveInput);

        Frames(40);
        var tutorial = visit.Screen.RunningTutorial!;
        Assert.Equal(1, tutorial.Step);
        // During the drag step the picture's collider is off, so it can't be panned or pinched;
        // the pinch step reverses this and locks the belt instead.
        Assert.False(visit.Puzzle.GestureTarget!.Collider!.enabled);

        // Finger 1 presses on the first belt piece, drags it to its place, and starts over every 3.25 s.
        var place = visit.Place(visit.Belt.Polygons[0].Idx);
        var pressedAt = FramesUntil(() => tutorial.Finger1!.Frame == TutorialFinger.FINGER_PRESSED, 300);
        var atPlace = 0;
        // The finger's own z is copied into the target so that only the distance in x and y
        // counts; a finger drawn at another depth would otherwise never get within 1 unit.
        FramesUntil(() => (visit.Design(tutorial.Finger1!.transform.position) - new Vector3(place.x, place.y, visit.Design(tutorial.Finger1.transform.position).z)).magnitude < 1f, 300, f => atPlace = f);
        Assert.InRange(atPlace, 58, 62);
        var again = FramesUntil(() => tutorial.Finger1!.Frame == TutorialFinger.FINGER, 300);
        var pressedAgain = FramesUntil(() => tutorial.Finger1!.Frame == TutorialFinger.FINGER_PRESSED, 300);
        // Each wait counts from where the previous one stopped, so the three add up to one full
        // loop from press to press: 3.25 s x 60 = 195 frames. The drag itself takes about 60 of
        // them.
        Assert.InRange(atPlace + again + pressedAgain, 193, 197);

        // Placing any piece moves on to the pinch: the belt is locked, the picture free.
        visit.Place(visit.Belt.Polygons[1]);
        Frames(10);
        Assert.Equal(2, tutorial.Step);
        Assert.True(visit.Puzzle.GestureTarget.Collider.enabled);
        Assert.All(visit.Belt.Polygons, p => Assert.False(p.Collider!.enabled));

        // A pan alone does not end it; the first pinch ends it at the release.
        var target = visit.Puzzle.GestureTarget;
        target.Changed(new Vector3(0.1f, 0f, 0f), 1f);
        // The release after a pan leaves the step at 2 and the profile unmarked. The lesson is
        // recorded only when the pinch step is completed.
        target.Ended(Vector3.zero);
        Assert.Equal(2, tutorial.Step);
        Assert.False(Player.Instance.TutorialIsShown);
        target.Changed(Vector3.zero, 1.3f);
        target.Ended(Vector3.zero);
        Assert.Equal(0, tutorial.Step);
        Assert.True(Player.Instance.TutorialIsShown);
        Assert.All(visit.Belt.Polygons, p => Assert.True(p.Collider!.enabled));
        Frames(30);
        // The step is 0 at once, but the tutorial object may live on for a moment; it must be gone
        // 30 frames later.
        Assert.False(tutorial.IsAlive);
    }

    [Fact]
    public void OnTheDesktopThePinchStepSaysHowToZoomAndAWheelNotchEndsIt()
    {
        Player.Instance.TutorialIsShown = false;
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(5) }, 60);
        Frames(40);
        var tutorial = visit.Screen.RunningTutorial!;
        // The zoom hint belongs to step 2 alone: absent during the drag, present after the first
        // piece, removed when the step ends.
        Assert.Null(tutorial.DesktopHint);
        visit.Place(visit.Belt.Polygons[0]);
        Frames(10);
        Assert.Equal(2, tutorial.Step);
        var words = tutorial.DesktopHint!.GetComponentInChildren<Tesselune.Shell.Text.TextLabel>()!;
        Assert.Equal(Tutorial.DESKTOP_ZOOM_TEXT, words.Text);

        InputFeed.SetMousePosition(visit.Pixels(new Vector3(0f, 200f, 0f)));
        // A single wheel notch over the picture ends the lesson on the next frame, with no release
        // to wait for as in a pinch.
        InputFeed.Scroll(new Vector2(0f, 1f));
        Frames();

        Assert.Equal(0, tutorial.Step);
        Assert.Null(tutorial.DesktopHint);
        Assert.True(Player.Instance.TutorialIsShown);
        Assert.All(visit.Belt.Polygons, p => Assert.True(p.Collider!.enabled));
    }

    /// <summary>
    /// Steps one frame at a time until the condition holds and returns the number of frames, which
    /// is 0 if it holds already. The condition is tested once more after the loop, so a state
    /// reached on the last allowed frame still passes, and one never reached fails the test. The
    /// report receives the same count.
    /// </summary>
    private static int FramesUntil(System.Func<bool> condition, int limit, System.Action<int>? report = null)
    {
        var frames = 0;
        while (!condition() && frames < limit)
        {
            Frames();
            frames++;
        }

        Assert.True(condition(), "the awaited state never came");
        report?.Invoke(frames);
        return frames;
    }

    [Fact]
    public void ASecondArtworkOpensWithoutTheTutorial()
    {
        Player.Instance.TutorialIsShown = true;
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(3) }, 200);

        // 200 frames go well past the point where a first artwork would have shown the lesson.
        Assert.Null(visit.Screen.RunningTutorial);
        Assert.True(visit.Puzzle.ActiveInput);
    }

    [Fact]
    public void TheReplayFromSettingsSavesNothingAndReturnsToTheGallery()
    {
        Player.Instance.TutorialIsShown = true;
        // The Tutorial flag brings up the lesson even though the profile says it was shown.
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(3), Tutorial = true }, 150);
        // The pause and resume give the game an occasion to save while the lesson runs; the last
        // assertion checks that no artwork state exists afterwards.
        EngineLoop.Pause(true);
        Frames();
        EngineLoop.Pause(false);
        visit.Place(visit.Belt.Polygons[0]);
        Frames(5);
        visit.Puzzle.GestureTarget!.Changed(Vector3.zero, 1.3f);
        visit.Puzzle.GestureTarget.Ended(Vector3.zero);
        Frames(90);

        Assert.Contains(LoadedSceneNames(), n => n.StartsWith("Gallery", System.StringComparison.Ordinal));
        Assert.False(Tesselune.Puzzle.Library.ArtworkStateData.IsExists(GameplayFixture.ARTWORK));
    }

    /// <summary>
    /// Opening takes 2 frames, so the piece goes in at frame 102, with the lesson on screen, or at
    /// frame 47, before it has come up.
    /// </summary>
    [Theory]
    [InlineData(60 + 40)]
    [InlineData(45)]
    public void APictureFinishedDuringTheLessonOrBeforeItEndsItWithAllItShows(int framesBeforeThePiece)
    {
        // The last piece goes in while the fingers show the drag, or before the lesson has come up at all.
        Player.Instance.TutorialIsShown = false;
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(1) }, 2);
        Frames(framesBeforeThePiece);
        visit.Place(visit.Belt.Polygons[0]);
        Frames(3 * 60);

        Assert.Null(visit.Screen.RunningTutorial);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Tutorial>(true), t => t.IsAlive);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<TutorialFinger>(true), f => f.IsAlive);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Tesselune.Shell.Text.TextLabel>(true), l => l.IsAlive && l.Text == Tutorial.DESKTOP_ZOOM_TEXT);
        // The lesson counts as shown even when the picture was finished before it appeared, so it
        // will not come up with the next artwork.
        Assert.True(Player.Instance.TutorialIsShown);
        Assert.Single(EngineObject.FindObjectsOfType<Tesselune.Puzzle.Result.ResultScreen>(true), r => r.IsAlive);
    }
}
