using System;
using System.IO;
using Tesselune.App.Scenes;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.App.Tests.Scenes;

public sealed class EffectsDemoSceneTests
{
    [DisplayFact]
    public void ConfettiGemsAndTheOrbitShowOnTheField()
    {
        var folder = AppProcess.TempFolder();
        var shot = Path.Combine(folder, "effects.png");
        var (exitCode, errors) = AppProcess.Run(
            Environment.GetEnvironmentVariable("DISPLAY"), "--scene", EffectsDemoScene.NAME, "--frames", "45", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));
        Assert.True(exitCode == 0, errors);
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));

        // Warm confetti in the upper third, blue gems around the middle, teal orbit particles low on the left.
        Assert.True(Count(picture, 0, 720, 900, 1280, static c => c.r > 200 && c.b < 140 && c.g < 220) > 300, "no confetti in the upper third");
        Assert.True(Count(picture, 200, 520, 500, 900, static c => c.b > 200 && c.r < 120) > 100, "no gems around the middle");
        Assert.True(Count(picture, 40, 340, 150, 460, static c => c.g > c.r + 40 && c.b > c.r + 40) > 30, "no orbit particles");
    }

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
