using System;
using System.IO;
using System.Text.RegularExpressions;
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
