using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Platform.Triangulation;

namespace Tesselune.Puzzle.Screens;

/// <summary>
/// The game's small low-poly pictures: points on rings, triangulated by our Delaunay sweep, each triangle one flat
/// colour from a gradient, as one vertex-coloured mesh with unshared corners.
/// </summary>
public static class LowPolyMark
{
    private static readonly Color s_teal = new(0.16f, 0.70f, 0.66f, 1f);
    private static readonly Color s_violet = new(0.45f, 0.38f, 0.82f, 1f);
    private static readonly Color s_coral = new(0.95f, 0.45f, 0.38f, 1f);
    private static readonly Color s_pale = new(0.99f, 0.93f, 0.74f, 1f);
    private static readonly Color s_gold = new(0.96f, 0.76f, 0.36f, 1f);

    /// <summary>The logo's mark: a hexagonal gem of radius r, teal at the top going to violet and coral.</summary>
    public static Mesh Gem(float radius)
    {
        var points = new List<Vector2> { Vector2.zero };
        Ring(points, 6, radius, 90f);
        Ring(points, 6, radius * 0.55f, 60f);
        Ring(points, 12, radius * 0.82f, 75f);
        return Build("Mark", points, centroid =>
        {
            var t = Mathf.Clamp01((radius - centroid.y) / (2f * radius));
            var facet = 0.9f + (0.1f * (float)Math.Sin((centroid.x * 0.05f) + (centroid.y * 0.031f)));
            var colour = t < 0.5f ? Color.Lerp(s_teal, s_violet, t * 2f) : Color.Lerp(s_violet, s_coral, (t - 0.5f) * 2f);
            return new Color(colour.r * facet, colour.g * facet, colour.b * facet, 1f);
        });
    }

    /// <summary>A crescent moon of radius r: the disc less a larger bite from its upper right.</summary>
    public static Mesh Crescent(float radius)
    {
        var bite = new Vector2(radius * 0.5f, radius * 0.28f);
        var biteRadius = radius * 0.82f;
        var points = new List<Vector2>();
        Ring(points, 32, radius, 0f);
        Ring(points, 14, radius * 0.62f, 10f);
        var inner = new List<Vector2>();
        Ring(inner, 40, biteRadius, 0f);
        points.RemoveAll(p => (p - bite).magnitude < biteRadius);
        foreach (var point in inner)
        {
            // The bite's edge where it cuts the disc, so the inner curve follows it.
            if ((point + bite).magnitude < radius)
            {
                points.Add(point + bite);
            }
        }

        return Build("Crescent", points, centroid =>
        {
            if ((centroid - bite).magnitude < biteRadius)
            {
                return Color.clear;
            }

            var facet = 0.88f + (0.12f * (float)Math.Cos((centroid.x * 0.07f) - (centroid.y * 0.05f)));
            var colour = Color.Lerp(s_pale, s_gold, Mathf.Clamp01((radius - centroid.y) / (2f * radius)));
            return new Color(colour.r * facet, colour.g * facet, colour.b * facet, 1f);
        });
    }

    private static void Ring(List<Vector2> points, int count, float radius, float startDegrees)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = (startDegrees + (360f * i / count)) * Mathf.Deg2Rad;
            points.Add(new Vector2(radius * Mathf.Cos(angle), radius * Mathf.Sin(angle)));
        }
    }

    // A triangle whose colour is clear is left out.
    private static Mesh Build(string name, List<Vector2> points, Func<Vector2, Color> colourAt)
    {
        var coords = new double[points.Count * 2];
        for (var i = 0; i < points.Count; i++)
        {
            coords[2 * i] = points[i].x;
            coords[(2 * i) + 1] = points[i].y;
        }

        var triangles = Delaunay.Triangulate(coords);
        var vertices = new List<Vector3>();
        var colours = new List<Color>();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = points[triangles[i]];
            var b = points[triangles[i + 1]];
            var c = points[triangles[i + 2]];
            var colour = colourAt((a + b + c) / 3f);
            if (colour == Color.clear)
            {
                continue;
            }

            foreach (var corner in new[] { a, b, c })
            {
                vertices.Add(new Vector3(corner.x, corner.y, 0f));
                colours.Add(colour);
            }
        }

        var indices = new int[vertices.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = i;
        }

        var mesh = new Mesh { name = name };
        mesh.SetVertices(vertices);
        mesh.SetColors(colours);
        mesh.triangles = indices;
        return mesh;
    }
}
