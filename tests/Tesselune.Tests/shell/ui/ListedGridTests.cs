/*
 * Checks that a grid with a fixed width starts without rows, grows when a later row is written,
 * and rejects indexes outside it.
 */
using System;
using Tesselune.Shell.UI;
using Xunit;

namespace Tesselune.Tests.Shell.UI;

public sealed class ListedGridTests
{
    [Fact]
    public void WritingARowGrowsTheGridAndReadsCheckBothIndexes()
    {
        var grid = new ListedGrid<int>(3);
        Assert.Equal("[Empty grid]", grid.ToString());

        // Row 4 is written into a grid of no rows, so rows 0 to 4 appear and the unwritten cells
        // read 0.
        grid[1, 4] = 7;

        Assert.Equal((3, 5), (grid.Width, grid.Height));
        Assert.Equal(7, grid[1, 4]);
        Assert.Equal(0, grid[2, 0]);
        Assert.Equal("0: [0, 0, 0]\n1: [0, 0, 0]\n2: [0, 0, 0]\n3: [0, 0, 0]\n4: [0, 7, 0]", grid.ToString());
        var column = Assert.Throws<ArgumentOutOfRangeException>(() => grid[3, 0]);
        Assert.Equal("i = 3", column.ParamName);
        Assert.StartsWith(ListedGrid<int>.AOOR_EXC_MSG, column.Message, StringComparison.Ordinal);
        Assert.Equal("j = 5", Assert.Throws<ArgumentOutOfRangeException>(() => grid[0, 5]).ParamName);
        // The column is checked before the grid grows: the failed write to row 9 leaves the height
        // at 5.
        Assert.Equal("i = 3", Assert.Throws<ArgumentOutOfRangeException>(() => grid[3, 9] = 1).ParamName);
        Assert.Equal(5, grid.Height);
    }
}
