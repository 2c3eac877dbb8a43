/*
 * Checks how a mesh stores vertices, attributes and triangles, computes its bounds, and refuses
 * data that does not fit together. Vertices come first: attributes must match their count and
 * triangle indices must lie within it, so both are set afterwards. Data enters by copying through
 * setters or by sharing the caller's arrays, and the tests check who owns the storage in each
 * case. Two tests measure allocated bytes, and two others try long inputs in which order and
 * position matter.
 */
using System;
using System.Collections.Generic;
using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// A rectangle 2 wide and 1 high, used by many tests as input and as expected result. A test
    /// that writes to its vertices must copy it first.
    /// </summary>
    private static readonly Vector3[] s_quad =
    {
        new(0f, 0f, 0f), new(0f, 1f, 0f), new(2f, 1f, 0f), new(2f, 0f, 0f),
    };

    [Fact]
    public void TrianglesSetBoundsAndEveryChangeBumpsTheVersion()
    {
        var mesh = new Mesh();
        var start = mesh.Version;

        mesh.vertices = s_quad;
        mesh.triangles = new[] { 0, 1, 2, 0, 2, 3 };

        Assert.Equal(4, mesh.vertexCount);
        // No call to RecalculateBounds is made here: setting the triangles is enough to have
        // bounds from (0, 0, 0) to (2, 1, 0).
        Assert.Equal(new Vector3(1f, 0.5f, 0f), mesh.bounds.center);
        Assert.Equal(new Vector3(2f, 1f, 0f), mesh.bounds.size);
        Assert.True(mesh.Version > start);
        var afterTriangles = mesh.Version;
        mesh.colors32 = new Color32[4];
        Assert.True(mesh.Version > afterTriangles);
    }

    [Fact]
    public void GettersReturnCopies()
    {
        var mesh = new Mesh { vertices = s_quad };

        // The getter builds a new array, so changing an element means reading the array, editing
        // it and assigning it back.
        var copy = mesh.vertices;
        copy[0] = new Vector3(9f, 9f, 9f);

        Assert.Equal(Vector3.zero, mesh.vertices[0]);
    }

    [Fact]
    public void RefillingFromListsOfTheSameSizeDoesNotAllocate()
    {
        var mesh = new Mesh();
        var vertices = new List<Vector3>(s_quad);
        var colors = new List<Color32> { default, default, default, default };
        var uvs = new List<Vector2> { default, default, default, default };
        var triangles = new List<int> { 0, 1, 2, 0, 2, 3 };
        // The first fill lets the mesh allocate its storage, so it stays outside the measurement.
        Fill(mesh, vertices, colors, uvs, triangles);

        // The counter covers only the current thread, so work on other threads does not disturb
        // the result of exactly 0 bytes.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            Fill(mesh, vertices, colors, uvs, triangles);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AttributesMustMatchTheVertexCount()
    {
        var mesh = new Mesh { vertices = s_quad };

        Assert.Throws<ArgumentException>(() => mesh.uv = new Vector2[3]);
        Assert.Throws<ArgumentException>(() => mesh.colors = new Color[5]);
        // An empty array is the exception to the count rule: it removes the attribute.
        mesh.uv = Array.Empty<Vector2>();
        Assert.Empty(mesh.uv);
    }

    /// <summary>
    /// With four vertices the rows are a count that is not a multiple of three, an index just past
    /// the last vertex, and a negative index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 4 })]
    [InlineData(new[] { 0, -1, 2 })]
    public void BadTrianglesAreRefused(int[] triangles)
    {
        var mesh = new Mesh { vertices = s_quad };

        Assert.Throws<ArgumentException>(() => mesh.triangles = triangles);
        // The check comes before the data is stored, so a refused list leaves no part of itself
        // behind.
        Assert.Empty(mesh.triangles);
    }

    [Fact]
    public void SharedArraysAreReadInPlaceAndNeverWrittenInto()
    {
        var vertices = new Vector3[6];
        s_quad.CopyTo(vertices, 0);
        var colors = new[] { Color.red, Color.green, Color.blue, Color.white, Color.black };
        var triangles = new[] { 0, 1, 2, 0, 2, 3, 9, 9, 9 };
        var mesh = new Mesh();
        // The arrays are longer than the counts passed with them. Only the first 4 vertices, 4
        // colours and 6 indices belong to the mesh, so the trailing 9s are not checked against the
        // vertices.
        mesh.ShareVertices(vertices, 4);
        mesh.ShareColors(colors, 4);
        mesh.ShareTriangles(triangles, 6, 0);

        // The owner appending past the shared count changes nothing the mesh reads.
        vertices[4] = new Vector3(9f, 9f, 9f);
        Assert.Equal(s_quad, mesh.vertices);
        Assert.Equal(colors[..4], mesh.colors);
        Assert.Equal(triangles[..6], mesh.triangles);
        Assert.Equal(new Vector3(2f, 1f, 0f), mesh.bounds.size);

        // Setting the same sizes again fills storage of the mesh's own.
        mesh.SetVertices(new[] { Vector3.one, Vector3.one, Vector3.one, Vector3.one });
        mesh.SetColors(new Color[4]);
        mesh.SetTriangles(new[] { 3, 2, 1, 3, 1, 0 }, 0);
        Assert.Equal(s_quad, vertices[..4]);
        Assert.Equal(Color.red, colors[0]);
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, triangles[..6]);
        Assert.Equal(Vector3.one, mesh.vertices[0]);
        Assert.Equal(3, mesh.triangles[0]);

        // A copy of a shared mesh owns its data.
        mesh.ShareVertices(vertices, 4);
        var copy = EngineObject.Instantiate(mesh);
        vertices[0] = new Vector3(5f, 5f, 5f);
        Assert.Equal(Vector3.zero, copy.vertices[0]);
    }

    /// <summary>
    /// The rows are more vertices than the array holds, a negative count, an index 4 with only 4
    /// vertices, and 5 indices, which do not make whole triangles.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(-1, 6)]
    [InlineData(4, 6)]
    [InlineData(4, 5)]
    public void SharedDataIsCheckedAsSetDataIs(int vertexCount, int indexCount)
    {
        var vertices = new Vector3[4];
        var triangles = new[] { 0, 1, 2, 0, 2, 4, 0 };
        var mesh = new Mesh();

        var error = Record.Exception(() =>
        {
            mesh.ShareVertices(vertices, vertexCount);
            mesh.ShareTriangles(triangles, indexCount, 0);
        });

        // Accepts subclasses too, such as ArgumentOutOfRangeException, so the refusals need not
        // share one exact type.
        Assert.IsAssignableFrom<ArgumentException>(error);
        Assert.Empty(mesh.triangles);
        // The mesh has 0 or 4 vertices here, depending on which call failed, so 3 more is 3 or 7:
        // within the array of 8 but never equal to the vertex count.
        Assert.Throws<ArgumentException>(() => mesh.ShareUVs(0, new Vector2[8], 3 + mesh.vertexCount));
    }

    [Fact]
    public void FewerVerticesDropAttributesAndTrianglesThatNoLongerFit()
    {
        var mesh = new Mesh { vertices = s_quad };
        mesh.triangles = new[] { 0, 1, 2, 0, 2, 3 };
        mesh.uv = new Vector2[4];

        // Index 3 no longer exists, and the whole triangle list goes with it, even though triangle
        // 0, 1, 2 would still fit.
        mesh.vertices = new[] { Vector3.zero, Vector3.up, Vector3.right };

        Assert.Empty(mesh.uv);
        Assert.Empty(mesh.triangles);
    }

    [Fact]
    public void ColorsConvertBetweenFloatAndBytes()
    {
        var mesh = new Mesh { vertices = new[] { Vector3.zero } };

        mesh.colors = new[] { new Color(1f, 0f, 0.5f, 1f) };
        // Half of 255 is 127.5, which rounds up to 128. In the other direction 51 / 255 is 0.2.
        Assert.Equal(new Color32(255, 0, 128, 255), mesh.colors32[0]);
        mesh.colors32 = new[] { new Color32(0, 255, 0, 51) };
        Assert.Equal(0.2f, mesh.colors[0].a, 3);
    }

    [Fact]
    public void ColoursReadIntoAListConvertAndDoNotAllocateOnceTheListIsWarm()
    {
        var mesh = new Mesh { vertices = s_quad };
        mesh.colors32 = new[] { new Color32(255, 0, 0, 255), default, default, new Color32(0, 0, 255, 51) };
        var floats = new List<Color>();
        var bytes = new List<Color32>();

        // These first reads also grow both lists to four entries, so the measured reads below find
        // enough room.
        mesh.GetColors(floats);
        mesh.GetColors(bytes);
        Assert.Equal(mesh.colors, floats);
        Assert.Equal(mesh.colors32, bytes);

        // The mesh was last given bytes and now gets floats, so this time the byte list is the one
        // that needs converting.
        mesh.colors = new[] { Color.red, Color.green, Color.blue, Color.white };
        var before = GC.GetAllocatedBytesForCurrentThread();
        mesh.GetColors(floats);
        mesh.GetColors(bytes);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Four entries, not eight, show that a read replaces what the list held.
        Assert.Equal(new[] { Color.red, Color.green, Color.blue, Color.white }, floats);
        Assert.Equal(new Color32(0, 0, 255, 255), bytes[2]);

        mesh.colors = Array.Empty<Color>();
        // A mesh without colours must empty the list and not leave the old entries in it.
        mesh.GetColors(floats);
        Assert.Empty(floats);
    }

    [Fact]
    public void ClearEmptiesEverything()
    {
        var mesh = new Mesh { vertices = s_quad };
        mesh.triangles = new[] { 0, 1, 2 };

        mesh.Clear();

        Assert.Equal(0, mesh.vertexCount);
        Assert.Empty(mesh.triangles);
        Assert.Equal(default, mesh.bounds);
    }

    [Fact]
    public void AnInstantiatedMeshOwnsItsData()
    {
        var mesh = new Mesh { vertices = s_quad };
        mesh.triangles = new[] { 0, 1, 2 };

        var copy = EngineObject.Instantiate(mesh);
        // The initializer replaces the first element of a new list, so the shared quad stays as it
        // is.
        copy.SetVertices(new List<Vector3>(s_quad) { [0] = Vector3.one });

        Assert.Equal(Vector3.zero, mesh.vertices[0]);
        Assert.Equal(Vector3.one, copy.vertices[0]);
        Assert.Equal(mesh.triangles, copy.triangles);
    }

    /// <summary>
    /// The order matters: vertices go in before colours and UVs, which must match their count, and
    /// triangles last, as their indices are checked against the vertices. Clear must keep its
    /// storage for the refill to be free of allocation.
    /// </summary>
    private static void Fill(Mesh mesh, List<Vector3> vertices, List<Color32> colors, List<Vector2> uvs, List<int> triangles)
    {
        mesh.Clear();
        mesh.SetVertices(vertices);
        mesh.SetColors(colors);
        mesh.SetUVs(0, uvs);
        mesh.SetTriangles(triangles, 0);
    }

    // Lengths around the eight-point blocks, and values whose order is subtle: signed zeros, infinities, a NaN.
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(15, false, false)]
    [InlineData(16, false, false)]
    [InlineData(17, false, false)]
    [InlineData(31, false, true)]
    [InlineData(1001, false, false)]
    [InlineData(1001, false, true)]
    [InlineData(40, true, false)]
    public void BoundsAreTheSameToTheBitAsAFoldInOrder(int count, bool withNaN, bool signedZeroEnds)
    {
        // Seeding with the count makes every run use the same points, so a failure can be
        // repeated.
        var random = new Random(count);
        var special = new[] { 0f, -0f, 1e-38f, -1e-38f };
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            points[i] = new Vector3(Pick(), Pick(), Pick());
        }

        if (count > 20)
        {
            points[count - 1].x = float.PositiveInfinity;
            points[7].z = float.NegativeInfinity;
        }

        if (withNaN)
        {
            // Two NaNs that a fold and a lane-wise minimum would meet in the opposite order.
            points[5].y = float.NaN;
            // Its bits differ from those of float.NaN, so the comparison by bits tells which of
            // the two came through.
            points[8].y = BitConverter.Int32BitsToSingle(unchecked((int)0xFFC00123));
        }

        // A plain fold from the first point to the last defines the right answer. Starting with
        // the first point and meeting it again in the loop changes nothing.
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = new Vector3(MathF.Min(min.x, p.x), MathF.Min(min.y, p.y), MathF.Min(min.z, p.z));
            max = new Vector3(MathF.Max(max.x, p.x), MathF.Max(max.y, p.y), MathF.Max(max.z, p.z));
        }

        var expected = default(Bounds);
        // The expected bounds go through the same type, so centre and extents are derived from the
        // two corners before they are compared.
        expected.SetMinMax(min, max);
        var mesh = new Mesh { vertices = points };
        mesh.RecalculateBounds();
        var bounds = mesh.bounds;

        Assert.Equal(Bits(expected.center), Bits(bounds.center));
        Assert.Equal(Bits(expected.extents), Bits(bounds.extents));

        // With signed zero ends every value lies in [-0, 1] or at the other zero, so the zeros decide the minimum.
        float Pick() => signedZeroEnds
            ? (random.Next(3) == 0 ? (random.Next(2) == 0 ? 0f : -0f) : (float)random.NextDouble())
            : random.Next(8) == 0 ? special[random.Next(special.Length)] : (float)((random.NextDouble() * 200.0) - 100.0);
    }

    /// <summary>
    /// Float equality takes 0 and -0 as equal and any NaN as equal to another, so the raw bits are
    /// compared instead.
    /// </summary>
    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.x), BitConverter.SingleToInt32Bits(v.y), BitConverter.SingleToInt32Bits(v.z));

    // The first index outside the vertices is the one named, wherever it stands in a long list.
    [Theory]
    [InlineData(0, 4)]
    [InlineData(40, -1)]
    [InlineData(98, 5)]
    [InlineData(17, int.MinValue)]
    public void ATriangleIndexOutsideTheVerticesIsRefusedByName(int at, int bad)
    {
        var mesh = new Mesh { vertices = s_quad };
        // The length 99 is a multiple of three and i % 4 stays within the four vertices, so only
        // the planted values can cause a refusal.
        var triangles = new int[99];
        for (var i = 0; i < triangles.Length; i++)
        {
            triangles[i] = i % 4;
        }

        triangles[at] = bad;
        // A second bad index, 7, at the very end shows that the first one is reported. When the
        // bad index itself sits at 98, the last place, it is kept.
        triangles[^1] = at == 98 ? bad : 7;

        var error = Assert.Throws<ArgumentException>(() => mesh.SetTriangles(triangles, 0));

        Assert.Equal($"Triangle index {bad} is outside the 4 vertices. (Parameter 'inTriangles')", error.Message);
        // Without vertices even index 0 is out of range.
        Assert.Throws<ArgumentException>(() => new Mesh().SetTriangles(new[] { 0, 0, 0 }, 0));
    }
}
