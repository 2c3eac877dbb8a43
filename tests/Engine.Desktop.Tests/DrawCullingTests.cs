using System;
using System.IO;
using Xunit;

namespace Tesselune.Engine.Desktop.Tests;

/// <summary>
/// When a draw may be left out for lying out of view: only when every vertex, moved as far as the shader's vertex
/// stage declares, lies beyond one edge of the view; never when the stage declares nothing or a value it moves by is unknown.
/// </summary>
[Collection("Engine")]
public sealed class DrawCullingTests : IDisposable
{
    // An orthographic view of 7.2 x 12.8 units around the origin, as the game's cameras see.
    private static readonly Matrix4x4 s_view = Matrix4x4.Ortho(-3.6f, 3.6f, -6.4f, 6.4f, 0.3f, 1000f) * Matrix4x4.TRS(new Vector3(0f, 0f, 10f), Quaternion.identity, Vector3.one);

    private readonly string _shaders;

    public DrawCullingTests()
    {
        EngineLoop.Reset();
        _shaders = Path.Combine(Path.GetTempPath(), "tesselune-culling-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_shaders, "Test"));
        File.WriteAllText(Path.Combine(_shaders, "Test", "Plain.frag"), "#version 330\n");
        File.WriteAllText(Path.Combine(_shaders, "Test", "Plain.vert"), "#version 330\n// reach: none\n");
        File.WriteAllText(Path.Combine(_shaders, "Test", "Silent.frag"), "#version 330\n");
        File.WriteAllText(Path.Combine(_shaders, "Test", "Silent.vert"), "#version 330\n// moves vertices as it likes\n");
        File.WriteAllText(Path.Combine(_shaders, "Test", "Lines.frag"), "#version 330\n");
        File.WriteAllText(Path.Combine(_shaders, "Test", "Lines.vert"), "#version 330\n// reach: vertexNormal * _Width\n// reach: clip * _Nudge if NUDGED\n");
        Shader.folder = _shaders;
    }

    public void Dispose()
    {
        Shader.folder = null!;
        EngineLoop.Reset();
        Directory.Delete(_shaders, true);
    }

    [Theory]
    [InlineData(0f, 0f, false)]        // in the middle
    [InlineData(3.7f, 0f, false)]      // straddles the right edge
    [InlineData(4.7f, 0f, true)]       // wholly right of it
    [InlineData(-4.7f, 0f, true)]      // wholly left
    [InlineData(0f, 7.5f, true)]       // above
    [InlineData(0f, -7.5f, true)]      // below
    [InlineData(4.12f, 0f, false)]     // beyond the edge by less than the margin rounding is given
    public void AQuadOfAPlainStageIsLeftOutOnlyWhenItLiesWhollyBeyondAnEdge(float x, float y, bool outside)
    {
        var culling = new DrawCulling();

        Assert.Equal(outside, culling.IsOutside(Quad(0.5f), Material("Test/Plain"), At(x, y), s_view));
    }

    [Fact]
    public void AStageThatSaysNothingOfItsReachIsNeverLeftOut()
    {
        Assert.False(new DrawCulling().IsOutside(Quad(0.5f), Material("Test/Silent"), At(100f, 100f), s_view));
    }

    [Theory]
    [InlineData(null, false, false)]   // the width is not the material's: whatever the program was left with
    [InlineData(0.1f, false, true)]    // a thin band stays out of view
    [InlineData(2f, false, false)]     // a wide one reaches back into it
    [InlineData(0.1f, true, false)]    // the keyword's clip-space nudge of half the view brings it back
    public void DeclaredReachKeepsInViewWhatTheStageMayMoveIntoIt(float? width, bool nudged, bool outside)
    {
        var material = Material("Test/Lines");
        if (width is { } w)
        {
            material.SetFloat("_Width", w);
        }

        material.SetVector("_Nudge", new Vector4(1f, 0f, 0f, 0f));
        if (nudged)
        {
            material.EnableKeyword("NUDGED");
        }

        // Normals of length one: each corner may move by the width in x and in y.
        var mesh = Quad(0.5f);
        mesh.normals = new[] { Vector3.one, Vector3.one, Vector3.one, Vector3.one };

        Assert.Equal(outside, new DrawCulling().IsOutside(mesh, material, At(5f, 0f), s_view));
    }

    [Fact]
    public void AMeshThatChangesIsMeasuredAgain()
    {
        var culling = new DrawCulling();
        var mesh = Quad(0.5f);
        var material = Material("Test/Plain");
        Assert.True(culling.IsOutside(mesh, material, At(5f, 0f), s_view));

        // Grown to reach back into view, with the same object and matrix.
        mesh.vertices = new[] { new Vector3(-2f, -0.5f, 0f), new Vector3(-2f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(0.5f, -0.5f, 0f) };

        Assert.False(culling.IsOutside(mesh, material, At(5f, 0f), s_view));
    }

    [Theory]
    [InlineData("Test/Plain", 0f, 0f, 0.1f, 300, 580, 420, 700)]   // half a unit each way (50 pixels of the 720 x 1280 view), and the margin
    [InlineData("Test/Plain", 3.5f, 0f, 0.1f, 650, 580, 720, 700)] // over the right edge: clamped to the view
    [InlineData("Test/Lines", 0f, 0f, 0.1f, 290, 570, 430, 710)]   // its lines' width of 0.1 widens the box by 10 pixels
    public void TheBoxADrawMayCoverIsItsMeshProjectedAndWidenedByItsReach(string shader, float x, float y, float width, int x0, int y0, int x1, int y1)
    {
        var material = Material(shader);
        material.SetFloat("_Width", width);
        var mesh = Quad(0.5f);
        mesh.normals = new[] { Vector3.one, Vector3.one, Vector3.one, Vector3.one };

        new DrawCulling().IsOutside(mesh, material, At(x, y), s_view, out var bounds);

        // Rounding may only widen it, by a pixel at most.
        Assert.NotNull(bounds);
        var box = bounds.Value.ToPixels(0, 0, 720, 1280, 10);
        Assert.InRange(box.X0, x0 - 1, x0);
        Assert.InRange(box.Y0, y0 - 1, y0);
        Assert.InRange(box.X1, x1, x1 + 1);
        Assert.InRange(box.Y1, y1, y1 + 1);
    }

    [Fact]
    public void NoBoxIsToldForAStageOfUnknownReachOrAPlaceBehindTheEyeOrNotANumber()
    {
        var culling = new DrawCulling();
        var perspective = Matrix4x4.Perspective(60f, 0.5625f, 0.3f, 1000f) * Matrix4x4.TRS(new Vector3(0f, 0f, -10f), Quaternion.identity, Vector3.one);

        culling.IsOutside(Quad(0.5f), Material("Test/Silent"), At(0f, 0f), s_view, out var silent);
        culling.IsOutside(Quad(0.5f), Material("Test/Plain"), Matrix4x4.TRS(new Vector3(0f, 0f, 20f), Quaternion.identity, Vector3.one), perspective, out var behind);
        culling.IsOutside(Quad(0.5f), Material("Test/Plain"), At(float.NaN, 0f), s_view, out var broken);

        Assert.Null(silent);
        Assert.Null(behind);
        Assert.Null(broken);
    }

    private static Material Material(string shader) => new(Shader.Find(shader) ?? throw new InvalidOperationException(shader + " not found"));

    private static Matrix4x4 At(float x, float y) => Matrix4x4.TRS(new Vector3(x, y, 0f), Quaternion.identity, Vector3.one);

    private static Mesh Quad(float half) => RenderScenes.QuadMesh(half, new Color32(255, 255, 255, 255));
}
