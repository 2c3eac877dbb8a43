using Tesselune.Engine;

namespace Tesselune.Foundation.Geometry;

/// <summary>A fixed grid of cells, indexed (column, row), filled row by row with element indices; negative means free.</summary>
public class GridMatrix
{
    private readonly int[,] _matrix;

    public GridMatrix(int width, int capacity)
    {
        _matrix = new int[width, capacity];
        for (var column = 0; column < width; column++)
        {
            for (var row = 0; row < capacity; row++)
            {
                _matrix[column, row] = -1;
            }
        }
    }

    private int Width => _matrix.GetLength(0);

    private int Rows => _matrix.GetLength(1);

    public bool IsFreeCell(int column, int row) => _matrix[column, row] < 0;

    public void SetCell(int column, int row, int value)
    {
        _matrix[column, row] = value;
    }

    public int GetCell(int column, int row) => _matrix[column, row];

    /// <summary>Writes the value into the 2 x 2 block whose lower corner is (column, row).</summary>
    public void SetBigCell(int column, int row, int value)
    {
        _matrix[column, row] = value;
        _matrix[column, row + 1] = value;
        _matrix[column + 1, row] = value;
        _matrix[column + 1, row + 1] = value;
    }

    /// <summary>Puts the index into the first free cell in scan order; a full grid is left as it is.</summary>
    public void AddElement(int index)
    {
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Width; column++)
            {
                if (_matrix[column, row] < 0)
                {
                    _matrix[column, row] = index;
                    return;
                }
            }
        }
    }

    /// <summary>(column, row) of the first cell holding the index; (-1, -1) when none does.</summary>
    public Vector2Int GetElementPosition(int index)
    {
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Width; column++)
            {
                if (_matrix[column, row] == index)
                {
                    return new Vector2Int(column, row);
                }
            }
        }

        return new Vector2Int(-1, -1);
    }

    /// <summary>The first row whose cells are all free; -1 when every row holds something.</summary>
    public int GetNumberOfRows()
    {
        for (var row = 0; row < Rows; row++)
        {
            var free = true;
            for (var column = 0; column < Width && free; column++)
            {
                free = _matrix[column, row] < 0;
            }

            if (free)
            {
                return row;
            }
        }

        return -1;
    }
}
