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
        var triangles = mesh.triangles;
        var outline = vertices.Length - 4;
        var whole = 0.0;
        for (var i = 0; i < outline; i++)
        {
            whole += ((double)vertices[i].x * vertices[(i + 1) % outline].y) - ((double)vertices[(i + 1) % outline].x * vertices[i].y);
        }

        whole /= 2.0;
        var hole = Area(vertices[outline], vertices[outline + 1], vertices[outline + 2]) * 2.0;
        Assert.True(hole > 0.5 * panelWidth * panelHeight * 0.5, $"hole of {hole}");
        for (var i = outline; i < vertices.Length; i++)
        {
            var corner = new Vector2(vertices[i].x - x, vertices[i].y - y);
            Assert.True(Math.Abs(corner.x) < (panelWidth / 2f) - panelRadius && Math.Abs(corner.y) < panelHeight / 2f, $"hole corner {corner} outside the panel");
        }

        var covered = 0.0;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var area = Area(vertices[triangles[t]], vertices[triangles[t + 1]], vertices[triangles[t + 2]]);
            Assert.True(area >= -1e-3, $"triangle {t / 3} winds clockwise ({area})");
            covered += area;
        }

        Assert.Equal(whole - hole, covered, whole * 1e-5);
    }

    [Fact]
    public void APanelThatCoversNoMiddleLeavesTheWholeShadow()
    {
        var mesh = PanelMesh.RoundedRectUnder(100f, 100f, 10f, Color.black, 50f, 50f, 10f, new Vector2(500f, 0f));
        Assert.Equal(PanelMesh.RoundedRect(100f, 100f, 10f, Color.black).triangles, mesh.triangles);
    }

    private static double Area(Vector3 a, Vector3 b, Vector3 c) =>
        (((double)(b.x - a.x) * (c.y - a.y)) - ((double)(c.x - a.x) * (b.y - a.y))) / 2.0;
}
