/*
 * Checks how GridMatrix hands out cells: elements take the free cells row by row from column 0, an
 * element that found no place is reported at (-1, -1), and a negative cell value counts as free.
 */
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Xunit;

namespace Tesselune.Tests.Foundation.Geometry;

public sealed class GridMatrixTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(3, 1, 1)]
    [InlineData(4, 0, 2)]
    [InlineData(7, -1, -1)]
    public void ElementsFillRowsInOrder(int index, int column, int row)
    {
        // Five elements in two columns fill two rows and half of a third, hence 3 rows; 7 is never
        // added.
        var grid = new GridMatrix(2, 10);
        for (var i = 0; i < 5; i++)
        {
            grid.AddElement(i);
        }

        Assert.Equal(new Vector2Int(column, row), grid.GetElementPosition(index));
        Assert.Equal(3, grid.GetNumberOfRows());
    }

    [Fact]
    public void BigCellsAreSkippedAndAFullGridTakesNothingMore()
    {
        var grid = new GridMatrix(2, 2);
        // The big cell at (0, 0) also covers (1, 1), so this 2 x 2 grid is full, which the row
        // count reports as -1.
        grid.SetBigCell(0, 0, 9);
        Assert.Equal(-1, grid.GetNumberOfRows());
        Assert.False(grid.IsFreeCell(1, 1));

        grid.AddElement(5);
        Assert.Equal(new Vector2Int(-1, -1), grid.GetElementPosition(5));
        Assert.Equal(9, grid.GetCell(1, 1));

        grid.SetCell(1, 0, -7);
        Assert.True(grid.IsFreeCell(1, 0));
        grid.AddElement(5);
        Assert.Equal(new Vector2Int(1, 0), grid.GetElementPosition(5));
    }

    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(3, 0, -1)]
    public void RowsOfAGridWithoutColumnsOrRows(int width, int capacity, int rows)
    {
        Assert.Equal(rows, new GridMatrix(width, capacity).GetNumberOfRows());
    }
}
