/*
 * Checks that refinement adds points until the triangles touching a picture's border are no longer
 * thin, and adds none when they already are wide enough. Refine changes the list it is given, so
 * the tests look at that same list afterwards. The angles are measured independently by
 * triangulating the points again.
 */
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Platform.Triangulation;
using Xunit;

namespace Tesselune.ArtworkTool.Tests;

public sealed class BorderRefinementTests
{
    [Fact]
    public void NeedlesFromAFewBorderPointsAreSplitUntilNoBorderTriangleIsThin()
    {
        // A flat picture's points: its corners, two points on each side and a small subject in the middle, whose
        // triangulation fans long needles to the border.
        const int side = 400;
        var points = new List<Vector3>
        {
            new(0, 0, 0), new(0, side - 1, 0), new(side - 1, 0, 0), new(side - 1, side - 1, 0),
            new(130, 0, 0), new(270, 0, 0), new(130, side - 1, 0), new(270, side - 1, 0),
            new(0, 120, 0), new(0, 280, 0), new(side - 1, 120, 0), new(side - 1, 280, 0),
            new(190, 195, 0), new(210, 200, 0), new(200, 212, 0), new(195, 205, 0),
        };
        // A copy, since Refine appends to the list itself and the original points must be compared
        // later.
        var given = points.ToList();
        // Proves the starting points do contain a needle; without one the test would pass with
        // nothing refined.
        Assert.True(SmallestBorderAngle(points, side) < BorderRefinement.MIN_ANGLE);

        BorderRefinement.Refine(points, side);

        // The given points must stay first and in order, with new ones only after them.
        Assert.Equal(given, points.Take(given.Count));
        Assert.All(points, p => Assert.True(p.x >= 0 && p.y >= 0 && p.x <= side - 1 && p.y <= side - 1, p.ToString()));
        Assert.True(SmallestBorderAngle(points, side) >= BorderRefinement.MIN_ANGLE);
        Assert.InRange(points.Count - given.Count, 1, 60);
    }

    [Fact]
    public void PointsThatMakeNoThinBorderTriangleAreLeftAlone()
    {
        var points = new List<Vector3> { new(0, 0, 0), new(0, 99, 0), new(99, 0, 0), new(99, 99, 0), new(50, 50, 0) };

        // The side is 100 while the largest coordinate is 99. The four triangles around the centre
        // have smallest angles of about 44 to 45 degrees.
        BorderRefinement.Refine(points, 100);

        Assert.Equal(5, points.Count);
    }

    /// <summary>
    /// Returns 180 when no triangle touches the border, which would count as wide enough.
    /// </summary>
    private static float SmallestBorderAngle(List<Vector3> points, int side)
    {
        // The triangulation takes x and y in one flat array and returns point indices, three per
        // triangle; z is dropped.
        var coords = points.SelectMany(p => new double[] { p.x, p.y }).ToArray();
        var corners = Delaunay.Triangulate(coords);
        var smallest = 180f;
        for (var t = 0; t < corners.Length; t += 3)
        {
            var (a, b, c) = (points[corners[t]], points[corners[t + 1]], points[corners[t + 2]]);
            if (BorderRefinement.OnBorder(a, side - 1) || BorderRefinement.OnBorder(b, side - 1) || BorderRefinement.OnBorder(c, side - 1))
            {
                smallest = System.MathF.Min(smallest, BorderRefinement.MinAngle(a, b, c));
            }
        }

        return smallest;
    }
}
