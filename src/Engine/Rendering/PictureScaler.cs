using System;

namespace Tesselune.Engine;

/// <summary>
/// Takes a picture's rows one at a time, top row first, and keeps only the picture scaled down to its output size:
/// each output pixel is the average of the source pixels it covers. The output is in the engine's row order,
/// bottom row first. A full-size decode never needs a second full-size copy this way.
/// </summary>
internal sealed class PictureScaler
{
    private readonly int _sourceWidth;
    private readonly int _sourceHeight;
    private readonly int[] _columnOf;
    private readonly int[] _columnCount;
    private readonly long[] _sums;
    private int _row;
    private int _band = -1;
    private int _bandRows;

    public PictureScaler(int sourceWidth, int sourceHeight, int width, int height)
    {
        _sourceWidth = sourceWidth;
        _sourceHeight = sourceHeight;
        Width = width;
        Height = height;
        Pixels = new Color32[(long)width * height];
        if (IsCopy)
        {
            _columnOf = Array.Empty<int>();
            _columnCount = Array.Empty<int>();
            _sums = Array.Empty<long>();
            return;
        }

        _columnOf = new int[sourceWidth];
        _columnCount = new int[width];
        for (var x = 0; x < sourceWidth; x++)
        {
            var column = (int)((long)x * width / sourceWidth);
            _columnOf[x] = column;
            _columnCount[column]++;
        }

        _sums = new long[width * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The output, bottom row first; whole once every source row was added.</summary>
    public Color32[] Pixels { get; }

    /// <summary>Whether every source row was added.</summary>
    public bool IsComplete => _row == _sourceHeight;

    private bool IsCopy => Width == _sourceWidth && Height == _sourceHeight;

    /// <summary>The size that fits within max width x max height with the picture's shape, never larger than it is.</summary>
    public static (int Width, int Height) Fit(int width, int height, int maxWidth, int maxHeight)
    {
        if (width <= maxWidth && height <= maxHeight)
        {
            return (width, height);
        }

        var scale = Math.Min((double)maxWidth / width, (double)maxHeight / height);
        return (Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }

    /// <summary>Adds the next source row: width RGBA pixels, 4 bytes each.</summary>
    public void AddRow(ReadOnlySpan<byte> rgba)
    {
        if (_row >= _sourceHeight)
        {
            throw new InvalidOperationException("Every row of the picture was added already.");
        }

        var y = _row++;
        if (IsCopy)
        {
            var target = Pixels.AsSpan((Height - 1 - y) * Width, Width);
            rgba[..(Width * 4)].CopyTo(System.Runtime.InteropServices.MemoryMarshal.AsBytes(target));
            return;
        }

        var band = (int)((long)y * Height / _sourceHeight);
        if (band != _band)
        {
            Flush();
            _band = band;
        }

        _bandRows++;
        for (var x = 0; x < _sourceWidth; x++)
        {
            var at = _columnOf[x] * 4;
            var from = x * 4;
            _sums[at] += rgba[from];
            _sums[at + 1] += rgba[from + 1];
            _sums[at + 2] += rgba[from + 2];
            _sums[at + 3] += rgba[from + 3];
        }

        if (_row == _sourceHeight)
        {
            Flush();
        }
    }

    private void Flush()
    {
        if (_bandRows == 0)
        {
            return;
        }

        var row = (Height - 1 - _band) * Width;
        for (var x = 0; x < Width; x++)
        {
            long count = (long)_columnCount[x] * _bandRows;
            var at = x * 4;
            var half = count / 2;
            Pixels[row + x] = new Color32(
                (byte)((_sums[at] + half) / count),
                (byte)((_sums[at + 1] + half) / count),
                (byte)((_sums[at + 2] + half) / count),
                (byte)((_sums[at + 3] + half) / count));
        }

        Array.Clear(_sums);
        _bandRows = 0;
    }
}
