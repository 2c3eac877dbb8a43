/*
 * Checks the mesh that a line renderer builds from its points: a band with two vertices per point,
 * one on each side of the line, joined by two triangles per segment. Width and colour run from the
 * start value to the end value along the line. The tests set points and style first and then read
 * DrawnMesh and DrawMatrix.
 */
using System;
using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

public sealed class LineRendererTests : EngineTestBase
{
    [Fact]
    public void ABandRunsThroughThePointsWithWidthAndColourFromStartToEnd()
    {
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.positionCount = 3;
        line.SetPositions(new[] { new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(10f, 10f, 0f) });
        line.startWidth = 2f;
        line.endWidth = 4f;
        line.startColor = Color.red;
        line.endColor = Color.blue;

        var mesh = line.DrawnMesh!;
        var v = mesh.vertices;
        // Three points give 3 * 2 = 6 vertices, and two segments give 2 * 2 * 3 = 12 indices. Even
        // vertices lie to the left of the direction of travel, odd ones to the right.
        Assert.Equal(6, v.Length);
        Assert.Equal(12, mesh.triangles.Length);
        AssertNear(new Vector3(0f, 1f, 0f), v[0]);
        AssertNear(new Vector3(0f, -1f, 0f), v[1]);
        // The corner is mitred: half of width 3 along both edges of the turn.
        AssertNear(new Vector3(8.5f, 1.5f, 0f), v[2]);
        AssertNear(new Vector3(11.5f, -1.5f, 0f), v[3]);
        // The last segment runs upwards, so left is towards smaller x: 10 minus half of the end
        // width 4 is 8.
        AssertNear(new Vector3(8f, 10f, 0f), v[4]);
        Assert.Equal((Color32)Color.red, mesh.colors32[0]);
        Assert.Equal((Color32)Color.Lerp(Color.red, Color.blue, 0.5f), mesh.colors32[2]);
        Assert.Equal((Color32)Color.blue, mesh.colors32[5]);
        Assert.Equal(Matrix4x4.identity, line.DrawMatrix);
    }

    [Fact]
    public void ALoopClosesBackToTheFirstPointAndAShortLineDrawsNothing()
    {
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.positionCount = 1;
        Assert.Null(line.DrawnMesh);

        line.positionCount = 4;
        line.SetPositions(new[] { new Vector3(-1f, -1f, 0f), new Vector3(1f, -1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(-1f, 1f, 0f) });
        line.loop = true;
        line.useWorldSpace = false;
        line.transform.position = new Vector3(5f, 0f, 0f);

        var mesh = line.DrawnMesh!;
        // Four points plus a repeated first pair to close the loop make 5 * 2 = 10 vertices, so
        // pair 8 and 9 lies on pair 0 and 1.
        Assert.Equal(10, mesh.vertexCount);
        Assert.Equal(mesh.vertices[0], mesh.vertices[8]);
        // Points in local space stay as given, and the object's matrix moves them when drawn.
        Assert.Equal(line.transform.localToWorldMatrix, line.DrawMatrix);
        // With four positions the last valid index is 3.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(4, Vector3.zero));

        // A copy draws a band of its own, and moving its points leaves the original's alone.
        var copy = EngineObject.Instantiate(line);
        Assert.Equal(10, copy.DrawnMesh!.vertexCount);
        Assert.NotSame(mesh, copy.DrawnMesh);
        copy.SetPosition(0, new Vector3(-3f, -3f, 0f));
        Assert.Equal(new Vector3(-1f, -1f, 0f), line.GetPosition(0));
    }

    /// <summary>
    /// Mitred corners come out of float arithmetic, so points count as equal when less than 0.001
    /// apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True((expected - actual).magnitude < 1e-3f, $"expected {expected}, got {actual}");
    }
}
