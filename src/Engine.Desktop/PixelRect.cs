using System;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// A rectangle of a target's pixels, in GL's window coordinates (rows from the bottom), from <see cref="X0"/>,
/// <see cref="Y0"/> up to but not including <see cref="X1"/>, <see cref="Y1"/>.
/// </summary>
internal readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public static PixelRect Empty => default;

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public int Width => Math.Max(0, X1 - X0);

    public int Height => Math.Max(0, Y1 - Y0);

    public long Area => (long)Width * Height;

    public PixelRect Union(PixelRect other)
    {
        if (IsEmpty)
        {
            return other;
        }

        return other.IsEmpty
            ? this
            : new PixelRect(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));
    }

    public PixelRect Intersect(PixelRect other)
    {
        var result = new PixelRect(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));
        return result.IsEmpty ? Empty : result;
    }

    public bool Overlaps(PixelRect other) => !Intersect(other).IsEmpty;
}
