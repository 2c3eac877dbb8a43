/*
 * Drives the photo import page through the real gallery, frame by frame: camera permission, live
 * preview, picked pictures, capture, saving and layout. A test sets the outside world first
 * (permission, picker path, camera folder, safe area), then calls OpenImport, because opening the
 * page is what asks for the camera. Generation runs on a worker thread, so results are awaited
 * with FramesUntil or UntilCycleEnds, while fixed frame counts give dialogs and scene changes time
 * to finish. Checks read the page's State, its Job and the triangle count of its preview mesh,
 * along with shared state such as Player.Instance and files under TempFolder.
 */
using System.IO;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Platform.Gallery;
using Tesselune.Platform.Permissions;
using Tesselune.Platform.WebCam;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.PhotoImport;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Permissions;
using Xunit;

namespace Tesselune.Tests.Puzzle.PhotoImport;

public sealed class PhotoImportPageTests : PhotoImportTestBase
{
    /// <summary>
    /// How the player responds to the permission request. Granted means no dialog is expected,
    /// while the other three first have to see it and then leave it in different ways.
    /// </summary>
    public enum Answer
    {
        Granted,
        RefusedThenCancel,
        RefusedThenSettingsAndGranted,
        RefusedThenBackKey,
    }

    /// <summary>
    /// The two booleans tell the refusals apart. Cancel ends the wait and shows the refusal label,
    /// whereas the back key leaves the page waiting without that label. Going through settings ends
    /// in the same state as a permission granted from the start.
    /// </summary>
    [Theory]
    [InlineData(Answer.Granted, StateType.Camera, false, false)]
    [InlineData(Answer.RefusedThenCancel, StateType.NotInited, false, true)]
    [InlineData(Answer.RefusedThenSettingsAndGranted, StateType.Camera, false, false)]
    [InlineData(Answer.RefusedThenBackKey, StateType.NotInited, true, false)]
    public void TheCameraPermissionFlow(Answer answer, StateType state, bool waiting, bool refusalShown)
    {
        RuntimePermissions.SetGranted(AndroidCameraPermission.CAMERA, answer == Answer.Granted);
        var page = OpenImport();

        if (answer != Answer.Granted)
        {
            var dialog = Dialog<PermissionDialog>();
            Assert.NotNull(dialog);
            Assert.Equal(LocaleDict("Permission.Camera"), dialog!.Message!.Text);
            Assert.True(page.IsWaitingPermission);
            Assert.False(page.GenerationActive);
            switch (answer)
            {
                case Answer.RefusedThenCancel:
                    dialog.Close(Tesselune.Puzzle.Screens.Dialogs.Result.RES_NEGATIVE);
                    break;
                case Answer.RefusedThenSettingsAndGranted:
                    dialog.Close(Tesselune.Puzzle.Screens.Dialogs.Result.RES_POSITIVE);
                    break;
                default:
                    PressBack();
                    break;
            }

            Frames(60);
            Assert.Null(Dialog<PermissionDialog>());
            if (answer == Answer.RefusedThenSettingsAndGranted)
            {
                Assert.Contains(LogLines, l => l.Contains("open the app's system settings", System.StringComparison.Ordinal));
                // The grant happens while the player is away in the settings, so the page can
                // learn of it only when focus returns. Losing and regaining focus plays that trip,
                // and the order matters: the permission must already be granted when focus comes
                // back.
                RuntimePermissions.SetGranted(AndroidCameraPermission.CAMERA, true);
                EngineLoop.Focus(false);
                EngineLoop.Focus(true);
                Frames(2);
            }
        }

        // Reaching Camera takes a finished run, so the wait is for a first mesh. The refused cases
        // have no preview to wait for and are checked at once.
        if (state == StateType.Camera)
        {
            FramesUntil(() => Triangles(page) > 0);
        }

        Assert.Equal(state, page.State);
        Assert.Equal(waiting, page.IsWaitingPermission);
        Assert.Equal(refusalShown, Shown(page.cameraLabelNotPermitted));
        Assert.Equal(waiting, Shown(page.cameraInitWaiter));

        if (answer == Answer.RefusedThenBackKey)
        {
            // Still refused when the player comes back: the page asks again and the dialog returns.
            EngineLoop.Focus(false);
            EngineLoop.Focus(true);
            Frames(30);
            Assert.NotNull(Dialog<PermissionDialog>());
        }
    }

    [Fact]
    public void TheCameraPreviewFollowsTheNewestFrameAndTheSliderSetsItsFineness()
    {
        var page = OpenImport();
        FramesUntil(() => Triangles(page) > 0);
        Assert.Equal(StateType.Camera, page.State);
        Assert.Equal(0.5f, page.LevelSlider!.Value);
        Assert.True(Shown(page.PuzzleViewRender!.sceneObject));
        Assert.Equal(1f, page.PuzzleViewRender.sharedMaterial!.GetFloat(PhotoImportPage.FILLED));
        // The material is told the same count as the mesh holds. Triangles divides the vertex
        // count by 3, so a mesh of 300 vertices must report 100 polygons.
        Assert.Equal(Triangles(page), (int)page.PuzzleViewRender.sharedMaterial.GetFloat(PhotoImportPage.NUMBER_OF_POLYGONS));

        // The preview is scaled so that its larger side is 1082 units.
        var size = page.PreviewMesh!.bounds.size;
        Assert.Equal(PhotoImportPage.PREVIEW_SIZE, System.Math.Max(size.x, size.y), 2);

        // In Camera the slider only stores its value; the next camera run takes it up.
        var gallery = CurrentGallery();
        var thumb = page.LevelSlider.transform;
        Drag(gallery, Design(gallery, thumb), new Vector3(80f, 0f, 0f), 8);
        Assert.Equal(1f, page.LevelSlider.Value, 3);
        Assert.Equal(1f, Player.Instance.ImportLevel, 3);
        Assert.Equal(StateType.Camera, page.State);
        // Two waits in this order: first the new level is seen in the job's input with no run
        // pending, then with one pending. Seeing the flag change shows that the camera's cycle
        // carries on with level 1 rather than stopping after the drag.
        FramesUntil(() => page.Job!.Input.LOD == 1f && !page.WaitingForJob);
        FramesUntil(() => page.Job!.Input.LOD == 1f && page.WaitingForJob);

        // Leaving the page stops the camera; the cycle ends after its run.
        Tap(gallery, gallery.ToMyWorks!.transform);
        Frames(40);
        Assert.False(page.CameraControl!.WebCam!.isPlaying);
    }

    [Fact]
    public void APickedPictureWhosePathHoldsASpaceAHashAndAPercentBecomesThePreview()
    {
        // These names break if the path is handled as a URL: the hash would start a fragment and
        // %41 would decode to the letter A, so the file would not be found.
        var folder = Path.Combine(TempFolder, "my pictures #2");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "sea %41 view.png");
        WritePicture(path, PhotoPicture.Shapes(200, 300), 200, 300);
        ImagePicker.PickPath = path;
        var page = OpenImport();
        FramesUntil(() => Triangles(page) > 0);

        Tap(page, page.FromGalleryButton);
        Assert.Equal(1, ImagePicker.Opened);
        // The state turns to Captured before the generation is done, so the cycle's end is awaited
        // separately. Without the second wait the job and the mesh could still change under the
        // checks below.
        FramesUntil(() => page.State == StateType.Captured);
        UntilCycleEnds(page);

        // The camera's cycle was running when the photo came: the last run was still on the photo.
        Assert.Equal((200, 200), (page.Picture!.width, page.Picture.height));
        Assert.Equal(200, page.Job!.Input.Width);
        Assert.False(page.CameraControl!.WebCam!.isPlaying);
        Assert.Null(Dialog<MessageDialog>());

        // In Captured the slider asks for one more run, with the new level.
        var before = Triangles(page);
        // Starting from 0, the short drag leaves a level above zero but no higher than 0.3, and
        // that coarse level must give fewer triangles than the count taken before it.
        page.LevelSlider!.Value = 0f;
        var gallery = CurrentGallery();
        Drag(gallery, Design(gallery, page.LevelSlider.transform), new Vector3(30f, 0f, 0f), 3);
        Assert.InRange(Player.Instance.ImportLevel, 0.01f, 0.3f);
        UntilCycleEnds(page);
        Assert.True(Triangles(page) < before, $"{Triangles(page)} after, {before} before, level {page.Job!.Input.LOD}");
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("missing")]
    [InlineData("none")]
    public void APictureThatCannotBeReadGivesTheMessageAndTheCameraComesBack(string kind)
    {
        var path = Path.Combine(TempFolder, "broken picture.png");
        if (kind == "damaged")
        {
            // The damaged file exists but holds just eleven bytes, so it fails while being read.
            // The missing one gets a path and no file, and for "none" the picker returns no path
            // at all.
            File.WriteAllBytes(path, new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3 });
        }

        ImagePicker.PickPath = kind == "none" ? null : path;
        var page = OpenImport();
        FramesUntil(() => Triangles(page) > 0);

        Tap(page, page.FromGalleryButton);
        Frames(30);

        // After a failed pick the page must be back in Camera with the webcam playing, not stuck
        // in a state that waits for a picture.
        Assert.Equal(StateType.Camera, page.State);
        Assert.True(page.CameraControl!.WebCam!.isPlaying);
        var message = Dialog<MessageDialog>();
        if (kind == "none")
        {
            // Nothing to pick is no error, but the page says why no picture came.
            Assert.Equal(PhotoImportPage.NOTHING_TO_PICK_TEXT, message!.Message!.Text);
            return;
        }

        Assert.Equal(LocaleDict("Common.SomethingWentWrong"), message!.Message!.Text);
    }

    [Fact]
    public void CaptureStoresThePreviewAsANewArtworkAndPlaysItAndMyWorksListsIt()
    {
        var page = OpenImport();
        var flashes = 0;
        // Counts the event instead of setting a flag, so a capture that raised it twice would fail
        // the check for exactly 1.
        page.Captured += (_, _) => flashes++;
        FramesUntil(() => Triangles(page) > 0);

        Tap(page, page.CaptureButton);
        Assert.Equal(1, flashes);
        Assert.Equal(StateType.Captured, page.State);
        Assert.True(Shown(page.OkLabel));
        // The confirmation is a tick, not a caption on a pill that reads as a button to press.
        Assert.Empty(page.OkLabel!.GetComponentsInChildren<Tesselune.Shell.Text.TextLabel>());
        Frames(120);

        // The IsAlive filter skips screens already torn down, and Single also fails if one capture
        // started two games.
        var gameplay = EngineObject.FindObjectsOfType<Gameplay>(false).Single(g => g.IsAlive);
        var artwork = gameplay.GetData()!.ArtworkData!;
        Assert.Equal("Photo_0", artwork.Name);
        Assert.True(File.Exists(Path.Combine(TempFolder, "Photos", "Photo_0.poly")));
        // The stored artwork took number 0, so the player's counter now stands at 1, the number
        // for the next photo.
        Assert.Equal(1, Player.Instance.PhotoIdx);

        // A fresh gallery, as after a restart, reads the stored file into My Works.
        Gallery.CurrentPage = GalleryPage.MyWorks;
        Scenes.LoadScene(new Tesselune.Shell.Screens.SelfAnimatibleInTransition(Tesselune.Puzzle.Screens.Scenes.Gallery, null, null));
        Frames(90);
        Assert.Contains(CurrentGallery().MyWorksArtworks, a => a.Name == "Photo_0" && a.Mesh!.vertexCount == artwork.Mesh!.vertexCount);
    }

    [Fact]
    public void AtNightThePreviewSFrameAndTheSideButtonsTakeTheNightPanelColour()
    {
        // The player is shared, so the old mode is put back in the finally block. Otherwise a
        // failed check here would leave night colours on for later tests.
        var light = Player.Instance.LightMode;
        try
        {
            Player.Instance.LightMode = false;
            var page = OpenImport();
            var sides = new[] { page.FromGalleryButton!.transform, page.SwitchCameraButton!.transform };
            // Picks the preview's frame and the discs whose grandparent is one of the two side
            // buttons. That makes one frame plus two discs, the 3 expected below, and keeps discs
            // of other buttons out.
            var panels = page.transform.GetComponentsInChildren<MeshFilter>()
                .Where(f => f.sceneObject.name is "Frame" || (f.sceneObject.name == "Disc" && sides.Contains(f.transform.parent!.parent))).ToList();
            Assert.Equal(3, panels.Count);
            Assert.All(panels, f => Assert.Equal(Tesselune.Puzzle.Gallery.GalleryTheme.NightPanel, f.sharedMesh!.colors[0]));
        }
        finally
        {
            Player.Instance.LightMode = light;
        }
    }

    [Fact]
    public void AFailedSaveShowsTheMessageAndThePageGoesOn()
    {
        // A folder where the file must go makes the write fail after the file was started.
        Directory.CreateDirectory(Path.Combine(TempFolder, "Photos", "Photo_0.poly"));
        var page = OpenImport();
        FramesUntil(() => Triangles(page) > 0);

        Tap(page, page.CaptureButton);
        Frames(60);

        Assert.Equal(LocaleDict("Common.SomethingWentWrong"), Dialog<MessageDialog>()!.Message!.Text);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Gameplay>(false), g => g.IsAlive);
        Assert.False(Shown(page.OkLabel));
        Dialog<MessageDialog>()!.Close(Tesselune.Puzzle.Screens.Dialogs.Result.RES_POSITIVE);
        Frames(40);

        // The page still updates: a new level is applied, and a second capture is stored under the next number.
        var before = Triangles(page);
        // The level is set in code rather than by a drag, so the run is requested explicitly. The
        // changed triangle count then proves that the failed save did not block generation.
        page.LevelSlider!.Value = 1f;
        page.RequestGeneration();
        UntilCycleEnds(page);
        Assert.NotEqual(before, Triangles(page));

        Tap(page, page.CaptureButton);
        Frames(120);
        // The failed save used up number 0, so this capture is stored as Photo_1 and does not run
        // into the folder that still occupies the first name.
        Assert.Equal("Photo_1", EngineObject.FindObjectsOfType<Gameplay>(false).Single(g => g.IsAlive).GetData()!.ArtworkData!.Name);
    }

    [Fact]
    public void AFailedRunIsNotAppliedAndNoEmptyMeshIsStoredOrPlayed()
    {
        // With the camera refused no frames arrive, so the page has no preview mesh until a
        // picture is picked. The good mesh below therefore comes from the photo alone.
        RuntimePermissions.SetGranted(AndroidCameraPermission.CAMERA, false);
        var page = OpenImport();
        Dialog<PermissionDialog>()!.Close(Tesselune.Puzzle.Screens.Dialogs.Result.RES_NEGATIVE);
        Frames(60);
        var path = Path.Combine(TempFolder, "photo.png");
        WritePicture(path, PhotoPicture.Shapes(120, 120), 120, 120);
        ImagePicker.PickPath = path;

        // A capture before any preview exists asks for the camera and starts nothing.
        Tap(page, page.CaptureButton);
        Frames(60);
        Dialog<PermissionDialog>()!.Close(Tesselune.Puzzle.Screens.Dialogs.Result.RES_NEGATIVE);
        Frames(60);
        Assert.Equal(StateType.NotInited, page.State);
        Assert.False(Directory.Exists(Path.Combine(TempFolder, "Photos")));

        Tap(page, page.FromGalleryButton);
        FramesUntil(() => page.State == StateType.Captured);
        UntilCycleEnds(page);
        var good = Triangles(page);
        Assert.True(good > 0);

        // The next run throws on the worker: it is reported failed and the preview keeps its mesh.
        page.Job!.Output = null!;
        var errors = LoggedErrors.During(() =>
        {
            page.RequestGeneration();
            UntilCycleEnds(page);
        });
        Assert.NotEmpty(errors);
        Assert.Equal(good, Triangles(page));
        // The page has given the job an output again after the failure, so a later run has
        // somewhere to write.
        Assert.NotNull(page.Job.Output);
    }

    [Fact]
    public void ACaptureWithoutAPreviewMeshLogsAndStartsNothing()
    {
        var path = Path.Combine(TempFolder, "photo.png");
        WritePicture(path, PhotoPicture.Shapes(120, 120), 120, 120);
        ImagePicker.PickPath = path;
        // This folder is never created, so the file camera has nothing to film and the page
        // reports that there is no device.
        FileCamera.Folder = Path.Combine(TempFolder, "no camera");
        var page = OpenImport();
        Frames(10);
        Assert.True(Shown(page.cameraLabelNoDevice));
        Assert.False(Shown(page.cameraInitWaiter));

        page.RequestGeneration();
        // The switch button brings the page to Camera although no frame will come. From there a
        // capture gets as far as the mesh check, instead of asking for permission as it does from
        // NotInited.
        var errors = LoggedErrors.During(() => Tap(page, page.SwitchCameraButton));
        Assert.Equal(StateType.Camera, page.State);
        errors.AddRange(LoggedErrors.During(() => Tap(page, page.CaptureButton)));

        Assert.Contains("[PhotoImportPage] Photo Import: Trying to start game without a mesh!", errors);
        Frames(60);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Gameplay>(false), g => g.IsAlive);
        Assert.False(Directory.Exists(Path.Combine(TempFolder, "Photos")));
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, -100f, -50f)]
    public void OnADisplayWithANotchTheButtonsAndTheSliderSitLower(bool notch, float buttons, float slider)
    {
        if (notch)
        {
            // Takes 80 pixels off the height of the safe area, before the page opens and lays
            // itself out. The buttons then sit 100 units lower and the slider 50, while without a
            // notch both offsets are 0.
            Screen.SetSafeArea(new Rect(0f, 0f, Screen.width, Screen.height - 80f));
        }

        var page = OpenImport();

        Assert.Equal(PhotoImportPageScene.BUTTONS_Y + buttons, page.ButtonsRoot!.localPosition.y, 3);
        Assert.Equal(PhotoImportPageScene.SLIDER_Y + slider, page.SliderRoot!.localPosition.y, 3);
    }

    /// <summary>
    /// Inside this class the plain name LocaleDict means this method, so the class of the same name
    /// has to be written with its full namespace.
    /// </summary>
    private static string LocaleDict(string key) => Tesselune.Shell.Text.LocaleDict.GetWord(key);
}
