using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Tests.Foundation.Geometry;

namespace Tesselune.Tests.Puzzle;

/// <summary>Small artwork meshes in the puzzle layout, and a puzzle node to prepare them on.</summary>
internal static class PuzzleFixture
{
    /// <summary>Right triangles side by side along x, each 10 wide and 10 tall, polygon i + 1 in colour (i/10, 0, 0).</summary>
    public static Mesh Strip(int count, float width = 10f, float height = 10f)
    {
        var triangles = new List<Vector3[]>();
        for (var i = 0; i < count; i++)
        {
            var x = i * width;
            triangles.Add(new[] { new Vector3(x, 0f, 0f), new Vector3(x, height, 0f), new Vector3(x + width, 0f, 0f) });
        }

        return Mesh(triangles);
    }

    public static Mesh Mesh(IReadOnlyList<Vector3[]> triangles)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        for (var i = 0; i < triangles.Count; i++)
        {
            foreach (var corner in triangles[i])
            {
                indices.Add(vertices.Count);
                vertices.Add(corner);
                normals.Add(new Vector3(i + 1, 0f, 0f));
                colors.Add(new Color(i / 10f, 0f, 0f, 1f));
            }
        }

        var mesh = new Mesh { name = "fixture" };
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        mesh.SetColors(colors);
        mesh.SetTriangles(indices, 0);
        return mesh;
    }

    /// <summary>A puzzle node (mesh holder, renderer) with a wireframe child, the mesh set on it.</summary>
    public static Tesselune.Puzzle.Puzzle Node(Mesh mesh, bool withWireframe = true)
    {
        var node = new SceneObject("Puzzle");
        node.AddComponent<MeshFilter>();
        node.AddComponent<MeshRenderer>();
        var puzzle = node.AddComponent<Tesselune.Puzzle.Puzzle>();
        if (withWireframe)
        {
            var wire = new SceneObject("Wireframe");
            wire.transform.SetParent(node.transform);
            wire.AddComponent<MeshFilter>();
            wire.AddComponent<MeshRenderer>();
            puzzle.Wireframe = wire.AddComponent<Tesselune.Puzzle.WireframeView>();
        }

        puzzle.Mesh = mesh;
        return puzzle;
    }

    public static Tesselune.Puzzle.NumbersFontManager Numbers() => WireframeMeshBuilderTests.Numbers();
}
