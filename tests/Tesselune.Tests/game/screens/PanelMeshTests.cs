using System;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Xunit;

namespace Tesselune.Tests.Puzzle.Screens;

public sealed class PanelMeshTests
{
    // A panel, a pill (the straight sides meet), a plain rectangle, and a radius larger than the panel allows.
    [Theory]
    [InlineData(430f, 430f, 32f)]
    [InlineData(150f, 60f, 30f)]
    [InlineData(720f, 1280f, 0f)]
    [InlineData(100f, 40f, 80f)]
    public void TheTrianglesCoverTheOutlineOnceFacingTheCamera(float width, float height, float radius)
    {
        var mesh = PanelMesh.RoundedRect(width, height, radius, Color.white);
        var vertices = mesh.vertices;
        var triangles = mesh.triangles;

        var outline = 0.0;
        for (var i = 0; i < vertices.Length; i++)
        {
            var a = vertices[i];
            var b = vertices[(i + 1) % vertices.Length];
            outline += ((double)a.x * b.y) - ((double)b.x * a.y);
        }

        outline /= 2.0;
        var covered = 0.0;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var area = Area(vertices[triangles[t]], vertices[triangles[t + 1]], vertices[triangles[t + 2]]);
            Assert.True(area >= -1e-3, $"triangle {t / 3} winds clockwise ({area})");
            covered += area;
        }

        var expected = (width * height) - ((4.0 - Math.PI) * Math.Pow(Math.Min(radius, Math.Min(width, height) / 2.0), 2.0));
        Assert.Equal(expected, outline, expected * 0.01);
        Assert.Equal(outline, covered, outline * 1e-5);
        Assert.All(mesh.colors32, c => Assert.Equal((Color32)Color.white, c));
    }

    private static double Area(Vector3 a, Vector3 b, Vector3 c) =>
        (((double)(b.x - a.x) * (c.y - a.y)) - ((double)(c.x - a.x) * (b.y - a.y))) / 2.0;
}
