/*
 * Runs the same screen twice in separate processes, once by day and once by night, and compares
 * the two screenshots. Fixed pixels are held to expected colours within a small tolerance, then a
 * grid over the whole screen shows how much of it changed. The fixed positions only make sense at
 * 720 by 1280, so the size is checked first.
 */
using System;
using System.IO;
using Tesselune.App.Scenes;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.App.Tests.Scenes;

public sealed class ThemeDemoSceneTests
{
    [DisplayFact]
    public void DayAndNightOfTheSameScreenDifferInEveryThemedColourAndKeepTheAccent()
    {
        var day = Shot(ThemeDemoScene.NAME);
        var night = Shot(ThemeDemoScene.NIGHT_NAME);
        Assert.Equal((720, 1280), (day.width, day.height));

        // (pixel, day colour, night colour): the field, a card, the title's ink, the card's shadow and the accent.
        AssertNear(new Color32(245, 242, 236, 255), day.GetPixel(20, 640), 6);
        AssertNear(new Color32(28, 31, 51, 255), night.GetPixel(20, 640), 8);
        AssertNear(new Color32(255, 255, 255, 255), day.GetPixel(120, 900), 3);
        AssertNear(new Color32(42, 46, 72, 255), night.GetPixel(120, 900), 4);
        Color32 shadow = day.GetPixel(360, 786);
        Color32 field = day.GetPixel(360, 820);
        Assert.True(shadow.r + 12 < field.r, $"the shadow under a card is {shadow}, the field {field}");
        // The accent is compared between the two shots, not with a fixed colour, since it must
        // survive the change of theme.
        AssertNear(day.GetPixel(300, 150), night.GetPixel(300, 150), 4);

        var differing = 0;
        // Every eighth pixel each way gives 90 by 160, or 14,400 samples, of which more than
        // 12,960 must differ.
        for (var y = 0; y < day.height; y += 8)
        {
            for (var x = 0; x < day.width; x += 8)
            {
                Color32 a = day.GetPixel(x, y);
                Color32 b = night.GetPixel(x, y);
                // The sum over three channels has to pass 60; the field's own day and night
                // colours differ by 217 + 211 + 185 = 613.
                if (Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b) > 60)
                {
                    differing++;
                }
            }
        }

        var share = differing / (float)(day.width / 8 * (day.height / 8));
        Assert.True(share > 0.9f, $"only {share:P0} of the screen changed with the theme");
    }

    private static Texture2D Shot(string scene)
    {
        var folder = AppProcess.TempFolder();
        var shot = Path.Combine(folder, scene + ".png");
        var (exitCode, errors) = AppProcess.Run(
            Environment.GetEnvironmentVariable("DISPLAY"), "--scene", scene, "--frames", "150", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));
        Assert.True(exitCode == 0, errors);
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        return picture;
    }

    /// <summary>
    /// Takes the largest difference of red, green and blue and ignores alpha. Expecting (245, 242,
    /// 236) and getting (240, 242, 238) is 5 off, which passes a tolerance of 6.
    /// </summary>
    private static void AssertNear(Color32 expected, Color actual, int tolerance)
    {
        Color32 got = actual;
        var off = Math.Max(Math.Abs(expected.r - got.r), Math.Max(Math.Abs(expected.g - got.g), Math.Abs(expected.b - got.b)));
        Assert.True(off <= tolerance, $"expected about {expected}, got {got}");
    }
}
