/*
 * Checks how PolygonMesh turns its outline and colour into a mesh and material on the neighbouring
 * MeshFilter and MeshRenderer. Property changes are only collected; the next frame applies them,
 * so the tests set values, call EngineLoop.RunFrames(1) and then look at the mesh. The constructor
 * already runs one frame, which gives the polygon its empty mesh and its shared material before a
 * test begins.
 */
using System;
using Strata.Geometry;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.Foundation.Geometry;

[Collection(EngineCollection.NAME)]
public sealed class PolygonMeshTests : IDisposable
{
    private static readonly Vector3[] s_square = { new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 1f, 0f), new(0f, 1f, 0f) };

    private readonly PolygonMesh _polygon;
    private readonly MeshFilter _filter;
    private readonly MeshRenderer _renderer;

    public PolygonMeshTests()
    {
        EngineLoop.Reset();
        var obj = new SceneObject("polygon");
        _filter = obj.AddComponent<MeshFilter>();
        _renderer = obj.AddComponent<MeshRenderer>();
        _polygon = obj.AddComponent<PolygonMesh>();
        EngineLoop.RunFrames(1);
    }

    public void Dispose()
    {
        EngineLoop.Reset();
    }

    [Fact]
    public void WithoutAnOutlineTheMeshIsEmpty()
    {
        Assert.NotNull(_filter.sharedMesh);
        Assert.Equal(0, _filter.sharedMesh!.vertexCount);
        Assert.Null(_polygon.Vertices);
        Assert.Null(_polygon.Triangles);
        Assert.NotNull(_renderer.sharedMaterial);
    }

    [Fact]
    public void ChangesWaitForTheNextFrameAndTheLastColourWins()
    {
        _polygon.Vertices = s_square;
        _polygon.Color = Color.red;
        _polygon.Color = Color.green;
        _polygon.Color = Color.blue;
        // The mesh is still the empty one: three colours were set, but no frame has run since.
        Assert.Equal(0, _filter.sharedMesh!.vertexCount);

        EngineLoop.RunFrames(1);

        var mesh = _filter.sharedMesh!;
        Assert.Equal(s_square, mesh.vertices);
        // An outline of four corners is cut into two triangles, hence 6 indices.
        Assert.Equal(6, mesh.triangles.Length);
        Assert.All(mesh.colors, c => Assert.Equal(Color.blue, c));
        Assert.Equal(new Vector3(2f, 1f, 0f), _polygon.Size);
        Assert.Empty(mesh.normals);
    }

    [Fact]
    public void OutlineAndTrianglesAreHandedOutAsCopies()
    {
        // The clone keeps the static square intact for other tests, whatever happens to the array
        // given to the polygon.
        var outline = (Vector3[])s_square.Clone();
        _polygon.Vertices = outline;
        EngineLoop.RunFrames(1);

        // Writes into the arrays the getters return. The frame after it would carry the 9 or the
        // 99 into the mesh if these were the polygon's own arrays.
        _polygon.Vertices![0] = new Vector3(9f, 9f, 0f);
        _polygon.Triangles![0] = 99;
        EngineLoop.RunFrames(1);

        Assert.Equal(Vector3.zero, _polygon.Vertices![0]);
        Assert.InRange(_polygon.Triangles![0], 0, 3);
        Assert.Equal(Vector3.zero, _filter.sharedMesh!.vertices[0]);
    }

    [Fact]
    public void MaterialModeTintsAPrivateCopyThatGoesWhenTheModeGoes()
    {
        _polygon.Vertices = s_square;
        // Taken before the mode changes, so that the private material can be compared with it and
        // its return checked later.
        var shared = _renderer.sharedMaterial;
        _polygon.ColorMode = PolygonColorMode.Material;
        _polygon.Color = Color.red;
        EngineLoop.RunFrames(1);

        var own = _renderer.sharedMaterial!;
        Assert.NotSame(shared, own);
        Assert.Equal(Color.red, own.color);
        Assert.Equal(Color.white, shared!.color);
        // In Material mode the tint sits in the material and the mesh has no vertex colours.
        Assert.Empty(_filter.sharedMesh!.colors);

        _polygon.ColorMode = PolygonColorMode.Mesh;
        // The property answers null at once, while the renderer gets the shared material back, and
        // the private copy is destroyed, by the end of the next frame.
        Assert.Null(_polygon.Material);
        EngineLoop.RunFrames(1);

        Assert.False(own.IsAlive);
        Assert.Same(shared, _renderer.sharedMaterial);
        Assert.All(_filter.sharedMesh!.colors, c => Assert.Equal(Color.red, c));
    }

    [Fact]
    public void DestroyingThePolygonDestroysItsMesh()
    {
        _polygon.Vertices = s_square;
        EngineLoop.RunFrames(1);
        // Kept in a local because the filter may no longer lead to the mesh once the polygon is
        // gone.
        var mesh = _filter.sharedMesh!;

        EngineObject.Destroy(_polygon);
        EngineLoop.RunFrames(1);

        Assert.False(mesh.IsAlive);
    }
}
