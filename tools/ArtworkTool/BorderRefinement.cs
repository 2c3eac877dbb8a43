using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Platform.Triangulation;

namespace Tesselune.ArtworkTool;

/// <summary>
/// Adds points to a library picture's chosen points so that no triangle touching the picture's border has an angle
/// under <see cref="MIN_ANGLE"/>. The pipeline places few points in flat backgrounds and along the border, and the
/// triangulation then fans long needles from them; a needle is split at its circumcentre, or, when that lies
/// outside the picture or too near its edge, where the needle meets the border, until none is left. Only the
/// library's pictures go through this: photos keep the pipeline as it is.
/// </summary>
internal static class BorderRefinement
{
    /// <summary>The smallest angle, in degrees, of a triangle with a corner on the border.</summary>
    public const float MIN_ANGLE = 8.5f;

    /// <summary>No new point comes nearer than this to another, in working pixels: smaller triangles hold no pixel to take a colour from.</summary>
    public const float MIN_SPACING = 7f;

    private const int MaxRounds = 40;

    /// <summary>Adds the points in place; the picture's points run from 0 to side - 1 on both axes.</summary>
    public static void Refine(List<Vector3> points, int side)
    {
        ArgumentNullException.ThrowIfNull(points);
        var max = side - 1f;
        for (var round = 0; round < MaxRounds; round++)
        {
            var corners = Triangulate(points);
            var added = new List<Vector3>();
            for (var t = 0; t + 2 < corners.Length; t += 3)
            {
                var a = points[corners[t]];
                var b = points[corners[t + 1]];
                var c = points[corners[t + 2]];
                if ((!OnBorder(a, max) && !OnBorder(b, max) && !OnBorder(c, max)) || MinAngle(a, b, c) >= MIN_ANGLE)
                {
                    continue;
                }

                if (Split(a, b, c, max) is { } point && IsFree(point, points, added))
                {
                    added.Add(point);
                }
            }

            if (added.Count == 0)
            {
                return;
            }

            points.AddRange(added);
        }
    }

    /// <summary>The smallest angle of the triangle, in degrees.</summary>
    public static float MinAngle(Vector3 a, Vector3 b, Vector3 c) => MathF.Min(Angle(a, b, c), MathF.Min(Angle(b, c, a), Angle(c, a, b)));

    public static bool OnBorder(Vector3 p, float max) => p.x <= 0f || p.y <= 0f || p.x >= max || p.y >= max;

    // The circumcentre when it lies well inside the picture; else the middle of the triangle's border edge, or of
    // its longest edge when it has none on the border.
    private static Vector3? Split(Vector3 a, Vector3 b, Vector3 c, float max)
    {
        if (Circumcentre(a, b, c) is { } centre && centre.x > MIN_SPACING && centre.y > MIN_SPACING
            && centre.x < max - MIN_SPACING && centre.y < max - MIN_SPACING)
        {
            return centre;
        }

        var edges = new[] { (a, b), (b, c), (c, a) };
        (Vector3 From, Vector3 To)? chosen = null;
        foreach (var (p, q) in edges)
        {
            if (SameSide(p, q, max) && (chosen is null || Length(p, q) > Length(chosen.Value.From, chosen.Value.To)))
            {
                chosen = (p, q);
            }
        }

        if (chosen is null)
        {
            foreach (var (p, q) in edges)
            {
                if (chosen is null || Length(p, q) > Length(chosen.Value.From, chosen.Value.To))
                {
                    chosen = (p, q);
                }
            }
        }

        var (from, to) = chosen!.Value;
        return Length(from, to) < 2f * MIN_SPACING ? null : new Vector3((from.x + to.x) / 2f, (from.y + to.y) / 2f, 0f);
    }

    // Both ends on the same side of the picture: the edge is part of the border.
    private static bool SameSide(Vector3 p, Vector3 q, float max) =>
        (p.x <= 0f && q.x <= 0f) || (p.y <= 0f && q.y <= 0f) || (p.x >= max && q.x >= max) || (p.y >= max && q.y >= max);

    private static bool IsFree(Vector3 point, List<Vector3> points, List<Vector3> added)
    {
        foreach (var p in points)
        {
            if (Length(p, point) < MIN_SPACING)
            {
                return false;
            }
        }

        foreach (var p in added)
        {
            if (Length(p, point) < MIN_SPACING)
            {
                return false;
            }
        }

        return true;
    }

    private static Vector3? Circumcentre(Vector3 a, Vector3 b, Vector3 c)
    {
        double bx = b.x - a.x, by = b.y - a.y, cx = c.x - a.x, cy = c.y - a.y;
        var d = 2.0 * ((bx * cy) - (by * cx));
        if (Math.Abs(d) < 1e-9)
        {
            return null;
        }

        var b2 = (bx * bx) + (by * by);
        var c2 = (cx * cx) + (cy * cy);
        var ux = ((cy * b2) - (by * c2)) / d;
        var uy = ((bx * c2) - (cx * b2)) / d;
        return new Vector3((float)(a.x + ux), (float)(a.y + uy), 0f);
    }

    private static float Angle(Vector3 p, Vector3 q, Vector3 r)
    {
        var u = new Vector2(q.x - p.x, q.y - p.y).normalized;
        var w = new Vector2(r.x - p.x, r.y - p.y).normalized;
        return MathF.Acos(Math.Clamp(Vector2.Dot(u, w), -1f, 1f)) * 180f / MathF.PI;
    }

    private static float Length(Vector3 p, Vector3 q) => new Vector2(q.x - p.x, q.y - p.y).magnitude;

    private static int[] Triangulate(List<Vector3> points)
    {
        var coords = new double[points.Count * 2];
        for (var i = 0; i < points.Count; i++)
        {
            coords[2 * i] = points[i].x;
            coords[(2 * i) + 1] = points[i].y;
        }

        return Delaunay.Triangulate(coords);
    }
}
