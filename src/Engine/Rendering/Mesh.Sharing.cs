using System;

namespace Tesselune.Engine;

/// <remarks>
/// The share setters take the first count entries of an array as the mesh's data without copying them, with
/// the same checks as the copying setters. The mesh never writes into a shared array: a later set of the same
/// data copies into storage of the mesh's own. The owner may keep writing past count (a builder that only
/// appends) but must leave the first count entries as they are while the mesh uses them.
/// </remarks>
public sealed partial class Mesh
{
    public void ShareVertices(Vector3[] storage, int count)
    {
        CheckShared(storage, count);
        var countChanged = count != _vertices.Count;
        _vertices.Share(storage, count);
        VerticesReplaced(countChanged);
    }

    public void ShareNormals(Vector3[] storage, int count) => ShareAttribute(ref _normals, storage, count, nameof(normals));

    public void ShareColors(Color[] storage, int count)
    {
        ShareAttribute(ref _colors, storage, count, nameof(colors));
        _colors32.Clear(true);
    }

    public void ShareUVs(int channel, Vector2[] storage, int count)
    {
        switch (channel)
        {
            case 0:
                ShareAttribute(ref _uv, storage, count, nameof(uv));
                break;
            case 1:
                ShareAttribute(ref _uv2, storage, count, nameof(uv2));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(channel), channel, "Only UV channels 0 and 1 are kept.");
        }
    }

    public void ShareTriangles(int[] storage, int count, int submesh, bool calculateBounds = true)
    {
        CheckShared(storage, count);
        CheckTriangles(storage.AsSpan(0, count), submesh);
        _triangles.Share(storage, count);
        TrianglesReplaced(calculateBounds);
    }

    private void ShareAttribute<T>(ref VertexStream<T> stream, T[] storage, int count, string what)
        where T : struct
    {
        CheckShared(storage, count);
        CheckAttributeLength(count, what);
        stream.Share(storage, count);
        Changed();
    }

    private static void CheckShared<T>(T[] storage, int count)
    {
        ArgumentNullException.ThrowIfNull(storage);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, storage.Length);
    }
}
