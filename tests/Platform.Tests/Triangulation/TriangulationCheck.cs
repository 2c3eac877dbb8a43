/*
 * Fails an xUnit assertion unless index triples form a Delaunay triangulation of points given as a
 * flat x, y array. AssertDelaunay works on a rescaled copy: one pass checks winding and records
 * directed edges, a second compares the two triangles at each shared edge, and the summed area is
 * then held against the convex hull's. A last count makes sure that no distinct point was left
 * out. Points with a non-finite coordinate are ignored, and equal points count as one.
 */
using System;
using System.Collections.Generic;
using Tesselune.Platform.Triangulation;
using Xunit;

namespace Tesselune.Platform.Tests.Triangulation;

/// <summary>Checks that a triangle list is a valid Delaunay triangulation of its points.</summary>
internal static class TriangulationCheck
{
    // Scaled to the size of the terms, as rounding in the in-circle determinant is.
    private const double InCircleTolerance = 1e-9;

    /// <summary>
    /// Point i is at coords[2 * i] and coords[2 * i + 1]; every three entries of triangles name one
    /// triangle's corners.
    /// </summary>
    public static void AssertDelaunay(double[] coords, int[] triangles)
    {
        Assert.Equal(0, triangles.Length % 3);
        int n = coords.Length / 2;
        // Scaling keeps the point order, so the same indices serve both arrays. The absolute slack
        // in the area check relies on coordinates near one.
        double[] scaled = Scaled(coords);
        var edges = new Dictionary<(int, int), int>();
        double area = 0.0;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t];
            int b = triangles[t + 1];
            int c = triangles[t + 2];
            Assert.InRange(a, 0, n - 1);
            Assert.InRange(b, 0, n - 1);
            Assert.InRange(c, 0, n - 1);
            // Strictly positive, so a flat triangle fails as well as a clockwise one. The edge and
            // area checks below rely on this winding.
            Assert.True(Orient(scaled, a, b, c) > 0.0, $"triangle {t / 3} ({a}, {b}, {c}) is not counter-clockwise");
            area += Area(scaled, a, b, c);
            // The stored number is the position in triangles of the edge's first corner, which is
            // what Prev needs to find the corner opposite.
            AddEdge(edges, a, b, t);
            AddEdge(edges, b, c, t + 1);
            AddEdge(edges, c, a, t + 2);
        }

        foreach (((int from, int to), int half) in edges)
        {
            // An edge without its reverse lies on the border and has no neighbour to test. An
            // inner edge is tested from both sides.
            if (!edges.TryGetValue((to, from), out int twin))
            {
                continue;
            }

            // The corner before an edge's start is the one not on the edge: for edge 4, from
            // corner 4 to corner 5, that is corner 3.
            int apex = triangles[Prev(half)];
            int other = triangles[Prev(twin)];
            double ratio = InCircleRatio(scaled, from, to, apex, other);
            Assert.False(
                ratio > InCircleTolerance,
                $"point {other} lies inside the circumcircle of ({from}, {to}, {apex}) by {ratio}");
        }

        List<int> hull = ConvexHull(scaled);
        // Points that are all equal or on one line leave at most two hull corners, and then no
        // triangle may exist.
        if (hull.Count < 3)
        {
            Assert.Empty(triangles);
            return;
        }

        double hullArea = 0.0;
        // A fan from the first corner: four corners give (0, 1, 2) and (0, 2, 3).
        for (int i = 1; i + 1 < hull.Count; i++)
        {
            hullArea += Area(scaled, hull[0], hull[i], hull[i + 1]);
        }

        // All the triangles have positive area, so a gap makes the sum too small and an overlap
        // too large.
        Assert.True(
            Math.Abs(area - hullArea) <= 1e-9 * hullArea + 1e-12,
            $"triangles cover {area}, the convex hull {hullArea}");

        // Compared by position, not index, so either of two equal points may be the one used.
        var used = new HashSet<(double, double)>();
        foreach (int i in triangles)
        {
            used.Add((coords[2 * i], coords[2 * i + 1]));
        }

        Assert.Equal(DistinctPoints(coords).Count, used.Count);
    }

    public static HashSet<(double, double)> DistinctPoints(double[] coords)
    {
        var points = new HashSet<(double, double)>();
        for (int i = 0; i < coords.Length; i += 2)
        {
            if (double.IsFinite(coords[i]) && double.IsFinite(coords[i + 1]))
            {
                points.Add((coords[i], coords[i + 1]));
            }
        }

        return points;
    }

    /// <summary>Corners of the convex hull, collinear boundary points left out (monotone chain).</summary>
    public static List<int> ConvexHull(double[] coords)
    {
        var ids = new List<int>();
        var seen = new HashSet<(double, double)>();
        for (int i = 0; i < coords.Length / 2; i++)
        {
            if (double.IsFinite(coords[2 * i]) && double.IsFinite(coords[2 * i + 1]) && seen.Add((coords[2 * i], coords[2 * i + 1])))
            {
                ids.Add(i);
            }
        }

        // The chain needs points ordered by x, then by y, so that each pass sweeps in one
        // direction.
        ids.Sort((p, q) =>
        {
            int c = coords[2 * p].CompareTo(coords[2 * q]);
            return c != 0 ? c : coords[2 * p + 1].CompareTo(coords[2 * q + 1]);
        });
        if (ids.Count < 3)
        {
            return ids;
        }

        var hull = new List<int>();
        for (int pass = 0; pass < 2; pass++)
        {
            // The first pass builds the lower chain from left to right, the second the upper one
            // back. Pops stop at this floor, so the second pass cannot remove corners of the
            // first.
            int floor = hull.Count;
            for (int k = 0; k < ids.Count; k++)
            {
                int i = pass == 0 ? ids[k] : ids[ids.Count - 1 - k];
                while (hull.Count >= floor + 2 && Orient(coords, hull[^2], hull[^1], i) <= 0.0)
                {
                    hull.RemoveAt(hull.Count - 1);
                }

                hull.Add(i);
            }

            // The last point of a pass starts the other one, so it is dropped here to appear once.
            hull.RemoveAt(hull.Count - 1);
        }

        return hull;
    }

    /// <summary>
    /// Counter-clockwise neighbours run along a shared edge in opposite directions, so a repeated
    /// direction means overlapping triangles.
    /// </summary>
    private static void AddEdge(Dictionary<(int, int), int> edges, int a, int b, int half)
    {
        Assert.True(edges.TryAdd((a, b), half), $"edge ({a}, {b}) is used twice in the same direction");
    }

    /// <summary>
    /// Steps back within one triangle: 3 gives 5, 4 gives 3, 5 gives 4.
    /// </summary>
    private static int Prev(int h) => h % 3 == 0 ? h + 2 : h - 1;

    private static double Orient(double[] c, int a, int b, int d) =>
        Predicates.Orient(c[2 * a], c[2 * a + 1], c[2 * b], c[2 * b + 1], c[2 * d], c[2 * d + 1]);

    private static double Area(double[] c, int a, int b, int d)
    {
        double ax = c[2 * a];
        double ay = c[2 * a + 1];
        return 0.5 * ((c[2 * b] - ax) * (c[2 * d + 1] - ay) - (c[2 * b + 1] - ay) * (c[2 * d] - ax));
    }

    // Huge or tiny coordinates are brought near one, exactly, by a power of two.
    private static double[] Scaled(double[] c)
    {
        double max = 0.0;
        foreach (double v in c)
        {
            if (double.IsFinite(v))
            {
                max = Math.Max(max, Math.Abs(v));
            }
        }

        // A largest value of 1000 has exponent 9, so it is scaled by 2^-9 to about 1.95. With no
        // finite value above zero nothing is shifted.
        int shift = max > 0.0 ? -Math.ILogB(max) : 0;
        var result = new double[c.Length];
        for (int i = 0; i < c.Length; i++)
        {
            result[i] = Math.ScaleB(c[i], shift);
        }

        return result;
    }

    /// <summary>
    /// Positive when p is inside the circle through counter-clockwise a, b, d. Dividing by the sum
    /// of the absolute terms makes the result independent of scale: (1, 0), (0, 1), (-1, 0) with p
    /// at the origin gives 2 / 2 = 1.
    /// </summary>
    private static double InCircleRatio(double[] c, int a, int b, int d, int p)
    {
        double adx = c[2 * a] - c[2 * p];
        double ady = c[2 * a + 1] - c[2 * p + 1];
        double bdx = c[2 * b] - c[2 * p];
        double bdy = c[2 * b + 1] - c[2 * p + 1];
        double cdx = c[2 * d] - c[2 * p];
        double cdy = c[2 * d + 1] - c[2 * p + 1];
        double alift = adx * adx + ady * ady;
        double blift = bdx * bdx + bdy * bdy;
        double clift = cdx * cdx + cdy * cdy;
        double det = alift * (bdx * cdy - cdx * bdy) + blift * (cdx * ady - adx * cdy) + clift * (adx * bdy - bdx * ady);
        double size = alift * (Math.Abs(bdx * cdy) + Math.Abs(cdx * bdy))
            + blift * (Math.Abs(cdx * ady) + Math.Abs(adx * cdy))
            + clift * (Math.Abs(adx * bdy) + Math.Abs(bdx * ady));
        return det / size;
    }
}
