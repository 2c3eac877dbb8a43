/*
 * Tests the Delaunay triangulation on point sets chosen to strain it: duplicates, collinear and
 * cocircular points, extreme magnitudes and non-finite values. Points are flat arrays of
 * alternating x and y, and the result is a flat array of point indices, three to a triangle. Make
 * turns a test name into points through the small generators below it, whose fixed seeds repeat
 * the same input on each run. TriangulationCheck then judges the result by its properties, so no
 * exact triangle list is expected.
 */
using System;
using System.Collections.Generic;
using Tesselune.Platform.Triangulation;
using Xunit;

namespace Tesselune.Platform.Tests.Triangulation;

public sealed class DelaunayTests
{
    /// <summary>
    /// Each name needs a matching arm in Make, which throws for a name it doesn't know.
    /// </summary>
    public static TheoryData<string> Inputs => new()
    {
        "random 10", "random 1000", "random 20000", "grid 30x30", "grid 1x40 and 40x1", "clusters",
        "circle", "duplicates", "grid with duplicates", "collinear plus one", "huge", "tiny",
        "mixed magnitudes", "photo border", "non-finite points", "near-collinear", "grid twice, shuffled",
        "near the largest double", "subnormal only",
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void TriangulationIsDelaunayAndCoversTheHull(string name)
    {
        double[] coords = Make(name);

        int[] triangles = Delaunay.Triangulate(coords);

        TriangulationCheck.AssertDelaunay(coords, triangles);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(100, 2)]
    [InlineData(5000, 3)]
    public void GeneralPositionGivesTwoNMinusHMinusTwoTriangles(int n, int seed)
    {
        double[] coords = Random(n, seed, 1000.0);

        int[] triangles = Delaunay.Triangulate(coords);

        int hull = TriangulationCheck.ConvexHull(coords).Count;
        // This count holds for distinct points with no others lying along the hull's edges, which
        // the random sets are expected to meet. For three points it gives 2 * 3 - 3 - 2 = 1
        // triangle.
        Assert.Equal(2 * n - hull - 2, triangles.Length / 3);
    }

    [Theory]
    [InlineData(new double[0])]
    [InlineData(new double[] { 1, 2 })]
    [InlineData(new double[] { 1, 2, 3, 4 })]
    [InlineData(new double[] { 5, 5, 5, 5, 5, 5, 5, 5 })]
    [InlineData(new double[] { 0, 0, 1, 1, 2, 2, 3, 3, 1, 1 })]
    [InlineData(new double[] { 0, 0, double.NaN, 1, 1, 0 })]
    [InlineData(new double[] { 0, 0, double.PositiveInfinity, 1, 1, 0, 2, 0 })]
    public void TooFewDistinctOrCollinearPointsGiveNoTriangles(double[] coords)
    {
        // Non-finite points don't count: the NaN case is left with two usable points, and the
        // infinity case with three that lie on the line y = 0.
        Assert.Empty(Delaunay.Triangulate(coords));
    }

    [Fact]
    public void SquareGivesTwoCounterClockwiseTriangles()
    {
        double[] coords = { 0, 0, 1, 0, 1, 1, 0, 1 };

        int[] triangles = Delaunay.Triangulate(coords);

        // Six indices make two triangles. The four corners lie on one circle, so either diagonal
        // is valid and the test doesn't insist on one.
        Assert.Equal(6, triangles.Length);
        TriangulationCheck.AssertDelaunay(coords, triangles);
    }

    [Fact]
    public void PointsFarBelowTheLargestMagnitudeCollapseOntoZero()
    {
        // Indices 0 to 3 are the square's corners, 4 to 53 are points around 1e-250, and 54 to 153
        // fill the unit square. Beside coordinates of size 1, the tiny ones can't be told from the
        // origin.
        double[] coords = Concat(new double[] { 0, 0, 1, 0, 1, 1, 0, 1 }, Scale(Random(50, 22, 1.0), 1e-250), Random(100, 23, 1.0));

        int[] triangles = Delaunay.Triangulate(coords);

        Assert.NotEmpty(triangles);
        // The origin corner must still be used although fifty points collapse onto it, and so must
        // the opposite corner (1, 1).
        Assert.Contains(0, triangles);
        Assert.Contains(2, triangles);
    }

    [Fact]
    public void OddCoordinateCountIsRejected()
    {
        // Five numbers leave the last x without a y.
        Assert.Throws<ArgumentException>(() => Delaunay.Triangulate(new double[] { 0, 0, 1, 0, 1 }));
    }

    private static double[] Make(string name) => name switch
    {
        "random 10" => Random(10, 10, 1.0),
        "random 1000" => Random(1000, 11, 1000.0),
        "random 20000" => Random(20000, 12, 1.0),
        "grid 30x30" => Grid(30, 30, 1.0),
        "grid 1x40 and 40x1" => Concat(Grid(1, 40, 1.0), Grid(40, 1, 1.0)),
        "clusters" => Clusters(),
        "circle" => Circle(64),
        "duplicates" => Concat(Random(300, 13, 10.0), Random(300, 13, 10.0)),
        "grid with duplicates" => Concat(Grid(12, 12, 0.5), Grid(12, 12, 0.5), Grid(6, 6, 1.0)),
        "collinear plus one" => Concat(Grid(50, 1, 1.0), new double[] { 10.0, 3.0 }),
        "huge" => Scale(Random(500, 14, 1.0), 1e300),
        "tiny" => Scale(Random(500, 15, 1.0), 1e-300),
        "mixed magnitudes" => Concat(Scale(Random(200, 16, 1.0), 1e12), Scale(Random(200, 17, 1.0), 1e-3)),
        "photo border" => PhotoBorder(),
        "non-finite points" => Concat(Random(200, 18, 1.0), new[] { double.NaN, 0.5, 0.5, double.PositiveInfinity }),
        "near-collinear" => NearCollinear(),
        "grid twice, shuffled" => Shuffle(Concat(Grid(60, 60, 1.0), Grid(60, 60, 1.0))),

        // Scaled by powers of two beyond the normal range: 2^-1023 and 2^1030.
        "near the largest double" => Scale(Random(300, 24, 1.0), 1.7e308),
        "subnormal only" => Scale(Random(300, 25, 1.0), 1e-310),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// Gives n points with both coordinates from 0 up to, but not including, size.
    /// </summary>
    private static double[] Random(int n, int seed, double size)
    {
        var random = new Random(seed);
        var coords = new double[2 * n];
        for (int i = 0; i < coords.Length; i++)
        {
            coords[i] = random.NextDouble() * size;
        }

        return coords;
    }

    /// <summary>
    /// Goes row by row from the origin, so a grid of one row or one column is a purely collinear
    /// set. Grids that overlap give exact duplicates: the 6 by 6 grid of step 1 falls wholly on the
    /// 12 by 12 grid of step 0.5.
    /// </summary>
    private static double[] Grid(int columns, int rows, double step)
    {
        var coords = new List<double>();
        for (int y = 0; y < rows; y++)
        {
            for (int x = 0; x < columns; x++)
            {
                coords.Add(x * step);
                coords.Add(y * step);
            }
        }

        return coords.ToArray();
    }

    private static double[] Clusters()
    {
        var random = new Random(19);
        var coords = new List<double>();
        for (int c = 0; c < 8; c++)
        {
            double cx = random.NextDouble() * 1000.0;
            double cy = random.NextDouble() * 1000.0;
            for (int i = 0; i < 200; i++)
            {
                // Each of the eight clusters holds 200 points within 0.0005 of its centre, while
                // the centres spread over 1000 units, so very small and very large distances meet
                // in one input.
                coords.Add(cx + (random.NextDouble() - 0.5) * 1e-3);
                coords.Add(cy + (random.NextDouble() - 0.5) * 1e-3);
            }
        }

        return coords.ToArray();
    }

    private static double[] Circle(int n)
    {
        // The extra pair is never written and stays (0, 0), which adds the centre to the n points
        // on the circle.
        var coords = new double[2 * n + 2];
        for (int i = 0; i < n; i++)
        {
            coords[2 * i] = Math.Cos(2.0 * Math.PI * i / n) * 100.0;
            coords[2 * i + 1] = Math.Sin(2.0 * Math.PI * i / n) * 100.0;
        }

        return coords;
    }

    // Corners and evenly spaced border points of a picture, with a few points inside: many collinear
    // points along each side.
    private static double[] PhotoBorder()
    {
        var coords = new List<double>();
        for (int i = 0; i <= 20; i++)
        {
            double t = i / 20.0;
            // Adds one point to each of the four sides per step. Every corner belongs to two sides
            // and so appears twice, which makes the input contain duplicates as well as long
            // collinear runs.
            coords.AddRange(new[] { t * 720.0, 0.0, t * 720.0, 720.0, 0.0, t * 720.0, 720.0, t * 720.0 });
        }

        coords.AddRange(Random(50, 20, 720.0));
        return coords.ToArray();
    }

    private static double[] NearCollinear()
    {
        var coords = new List<double>();
        for (int i = 0; i < 100; i++)
        {
            coords.Add(i * 0.1);
            // Lifts every third point off the line y = x by about the spacing of doubles at this
            // size, so whether three points turn left or right depends on the last bits.
            coords.Add(i * 0.1 + (i % 3 == 0 ? 1e-15 : 0.0));
        }

        return coords.ToArray();
    }

    private static double[] Shuffle(double[] coords)
    {
        var random = new Random(21);
        // A Fisher-Yates shuffle over points, not numbers: x and y move together, since swapping
        // single numbers would make new points. It works in place and returns the same array.
        for (int i = coords.Length / 2 - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (coords[2 * i], coords[2 * j]) = (coords[2 * j], coords[2 * i]);
            (coords[2 * i + 1], coords[2 * j + 1]) = (coords[2 * j + 1], coords[2 * i + 1]);
        }

        return coords;
    }

    private static double[] Scale(double[] coords, double factor)
    {
        // Fills a new array and leaves the input alone. Random's values stay below 1, so a factor
        // of 1.7e308 keeps them finite, while 1e-310 puts them all below the smallest normal
        // double.
        var result = new double[coords.Length];
        for (int i = 0; i < coords.Length; i++)
        {
            result[i] = coords[i] * factor;
        }

        return result;
    }

    private static double[] Concat(params double[][] parts)
    {
        // Parts keep their order, so the first part's points keep their indices; the test of
        // points far below the largest magnitude relies on that.
        var coords = new List<double>();
        foreach (double[] part in parts)
        {
            coords.AddRange(part);
        }

        return coords.ToArray();
    }
}
