using System.Collections.Generic;
using System.IO;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.App.Tests;

public sealed class ProgramRunTests
{
    [Fact]
    public void HeadlessRunOfSomeFramesEndsWithZeroAndNeedsNoDisplay()
    {
        var data = Path.Combine(AppProcess.TempFolder(), "data");

        var (exitCode, errors) = AppProcess.Run(null, "--headless", "--frames", "10", "--data-dir", data);

        Assert.True(exitCode == 0, errors);
        Assert.True(Directory.Exists(data));
    }

    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--nope")]
    [InlineData("--headless", "--scene", "Nowhere")]
    public void BadCommandLineExitsWithTwoAndOneLine(params string[] args)
    {
        var (exitCode, errors) = AppProcess.Run(null, args);

        Assert.Equal(2, exitCode);
        Assert.Single(errors.Trim().Split('\n'));
        Assert.StartsWith("tesselune: ", errors);
    }

    [Fact]
    public void WindowWithoutDisplayFailsWithAMessageInsteadOfCrashing()
    {
        var (exitCode, errors) = AppProcess.Run(null, "--frames", "1");

        Assert.Equal(1, exitCode);
        Assert.Contains("DISPLAY", errors);
    }

    [DisplayFact]
    public void WindowRunSavesAPictureOfTheFirstScene()
    {
        var folder = AppProcess.TempFolder();
        var shot = Path.Combine(folder, "shots", "first.png");

        var (exitCode, errors) = AppProcess.Run(
            System.Environment.GetEnvironmentVariable("DISPLAY"), "--frames", "20", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"), "--privacy-choice", "accepted");

        Assert.True(exitCode == 0, errors);
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        Assert.Equal(720, picture.width);
        Assert.Equal(1280, picture.height);

        var colours = new HashSet<Color32>();
        var whiteInTitle = 0;
        var pixels = picture.GetPixels32();
        for (var i = 0; i < pixels.Length; i += 7)
        {
            colours.Add(pixels[i]);
        }

        // The title stands in the top sixth of the picture (row 0 is the bottom), white on a dark ground.
        for (var y = 1080; y < 1200; y++)
        {
            for (var x = 100; x < 620; x++)
            {
                var p = pixels[y * 720 + x];
                if (p.r > 240 && p.g > 240 && p.b > 240)
                {
                    whiteInTitle++;
                }
            }
        }

        Assert.True(colours.Count >= 24, $"{colours.Count} colours: the picture looks blank");
        Assert.True(whiteInTitle > 2000, $"{whiteInTitle} white pixels where the title should be");
    }
}
