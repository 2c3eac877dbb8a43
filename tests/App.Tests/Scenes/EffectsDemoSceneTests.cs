/*
 * Runs the game as a separate process on the effects demo, has it save a screenshot, and judges
 * the effects by counting pixels of certain colours. Exact positions cannot be checked because the
 * picture depends on timing, so the counts cover the whole 720 by 1280 screen.
 */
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

        // The demo runs in real time: wherever the effects have got to, warm confetti and blue gems or orbiting bits show.
        Assert.True(Count(picture, 0, 720, 0, 1280, static c => c.r > 200 && c.b < 140 && c.g < 220) > 200, "no confetti");
        // Blue must lead red by more than 60 and green lead red by more than 30, so neutral greys,
        // whose channels are equal, do not count.
        Assert.True(Count(picture, 0, 720, 0, 1280, static c => c.b > c.r + 60 && c.g > c.r + 30) > 100, "no gems or orbit particles");
    }

    /// <summary>
    /// Upper bounds are exclusive, so 0 to 720 reads columns 0 to 719.
    /// </summary>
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
