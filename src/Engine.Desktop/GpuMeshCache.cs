/*
 * Hands out raylib copies of engine meshes, creating and refreshing them lazily. TryGet finds or
 * adds the mesh's entry and calls Refresh when the entry is stale; Refresh has MeshPacker fill the
 * entry's CPU arrays, then sends them to the GPU. Sweep drops entries whose mesh is no longer
 * present, and Dispose drops the rest, both through Release. Uploading, updating and unloading are
 * GL work, so these calls need the window's context current on the calling thread.
 */
using System;
using System.Collections.Generic;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// The GPU copies of the engine's meshes. A mesh is uploaded on first draw and written again only when its
/// version changes: in place while its sizes stay the same, otherwise as new buffers.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Filled and emptied within Sweep; kept as a field so that sweeping needs no new list each
    /// time.
    /// </summary>
    private readonly List<Mesh> _gone = new();

    public int Count => _entries.Count;

    /// <summary>How many meshes were uploaded anew; an upload also sets the GL's values for the streams a mesh lacks.</summary>
    public int Uploads { get; private set; }

    /// <summary>The uploaded mesh, current with the engine mesh; false when there is nothing to draw.</summary>
    public bool TryGet(Mesh mesh, out RlMesh gpu)
    {
        gpu = default;
        // Tested before the lookup, so a mesh without triangles gets no entry, and one that lost
        // its triangles keeps its old buffers until it is swept or drawn again.
        if (mesh.TriangleSpan.Length == 0)
        {
            return false;
        }

        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry();
            _entries.Add(mesh, entry);
        }

        if (entry.Version != mesh.Version || !entry.Uploaded)
        {
            Refresh(mesh, entry);
        }

        gpu = entry.Gpu;
        return entry.Uploaded;
    }

    /// <summary>Frees the GPU copies of destroyed meshes.</summary>
    public void Sweep()
    {
        foreach (var pair in _entries)
        {
            if (!EngineObject.IsPresent(pair.Key))
            {
                _gone.Add(pair.Key);
            }
        }

        foreach (var mesh in _gone)
        {
            Release(_entries[mesh]);
            _entries.Remove(mesh);
        }

        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Release(entry);
        }

        _entries.Clear();
    }

    private void Refresh(Mesh mesh, Entry entry)
    {
        var (vertices, indices) = MeshPacker.Measure(mesh);
        var hasUv2 = mesh.Uv2Span.Length > 0;
        var hasNormals = mesh.NormalSpan.Length > 0;
        // Buffers can be overwritten only if each stream keeps its length and the same optional
        // streams exist; moving vertices passes, adding normals does not.
        var sameLayout = entry.Uploaded && entry.Vertices == vertices && entry.Indices == indices
            && entry.HasUv2 == hasUv2 && entry.HasNormals == hasNormals;

        if (!sameLayout)
        {
            // Must come before entry.Gpu is replaced, or the old buffers' handles would be lost.
            // It does nothing for a new entry.
            Release(entry);
            // The second argument is the triangle count: 4 vertices with 6 indices give 2, while
            // an unindexed mesh of 300 written corners gives 100.
            var gpu = new RlMesh(vertices, (indices > 0 ? indices : vertices) / 3);
            gpu.AllocVertices();
            gpu.AllocTexCoords();
            gpu.AllocColors();
            if (hasUv2)
            {
                gpu.AllocTexCoords2();
            }

            if (hasNormals)
            {
                gpu.AllocNormals();
            }

            if (indices > 0)
            {
                gpu.AllocIndices();
            }

            entry.Gpu = gpu;
            entry.Vertices = vertices;
            entry.Indices = indices;
            entry.HasUv2 = hasUv2;
            entry.HasNormals = hasNormals;
        }

        // A struct copy, but its pointers lead to the same arrays, so the writes below reach the
        // entry's data.
        var target = entry.Gpu;
        MeshPacker.Write(
            mesh,
            new Span<float>(target.Vertices, vertices * 3),
            new Span<float>(target.TexCoords, vertices * 2),
            new Span<byte>(target.Colors, vertices * 4),
            hasUv2 ? new Span<float>(target.TexCoords2, vertices * 2) : Span<float>.Empty,
            hasNormals ? new Span<float>(target.Normals, vertices * 3) : Span<float>.Empty,
            indices > 0 ? new Span<ushort>(target.Indices, indices) : Span<ushort>.Empty);

        if (sameLayout)
        {
            // Sizes are in bytes: 4 vertices send 48 for positions, 32 for uvs and 16 for colours.
            // The second argument is raylib's buffer slot, not a running count.
            Raylib.UpdateMeshBuffer(target, 0, target.Vertices, vertices * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(target, 1, target.TexCoords, vertices * 2 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(target, 3, target.Colors, vertices * 4, 0);
            if (hasNormals)
            {
                Raylib.UpdateMeshBuffer(target, 2, target.Normals, vertices * 3 * sizeof(float), 0);
            }

            if (hasUv2)
            {
                Raylib.UpdateMeshBuffer(target, 5, target.TexCoords2, vertices * 2 * sizeof(float), 0);
            }

            if (indices > 0)
            {
                Raylib.UpdateMeshBuffer(target, 6, target.Indices, indices * sizeof(ushort), 0);
            }
        }
        else
        {
            Raylib.UploadMesh(ref target, mesh.isDynamic);
            // UploadMesh puts the GL ids into the local copy, so it must be stored back for later
            // draws and Release.
            entry.Gpu = target;
            entry.Uploaded = true;
            Uploads++;
        }

        // Set last: if packing throws, the old version stays and the next TryGet tries again.
        entry.Version = mesh.Version;
    }

    private static void Release(Entry entry)
    {
        if (entry.Uploaded)
        {
            // Frees the GPU buffers and the CPU arrays allocated above.
            Raylib.UnloadMesh(entry.Gpu);
            entry.Uploaded = false;
            entry.Gpu = default;
        }
    }

    private sealed class Entry
    {
        public RlMesh Gpu;
        public bool Uploaded;
        public int Version = -1;
        public int Vertices;
        public int Indices;
        public bool HasUv2;
        public bool HasNormals;
    }
}
