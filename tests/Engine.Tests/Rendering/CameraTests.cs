/*
 * Checks how the camera maps points between screen, viewport and world, and how active cameras are
 * ordered and chosen. xUnit builds a new instance for each test case, so the constructor fixes the
 * screen at 720 by 1280 first, and the expected pixels rest on that size. MakeCamera sets a half
 * height of 6.4, so in the orthographic tests 12.8 units fill 1280 pixels: 100 pixels per unit.
 */
using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

public sealed class CameraTests : EngineTestBase
{
    private static Camera MakeCamera(string name, float depth, Vector3 position, string tag = "Untagged")
    {
        var node = new SceneObject(name) { tag = tag };
        node.transform.position = position;
        var camera = node.AddComponent<Camera>();
        camera.depth = depth;
        camera.orthographicSize = 6.4f;
        return camera;
    }

    public CameraTests()
    {
        Screen.SetSize(720, 1280);
    }

    [Fact]
    public void APerspectiveCameraSeesWiderWithDistanceAndMapsPointsBack()
    {
        var camera = MakeCamera("Cam", 0f, new Vector3(0f, 0f, -10f));
        camera.orthographic = false;
        camera.fieldOfView = 90f;

        // At 10 units a 90 degree view is 20 units high: the top edge stands 10 above the axis.
        var top = camera.ScreenToWorldPoint(new Vector3(360f, 1280f, 10f));
        Assert.Equal(10f, top.y, 3);
        var nearTop = camera.ScreenToWorldPoint(new Vector3(360f, 1280f, 5f));
        Assert.Equal(5f, nearTop.y, 3);

        // The z of a screen point is its distance in front of the camera, here 0 - (-10) = 10, and
        // the way back needs it to pick the right depth.
        var back = camera.WorldToScreenPoint(new Vector3(2f, 3f, 0f));
        Assert.Equal(10f, back.z, 3);
        var again = camera.ScreenToWorldPoint(back);
        Assert.Equal(2f, again.x, 3);
        Assert.Equal(3f, again.y, 3);
    }

    /// <summary>
    /// Screen point (0, 0) lies 3.6 units left of and 6.4 below the camera at (1, 2), which gives
    /// (-2.6, -4.4).
    /// </summary>
    [Theory]
    [InlineData(360f, 640f, 1f, 2f)]
    [InlineData(0f, 0f, -2.6f, -4.4f)]
    [InlineData(720f, 1280f, 4.6f, 8.4f)]
    public void ScreenPointsMapToWorldAndBack(float sx, float sy, float wx, float wy)
    {
        var camera = MakeCamera("Cam", 0f, new Vector3(1f, 2f, -10f));

        var world = camera.ScreenToWorldPoint(new Vector3(sx, sy, 10f));
        Assert.Equal(wx, world.x, 3);
        Assert.Equal(wy, world.y, 3);
        Assert.Equal(0f, world.z, 3);

        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(sx, back.x, 2);
        Assert.Equal(sy, back.y, 2);
        Assert.Equal(10f, back.z, 3);
    }

    [Fact]
    public void ViewportFollowsTheCameraRect()
    {
        var camera = MakeCamera("Cam", 0f, new Vector3(0f, 0f, -10f));
        camera.rect = new Rect(0.5f, 0f, 0.5f, 1f);

        Assert.Equal(new Rect(360f, 0f, 360f, 1280f), camera.pixelRect);
        // The right half of the screen spans x from 360 to 720, so its middle, 540, looks straight
        // along the camera's axis.
        Assert.Equal(0f, camera.ScreenToWorldPoint(new Vector3(540f, 640f, 10f)).x, 3);
        Assert.Equal(new Vector3(0.5f, 0.5f, 10f), camera.WorldToViewportPoint(Vector3.zero));
    }

    [Fact]
    public void CamerasComeByDepthAndMainIsTheTaggedOne()
    {
        var dialog = MakeCamera("Dialog", 5f, Vector3.zero);
        var world = MakeCamera("World", -1f, Vector3.zero, Camera.MAIN_CAMERA_TAG);

        // The dialog camera is made first but has the greater depth, so creation order would fail
        // here.
        Assert.Equal(new[] { world, dialog }, Camera.allCameras);
        Assert.Same(world, Camera.main);

        world.enabled = false;
        // The dialog camera is still enabled but untagged, so it does not stand in as main.
        Assert.Null(Camera.main);
        Assert.Equal(new[] { dialog }, Camera.allCameras);

        dialog.sceneObject.SetActive(false);
        Assert.Equal(0, Camera.allCamerasCount);
    }
}
