/*
 * Tests the GeometryHelper calculations on small shapes whose answers can be worked out by hand.
 * Points builds the corner lists for most tests, and the methods that move or scale points change
 * those lists in place. Cases without area, length or extent stand beside the ordinary ones,
 * because a plain division would fail there. Where a method has 2D and 3D overloads, most tests
 * run both on the same x and y.
 */
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Xunit;

namespace Tesselune.Tests.Foundation.Geometry;

[Collection(EngineCollection.NAME)]
public sealed class GeometryHelperTests
{
    /// <summary>
    /// Gives each point z 7, so tests that compare whole points also notice a changed z. A single
    /// number left over at the end is ignored.
    /// </summary>
    private static List<Vector3> Points(params float[] xy)
    {
        var points = new List<Vector3>();
        for (var i = 0; i + 1 < xy.Length; i += 2)
        {
            points.Add(new Vector3(xy[i], xy[i + 1], 7f));
        }

        return points;
    }

    [Theory]
    [InlineData(0f, 0f, 4f, 0f, 0f, 3f, 1f, 1f)]
    [InlineData(0f, 3f, 4f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 0f, 2f, 0f, 1f, 1.7320508f, 1f, 0.57735026f)]
    // Collinear corners: the weighted point lies on the segment.
    [InlineData(0f, 0f, 1f, 0f, 2f, 0f, 1f, 0f)]
    // One corner repeated: the weight of the missing edge goes, the point is the repeated corner.
    [InlineData(0f, 0f, 0f, 0f, 2f, 0f, 0f, 0f)]
    // All three at one place: that place, not 0/0.
    [InlineData(5f, -2f, 5f, -2f, 5f, -2f, 5f, -2f)]
    public void Incenter(float ax, float ay, float bx, float by, float cx, float cy, float ix, float iy)
    {
        // Each corner is weighted by the length of the opposite edge. For the 3-4-5 triangle the
        // weights are 5, 3 and 4, so x = 4 * 3 / 12 = 1 and y = 3 * 4 / 12 = 1.
        var incenter = GeometryHelper.ComputeTriangleIncenter(Points(ax, ay, bx, by, cx, cy));

        Assert.Equal(ix, incenter.x, 4);
        Assert.Equal(iy, incenter.y, 4);
    }

    [Fact]
    public void IncenterOfANonTriangleLogsAndMovingToItChangesNothing()
    {
        var errors = new List<string>();
        void Capture(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        }

        var points = Points(0f, 0f, 1f, 0f, 1f, 1f, 0f, 1f);
        // The event outlives the test, so the handler is removed in the finally block even if an
        // assertion fails; otherwise it would go on collecting messages from later tests.
        EngineLog.MessageLogged += Capture;
        try
        {
            Assert.Equal(Vector2.zero, GeometryHelper.ComputeTriangleIncenter(points));
            GeometryHelper.MoveToIncenter(points);
        }
        finally
        {
            EngineLog.MessageLogged -= Capture;
        }

        // Compared with a freshly built list, since MoveToIncenter works in place and the variable
        // itself would reflect any change.
        Assert.Equal(Points(0f, 0f, 1f, 0f, 1f, 1f, 0f, 1f), points);
        Assert.Contains(errors, e => e.Contains(GeometryHelper.NON_TRIANGLE_INCENTER_ERROR));
    }

    [Fact]
    public void MoveToIncenterAndOptimizeCenterShiftXAndYAndKeepZ()
    {
        var triangle = Points(0f, 0f, 4f, 0f, 0f, 3f);
        GeometryHelper.MoveToIncenter(triangle);
        // The incenter (1, 1) is subtracted from each corner, which puts it at the origin.
        Assert.Equal(Points(-1f, -1f, 3f, -1f, -1f, 2f), triangle);

        // The centre used is that of the bounding box: x runs from 1 to 5 and y from 1 to 7,
        // giving (3, 4). The mean of the points would have y 10/3 instead.
        var box = Points(1f, 1f, 5f, 2f, 3f, 7f);
        GeometryHelper.OptimizeCenter(box);
        Assert.Equal(Points(-2f, -3f, 2f, -2f, 0f, 3f), box);
    }

    [Theory]
    [InlineData(new[] { 0f, 0f, 2f, 0f, 2f, 2f, 0f, 2f }, 1f, 1f)]
    [InlineData(new[] { 0f, 0f, 0f, 2f, 2f, 2f, 2f, 0f }, 1f, 1f)]
    [InlineData(new[] { 0f, 0f, 3f, 0f, 0f, 3f }, 1f, 1f)]
    // No area: the mean of the points.
    [InlineData(new[] { 0f, 0f, 1f, 0f, 5f, 0f }, 2f, 0f)]
    [InlineData(new[] { 4f, 4f }, 4f, 4f)]
    public void Centroid(float[] xy, float cx, float cy)
    {
        // The square is given in both windings because the signed area changes sign with the
        // direction, and the centroid must not.
        var centroid = GeometryHelper.Compute2DPolygonCentroid(Points(xy));

        Assert.Equal(cx, centroid.x, 4);
        Assert.Equal(cy, centroid.y, 4);
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 0f, 10f, 0f, 5f)]
    [InlineData(0f, -5f, 0f, 0f, 10f, 0f, 5f)]
    [InlineData(1f, 1f, 0f, 0f, 2f, 2f, 0f)]
    // A segment of no length: the distance to its point.
    [InlineData(3f, 4f, 0f, 0f, 0f, 0f, 5f)]
    public void DistanceToALine(float px, float py, float ax, float ay, float bx, float by, float expected)
    {
        Assert.Equal(expected, GeometryHelper.GetDistance(new Vector2(px, py), new Vector2(ax, ay), new Vector2(bx, by)), 4);
        // The z values differ widely on purpose: the 3D overload must give the same distance as
        // the 2D one, so z may not enter into it.
        Assert.Equal(expected, GeometryHelper.GetDistance(new Vector3(px, py, 9f), new Vector3(ax, ay, -2f), new Vector3(bx, by, 1f)), 4);
    }

    [Theory]
    // Centroids, whatever the orientation.
    [InlineData(1f, 1f, 0f, 0f, 3f, 0f, 0f, 3f, true)]
    [InlineData(1f, 1f, 0f, 0f, 0f, 3f, 3f, 0f, true)]
    [InlineData(-1f, 1f, 0f, 0f, 3f, 0f, 0f, 3f, false)]
    [InlineData(2f, 2f, 0f, 0f, 3f, 0f, 0f, 3f, false)]
    // On an edge: inside for one orientation only.
    [InlineData(1f, 0f, 0f, 0f, 3f, 0f, 0f, 3f, false)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 3f, 3f, 0f, true)]
    public void PointInTriangle(float px, float py, float ax, float ay, float bx, float by, float cx, float cy, bool inside)
    {
        Assert.Equal(inside, GeometryHelper.InTriangle(new Vector2(px, py), new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy)));
        Assert.Equal(inside, GeometryHelper.InTriangle(new Vector3(px, py, 1f), new Vector3(ax, ay, 0f), new Vector3(bx, by, 0f), new Vector3(cx, cy, 0f)));
    }

    [Fact]
    public void SideIsSignedByTheDirectionOfTheLine()
    {
        // Looking along the line from the first point to the second, a point on the left gives a
        // negative value and one on the right a positive value.
        Assert.True(GeometryHelper.GetSide(new Vector2(0f, 1f), Vector2.zero, new Vector2(1f, 0f)) < 0f);
        Assert.True(GeometryHelper.GetSide(new Vector3(0f, -1f, 0f), Vector3.zero, new Vector3(1f, 0f, 0f)) > 0f);
    }

    [Theory]
    [InlineData(new[] { 1f, 1f, 3f, 2f }, 4f, new[] { 2f, 2f, 6f, 4f })]
    [InlineData(new[] { -1f, 0f, 1f, 4f }, 2f, new[] { -0.5f, 0f, 0.5f, 2f })]
    // The smaller ratio, also when newSize is negative.
    [InlineData(new[] { 1f, 1f, 3f, 2f }, -4f, new[] { -4f, -4f, -12f, -8f })]
    // One shared x: the height alone decides.
    [InlineData(new[] { 2f, 0f, 2f, 2f }, 4f, new[] { 4f, 0f, 4f, 4f })]
    // No extent at all: nothing to scale.
    [InlineData(new[] { 2f, 3f, 2f, 3f }, 4f, new[] { 2f, 3f, 2f, 3f })]
    [InlineData(new[] { 2f, 3f }, 4f, new[] { 2f, 3f })]
    public void Rescale(float[] xy, float newSize, float[] expected)
    {
        // The factor is the smaller of newSize / width and newSize / height, applied from the
        // origin and not from the shape's centre. The first case is 2 wide and 1 high: min(4/2,
        // 4/1) = 2, so (1, 1) moves to (2, 2). With -4 the ratios are -2 and -4, and -4 is the
        // smaller.
        var points = Points(xy);
        GeometryHelper.Rescale(points, newSize);

        for (var i = 0; i < points.Count; i++)
        {
            Assert.Equal(expected[2 * i], points[i].x, 4);
            Assert.Equal(expected[(2 * i) + 1], points[i].y, 4);
            // Guards against a zero extent turning into an infinite or undefined factor that would
            // show up only in z.
            Assert.True(float.IsFinite(points[i].z));
        }
    }

    [Fact]
    public void RescaleMeshWritesTheVerticesBackWithNewBounds()
    {
        var mesh = new Mesh();
        mesh.SetVertices(Points(1f, 1f, 3f, 2f));
        GeometryHelper.RescaleMesh(mesh, 4f);

        // The factor is 2 again, and z is scaled along with x and y, from 7 to 14. The bounds must
        // be computed after the vertices are written back, as their old maximum was (3, 2, 7).
        Assert.Equal(new Vector3(6f, 4f, 14f), mesh.vertices[1]);
        Assert.Equal(new Vector3(6f, 4f, 14f), mesh.bounds.max);
    }
}
