using System;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Writes a mesh into the flat arrays the GPU takes. Indices are 16-bit there, so a mesh of more than
/// 65,535 vertices is written unindexed: every triangle corner gets its own copy of its vertex.
/// </summary>
public static class MeshPacker
{
    public const int MAX_INDEXED_VERTICES = ushort.MaxValue;

    /// <summary>The array sizes needed for a mesh: vertices to write and indices (0 when unindexed).</summary>
    public static (int Vertices, int Indices) Measure(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var indexCount = mesh.TriangleSpan.Length;
        if (mesh.vertexCount <= MAX_INDEXED_VERTICES)
        {
            return (mesh.vertexCount, indexCount);
        }

        return (indexCount, 0);
    }

    /// <summary>
    /// Fills positions (xyz), uvs (uv), colours (rgba bytes, white where the mesh has none), and, when given
    /// non-empty spans, second uvs and normals. Arrays must have the sizes <see cref="Measure"/> gives.
    /// </summary>
    public static void Write(
        Mesh mesh,
        Span<float> positions,
        Span<float> uvs,
        Span<byte> colors,
        Span<float> uvs2,
        Span<float> normals,
        Span<ushort> indices)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var triangles = mesh.TriangleSpan;
        var (vertexCount, indexCount) = Measure(mesh);
        var indexed = indexCount > 0 || mesh.vertexCount <= MAX_INDEXED_VERTICES;
        if (positions.Length != vertexCount * 3 || uvs.Length != vertexCount * 2 || colors.Length != vertexCount * 4
            || indices.Length != indexCount)
        {
            throw new ArgumentException("The arrays do not have the sizes the mesh needs.");
        }

        if (indexed)
        {
            for (var v = 0; v < vertexCount; v++)
            {
                WriteVertex(mesh, v, v, positions, uvs, colors, uvs2, normals);
            }

            for (var i = 0; i < triangles.Length; i++)
            {
                indices[i] = (ushort)triangles[i];
            }

            return;
        }

        for (var corner = 0; corner < triangles.Length; corner++)
        {
            WriteVertex(mesh, triangles[corner], corner, positions, uvs, colors, uvs2, normals);
        }
    }

    private static void WriteVertex(
        Mesh mesh,
        int source,
        int target,
        Span<float> positions,
        Span<float> uvs,
        Span<byte> colors,
        Span<float> uvs2,
        Span<float> normals)
    {
        var position = mesh.VertexSpan[source];
        positions[target * 3] = position.x;
        positions[target * 3 + 1] = position.y;
        positions[target * 3 + 2] = position.z;

        var meshUvs = mesh.UvSpan;
        var uv = meshUvs.Length > 0 ? meshUvs[source] : default;
        uvs[target * 2] = uv.x;
        uvs[target * 2 + 1] = uv.y;

        var color = ColorOf(mesh, source);
        colors[target * 4] = color.r;
        colors[target * 4 + 1] = color.g;
        colors[target * 4 + 2] = color.b;
        colors[target * 4 + 3] = color.a;

        if (!uvs2.IsEmpty)
        {
            var meshUvs2 = mesh.Uv2Span;
            var uv2 = meshUvs2.Length > 0 ? meshUvs2[source] : default;
            uvs2[target * 2] = uv2.x;
            uvs2[target * 2 + 1] = uv2.y;
        }

        if (!normals.IsEmpty)
        {
            var meshNormals = mesh.NormalSpan;
            var normal = meshNormals.Length > 0 ? meshNormals[source] : default;
            normals[target * 3] = normal.x;
            normals[target * 3 + 1] = normal.y;
            normals[target * 3 + 2] = normal.z;
        }
    }

    private static Color32 ColorOf(Mesh mesh, int index)
    {
        var bytes = mesh.Color32Span;
        if (bytes.Length > 0)
        {
            return bytes[index];
        }

        var floats = mesh.ColorSpan;
        if (floats.Length > 0)
        {
            return floats[index];
        }

        return new Color32(255, 255, 255, 255);
    }
}
