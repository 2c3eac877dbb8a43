/*
 * Covers how the desktop window picks its place: Fit works out a first placement from the game's
 * size and a work area, Save and Load keep one in a JSON file, FitsIn judges it against a work
 * area, and Choose decides between the kept and the fitted one. The same type describes windows
 * and work areas, as left, top, width and height. The only files written go to a folder of the
 * test's own, removed in Dispose.
 */
using System;
using System.IO;
using Xunit;

namespace Tesselune.Engine.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    /// <summary>
    /// Worked example for 1366 x 768: 24 pixels stay free above and below, so the height is 720,
    /// the width 720 * 720 / 1280 = 405, and the left edge (1366 - 405) / 2 = 480. On 2560 x 1600
    /// the game's own size is the limit. The last row shows that the area's offset is added: 1920 +
    /// 681 = 2601.
    /// </summary>
    [Theory]
    [InlineData(1366, 768, 0, 0, 405, 720, 480, 24)]
    [InlineData(1920, 1080, 0, 0, 580, 1032, 670, 24)]
    [InlineData(2560, 1600, 0, 0, 720, 1280, 920, 160)]
    [InlineData(1920, 1040, 1920, 40, 558, 992, 2601, 64)]
    public void TheFirstWindowFitsTheWorkAreaWithTheGamesAspect(int width, int height, int x, int y, int w, int h, int left, int top)
    {
        var area = new WindowPlacement(x, y, width, height);

        var fitted = WindowPlacement.Fit(720, 1280, area);

        Assert.Equal(new WindowPlacement(left, top, w, h), fitted);
        Assert.True(fitted.FitsIn(area));
        // Whole pixels bend the aspect a little: 580 / 1032 is 0.5620 against 0.5625.
        Assert.InRange(fitted.Width / (double)fitted.Height, (720 / 1280.0) - 0.003, (720 / 1280.0) + 0.003);
    }

    [Fact]
    public void APlacementIsKeptInItsFileAndABadFileIsNone()
    {
        var path = Path.Combine(_folder, "data", "window.json");
        Assert.Null(WindowPlacement.Load(path));

        // Neither the GUID folder nor "data" exists yet, so Save has to create both.
        new WindowPlacement(100, 50, 400, 700).Save(path);
        Assert.Equal(new WindowPlacement(100, 50, 400, 700), WindowPlacement.Load(path));
        Assert.False(File.Exists(path + ".tmp"));

        // First JSON cut off in the middle, then valid JSON with text where a number belongs; both
        // must load as null and not throw.
        File.WriteAllText(path, "{\"x\":1,");
        Assert.Null(WindowPlacement.Load(path));
        File.WriteAllText(path, "{\"x\":\"far\",\"y\":0,\"width\":400,\"height\":700}");
        Assert.Null(WindowPlacement.Load(path));
    }

    /// <summary>
    /// The 40 x 70 row lies inside the area and is still refused for its size. The huge values
    /// guard the edge sums: 100 + 2147483600 exceeds int.MaxValue and would wrap to a negative
    /// right edge, which looks as if it fits.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 400, 700, true)]
    [InlineData(-300, 50, 400, 700, false)]
    [InlineData(1200, 50, 400, 700, false)]
    [InlineData(100, 50, 40, 70, false)]
    [InlineData(2, 2, int.MaxValue, int.MaxValue, false)]
    [InlineData(100, 0, 2147483600, 500, false)]
    [InlineData(int.MaxValue, int.MaxValue, 400, 700, false)]
    public void OnlyAPlacementWhollyOnTheWorkAreaIsUsedAgain(int x, int y, int w, int h, bool fits)
    {
        Assert.Equal(fits, new WindowPlacement(x, y, w, h).FitsIn(new WindowPlacement(0, 0, 1366, 768)));
    }

    [Theory]
    [InlineData(2, 2, int.MaxValue, int.MaxValue)]
    [InlineData(100, 0, 2147483600, 500)]
    [InlineData(-2000, 50, 400, 700)]
    public void AKeptPlaceNoScreenCanHoldOpensTheFittedWindowWithOneLogLine(int x, int y, int w, int h)
    {
        var areas = new[] { new WindowPlacement(0, 0, 1366, 768), new WindowPlacement(1366, 0, 1920, 1080) };
        var lines = new System.Collections.Generic.List<string>();
        void Logged(LogLevel level, string line) => lines.Add(line);
        EngineLog.MessageLogged += Logged;
        try
        {
            Assert.Equal(WindowPlacement.Fit(720, 1280, areas[0]), WindowPlacement.Choose(new WindowPlacement(x, y, w, h), areas, areas[0], 720, 1280));
            // A placement on the second screen comes back unchanged: 1400 to 1800 lies within 1366
            // to 3286.
            Assert.Equal(new WindowPlacement(1400, 10, 400, 700), WindowPlacement.Choose(new WindowPlacement(1400, 10, 400, 700), areas, areas[0], 720, 1280));
        }
        finally
        {
            // The event is static, so a handler left attached would go on collecting lines from
            // later tests.
            EngineLog.MessageLogged -= Logged;
        }

        // Other tests may log at the same time: only this placement's line counts.
        Assert.Single(lines, line => line.Contains($"({x}, {y}, {w} x {h})", StringComparison.Ordinal));
    }
}
