using System;
using System.Collections.Generic;
using System.IO;
using System.Text.RegularExpressions;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.App.Tests;

/// <summary>
/// The game's screens in the window with the redraw check: a screen whose tween or particles run draws every frame,
/// and every frame, drawn or left undrawn, shows what drawing it again in full shows.
/// </summary>
public sealed partial class RedrawRunTests
{
    [DisplayTheory]
    [InlineData("Splash", 24)]        // the logo's tweens run while it shows: few frames, so a loaded machine stays on it
    [InlineData("effects-demo", 60)]  // its particles never settle
    public void AScreenWithATweenOrParticlesRunningDrawsEveryFrame(string scene, int frameCount)
    {
        var (frames, drawn, differed) = RunChecked(scene, frameCount);

        Assert.Equal(0, differed);
        Assert.Equal(frames, drawn);
    }

    [DisplayFact]
    public void AScreenAtRestIsLeftUndrawnAndStillShowsTheSame()
    {
        var (frames, drawn, differed) = RunChecked("geometry-demo", 90);

        Assert.Equal(0, differed);
        Assert.True(drawn < frames / 4, $"{drawn} of {frames} frames of a still screen were drawn");
    }

    // The first start opens on the terms popup once the services are up; a short run ends with it on screen in either
    // mode, and the screenshot holds it: many colours and the popup's white panel in the middle.
    [DisplayTheory]
    [InlineData("changed")]
    [InlineData("check")]
    public void AFirstStartsScreenshotShowsTheTermsPopupInEitherRedrawMode(string mode)
    {
        var folder = AppProcess.TempFolder();
        var shot = Path.Combine(folder, "first.png");
        var (exitCode, errors) = AppProcess.Run(
            Environment.GetEnvironmentVariable("DISPLAY"), "--frames", "120", "--redraw", mode, "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));
        Assert.True(exitCode == 0, errors);

        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        var pixels = picture.GetPixels32();
        var colours = new HashSet<Color32>();
        var white = 0;
        foreach (var p in pixels)
        {
            colours.Add(p);
        }

        // The panel spans about 600 x 350 pixels around the middle (rows counted from the bottom).
        for (var y = 500; y < 780; y++)
        {
            for (var x = 80; x < 640; x++)
            {
                var p = pixels[y * picture.width + x];
                white += p.r > 240 && p.g > 240 && p.b > 240 ? 1 : 0;
            }
        }

        Assert.True(colours.Count >= 24, $"{colours.Count} colours: the picture looks blank");
        Assert.True(white > 50000, $"{white} white pixels where the popup's panel should be");
    }

    private static (int Frames, int Drawn, int Differed) RunChecked(string scene, int frames)
    {
        var folder = AppProcess.TempFolder();
        var (exitCode, output, errors) = AppProcess.RunWithOutput(
            Environment.GetEnvironmentVariable("DISPLAY"), "--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--redraw", "check", "--privacy-choice", "accepted", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(exitCode == 0, errors);
        var report = Report().Match(output);
        Assert.True(report.Success, "no redraw report in: " + output);
        return (int.Parse(report.Groups["frames"].Value), int.Parse(report.Groups["drawn"].Value), int.Parse(report.Groups["differed"].Value));
    }

    [GeneratedRegex(@"redraw check: (?<drawn>\d+) of (?<frames>\d+) frames drawn; \d+ frames drawn again in full, (?<differed>\d+) of them differed")]
    private static partial Regex Report();
}
