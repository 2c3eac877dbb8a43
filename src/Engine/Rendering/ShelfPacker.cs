namespace Tesselune.Engine;

/// <summary>Places rectangles row by row ("shelves") in a fixed area; glyphs of one size have similar heights, so little space is lost.</summary>
internal sealed class ShelfPacker
{
    private readonly int _padding;
    private int _shelfY;
    private int _shelfHeight;
    private int _cursorX;

    public ShelfPacker(int width, int height, int padding)
    {
        Width = width;
        Height = height;
        _padding = padding;
        _shelfY = padding;
        _cursorX = padding;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Finds room for a width x height rectangle; false when the area is full.</summary>
    public bool TryPack(int width, int height, out int x, out int y)
    {
        x = 0;
        y = 0;
        if (width + 2 * _padding > Width || height + 2 * _padding > Height)
        {
            return false;
        }

        if (_cursorX + width + _padding > Width)
        {
            _shelfY += _shelfHeight + _padding;
            _shelfHeight = 0;
            _cursorX = _padding;
        }

        if (_shelfY + height + _padding > Height)
        {
            return false;
        }

        x = _cursorX;
        y = _shelfY;
        _cursorX += width + _padding;
        if (height > _shelfHeight)
        {
            _shelfHeight = height;
        }

        return true;
    }
}
