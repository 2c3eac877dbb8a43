using System.Collections.Generic;

namespace Tesselune.Platform.Triangulation;

/// <summary>Orders point indices by x, then y, of interleaved coordinates.</summary>
internal sealed class PositionComparer : IComparer<int>
{
    private readonly double[] _xy;

    public PositionComparer(double[] xy)
    {
        _xy = xy;
    }

    public int Compare(int a, int b)
    {
        int byX = _xy[2 * a].CompareTo(_xy[2 * b]);
        return byX != 0 ? byX : _xy[2 * a + 1].CompareTo(_xy[2 * b + 1]);
    }
}
