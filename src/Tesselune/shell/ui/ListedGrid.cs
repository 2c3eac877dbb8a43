/*
 * Stores cells as a list of equally long row arrays, addressed column first and row second.
 * Reading needs an existing cell, while writing below the last row first appends rows until the
 * target exists, so Height depends on the highest row written so far. The width is fixed at
 * construction, and a column outside it is refused both ways.
 */
using System;
using System.Collections.Generic;
using System.Text;

namespace Tesselune.Shell.UI;

/// <summary>A grid of a fixed width whose rows grow on demand; rows are never removed.</summary>
public class ListedGrid<T>
{
    public const string AOOR_EXC_MSG = "ListedGrid: Argument out of range!";

    private readonly List<T[]> _list = new();
    private readonly int _width;

    public ListedGrid(int width)
    {
        _width = width;
    }

    public int Width => _width;

    public int Height => _list.Count;

    /// <summary>Column i of row j.</summary>
    public T this[int i, int j]
    {
        get
        {
            if (i < 0 || i >= Width)
            {
                throw new ArgumentOutOfRangeException("i = " + i, AOOR_EXC_MSG);
            }

            if (j < 0 || j >= Height)
            {
                throw new ArgumentOutOfRangeException("j = " + j, AOOR_EXC_MSG);
            }

            return _list[j][i];
        }

        set
        {
            if (i < 0 || i >= Width)
            {
                throw new ArgumentOutOfRangeException("i = " + i, AOOR_EXC_MSG);
            }

            if (j < 0)
            {
                throw new ArgumentOutOfRangeException("j = " + j, AOOR_EXC_MSG);
            }

            // Writing row 4 of an empty grid adds rows 0 to 4, so Height becomes 5; cells not yet
            // written hold the default of T.
            while (_list.Count <= j)
            {
                _list.Add(new T[_width]);
            }

            _list[j][i] = value;
        }
    }

    public override string ToString()
    {
        if (_list.Count == 0)
        {
            return "[Empty grid]";
        }

        var text = new StringBuilder();
        for (var j = 0; j < _list.Count; j++)
        {
            if (j > 0)
            {
                text.Append('\n');
            }

            // One line per row, such as "0: [1, 2]", without a trailing line break.
            text.Append(j).Append(": [").Append(string.Join(", ", _list[j])).Append(']');
        }

        return text.ToString();
    }
}
