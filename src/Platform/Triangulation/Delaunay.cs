using System;

namespace Tesselune.Platform.Triangulation;

/// <summary>Delaunay triangulation of a planar point set by a radial sweep around a seed triangle.</summary>
public static class Delaunay
{
    /// <summary>
    /// Triangulates the points given as interleaved coordinates (x0, y0, x1, y1, ...). Returns three point
    /// indices per triangle, counter-clockwise, covering the convex hull. Duplicate points are used once;
    /// points with a non-finite coordinate are left out; fewer than three distinct points or a collinear
    /// set give no triangles.
    /// </summary>
    public static int[] Triangulate(double[] coords)
    {
        ArgumentNullException.ThrowIfNull(coords);
        if (coords.Length % 2 != 0)
        {
            throw new ArgumentException("Coordinates must come in x, y pairs.", nameof(coords));
        }

        if (coords.Length < 6)
        {
            return Array.Empty<int>();
        }

        using var sweep = new SweepHull(coords);
        return sweep.Run();
    }
}
