/*
 * Collects simple coloured shapes into one mesh. Each drawing method appends vertices and triangle
 * indices to the shared lists and returns the same object, so calls can be chained before ToMesh
 * copies the result out. Indices are absolute, so each shape notes the vertex count before it adds
 * anything.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Puzzle.Result;

/// <summary>The result screen's round icon buttons drawn in code: a disc and strokes of one weight.</summary>
public sealed class ResultIcons
{
    public const float STROKE = 12f;
    public const int SEGMENTS = 48;

    private readonly List<Vector3> _vertices = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();

    /// <summary>
    /// Adds one centre vertex and 48 rim vertices, joined as a fan.
    /// </summary>
    public ResultIcons Disc(Vector2 centre, float radius, Color color, float z = 0f)
    {
        var n = _vertices.Count;
        Add(new Vector3(centre.x, centre.y, z), color);
        for (var i = 0; i < SEGMENTS; i++)
        {
            var a = 2f * MathF.PI * i / SEGMENTS;
            Add(new Vector3(centre.x + (MathF.Cos(a) * radius), centre.y + (MathF.Sin(a) * radius), z), color);
            // The remainder closes the circle: at i = 47 the next rim vertex wraps round to n + 1,
            // the first one.
            _triangles.AddRange(new[] { n, n + 1 + ((i + 1) % SEGMENTS), n + 1 + i });
        }

        return this;
    }

    /// <summary>A straight stroke with square ends reaching half the weight past both points.</summary>
    public ResultIcons Stroke(Vector2 from, Vector2 to, Color color, float weight = STROKE)
    {
        var along = (to - from).normalized;
        // A perpendicular of half the weight. From (0, 0) to (10, 0) at weight 12 it is (0, 6),
        // and the finished bar spans x -6 to 16 and y -6 to 6.
        var side = new Vector2(-along.y, along.x) * (weight / 2f);
        from -= along * (weight / 2f);
        to += along * (weight / 2f);
        var n = _vertices.Count;
        Add(new Vector3(from.x + side.x, from.y + side.y, -0.1f), color);
        Add(new Vector3(to.x + side.x, to.y + side.y, -0.1f), color);
        Add(new Vector3(to.x - side.x, to.y - side.y, -0.1f), color);
        Add(new Vector3(from.x - side.x, from.y - side.y, -0.1f), color);
        _triangles.AddRange(new[] { n, n + 2, n + 1, n, n + 3, n + 2 });
        return this;
    }

    /// <summary>An arc of strokes around centre from one angle to another, in degrees counter-clockwise.</summary>
    public ResultIcons Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, Color color)
    {
        // The arc is sixteen straight strokes, so a quarter circle turns 5.625 degrees per step.
        // The strokes' extended ends overlap at the joints. An end angle below the start angle
        // runs clockwise.
        const int steps = 16;
        var previous = Point(centre, radius, fromDegrees);
        for (var i = 1; i <= steps; i++)
        {
            var next = Point(centre, radius, fromDegrees + ((toDegrees - fromDegrees) * i / steps));
            Stroke(previous, next, color);
            previous = next;
        }

        return this;
    }

    public ResultIcons Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var n = _vertices.Count;
        Add(new Vector3(a.x, a.y, -0.1f), color);
        Add(new Vector3(b.x, b.y, -0.1f), color);
        Add(new Vector3(c.x, c.y, -0.1f), color);
        _triangles.AddRange(new[] { n, n + 1, n + 2 });
        return this;
    }

    /// <summary>
    /// The lists are not cleared, so shapes added afterwards join the earlier ones in the next
    /// mesh.
    /// </summary>
    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { name = name };
        mesh.SetVertices(_vertices);
        mesh.SetColors(_colors);
        mesh.SetTriangles(_triangles, 0);
        return mesh;
    }

    public static Vector2 Point(Vector2 centre, float radius, float degrees)
    {
        // Zero degrees points right and 90 points up, giving (centre.x, centre.y + radius).
        var a = degrees * MathF.PI / 180f;
        return new Vector2(centre.x + (MathF.Cos(a) * radius), centre.y + (MathF.Sin(a) * radius));
    }

    /// <summary>
    /// Vertices enter only through here, which keeps one colour for each vertex.
    /// </summary>
    private void Add(Vector3 v, Color c)
    {
        _vertices.Add(v);
        _colors.Add(c);
    }
}
