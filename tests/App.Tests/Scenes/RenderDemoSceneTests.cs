/*
 * Runs the render demo in a separate process and checks two pictures: the screenshot of the window
 * and the square capture the scene saves in its data folder. Single pixels stand for each effect,
 * with y counted from the bottom.
 */
using System;
using System.IO;
using Tesselune.App.Scenes;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.App.Tests.Scenes;

public sealed class RenderDemoSceneTests
{
    [DisplayFact]
    public void TheDemoShowsItsPostEffectAndBlitAndSavesASquareCapture()
    {
        var folder = AppProcess.TempFolder();
        var shot = Path.Combine(folder, "demo.png");
        var data = Path.Combine(folder, "data");

        var (exitCode, errors) = AppProcess.Run(
            Environment.GetEnvironmentVariable("DISPLAY"), "--scene", RenderDemoScene.NAME, "--frames", "35", "--screenshot", shot, "--data-dir", data);

        Assert.True(exitCode == 0, errors);
        var picture = Load(shot);
        Color32 corner = picture.GetPixel(2, 2);
        Color32 side = picture.GetPixel(2, 640);
        Color32 centre = picture.GetPixel(360, 1030);
        // Both pixels lie in column 2, so only their height differs; the corner must be more than
        // 10 levels darker in blue than the middle of the edge.
        Assert.True(corner.b + 10 < side.b, $"the vignette leaves the corner at {corner}, the side at {side}");
        Assert.True(centre.r > 200 && centre.g > 150 && centre.b < 120, $"the blitted rings' centre is {centre}");

        var capture = Load(Path.Combine(data, RenderDemoScene.CAPTURE_FILE));
        Assert.Equal((RenderDemoScene.CAPTURE_SIZE, RenderDemoScene.CAPTURE_SIZE), (capture.width, capture.height));
        // Compared exactly, with no tolerance, alpha included.
        Assert.Equal(new Color32(242, 240, 230, 255), (Color32)capture.GetPixel(5, 5));
    }

    private static Texture2D Load(string path)
    {
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(path)));
        return picture;
    }
}
