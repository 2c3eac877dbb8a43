/*
 * Starts the game as a separate process with different command lines and judges it from outside,
 * by exit code, error text and the files it leaves. The first argument of AppProcess.Run is the
 * display handed to the child; null stands for none, so those runs need --headless or must fail.
 * The exit codes checked are 0 for a finished run, 1 for a window that cannot open and 2 for bad
 * arguments.
 */
using System;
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
    [InlineData(true)]
    [InlineData(false)]
    public void AReleaseRunWritesTheOpenedArtworksLevelStartToTheAnalyticsFiles(bool releaseRun)
    {
        var data = Path.Combine(AppProcess.TempFolder(), "data");
        var args = new List<string> { "--headless", "--scene", "Gameplay", "--frames", "300", "--privacy-choice", "accepted", "--data-dir", data };
        if (releaseRun)
        {
            args.Add("--release-build");
        }

        var (exitCode, errors) = AppProcess.Run(null, args.ToArray());

        Assert.True(exitCode == 0, errors);
        var file = Path.Combine(data, "analytics", "appsflyer.jsonl");
        // A missing file counts as zero events, since a run that should report nothing may not
        // create it.
        var levelStarts = File.Exists(file) ? Array.FindAll(File.ReadAllLines(file), line => line.Contains("\"event\":\"level_start\"", StringComparison.Ordinal)).Length : 0;

        // A test build made in Release is no debug build either.
        Assert.Equal(releaseRun || !Application.isDebugBuild ? 1 : 0, levelStarts);
    }

    /// <summary>
    /// The scene case carries --headless, so its failure comes from the unknown name and not from
    /// the missing display.
    /// </summary>
    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--nope")]
    [InlineData("--headless", "--scene", "Nowhere")]
    public void BadCommandLineExitsWithTwoAndOneLine(params string[] args)
    {
        var (exitCode, errors) = AppProcess.Run(null, args);

        Assert.Equal(2, exitCode);
        Assert.Single(errors.Trim().Split('\n'));
        // An empty error text would also split into a single line; the prefix rules that out.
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
            System.Environment.GetEnvironmentVariable("DISPLAY"), "--frames", "40", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"), "--privacy-choice", "accepted");

        Assert.True(exitCode == 0, errors);
        var picture = new Texture2D(1, 1);
        // Loading replaces the 1 by 1 size, so the two checks below measure the screenshot itself.
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        Assert.Equal(720, picture.width);
        Assert.Equal(1280, picture.height);

        var colours = new HashSet<Color32>();
        var markPixels = 0;
        var pixels = picture.GetPixels32();
        // A sample of one pixel in seven is enough to count colours; 720 is no multiple of 7, so
        // the sampled columns shift from row to row.
        for (var i = 0; i < pixels.Length; i += 7)
        {
            colours.Add(pixels[i]);
        }

        // Once the splash's fade has cleared, its many-coloured mark stands above the middle (row 0 is the bottom).
        // Forty frames are past the fade at full speed and short of the hand-over at a tenth of a second a frame.
        for (var y = 680; y < 840; y++)
        {
            for (var x = 290; x < 430; x++)
            {
                var p = pixels[y * 720 + x];
                // The gap between the strongest and weakest channel tells colour from grey: (200,
                // 200, 200) gives 0, while (200, 120, 90) gives 110 and counts.
                if (Math.Max(p.r, Math.Max(p.g, p.b)) - Math.Min(p.r, Math.Min(p.g, p.b)) > 60)
                {
                    markPixels++;
                }
            }
        }

        Assert.True(colours.Count >= 24, $"{colours.Count} colours: the picture looks blank");
        // The box is 140 by 160, or 22400 pixels, so a little under half of them must be coloured.
        Assert.True(markPixels > 10000, $"{markPixels} coloured pixels where the mark should be");
    }
}
