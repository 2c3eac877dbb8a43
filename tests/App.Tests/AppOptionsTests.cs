/*
 * Checks AppOptions.Parse directly, without starting the game: the defaults, each option's value,
 * and the refusals. Accepted command lines are compared property by property, while refused ones
 * must throw AppOptionsException with a message fit for a single line. The --pick tests create
 * real files, since that option is checked against the file system during parsing.
 */
using System;
using System.IO;
using Tesselune.Testing;
using Xunit;

namespace Tesselune.App.Tests;

public sealed class AppOptionsTests
{
    [Fact]
    public void NoArgumentsMeansDefaults()
    {
        var options = AppOptions.Parse(Array.Empty<string>());

        // Null stands for an option that was not given, which keeps it apart from any value a user
        // could type.
        Assert.Null(options.DataDir);
        Assert.Null(options.Scene);
        Assert.Null(options.Frames);
        Assert.Null(options.ScreenshotPath);
        Assert.False(options.Headless);
        Assert.False(options.ReleaseBuild);
        Assert.Equal(Engine.Desktop.RedrawMode.Changed, options.Redraw);
    }

    /// <summary>
    /// Each mode has its own row, so a word mapped to the wrong mode is reported by name.
    /// </summary>
    [Theory]
    [InlineData("changed", Engine.Desktop.RedrawMode.Changed)]
    [InlineData("always", Engine.Desktop.RedrawMode.Always)]
    [InlineData("check", Engine.Desktop.RedrawMode.Check)]
    public void RedrawTakesItsThreeModes(string value, Engine.Desktop.RedrawMode mode)
    {
        Assert.Equal(mode, AppOptions.Parse(new[] { "--redraw", value }).Redraw);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // The name holds spaces, '#' and '%', which would change if the path were treated as a URL
        // or split at blanks. The file has to exist, because --pick refuses a missing one.
        var picture = Path.Combine(AppProcess.TempFolder(), "my #1 100%.png");
        File.WriteAllBytes(picture, new byte[] { 1 });
        var options = AppOptions.Parse(new[]
        {
            "--data-dir", "/tmp/data dir", "--scene", "first", "--frames", "120", "--screenshot", "shot.png", "--size", "1280x1280", "--release-build",
            "--pick", picture, "--camera-folder", "frames",
        });

        Assert.True(options.ReleaseBuild);
        Assert.Equal(picture, options.PickPath);
        Assert.Equal("frames", options.CameraFolder);

        Assert.Equal((1280, 1280), options.Size);

        Assert.Equal("/tmp/data dir", options.DataDir);
        Assert.Equal("first", options.Scene);
        Assert.Equal(120, options.Frames);
        Assert.Equal("shot.png", options.ScreenshotPath);
        // Headless cannot be combined with --screenshot, so this command line leaves it out and
        // HeadlessWithFrames covers it.
        Assert.False(options.Headless);
    }

    /// <summary>
    /// Covers four refusals: a pipe, a link to a pipe, a folder and a missing file. The pipe and
    /// the link both end in .png, so a check of the extension alone would let them through.
    /// </summary>
    [Fact]
    public void APickedPathMustBeARegularFile()
    {
        var folder = AppProcess.TempFolder();
        var fifo = Path.Combine(folder, "pipe.png");
        SpecialFiles.MakeFifo(fifo);
        var link = Path.Combine(folder, "link.png");
        // The link must be judged by its target: it gets the same refusal as the pipe itself.
        File.CreateSymbolicLink(link, fifo);

        foreach (var (path, says) in new[] { (fifo, "is not a regular file"), (link, "is not a regular file"), (folder, "is a folder"), (Path.Combine(folder, "none.png"), "no such file") })
        {
            var refused = Assert.Throws<AppOptionsException>(() => AppOptions.Parse(new[] { "--pick", path }));
            // Only the reason is compared, so the rest of the message may change freely.
            Assert.Contains(says, refused.Message);
        }
    }

    [Fact]
    public void HeadlessWithFrames()
    {
        var options = AppOptions.Parse(new[] { "--headless", "--frames", "1" });

        Assert.True(options.Headless);
        Assert.Equal(1, options.Frames);
    }

    /// <summary>
    /// The first string of each row is the whole expected message; the rest become the arguments.
    /// The rows sit at the edges of the rules: 0 is just below the smallest frame count,
    /// 99999999999 exceeds the int maximum of 2147483647, and 99 is one short of the smallest side.
    /// An option name or a blank in the place of a value counts as no value, as with "--data-dir
    /// --headless".
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fps'", "--fps", "60")]
    [InlineData("unknown option 'first'", "first")]
    [InlineData("unknown option '-h'", "-h")]
    [InlineData("option '--scene' needs a value", "--scene")]
    [InlineData("option '--data-dir' needs a value", "--data-dir", "--headless")]
    [InlineData("option '--screenshot' needs a value", "--screenshot", " ")]
    [InlineData("--frames needs a whole number above 0, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number above 0, not '-5'", "--frames", "-5")]
    [InlineData("--frames needs a whole number above 0, not '1.5'", "--frames", "1.5")]
    [InlineData("--frames needs a whole number above 0, not 'ten'", "--frames", "ten")]
    [InlineData("--frames needs a whole number above 0, not '99999999999'", "--frames", "99999999999")]
    [InlineData("option '--frames' given twice", "--frames", "1", "--frames", "2")]
    [InlineData("option '--pick' needs a value", "--pick")]
    [InlineData("--size needs WIDTHxHEIGHT in pixels, each from 100 to 8192, not '720'", "--size", "720")]
    [InlineData("--size needs WIDTHxHEIGHT in pixels, each from 100 to 8192, not '99x1280'", "--size", "99x1280")]
    [InlineData("--screenshot needs a window and cannot be used with --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("--redraw takes 'changed', 'always' or 'check', not 'never'", "--redraw", "never")]
    public void BadCommandLinesGiveOneLine(string message, params string[] args)
    {
        // Assert.Throws accepts this exact type only, so a stray FormatException or
        // OverflowException from number parsing would fail the row.
        var error = Assert.Throws<AppOptionsException>(() => AppOptions.Parse(args));

        Assert.Equal(message, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }
}
