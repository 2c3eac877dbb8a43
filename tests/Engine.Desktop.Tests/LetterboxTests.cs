/*
 * Checks how Letterbox.Fit places a 720 x 1280 game in windows of other shapes, and how the box it
 * returns turns window points into game pixels.
 */
using Xunit;

namespace Tesselune.Engine.Desktop.Tests;

public sealed class LetterboxTests
{
    /// <summary>
    /// The smaller of the two size ratios wins and the spare space is halved: 360 x 1280 gives
    /// min(0.5, 1) = 0.5, a height of 640 and (1280 - 640) / 2 = 320 above.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0f, 0f, 1f)]
    [InlineData(1440, 2560, 0f, 0f, 2f)]
    [InlineData(1280, 1280, 280f, 0f, 1f)]
    [InlineData(720, 1600, 0f, 160f, 1f)]
    [InlineData(360, 1280, 0f, 320f, 0.5f)]
    public void GameAreaFitsAndIsCentred(int windowWidth, int windowHeight, float x, float y, float scale)
    {
        var box = Letterbox.Fit(720, 1280, windowWidth, windowHeight);

        Assert.Equal(x, box.X, 3);
        Assert.Equal(y, box.Y, 3);
        Assert.Equal(scale, box.Scale, 5);
        Assert.True(box.Width <= windowWidth + 0.01f && box.Height <= windowHeight + 0.01f);
    }

    [Fact]
    public void WindowPointsMapToGamePixelsWithYUp()
    {
        var box = Letterbox.Fit(720, 1280, 1280, 1280);

        Assert.Equal((0f, 1280f), box.WindowToGame(280f, 0f));
        Assert.Equal((720f, 0f), box.WindowToGame(1000f, 1280f));
        Assert.Equal((360f, 640f), box.WindowToGame(640f, 640f));
        // Points in the bars are not clamped: (100 - 280) / 1 = -180.
        Assert.True(box.WindowToGame(100f, 640f).X < 0f);
    }

    [Fact]
    public void MinimisedWindowKeepsAUsableScale()
    {
        var box = Letterbox.Fit(720, 1280, 0, 0);

        // A scale of zero would make the mapping divide zero by zero.
        Assert.True(box.Scale > 0f);
        var (gx, gy) = box.WindowToGame(0f, 0f);
        Assert.False(float.IsNaN(gx) || float.IsNaN(gy));
    }
}
