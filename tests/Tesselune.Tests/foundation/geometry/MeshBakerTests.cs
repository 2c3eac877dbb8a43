/*
 * Checks that MeshBaker merges the PolygonMesh components on and below its own object into one
 * mesh on that object's MeshFilter. The constructor builds the root with the baker, AddPolygon
 * hangs pieces under it, and a test then calls Bake and reads the result through Baked. When
 * incenters are asked for and the polygons are all triangles, the normals carry data instead of
 * directions: x is the polygon's number from 1, y and z are its incenter. Engine state is shared
 * between tests, so it is reset before and after each one.
 */
using System;
using System.Collections.Generic;
using Strata.Geometry;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Xunit;

namespace Tesselune.Tests.Foundation.Geometry;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters because EngineLoop
/// and EngineLog are static.
/// </summary>
[Collection(EngineCollection.NAME)]
public sealed class MeshBakerTests : IDisposable
{
    /// <summary>
    /// A 3-4-5 triangle with inradius (3 + 4 - 5) / 2 = 1, so its incenter is exactly (1, 1). The
    /// far triangle has the same shape but winds the other way.
    /// </summary>
    private static readonly Vector3[] s_right = { new(0f, 0f, 0f), new(4f, 0f, 0f), new(0f, 3f, 0f) };
    private static readonly Vector3[] s_far = { new(10f, 0f, 0f), new(10f, 3f, 0f), new(14f, 0f, 0f) };
    private static readonly Vector3[] s_square = { new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 1f, 0f) };

    private readonly SceneObject _root;
    private readonly MeshBaker _baker;

    public MeshBakerTests()
    {
        EngineLoop.Reset();
        _root = new SceneObject("artwork");
        _root.AddComponent<MeshFilter>();
        _root.AddComponent<MeshRenderer>();
        _baker = _root.AddComponent<MeshBaker>();
    }

    private Mesh Baked => _root.GetComponent<MeshFilter>()!.sharedMesh!;

    public void Dispose()
    {
        EngineLoop.Reset();
    }

    [Fact]
    public void TwoTrianglesGiveOffsetIndicesAndNumberedIncenters()
    {
        AddPolygon(s_right, Color.red);
        AddPolygon(s_far, Color.blue);

        _baker.Bake(true);

        var mesh = Baked;
        Assert.Equal(6, mesh.vertexCount);
        // The second polygon's indices are shifted by the 3 vertices before it.
        Assert.Equal(new[] { 0, 1, 2 }, Corners(mesh.triangles, 0));
        Assert.Equal(new[] { 3, 4, 5 }, Corners(mesh.triangles, 1));
        var normals = mesh.normals;
        var second = GeometryHelper.ComputeTriangleIncenter(s_far);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(new Vector3(1f, 1f, 1f), normals[i]);
            Assert.Equal(new Vector3(2f, second.x, second.y), normals[i + 3]);
        }

        Assert.Equal(new[] { Color.red, Color.red, Color.red, Color.blue, Color.blue, Color.blue }, mesh.colors);
        Assert.All(mesh.uv, uv => Assert.Equal(Vector2.zero, uv));
        // The pieces have left the root as soon as Bake returns; no frame is run in between.
        Assert.Equal(0, _root.transform.childCount);
        Assert.NotNull(_root.GetComponent<MeshRenderer>()!.sharedMaterial);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NormalsStayZeroUnlessEveryPolygonIsATriangleAndIncentersAreAsked(bool withSquare)
    {
        AddPolygon(s_right, Color.red);
        if (withSquare)
        {
            AddPolygon(s_square, Color.green);
        }

        // Either condition alone has to switch the data off: with the square, incenters are asked
        // for but one polygon has four corners; without it, the lone triangle is baked with
        // incenters not asked for.
        _baker.Bake(withSquare);

        Assert.Equal(withSquare ? 7 : 3, Baked.vertexCount);
        Assert.All(Baked.normals, n => Assert.Equal(Vector3.zero, n));
    }

    [Fact]
    public void DegenerateTrianglesLeaveTheOtherPolygonsAsTheyAre()
    {
        AddPolygon(s_right, Color.red);
        // Three points on a line, and below three equal points: neither has a usable area, and a
        // division by their zero area or perimeter would give NaN.
        AddPolygon(new[] { new Vector3(0f, 5f, 0f), new Vector3(1f, 5f, 0f), new Vector3(2f, 5f, 0f) }, Color.green);
        AddPolygon(new[] { new Vector3(3f, 3f, 0f), new Vector3(3f, 3f, 0f), new Vector3(3f, 3f, 0f) }, Color.green);
        AddPolygon(s_far, Color.blue);

        _baker.Bake(true);

        var normals = Baked.normals;
        Assert.Equal(12, normals.Length);
        Assert.All(normals, n => Assert.True(float.IsFinite(n.y) && float.IsFinite(n.z)));
        Assert.Equal(new Vector3(1f, 1f, 1f), normals[0]);
        // Degenerate polygons keep their place in the numbering: the third starts at vertex 6 and
        // the fourth at vertex 9.
        Assert.Equal(new Vector3(3f, 3f, 3f), normals[6]);
        var far = GeometryHelper.ComputeTriangleIncenter(s_far);
        Assert.Equal(new Vector3(4f, far.x, far.y), normals[9]);
        // The height 5 comes from the flat triangle alone, so its vertices are still in the mesh.
        Assert.Equal(new Vector3(14f, 5f, 0f), Baked.bounds.max);
        Assert.Equal(Vector3.zero, Baked.bounds.min);
    }

    [Fact]
    public void NothingToBakeLogsAndLeavesAnEmptyMesh()
    {
        var messages = new List<string>();
        void Capture(LogLevel level, string message) => messages.Add(message);
        EngineLog.MessageLogged += Capture;
        try
        {
            _baker.Bake(true);
        }
        finally
        {
            // The event is static, so a handler left behind would go on collecting messages from
            // later tests.
            EngineLog.MessageLogged -= Capture;
        }

        Assert.Equal(0, Baked.vertexCount);
        Assert.Contains(messages, m => m.Contains(MeshBaker.NO_POLYGONS_MESSAGE));
    }

    [Fact]
    public void InactivePolygonsAreLeftOutAndKept()
    {
        AddPolygon(s_right, Color.red);
        var hidden = AddPolygon(s_far, Color.blue);
        hidden.sceneObject.SetActive(false);

        _baker.Bake(true);

        Assert.Equal(3, Baked.vertexCount);
        Assert.True(hidden.IsAlive);
    }

    [Fact]
    public void APolygonOnTheBakersOwnObjectIsMergedAndTheBakerStays()
    {
        var own = _root.AddComponent<PolygonMesh>();
        // The baker's own polygon comes first in the merged mesh, so its corner 2 is vertex 2, and
        // 4 + 3 vertices result. Only the PolygonMesh component goes; the object and the baker on
        // it have to survive.
        own.Vertices = s_square;
        AddPolygon(s_right, Color.red);

        _baker.Bake(false);

        Assert.True(_baker.IsAlive);
        Assert.False(own.IsAlive);
        Assert.Equal(7, Baked.vertexCount);
        Assert.Equal(s_square[2], Baked.vertices[2]);
    }

    [Fact]
    public void ACopyOfTheBakerRebuildsTheSameMeshFromItsStoredArrays()
    {
        AddPolygon(s_right, Color.red);
        AddPolygon(s_far, Color.blue);
        _baker.Bake(true);

        // The copy needs a mesh of its own with equal content, and has it without another Bake or
        // a frame.
        var copy = EngineObject.Instantiate(_root);
        var copied = copy.GetComponent<MeshFilter>()!.sharedMesh!;

        Assert.NotSame(Baked, copied);
        Assert.Equal(Baked.vertices, copied.vertices);
        Assert.Equal(Baked.triangles, copied.triangles);
        Assert.Equal(Baked.normals, copied.normals);
        Assert.Equal(Baked.colors, copied.colors);
    }

    private static int[] Corners(int[] triangles, int triangle)
    {
        // Sorting makes the comparison independent of the corner a triangle starts with and of its
        // winding. ToArray copies, so the caller's array keeps its order.
        var corners = triangles.AsSpan(3 * triangle, 3).ToArray();
        Array.Sort(corners);
        return corners;
    }

    private PolygonMesh AddPolygon(Vector3[] outline, Color color)
    {
        var piece = new SceneObject("polygon");
        piece.transform.SetParent(_root.transform);
        piece.AddComponent<MeshFilter>();
        piece.AddComponent<MeshRenderer>();
        var polygon = piece.AddComponent<PolygonMesh>();
        // No frame runs before Bake, so outline and colour have to reach the baked mesh without
        // the polygon's own frame update.
        polygon.Vertices = outline;
        polygon.Color = color;
        return polygon;
    }
}
