using System;
using System.IO;
using Tesselune.App.Scenes;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.App.Tests.Scenes;

public sealed class CrossPromoDemoSceneTests
{
    [DisplayFact]
    public void ThePosterAndItsRunningProgressBarShowInTheirColours()
    {
        var folder = AppProcess.TempFolder();
        var shot = Path.Combine(folder, "crosspromo.png");
        var (exitCode, errors) = AppProcess.Run(
            Environment.GetEnvironmentVariable("DISPLAY"), "--scene", CrossPromoDemoScene.NAME, "--frames", "200", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));
        Assert.True(exitCode == 0, errors);
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));

        // Rows count from the bottom. Whichever shows at that moment, the interstitial or the in-game window after it, its poster panel is
        // teal where the video plays and its coral progress bar runs along the poster's foot.
        Assert.True(Count(picture, 240, 480, 780, 940, static c => c.r < 80 && c.g > 120 && c.b > 110) > 30000, "no poster");
        var bar = Count(picture, 240, 490, 754, 772, Coral) + Count(picture, 50, 670, 666, 686, Coral);
        Assert.True(bar > 100, "no progress bar");
    }

    private static bool Coral(Color32 c) => c.r > 200 && c.g < 140 && c.b < 120;

    private static int Count(Texture2D picture, int x0, int x1, int y0, int y1, Func<Color32, bool> match)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (match(picture.GetPixel(x, y)))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
