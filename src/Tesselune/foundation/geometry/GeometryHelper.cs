using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Foundation.Geometry;

/// <summary>Plane geometry on points of which only x and y count; z is carried along where points move.</summary>
public static class GeometryHelper
{
    public const string NON_TRIANGLE_INCENTER_ERROR = "Trying to find incenter for non triangle polygon!";

    /// <summary>
    /// The incenter of a triangle; (0, 0) with an error log for any other count. Three coincident corners
    /// have no perimeter to weigh by, so their common point is the answer.
    /// </summary>
    public static Vector2 ComputeTriangleIncenter(IList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count != 3)
        {
            EngineLog.Error(NON_TRIANGLE_INCENTER_ERROR);
            return Vector2.zero;
        }

        return Incenter(points[0], points[1], points[2]);
    }

    /// <summary>Shifts the points so that their triangle's incenter is at the origin; other counts move nothing.</summary>
    public static void MoveToIncenter(IList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var incenter = ComputeTriangleIncenter(points);
        if (points.Count != 3)
        {
            return;
        }

        Shift(points, incenter.x, incenter.y);
    }

    /// <summary>Shifts the points so that the centre of their bounding box is at the origin.</summary>
    public static void OptimizeCenter(IList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0)
        {
            return;
        }

        GetBox(points, out var minX, out var minY, out var maxX, out var maxY);
        Shift(points, (minX + maxX) / 2f, (minY + maxY) / 2f);
    }

    /// <summary>
    /// The area centroid of the closed polygon. An outline without area has no such centroid; the mean of
    /// its points stands in for it.
    /// </summary>
    public static Vector2 Compute2DPolygonCentroid(IList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0)
        {
            throw new ArgumentException("A centroid needs at least one point.", nameof(points));
        }

        float cx = 0f;
        float cy = 0f;
        float area = 0f;
        var count = points.Count;
        for (var i = 0; i < count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % count];
            var c = (p.x * q.y) - (q.x * p.y);
            cx += (p.x + q.x) * c;
            cy += (p.y + q.y) * c;
            area += c;
        }

        if (area == 0f)
        {
            float sx = 0f;
            float sy = 0f;
            for (var i = 0; i < count; i++)
            {
                sx += points[i].x;
                sy += points[i].y;
            }

            return new Vector2(sx / count, sy / count);
        }

        var divisor = 6f * area / 2f;
        return new Vector2(cx / divisor, cy / divisor);
    }

    /// <summary>Distance from p to the line through a and b; to the point a itself when a equals b.</summary>
    public static float GetDistance(Vector2 p, Vector2 a, Vector2 b) => Distance(p.x, p.y, a.x, a.y, b.x, b.y);

    /// <inheritdoc cref="GetDistance(Vector2, Vector2, Vector2)"/>
    public static float GetDistance(Vector3 p, Vector3 a, Vector3 b) => Distance(p.x, p.y, a.x, a.y, b.x, b.y);

    /// <summary>Signed side of p against the directed line from a to b.</summary>
    public static float GetSide(Vector2 p, Vector2 a, Vector2 b) => Side(p.x, p.y, a.x, a.y, b.x, b.y);

    /// <inheritdoc cref="GetSide(Vector2, Vector2, Vector2)"/>
    public static float GetSide(Vector3 p, Vector3 a, Vector3 b) => Side(p.x, p.y, a.x, a.y, b.x, b.y);

    /// <summary>
    /// Whether p lies in the triangle: on the same side of all three edges. A point on an edge counts with
    /// the non-negative side, so its answer depends on the triangle's orientation.
    /// </summary>
    public static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Inside(p.x, p.y, a.x, a.y, b.x, b.y, c.x, c.y);

    /// <inheritdoc cref="InTriangle(Vector2, Vector2, Vector2, Vector2)"/>
    public static bool InTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c) =>
        Inside(p.x, p.y, a.x, a.y, b.x, b.y, c.x, c.y);

    /// <summary>
    /// Scales the points about the origin so that the larger side of their bounding box becomes newSize.
    /// Points without extent (none, one, or all at one place) have no side to scale and stay as they are.
    /// </summary>
    public static void Rescale(IList<Vector3> points, float newSize)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0)
        {
            return;
        }

        GetBox(points, out var minX, out var minY, out var maxX, out var maxY);
        // A side without extent would give an infinite ratio: only sides with extent take part.
        var width = maxX - minX;
        var height = maxY - minY;
        float factor;
        if (width > 0f && height > 0f)
        {
            factor = MathF.Min(newSize / width, newSize / height);
        }
        else if (width > 0f)
        {
            factor = newSize / width;
        }
        else if (height > 0f)
        {
            factor = newSize / height;
        }
        else
        {
            return;
        }

        for (var i = 0; i < points.Count; i++)
        {
            points[i] *= factor;
        }
    }

    /// <summary><see cref="Rescale"/> on the mesh's vertices, written back with the bounds recalculated.</summary>
    public static void RescaleMesh(Mesh mesh, float newSize)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var vertices = new List<Vector3>(mesh.vertexCount);
        mesh.GetVertices(vertices);
        Rescale(vertices, newSize);
        mesh.SetVertices(vertices);
        mesh.RecalculateBounds();
    }

    internal static Vector2 Incenter(Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var la = Length(p1.x - p2.x, p1.y - p2.y);
        var lb = Length(p0.x - p2.x, p0.y - p2.y);
        var lc = Length(p0.x - p1.x, p0.y - p1.y);
        var perimeter = la + lb + lc;
        if (perimeter <= 0f)
        {
            return new Vector2(p0.x, p0.y);
        }

        return new Vector2(
            ((la * p0.x) + (lb * p1.x) + (lc * p2.x)) / perimeter,
            ((la * p0.y) + (lb * p1.y) + (lc * p2.y)) / perimeter);
    }

    private static float Length(float dx, float dy) => MathF.Sqrt((dx * dx) + (dy * dy));

    private static void Shift(IList<Vector3> points, float dx, float dy)
    {
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            points[i] = new Vector3(p.x - dx, p.y - dy, p.z);
        }
    }

    private static void GetBox(IList<Vector3> points, out float minX, out float minY, out float maxX, out float maxY)
    {
        minX = float.MaxValue;
        minY = float.MaxValue;
        maxX = -float.MaxValue;
        maxY = -float.MaxValue;
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            minX = MathF.Min(minX, p.x);
            minY = MathF.Min(minY, p.y);
            maxX = MathF.Max(maxX, p.x);
            maxY = MathF.Max(maxY, p.y);
        }
    }

    private static float Distance(float px, float py, float ax, float ay, float bx, float by)
    {
        var length = Length(bx - ax, by - ay);
        if (length == 0f)
        {
            return Length(px - ax, py - ay);
        }

        return MathF.Abs(((ay - py) * (bx - ax)) - ((ax - px) * (by - ay))) / length;
    }

    private static float Side(float px, float py, float ax, float ay, float bx, float by) =>
        ((px - ax) * (by - ay)) - ((py - ay) * (bx - ax));

    private static bool Inside(float px, float py, float ax, float ay, float bx, float by, float cx, float cy)
    {
        var s1 = Side(px, py, ax, ay, bx, by) < 0f;
        var s2 = Side(px, py, bx, by, cx, cy) < 0f;
        var s3 = Side(px, py, cx, cy, ax, ay) < 0f;
        return s1 == s2 && s2 == s3;
    }
}
