using System;

namespace Tesselune.Engine.UI;

/// <summary>Insets of a rectangle's four edges, in the rectangle's units.</summary>
public sealed class RectOffset : ICloneable
{
    public RectOffset()
    {
    }

    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public int left { get; set; }

    public int right { get; set; }

    public int top { get; set; }

    public int bottom { get; set; }

    public int horizontal => left + right;

    public int vertical => top + bottom;

    /// <summary>A copy of its own, for a copied layout group.</summary>
    public object Clone() => new RectOffset(left, right, top, bottom);
}
