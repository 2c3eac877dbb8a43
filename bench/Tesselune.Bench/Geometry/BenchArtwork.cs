/*
 * Builds a repeatable artwork of coloured right triangles and, from a mesh baked out of it, the
 * matching wireframe. Polygons fills a grid with two triangles per cell, each a child object of
 * the root that carries the baker. It does not bake: the caller does that, then passes the baked
 * mesh to Wireframe, which reads it back three vertices at a time.
 */
using Strata.Geometry;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Puzzle;
using Random = System.Random;

namespace Tesselune.Bench.Geometry;

/// <summary>An artwork of 2,000 triangles tiling the game area, as polygon meshes under a baker, and its wireframe.</summary>
internal static class BenchArtwork
{
    /// <summary>
    /// Must be a multiple of 2 * COLUMNS = 50, because the row count is an integer division: 2,000
    /// gives 40 rows, and 2,030 would still give 40.
    /// </summary>
    public const int POLYGONS = 2000;
    private const int COLUMNS = 25;

    public static MeshBaker Polygons()
    {
        var root = new SceneObject("artwork");
        root.AddComponent<MeshFilter>();
        root.AddComponent<MeshRenderer>();
        var baker = root.AddComponent<MeshBaker>();
        var rows = POLYGONS / (2 * COLUMNS);
        var width = 7.2f / COLUMNS;
        var height = 12.8f / rows;
        var random = new Random(7);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < COLUMNS; column++)
            {
                var x = -3.6f + (column * width);
                var y = -6.4f + (row * height);
                // The two triangles of a cell share the diagonal from top left to bottom right,
                // and both list their corners clockwise.
                Add(root, random, new Vector3(x, y, 0f), new Vector3(x, y + height, 0f), new Vector3(x + width, y, 0f));
                Add(root, random, new Vector3(x + width, y, 0f), new Vector3(x, y + height, 0f), new Vector3(x + width, y + height, 0f));
            }
        }

        return baker;
    }

    /// <summary>Every triangle's outline and its number at its incenter, as the puzzle prepares them.</summary>
    public static Mesh Wireframe(Mesh baked, NumbersFontManager numbers)
    {
        var vertices = baked.vertices;
        var builder = new WireframeMeshBuilder(numbers, baked.vertexCount * 8);
        var corners = new Vector3[3];
        // Needs three consecutive vertices per triangle, with none shared; triangle p starts at
        // vertex 3 * p and gets the number p + 1.
        for (var p = 0; p < vertices.Length / 3; p++)
        {
            corners[0] = vertices[3 * p];
            corners[1] = vertices[(3 * p) + 1];
            corners[2] = vertices[(3 * p) + 2];
            builder.AddPolygon(corners);
            var incenter = GeometryHelper.ComputeTriangleIncenter(corners);
            var scale = GeometryHelper.GetDistance((Vector3)incenter, corners[0], corners[1]) * 0.004f;
            builder.AddNumber(incenter, p + 1, Color.black, scale);
        }

        return builder.BuildMesh();
    }

    private static void Add(SceneObject root, Random random, Vector3 a, Vector3 b, Vector3 c)
    {
        var piece = new SceneObject("polygon");
        piece.transform.SetParent(root.transform, false);
        piece.AddComponent<MeshFilter>();
        piece.AddComponent<MeshRenderer>();
        var polygon = piece.AddComponent<PolygonMesh>();
        polygon.Vertices = new[] { a, b, c };
        polygon.Color = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), 255);
    }
}
