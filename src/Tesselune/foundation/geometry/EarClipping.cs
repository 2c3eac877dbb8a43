using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Strata.Geometry;

/// <summary>Triangulates a simple polygon outline in the x-y plane by ear clipping; indices point into the outline.</summary>
internal static class EarClipping
{
    /// <summary>
    /// Three indices per triangle, each wound like the outline. Outlines with collinear or repeated
    /// corners still give a full set of triangles (some of them without area); fewer than three corners
    /// give none.
    /// </summary>
    public static int[] Triangulate(IReadOnlyList<Vector3> outline)
    {
        ArgumentNullException.ThrowIfNull(outline);
        var n = outline.Count;
        if (n < 3)
        {
            return Array.Empty<int>();
        }

        var result = new int[(n - 2) * 3];
        if (n == 3)
        {
            result[0] = 0;
            result[1] = 1;
            result[2] = 2;
            return result;
        }

        // Corners still in the polygon, as a ring of indices.
        var next = new int[n];
        var prev = new int[n];
        for (var i = 0; i < n; i++)
        {
            next[i] = (i + 1) % n;
            prev[i] = (i + n - 1) % n;
        }

        var orientation = SignedArea(outline) >= 0.0 ? 1.0 : -1.0;
        var written = 0;
        var remaining = n;
        var current = 0;
        // 0: convex ears only; 1: flat ones too; 2: any corner, so a self-touching outline still ends.
        var strictness = 0;
        var tried = 0;
        while (remaining > 3)
        {
            var p = prev[current];
            var q = next[current];
            if (IsEar(outline, next, p, current, q, orientation, strictness))
            {
                result[written++] = p;
                result[written++] = current;
                result[written++] = q;
                next[p] = q;
                prev[q] = p;
                remaining--;
                current = q;
                tried = 0;
                strictness = 0;
                continue;
            }

            current = q;
            if (++tried >= remaining)
            {
                tried = 0;
                strictness++;
            }
        }

        result[written++] = prev[current];
        result[written++] = current;
        result[written] = next[current];
        return result;
    }

    private static bool IsEar(IReadOnlyList<Vector3> outline, int[] next, int p, int c, int q, double orientation, int strictness)
    {
        if (strictness >= 2)
        {
            return true;
        }

        var a = outline[p];
        var b = outline[c];
        var d = outline[q];
        var turn = Cross(a, b, d) * orientation;
        if (turn < 0.0 || (turn == 0.0 && strictness == 0))
        {
            return false;
        }

        if (turn == 0.0)
        {
            return true;
        }

        for (var i = next[q]; i != p; i = next[i])
        {
            var point = outline[i];
            if (point == a || point == b || point == d)
            {
                continue;
            }

            if (Cross(a, b, point) * orientation >= 0.0
                && Cross(b, d, point) * orientation >= 0.0
                && Cross(d, a, point) * orientation >= 0.0)
            {
                return false;
            }
        }

        return true;
    }

    private static double Cross(Vector3 a, Vector3 b, Vector3 c) =>
        (((double)b.x - a.x) * ((double)c.y - a.y)) - (((double)b.y - a.y) * ((double)c.x - a.x));

    private static double SignedArea(IReadOnlyList<Vector3> outline)
    {
        var sum = 0.0;
        for (var i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            sum += ((double)p.x * q.y) - ((double)q.x * p.y);
        }

        return sum / 2.0;
    }
}
