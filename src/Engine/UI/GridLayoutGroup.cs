/*
 * Computes where each child of a grid goes, in units measured from the group's top-left corner
 * with y down. The base class calls Arrange with the active children; GridSize settles the column
 * and row counts, the block they form is aligned inside the padding, and each child's index
 * becomes a column and row that Place turns into a rectangle. The property setters go through Set,
 * so a changed value queues a new layout and an equal one does nothing.
 */
using System.Collections.Generic;

namespace Tesselune.Engine.UI;

/// <summary>
/// Lays the active children out in a grid of equal cells, filled from <see cref="startCorner"/> along
/// <see cref="startAxis"/>; the columns (or rows) are as many as fit, or fixed by <see cref="constraint"/>.
/// Every child takes the cell size; the block of used cells sits by the alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private Corner _startCorner = Corner.UpperLeft;
    private Axis _startAxis = Axis.Horizontal;
    private Constraint _constraint = Constraint.Flexible;
    /// <summary>
    /// Kept at 1 or more by the setter, because GridSize divides by it.
    /// </summary>
    private int _constraintCount = 2;

    public enum Corner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Constraint
    {
        Flexible = 0,
        FixedColumnCount = 1,
        FixedRowCount = 2,
    }

    public Vector2 cellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    public Vector2 spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public Corner startCorner
    {
        get => _startCorner;
        set => Set(ref _startCorner, value);
    }

    public Axis startAxis
    {
        get => _startAxis;
        set => Set(ref _startAxis, value);
    }

    public Constraint constraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    /// <summary>The fixed number of columns or rows; at least 1.</summary>
    public int constraintCount
    {
        get => _constraintCount;
        // Clamped before the comparison, so setting 0 while the count is 1 queues no layout.
        set => Set(ref _constraintCount, value < 1 ? 1 : value);
    }

    protected override void Arrange(Rect area, List<RectTransform> children)
    {
        var count = children.Count;
        if (count == 0)
        {
            return;
        }

        var inner = new Vector2(area.width - padding.horizontal, area.height - padding.vertical);
        var (columns, rows) = GridSize(count, inner);
        // Along the fill axis a short first line shrinks the block: 2 children where 5 columns fit
        // are aligned as a block 2 columns wide.
        var usedColumns = _startAxis == Axis.Horizontal ? System.Math.Min(columns, count) : columns;
        var usedRows = _startAxis == Axis.Vertical ? System.Math.Min(rows, count) : rows;
        // There is one gap fewer than cells: 3 columns of 100 with spacing 10 take 320.
        var block = new Vector2(
            (usedColumns * _cellSize.x) + ((usedColumns - 1) * _spacing.x),
            (usedRows * _cellSize.y) + ((usedRows - 1) * _spacing.y));
        var align = AlignmentFraction();
        // The free space may be negative: a block of 320 in an inner width of 300, centred, starts
        // 10 left of the padding and overflows equally on both sides.
        var startX = padding.left + ((inner.x - block.x) * align.x);
        var startY = padding.top + ((inner.y - block.y) * align.y);
        var flipX = _startCorner is Corner.UpperRight or Corner.LowerRight;
        var flipY = _startCorner is Corner.LowerLeft or Corner.LowerRight;
        for (var i = 0; i < count; i++)
        {
            // With 3 cells to a line, child 5 lands in column 2, row 1 when filling horizontally,
            // and in column 1, row 2 when filling vertically.
            var column = _startAxis == Axis.Horizontal ? i % columns : i / rows;
            var row = _startAxis == Axis.Horizontal ? i / columns : i % rows;
            if (flipX)
            {
                // Mirrors the index inside the block, so the block itself stays put: of 3 columns,
                // 0 becomes 2 and 1 stays.
                column = usedColumns - 1 - column;
            }

            if (flipY)
            {
                row = usedRows - 1 - row;
            }

            Place(
                children[i],
                startX + (column * (_cellSize.x + _spacing.x)),
                startY + (row * (_cellSize.y + _spacing.y)),
                _cellSize);
        }
    }

    private (int Columns, int Rows) GridSize(int count, Vector2 inner)
    {
        // A fixed count ignores the space available, so the grid may run past the group's edges.
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                return (_constraintCount, CeilDiv(count, _constraintCount));
            case Constraint.FixedRowCount:
                return (CeilDiv(count, _constraintCount), _constraintCount);
        }

        if (_startAxis == Axis.Horizontal)
        {
            var columns = Fit(inner.x, _cellSize.x, _spacing.x);
            return (columns, CeilDiv(count, columns));
        }

        var rows = Fit(inner.y, _cellSize.y, _spacing.y);
        return (CeilDiv(count, rows), rows);
    }

    // How many cells fit along a length; a rounding hair's breadth short still fits, and there is always one.
    private static int Fit(float length, float cell, float spacing)
    {
        // Since n cells have n - 1 gaps, adding one spacing to the length makes each cell cost a
        // full step: for length 320, cell 100 and spacing 10, 330 / 110 gives 3. A step of zero or
        // less cannot be divided by and yields one cell.
        var step = cell + spacing;
        return step <= 0f ? 1 : System.Math.Max(1, (int)System.MathF.Floor((length + spacing + 0.001f) / step));
    }

    /// <summary>
    /// Rounds up, so a partly filled last line counts: 7 children in 3 columns need (7 + 2) / 3 = 3
    /// rows. Needs b of at least 1, which Fit and the constraintCount setter provide.
    /// </summary>
    private static int CeilDiv(int a, int b) => (a + b - 1) / b;
}
