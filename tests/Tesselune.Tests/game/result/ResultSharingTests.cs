/*
 * Follows a picture from the result screen to the desktop gallery: the replay of the artwork's
 * history, the framing and writing of the image, saving or sharing it, and the waiting screen
 * shown meanwhile. Two clocks are involved. Animations and timeouts advance only with
 * EngineLoop.RunFrames, while the image is written on a worker thread in real time, so tests call
 * PictureReady before running the frames that need the file. Results are checked in the Album and
 * Shared folders under the test's temporary folder.
 */
using System;
using System.IO;
using System.Linq;
using System.Threading;
using Tesselune.Engine;
using Tesselune.Platform.Gallery;
using Tesselune.Platform.Storage;
using Tesselune.Puzzle.Result;
using Tesselune.Puzzle.Screens;
using Tesselune.Tests.Shell;
using Xunit;

namespace Tesselune.Tests.Result;

/// <summary>The time-lapse, the picture, saving and sharing through the desktop gallery, and the waiting screen.</summary>
public sealed class ResultSharingTests : ShellTestBase
{
    /// <summary>
    /// The product name is part of the album's path, so it has to be set before anything is saved
    /// and must match the name used in Album.
    /// </summary>
    public ResultSharingTests()
    {
        Player.Instance.TutorialIsShown = true;
        Application.productName = "Tesselune";
    }

    private string Album => Path.Combine(TempFolder, NativeGallery.ALBUM_FOLDER, "Tesselune");

    /// <summary>
    /// Shared pictures go straight into this folder, without a subfolder for the product, and a
    /// text file with the link lies beside them.
    /// </summary>
    private string Shared => Path.Combine(TempFolder, NativeGallery.SHARED_FOLDER);

    /// <summary>
    /// 100 pieces last 5 seconds, or 0.05 each. At that rate 250 would need 12.5 seconds but are
    /// held to 10, and 8 would need 0.4 but get 0.5.
    /// </summary>
    [Theory]
    [InlineData(8, 0.5f)]
    [InlineData(100, 5f)]
    [InlineData(250, 10f)]
    public void TheReplayLastsByThePieceCountUpToTenSeconds(int pieces, float seconds)
    {
        Assert.Equal(seconds, ResultScreen.ReplayTime(pieces), 3);
    }

    [Fact]
    public void TheFirstSaveReplaysTheHistoryThenSavesAndTheNextSaveRunsAtOnce()
    {
        var (visit, result) = ResultFixture.Reviewed(8);
        EngineLoop.RunFrames(40);
        var renderer = visit.Puzzle.GetComponent<MeshRenderer>()!;
        var material = renderer.sharedMaterial;
        // The material and vertices are noted before the replay, which swaps the material, so that
        // the test can prove both are restored afterwards.
        var vertices = visit.Puzzle.GetComponent<MeshFilter>()!.sharedMesh!.vertices.ToArray();

        ResultFixture.Tap(result.LocalShareButton!);
        Assert.True(result.IsReplaying);
        Assert.False(ResultFixture.Touch);
        Assert.NotSame(material, renderer.sharedMaterial);
        var picture = result.Picture!;
        Assert.Equal("Screenshot.png", picture.ImageName);
        Assert.Equal("Tesselune", picture.AlbomName);
        Assert.Equal("Screenshot.png", Path.GetFileName(picture.Filepath));
        // Waiting here, before the replay's frames are run, keeps a slow write from delaying the
        // save past the frames counted below.
        PictureReady(result);
        Assert.True(File.Exists(picture.Filepath));
        Assert.Contains("/store/apps/details?id=", picture.Url);

        // 0.5 s of replay, 0.5 s of rest and the wave, then the save.
        EngineLoop.RunFrames((int)((0.5f + ResultScreen.REPLAY_TAIL + ResultScreen.WAVE_TIME) * 60f) + 10);
        Assert.False(result.IsReplaying);
        Assert.Same(material, renderer.sharedMaterial);
        Assert.Equal(vertices, visit.Puzzle.GetComponent<MeshFilter>()!.sharedMesh!.vertices);
        EngineLoop.RunFrames(120);
        Assert.Equal(new[] { "Screenshot.png" }, ResultFixture.Files(Album));
        Assert.Equal(File.ReadAllBytes(picture.Filepath), File.ReadAllBytes(Path.Combine(Album, "Screenshot.png")));
        Assert.Equal("Added to photo library", result.Popup!.Label!.Text);
        Assert.True(ResultFixture.Touch);

        // The same picture again, without a replay and under a new name.
        EngineLoop.RunFrames(200);
        ResultFixture.Tap(result.LocalShareButton!);
        Assert.False(result.IsReplaying);
        EngineLoop.RunFrames(60);
        // The album already holds Screenshot.png, so the second copy gets a number instead of
        // overwriting the first.
        Assert.Equal(new[] { "Screenshot (1).png", "Screenshot.png" }, ResultFixture.Files(Album).OrderBy(f => f));
        // The same picture object is still in use, which is why the second press needs no replay.
        Assert.Same(picture, result.Picture);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, -80f)]
    [InlineData(260f, -140f)]
    public void ThePictureFramesTheArtworkWhereItStandsWithEvenMargins(float x, float y)
    {
        // At rest, lowered by the advertising banner's offset, or moved off its place anyhow.
        var (visit, result) = ResultFixture.Reviewed(8);
        EngineLoop.RunFrames(40);
        // The puzzle is moved directly, so the framing has to be worked out from where it stands
        // now and not from its usual place.
        visit.Puzzle.transform.localPosition = new Vector3(x, y, 0f);

        var (centre, halfSide) = result.ScreenShooter!.Framing();

        var box = visit.Puzzle.Mesh!.bounds;
        var min = visit.Puzzle.transform.TransformPoint(box.min);
        var max = visit.Puzzle.transform.TransformPoint(box.max);
        Assert.Equal((min.x + max.x) / 2f, centre.x, 3);
        Assert.Equal((min.y + max.y) / 2f, centre.y, 3);
        // The frame is a square whose side is the artwork's longer side divided by FILL, so FILL
        // is the share of the frame that side takes up; half of the square's side is what Framing
        // returns.
        Assert.Equal(System.MathF.Max(max.x - min.x, max.y - min.y) / Screenshoter.FILL / 2f, halfSide, 3);
    }

    // The picture's writer is held at the player's files' gate, as a slow disk would hold it: when the replay ends
    // the frames go on, the waiting screen stays, further presses are dropped, and the save follows once it is written.
    [Theory]
    [InlineData("save")]
    [InlineData("share")]
    public void AnActionWaitsForThePictureWithoutHoldingAFrame(string action)
    {
        var (_, result) = ResultFixture.Reviewed(8);
        EngineLoop.RunFrames(40);
        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var heldToTheEnd = false;
        var holder = new Thread(() => PlayerFiles.TryWrite(() =>
        {
            held.Set();
            // Wait returns false when the ten seconds run out, so heldToTheEnd turns true only if
            // the gate opened by timeout and not by the test's own release.
            heldToTheEnd = !release.Wait(TimeSpan.FromSeconds(10));
        }));
        holder.Start();
        // The press must come after the holder has taken the gate; otherwise the picture could be
        // written before it is blocked.
        held.Wait();
        var press = action == "save" ? (Action)result.LocalShare : result.Share;
        var folder = action == "save" ? Album : Shared;

        press();
        EngineLoop.RunFrames(4 * 60);
        // This press comes while the first action is still waiting, and the single file found at
        // the end shows that it was dropped.
        press();
        EngineLoop.RunFrames(60);
        Assert.False(result.Picture!.IsReady);
        Assert.Empty(ResultFixture.Files(folder));
        Assert.NotNull(WaitingScreen.Active);

        release.Set();
        // Joining the thread makes its write to heldToTheEnd complete and visible before the value
        // is checked.
        holder.Join();
        PictureReady(result);
        EngineLoop.RunFrames(60);
        Assert.False(heldToTheEnd);
        // Only images are compared, because sharing also writes a text file.
        Assert.Equal(new[] { "Screenshot.png" }, ResultFixture.Files(folder).Where(f => f.EndsWith(".png", StringComparison.Ordinal)));
        Assert.Null(WaitingScreen.Active);
        Assert.True(ResultFixture.Touch);
    }

    // The desktop says where a saved or shared picture went in a toast; it must leave every button of the result free.
    [Theory]
    [InlineData(720, 1280, true)]
    [InlineData(720, 1280, false)]
    [InlineData(1280, 800, true)]
    [InlineData(1280, 800, false)]
    public void TheSaveAndShareToastsCoverNoneOfTheResultsButtons(int width, int height, bool save)
    {
        Screen.SetSize(width, height);
        SystemPopupPresenter.Install();
        var (_, result) = ResultFixture.Reviewed(8);
        EngineLoop.RunFrames(40);

        ResultFixture.Tap(save ? result.LocalShareButton! : result.ShareButton!);
        PictureReady(result);
        var text = save ? "Saved to " : "The picture and its link are in ";
        Tesselune.Shell.Text.TextLabel? toast = null;
        // The loop stops at the first frame that has the toast, so it is measured while on screen;
        // after 600 frames without one the test fails.
        for (var frame = 0; frame < 600 && toast is null; frame++)
        {
            EngineLoop.RunFrames(1);
            toast = EngineObject.FindObjectsOfType<Tesselune.Shell.Text.TextLabel>().FirstOrDefault(l => l.Text.StartsWith(text, System.StringComparison.Ordinal));
        }

        Assert.NotNull(toast);
        var back = toast!.transform.parent!.GetComponentsInChildren<MeshFilter>().Single(f => f.sceneObject.name == "Back");
        // The toast and the buttons are drawn by different cameras, so their areas can be compared
        // only after both are turned into screen pixels.
        var box = PixelRect(back.transform, Tesselune.Shell.Game.Instance!.DialogCamera!, back.sharedMesh!.bounds);
        Assert.InRange(box.yMin, 0f, height);
        foreach (var button in new[] { result.LocalShareButton!, result.ShareButton!, result.CloseButton!, result.RetryButton! })
        {
            var collider = button.GetComponent<BoxCollider2D>()!;
            var area = PixelRect(button.transform, Tesselune.Shell.Game.Instance!.WorldCamera!, new Bounds(Vector3.zero, new Vector3(collider.size.x, collider.size.y, 0f)));
            Assert.False(box.Overlaps(area), $"the toast at {box} over {button.name} at {area}");
        }
    }

    /// <summary>
    /// Projects two opposite corners of the local box and sorts their coordinates, so the rectangle
    /// has a positive size whichever corner lands lower or further left. Two corners are enough
    /// only for a box that is not rotated on screen.
    /// </summary>
    private static Rect PixelRect(Transform node, Camera camera, Bounds local)
    {
        var a = camera.WorldToScreenPoint(node.TransformPoint(local.min));
        var b = camera.WorldToScreenPoint(node.TransformPoint(local.max));
        return Rect.MinMaxRect(System.Math.Min(a.x, b.x), System.Math.Min(a.y, b.y), System.Math.Max(a.x, b.x), System.Math.Max(a.y, b.y));
    }

    [Fact]
    public void TwoSharePressesWithinASecondReplayOnceAndShareOnce()
    {
        var (_, result) = ResultFixture.Reviewed(8);
        EngineLoop.RunFrames(40);
        result.Share();
        PictureReady(result);
        // Half a second passes between the presses, so the second one comes while the first share
        // is still under way.
        EngineLoop.RunFrames(30);
        result.Share();
        EngineLoop.RunFrames(4 * 60);

        Assert.Equal(new[] { "Screenshot.png", "Screenshot.txt" }, ResultFixture.Files(Shared).OrderBy(f => f));
        Assert.Equal(result.Picture!.Url, File.ReadAllText(Path.Combine(Shared, "Screenshot.txt")));
        // The log line is counted as well, since it tells how often sharing ran, whatever files
        // were left.
        Assert.Single(LogLines, l => l.Contains("NativeGallery: shared", System.StringComparison.Ordinal));
        Assert.True(ResultFixture.Touch);
        Assert.Null(WaitingScreen.Active);
    }

    [Fact]
    public void ADeclinedPhotoLibraryShowsThePermissionMessageAndSavesNothing()
    {
        var (_, result) = ResultFixture.Reviewed(8);
        EngineLoop.RunFrames(40);
        NativeGallery.PermissionDenied = true;
        result.LocalShare();
        PictureReady(result);
        EngineLoop.RunFrames(4 * 60);

        // Files gives an empty list for a missing folder too, so this holds whether or not the
        // album was created.
        Assert.Empty(ResultFixture.Files(Album));
        var dialog = EngineObject.FindObjectsOfType<MessageDialog>(true).Single();
        Assert.StartsWith("Looks like you declined access to your photo library", dialog.Message!.Text);
        Assert.True(ResultFixture.Touch);
    }

    [Fact]
    public void AGalleryThatNeverAnswersGivesTouchBackAndEndsTheWaitWithAMessage()
    {
        // After the replay touch comes back with the action; a later press keeps it off until the answer.
        var (_, result) = ResultFixture.Reviewed(8);
        EngineLoop.RunFrames(40);
        result.LocalShare();
        PictureReady(result);
        EngineLoop.RunFrames(5 * 60);
        // The gallery goes silent only after the first save has finished, so the next press skips
        // the replay and goes directly to the wait for an answer.
        NativeGallery.NeverAnswers = true;
        result.LocalShare();
        EngineLoop.RunFrames(2 * 60);
        var waiting = WaitingScreen.Active!;
        Assert.False(ResultFixture.Touch);
        Assert.False(waiting.CanCloseByTap);

        // The timeout is in seconds and is turned into frames. The two seconds already run come on
        // top, so the limit has surely passed.
        EngineLoop.RunFrames((int)(ResultScreen.ANSWER_TIMEOUT * 60f));
        Assert.True(ResultFixture.Touch);
        Assert.True(waiting.CanCloseByTap);
        Assert.Equal("Something went wrong", waiting.Text!.Text);
        Assert.False(waiting.Waiter!.sceneObject.activeSelf);

        ResultFixture.Tap(waiting.CloseButton!, Tesselune.Shell.Game.Instance!.DialogCamera);
        EngineLoop.RunFrames(90);
        Assert.Null(WaitingScreen.Active);
        Assert.DoesNotContain(LoadedSceneNames(), n => n.StartsWith(Tesselune.Puzzle.Screens.Scenes.Waiting, System.StringComparison.Ordinal));
    }

    // The picture is encoded and written on a worker in real time, while the frames here take none.
    private static void PictureReady(ResultScreen result) =>
        Assert.True(SpinWait.SpinUntil(() => result.Picture!.IsReady, TimeSpan.FromSeconds(30)), "the picture was not written");

    [Fact]
    public void TheWaitingScreenOpensOnceAndShowsAMessageThatCameBeforeIt()
    {
        var called = 0;
        // The message comes before any waiting screen exists, so it has to be kept and shown once
        // the screen has opened.
        WaitingScreen.AlertAndHide("Done", () => called++);
        WaitingScreen.Show();
        WaitingScreen.Show();
        EngineLoop.RunFrames(2);
        var screen = EngineObject.FindObjectsOfType<WaitingScreen>(true).Single();
        // With a message already waiting, the screen can be closed by a tap from the start.
        Assert.True(screen.CanCloseByTap);
        EngineLoop.RunFrames(90);
        Assert.Equal("Done", screen.Text!.Text);
        Assert.False(screen.Waiter!.sceneObject.activeSelf);

        ResultFixture.Tap(screen.CloseButton!, Tesselune.Shell.Game.Instance!.DialogCamera);
        EngineLoop.RunFrames(90);
        // The callback belongs to closing the message and must run exactly once, although Show was
        // called twice.
        Assert.Equal(1, called);
        Assert.False(screen.IsAlive);
    }
}
