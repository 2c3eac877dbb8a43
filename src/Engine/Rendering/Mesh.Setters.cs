/*
 * Copies caller data into the mesh's streams and reads it back into caller lists. The list and
 * array overloads reduce to a span, and the span overloads store it and bump the version that
 * tells a renderer to upload again. The vertex count governs the rest: attributes must match it
 * and indices must stay below it, so positions are set first, then attributes and triangles. The
 * private checks and the steps after a replacement also serve the Share setters, which take arrays
 * without copying, so a change to them alters both paths.
 */
using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Tesselune.Engine;

public sealed partial class Mesh
{
    public void SetVertices(List<Vector3> inVertices)
    {
        ArgumentNullException.ThrowIfNull(inVertices);
        SetVertices(CollectionsMarshal.AsSpan(inVertices));
    }

    public void SetVertices(Vector3[] inVertices)
    {
        // AsSpan turns a null array into an empty span, which would empty the mesh without an
        // error, so null is refused first.
        ArgumentNullException.ThrowIfNull(inVertices);
        SetVertices(inVertices.AsSpan());
    }

    /// <summary>
    /// Replaces the positions. When the count changes, attributes of the old count are dropped
    /// and triangles that would point past the new vertices are removed, so the mesh never holds a dangling index.
    /// </summary>
    public void SetVertices(ReadOnlySpan<Vector3> inVertices)
    {
        // This must be compared before Assign, which changes the count it is compared with.
        var countChanged = inVertices.Length != _vertices.Count;
        _vertices.Assign(inVertices);
        VerticesReplaced(countChanged);
    }

    public void SetNormals(List<Vector3> inNormals) => SetAttribute(ref _normals, ListSpan(inNormals), nameof(normals));

    public void SetNormals(ReadOnlySpan<Vector3> inNormals) => SetAttribute(ref _normals, inNormals, nameof(normals));

    public void SetTangents(List<Vector4> inTangents) => SetAttribute(ref _tangents, ListSpan(inTangents), nameof(tangents));

    public void SetUVs(int channel, List<Vector2> uvs) => SetUVs(channel, ListSpan(uvs));

    public void SetUVs(int channel, Vector2[] uvs)
    {
        ArgumentNullException.ThrowIfNull(uvs);
        SetUVs(channel, uvs.AsSpan());
    }

    /// <summary>
    /// Channel 0 is uv and channel 1 is uv2. An empty span removes the channel's coordinates.
    /// </summary>
    public void SetUVs(int channel, ReadOnlySpan<Vector2> uvs)
    {
        switch (channel)
        {
            case 0:
                SetAttribute(ref _uv, uvs, nameof(uv));
                break;
            case 1:
                SetAttribute(ref _uv2, uvs, nameof(uv2));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(channel), channel, "Only UV channels 0 and 1 are kept.");
        }
    }

    public void SetColors(List<Color> inColors) => SetColors(ListSpan(inColors));

    public void SetColors(Color[] inColors)
    {
        ArgumentNullException.ThrowIfNull(inColors);
        SetColors(inColors.AsSpan());
    }

    /// <summary>
    /// Colours live in one form at a time, float or byte, and setting one clears the other so the
    /// getters can tell which was set last. The clear comes after SetAttribute, so a wrong length
    /// throws with the old colours of both forms intact.
    /// </summary>
    public void SetColors(ReadOnlySpan<Color> inColors)
    {
        SetAttribute(ref _colors, inColors, nameof(colors));
        _colors32.Clear(true);
    }

    public void SetColors(List<Color32> inColors) => SetColors(ListSpan(inColors));

    public void SetColors(Color32[] inColors)
    {
        ArgumentNullException.ThrowIfNull(inColors);
        SetColors(inColors.AsSpan());
    }

    public void SetColors(ReadOnlySpan<Color32> inColors)
    {
        SetAttribute(ref _colors32, inColors, nameof(colors32));
        _colors.Clear(true);
    }

    /// <summary>
    /// Passing false for calculateBounds leaves the bounds as they were, which saves a pass over
    /// the vertices when the caller sets them itself.
    /// </summary>
    public void SetTriangles(List<int> inTriangles, int submesh, bool calculateBounds = true) =>
        SetTriangles(ListSpan(inTriangles), submesh, calculateBounds);

    public void SetTriangles(int[] inTriangles, int submesh, bool calculateBounds = true)
    {
        ArgumentNullException.ThrowIfNull(inTriangles);
        SetTriangles(inTriangles.AsSpan(), submesh, calculateBounds);
    }

    /// <summary>Replaces the triangle list (one sub-mesh only). Indices must lie inside the vertices.</summary>
    public void SetTriangles(ReadOnlySpan<int> inTriangles, int submesh, bool calculateBounds = true)
    {
        // The check runs before the assignment, so a refused list leaves the old triangles in
        // place.
        CheckTriangles(inTriangles, submesh);
        _triangles.Assign(inTriangles);
        TrianglesReplaced(calculateBounds);
    }

    public void GetVertices(List<Vector3> destination) => _vertices.CopyTo(NotNull(destination));

    public void GetNormals(List<Vector3> destination) => _normals.CopyTo(NotNull(destination));

    public void GetUVs(int channel, List<Vector2> destination)
    {
        switch (channel)
        {
            case 0:
                _uv.CopyTo(NotNull(destination));
                break;
            case 1:
                _uv2.CopyTo(NotNull(destination));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(channel), channel, "Only UV channels 0 and 1 are kept.");
        }
    }

    /// <summary>Fills the list with the vertex colours without making an array, so a warm list reads without allocating.</summary>
    public void GetColors(List<Color> destination)
    {
        NotNull(destination);
        // The float stream is used when it holds colours or when neither stream does; otherwise
        // the byte colours are converted one by one.
        if (_colors.Count > 0 || _colors32.Count == 0)
        {
            _colors.CopyTo(destination);
            return;
        }

        destination.Clear();
        // Growing once up front avoids repeated growth in the loop, and a list that is already
        // large enough is not reallocated.
        destination.EnsureCapacity(_colors32.Count);
        foreach (var color in _colors32.Span)
        {
            destination.Add(color);
        }
    }

    /// <summary>Fills the list with the vertex colours as bytes without making an array.</summary>
    public void GetColors(List<Color32> destination)
    {
        NotNull(destination);
        // The mirror of the float version: bytes are copied directly, and float colours are
        // converted only when no bytes are held.
        if (_colors32.Count > 0 || _colors.Count == 0)
        {
            _colors32.CopyTo(destination);
            return;
        }

        destination.Clear();
        destination.EnsureCapacity(_colors.Count);
        foreach (var color in _colors.Span)
        {
            destination.Add(color);
        }
    }

    public void GetTriangles(List<int> destination, int submesh)
    {
        if (submesh != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(submesh), submesh, "Meshes have a single sub-mesh.");
        }

        _triangles.CopyTo(NotNull(destination));
    }

    public int[] GetTriangles(int submesh)
    {
        if (submesh != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(submesh), submesh, "Meshes have a single sub-mesh.");
        }

        return _triangles.ToArray();
    }

    /// <summary>
    /// Runs after the new positions are stored, for both the copying and the sharing setter. With
    /// an unchanged count, attributes and triangles still fit and are kept. The bounds are not
    /// touched here: they stay those of the old positions until RecalculateBounds runs, directly or
    /// through SetTriangles.
    /// </summary>
    private void VerticesReplaced(bool countChanged)
    {
        if (countChanged)
        {
            DropMismatched(ref _normals);
            DropMismatched(ref _tangents);
            DropMismatched(ref _uv);
            DropMismatched(ref _uv2);
            DropMismatched(ref _colors);
            DropMismatched(ref _colors32);
            // One index past the end empties the whole list, not just its triangle: going from 6
            // vertices to 4 with a highest index of 5 clears it, while a highest index of 3 keeps
            // it.
            if (MaxIndex(_triangles.Span) >= _vertices.Count)
            {
                _triangles.Clear(true);
            }
        }

        Changed();
    }

    /// <summary>
    /// Accepts a list only if it forms whole triangles and fits the current vertices; an empty list
    /// passes, even on an empty mesh.
    /// </summary>
    private void CheckTriangles(ReadOnlySpan<int> inTriangles, int submesh)
    {
        if (submesh != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(submesh), submesh, "Meshes have a single sub-mesh.");
        }

        if (inTriangles.Length % 3 != 0)
        {
            throw new ArgumentException($"The triangle list has {inTriangles.Length} indices, not a multiple of 3.", nameof(inTriangles));
        }

        // A vectorised search: an artwork's outlines and numbers have a hundred thousand indices.
        // Without vertices every index is outside (the search takes an empty range as a full one).
        var outside = _vertices.Count == 0 ? (inTriangles.IsEmpty ? -1 : 0) : inTriangles.IndexOfAnyExceptInRange(0, _vertices.Count - 1);
        // This is a position in the list, or -1 when all indices fit. With 4 vertices, [0, 1, 2,
        // 2, 3, 4] gives position 5, and the message names index 4. Negative indices are caught
        // too.
        if (outside >= 0)
        {
            throw new ArgumentException($"Triangle index {inTriangles[outside]} is outside the {_vertices.Count} vertices.", nameof(inTriangles));
        }
    }

    /// <summary>
    /// The bounds are taken from all vertices, not only those the triangles use.
    /// </summary>
    private void TrianglesReplaced(bool calculateBounds)
    {
        if (calculateBounds)
        {
            RecalculateBounds();
        }

        Changed();
    }

    /// <summary>
    /// Serves the array properties, where null removes the attribute just as an empty array does.
    /// The list setters go through ListSpan instead and refuse null.
    /// </summary>
    private void SetAttribute<T>(ref VertexStream<T> stream, T[]? values, string what)
        where T : struct =>
        SetAttribute(ref stream, values == null ? ReadOnlySpan<T>.Empty : values.AsSpan(), what);

    // An empty list removes the attribute; any other length must match the vertices.
    private void SetAttribute<T>(ref VertexStream<T> stream, ReadOnlySpan<T> values, string what)
        where T : struct
    {
        CheckAttributeLength(values.Length, what);
        stream.Assign(values);
        Changed();
    }

    /// <summary>
    /// With 4 vertices only lengths 0 and 4 pass. On a mesh without vertices only 0 does, so
    /// attributes cannot be set ahead of positions.
    /// </summary>
    private void CheckAttributeLength(int length, string what)
    {
        if (length != 0 && length != _vertices.Count)
        {
            throw new ArgumentException(
                $"Mesh.{what} has {length} entries but the mesh has {_vertices.Count} vertices.", what);
        }
    }

    /// <summary>
    /// Compares with the new vertex count, so it must run after the positions are stored.
    /// </summary>
    private void DropMismatched<T>(ref VertexStream<T> stream)
        where T : struct
    {
        if (stream.Count != _vertices.Count)
        {
            stream.Clear(true);
        }
    }

    /// <summary>
    /// Gives -1 for an empty list, which is below any vertex count, so a mesh without triangles has
    /// nothing to clear.
    /// </summary>
    private static int MaxIndex(ReadOnlySpan<int> indices)
    {
        var max = -1;
        foreach (var index in indices)
        {
            if (index > max)
            {
                max = index;
            }
        }

        return max;
    }

    /// <summary>
    /// The span looks straight into the list's storage, so it must be used before the list is
    /// changed; the setters copy from it at once. AsSpan gives an empty span for a null list, which
    /// would remove the attribute, hence the check.
    /// </summary>
    private static ReadOnlySpan<T> ListSpan<T>(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return CollectionsMarshal.AsSpan(list);
    }

    /// <summary>
    /// Returns the list so that the check fits inside an expression.
    /// </summary>
    private static List<T> NotNull<T>(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list;
    }
}
