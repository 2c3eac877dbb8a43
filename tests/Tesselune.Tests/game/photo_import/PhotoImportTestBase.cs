using System;
using System.IO;
using System.Linq;
using System.Threading;
using Tesselune.Engine;
using Tesselune.Platform.Gallery;
using Tesselune.Platform.Permissions;
using Tesselune.Platform.WebCam;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.PhotoImport;
using Tesselune.Shell.Permissions;
using Tesselune.Tests.Puzzle.GalleryScreen;
using Xunit;

namespace Tesselune.Tests.Puzzle.PhotoImport;

/// <summary>
/// The gallery opened on its import page, with a file camera filming a folder of two small pictures and the
/// camera permission granted unless a test takes it back.
/// </summary>
public abstract class PhotoImportTestBase : GalleryTestBase
{
    protected PhotoImportTestBase()
    {
        CameraFolder = Path.Combine(TempFolder, "camera");
        Directory.CreateDirectory(CameraFolder);
        WritePicture(Path.Combine(CameraFolder, "a.png"), PhotoPicture.Shapes(160, 120), 160, 120);
        WritePicture(Path.Combine(CameraFolder, "b.png"), PhotoPicture.Make(160, 120, (x, y) => new Color32((byte)(x * 1.5), (byte)(y * 2), 90, 255)), 160, 120);
        FileCamera.Folder = CameraFolder;
        ImagePicker.Folders = new[] { Path.Combine(TempFolder, "no pictures") };
        RuntimePermissions.SetGranted(AndroidCameraPermission.CAMERA, true);
    }

    protected string CameraFolder { get; }

    protected static void WritePicture(string path, Color32[] pixels, int width, int height)
    {
        var picture = new Texture2D(width, height);
        picture.SetPixels32(pixels);
        File.WriteAllBytes(path, picture.EncodeToPNG());
    }

    /// <summary>The gallery on its import page, after the page switch has asked for the camera.</summary>
    protected static PhotoImportPage OpenImport()
    {
        Gallery.CurrentPage = GalleryPage.Import;
        var gallery = OpenGallery();
        return gallery.ImportPage!;
    }

    /// <summary>Steps frames until the condition holds; the worker thread gets a moment between frames.</summary>
    protected static void FramesUntil(Func<bool> condition, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            Frames();
            Thread.Sleep(1);
        }

        Assert.Fail("The condition did not come true within " + maxFrames + " frames.");
    }

    /// <summary>Lets a cycle that ends on its own (not the camera's) run to its end.</summary>
    protected static void UntilCycleEnds(PhotoImportPage page) => FramesUntil(() => !page.GenerationActive);

    protected static int Triangles(PhotoImportPage page) => page.PreviewMesh is { } mesh ? mesh.vertexCount / 3 : 0;

    protected static void Tap(PhotoImportPage page, Tesselune.Shell.UI.Button? button) => Tap(CurrentGallery(), button!.transform);

    protected static bool Shown(SceneObject? node) => node != null && node.activeInHierarchy;

    protected static T? Dialog<T>()
        where T : Tesselune.Puzzle.Screens.MessageDialog =>
        EngineObject.FindObjectsOfType<T>(false).SingleOrDefault(d => d.GetType() == typeof(T) && d.IsAlive);
}
