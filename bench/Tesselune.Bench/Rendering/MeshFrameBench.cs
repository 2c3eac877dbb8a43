using BenchmarkDotNet.Attributes;
using Tesselune.Engine;
using Color32 = Tesselune.Engine.Color32;
using Material = Tesselune.Engine.Material;
using Mesh = Tesselune.Engine.Mesh;
using Shader = Tesselune.Engine.Shader;

namespace Tesselune.Bench.Rendering;

/// <summary>
/// One frame of a 20,000-triangle mesh with a colour per vertex (the screen tiled like an artwork): the scene drawn into the game-sized target and
/// shown in the window. Needs an X display (run it under Xvfb on a machine without one).
/// </summary>
[MemoryDiagnoser]
public class MeshFrameBench
{
    private const int TRIANGLES = 20_000;

    private BenchWindow? _window;

    [GlobalSetup]
    public void Setup()
    {
        _window = new BenchWindow(nameof(MeshFrameBench));
        var node = new SceneObject("Mesh");
        node.AddComponent<MeshFilter>().sharedMesh = TiledTriangles(TRIANGLES);
        node.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Unlit/VertexColor")!);

        // The first frame uploads the mesh; the benchmark measures the frames after it.
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _window?.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        _window!.Draw();
    }

    // Like an artwork: the picture tiled by triangles, three vertices and one colour each.
    private static Mesh TiledTriangles(int count)
    {
        const int COLUMNS = 100;
        var rows = count / (2 * COLUMNS);
        var random = new System.Random(7);
        var vertices = new Vector3[count * 3];
        var colors = new Color32[count * 3];
        var triangles = new int[count * 3];
        var cellWidth = 7.2f / COLUMNS;
        var cellHeight = 12.8f / rows;
        var v = 0;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < COLUMNS; column++)
            {
                var x = -3.6f + column * cellWidth;
                var y = -6.4f + row * cellHeight;
                v = AddTriangle(vertices, colors, triangles, v, random, new Vector3(x, y, 0f), new Vector3(x, y + cellHeight, 0f), new Vector3(x + cellWidth, y, 0f));
                v = AddTriangle(vertices, colors, triangles, v, random, new Vector3(x + cellWidth, y, 0f), new Vector3(x, y + cellHeight, 0f), new Vector3(x + cellWidth, y + cellHeight, 0f));
            }
        }

        var mesh = new Mesh { vertices = vertices };
        mesh.colors32 = colors;
        mesh.triangles = triangles;
        return mesh;
    }

    private static int AddTriangle(Vector3[] vertices, Color32[] colors, int[] triangles, int v, System.Random random, Vector3 a, Vector3 b, Vector3 c)
    {
        var color = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), 255);
        foreach (var corner in new[] { a, b, c })
        {
            vertices[v] = corner;
            colors[v] = color;
            triangles[v] = v;
            v++;
        }

        return v;
    }
}
