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

        var outline = OutlineArea(vertices, vertices.Length);
        var expected = (width * height) - ((4.0 - Math.PI) * Math.Pow(Math.Min(radius, Math.Min(width, height) / 2.0), 2.0));
        Assert.Equal(expected, outline, expected * 0.01);
        Assert.Equal(outline, CoveredArea(vertices, mesh.triangles), outline * 1e-5);
        Assert.All(mesh.colors32, c => Assert.Equal((Color32)Color.white, c));
    }

    // A preview cell's shadow and a bar's: what is left out of the shadow lies inside the panel, and the rest is
    // covered once.
    [Theory]
    [InlineData(438f, 438f, 36f, 430f, 430f, 32f, 0f, 6f)]
    [InlineData(1080f, 142f, 0f, 1080f, 130f, 0f, 0f, 6f)]
    [InlineData(1080f, 212f, 0f, 1080f, 200f, 0f, 0f, -6f)]
    public void AShadowUnderAPanelLeavesOutOnlyWhatThePanelCovers(float width, float height, float radius, float panelWidth, float panelHeight, float panelRadius, float x, float y)
    {
        var mesh = PanelMesh.RoundedRectUnder(width, height, radius, Color.black, panelWidth, panelHeight, panelRadius, new Vector2(x, y));
        var vertices = mesh.vertices;
        var outline = vertices.Length - 4;
        var whole = OutlineArea(vertices, outline);
        var hole = OutlineArea(vertices[outline..], 4);
        Assert.True(hole > 0.25 * panelWidth * panelHeight, $"hole of {hole}");
        for (var i = outline; i < vertices.Length; i++)
        {
            var corner = new Vector2(vertices[i].x - x, vertices[i].y - y);
            Assert.True(Math.Abs(corner.x) < (panelWidth / 2f) - panelRadius && Math.Abs(corner.y) < panelHeight / 2f, $"hole corner {corner} outside the panel");
        }

        Assert.Equal(whole - hole, CoveredArea(vertices, mesh.triangles), whole * 1e-5);
    }

    [Fact]
    public void APanelThatCoversNoMiddleLeavesTheWholeShadow()
    {
        var mesh = PanelMesh.RoundedRectUnder(100f, 100f, 10f, Color.black, 50f, 50f, 10f, new Vector2(500f, 0f));
        Assert.Equal(PanelMesh.RoundedRect(100f, 100f, 10f, Color.black).triangles, mesh.triangles);
    }

    // The area inside the first count vertices taken as a counter-clockwise polygon.
    private static double OutlineArea(Vector3[] vertices, int count)
    {
        var area = 0.0;
        for (var i = 0; i < count; i++)
        {
            var a = vertices[i];
            var b = vertices[(i + 1) % count];
            area += ((double)a.x * b.y) - ((double)b.x * a.y);
        }

        return area / 2.0;
    }

    // The triangles' areas added up, each checked to face the camera (counter-clockwise, or no area at all).
    private static double CoveredArea(Vector3[] vertices, int[] triangles)
    {
        var covered = 0.0;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var (a, b, c) = (vertices[triangles[t]], vertices[triangles[t + 1]], vertices[triangles[t + 2]]);
            var area = (((double)(b.x - a.x) * (c.y - a.y)) - ((double)(c.x - a.x) * (b.y - a.y))) / 2.0;
            Assert.True(area >= -1e-3, $"triangle {t / 3} winds clockwise ({area})");
            covered += area;
        }

        return covered;
    }
}
