/*
 * Checks how an X display name is split into host and number, and that an unusable display is
 * reported as a message.
 */
using Xunit;

namespace Tesselune.Engine.Desktop.Tests;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(":0", "", 0)]
    [InlineData(":99.0", "", 99)]
    [InlineData("localhost:10.0", "localhost", 10)]
    [InlineData("unix:3", "unix", 3)]
    public void DisplayNamesAreParsed(string display, string host, int number)
    {
        // The screen suffix is dropped, so :99.0 gives 99, and a name without a host gives an
        // empty one.
        Assert.True(DisplayCheck.TryParse(display, out var parsedHost, out var parsedNumber));
        Assert.Equal(host, parsedHost);
        Assert.Equal(number, parsedNumber);
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("  ", "DISPLAY is not set")]
    [InlineData("nonsense", "not of the form")]
    [InlineData(":x", "not of the form")]
    [InlineData(":4321", "cannot be reached")]
    public void MissingOrDeadDisplaysAreReportedNotCalled(string? display, string reason)
    {
        // A well-formed name can still fail: :4321 parses but nothing is expected to answer there.
        Assert.Contains(reason, DisplayCheck.Problem(display, needsX11: true));
    }

    [Fact]
    public void SystemsWithoutX11NeedNoDisplay()
    {
        // Null means no problem, even with no display name.
        Assert.Null(DisplayCheck.Problem(null, needsX11: false));
    }
}
