using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;

namespace Strata.Geometry;

/// <summary>
/// Merges the polygon meshes below it into one mesh and keeps the merged arrays, so a copy of it rebuilds
/// the same mesh. With incenters, every triangle's normals carry its polygon number and incenter.
/// </summary>
public class MeshBaker : Behaviour
{
    public const string NO_POLYGONS_MESSAGE = "MeshBaker: No PolygonMeses in childrens!";

    [NonSerialized]
    private MeshRenderer? _meshRenderer;
    [NonSerialized]
    private MeshFilter? _meshFilter;
    [NonSerialized]
    private Mesh? _mesh;
    // The polygons' shared material, which every copy of the baked mesh draws with.
    [SharedOnCopy]
    private Material? _material;
    private Vector3[]? _vertices;
    private int[]? _triangles;
    private Color[]? _colors;
    private Vector3[]? _normals;

    public void Init()
    {
        _meshRenderer ??= GetComponent<MeshRenderer>();
        _meshFilter ??= GetComponent<MeshFilter>();
        if (_mesh == null)
        {
            _mesh = new Mesh { name = "BakedMesh", hideFlags = HideFlags.DontSave };
        }

        _mesh.Clear();
        if (_meshFilter != null)
        {
            _meshFilter.sharedMesh = _mesh;
        }
    }

    public void Bake(bool placeIncenters)
    {
        Init();
        // Polygons are usually the baker's children, one each: the list then never grows.
        var polygons = new List<PolygonMesh>(transform.childCount + 1);
        sceneObject.GetComponentsInChildren(false, polygons);
        if (polygons.Count == 0)
        {
            EngineLog.Info(NO_POLYGONS_MESSAGE);
            return;
        }

        // A polygon made in the same step as the bake may not have loaded its material yet.
        if (polygons[0].Material == null)
        {
            polygons[0].UpdateMaterial(true);
        }

        _material = polygons[0].Material;
        if (_meshRenderer != null)
        {
            _meshRenderer.sharedMaterial = _material;
        }

        // The work on each polygon is a method of its own, over a span: the bake runs once per artwork, too
        // few times for the runtime to optimise it, while a method called for every polygon is optimised at once.
        var all = CollectionsMarshal.AsSpan(polygons);
        foreach (var polygon in all)
        {
            Adopt(polygon);
        }

        var vertexCount = 0;
        var indexCount = 0;
        var allTriangles = placeIncenters;
        foreach (var polygon in all)
        {
            Count(polygon, ref vertexCount, ref indexCount, ref allTriangles);
        }

        // Every vertex, index and colour is written below, and with incenters every normal too.
        var vertices = GC.AllocateUninitializedArray<Vector3>(vertexCount);
        var triangles = GC.AllocateUninitializedArray<int>(indexCount);
        var colors = GC.AllocateUninitializedArray<Color>(vertexCount);
        // Numbers and incenters only when every vertex gets one; otherwise every normal stays zero.
        var normals = allTriangles ? GC.AllocateUninitializedArray<Vector3>(vertexCount) : new Vector3[vertexCount];
        var v = 0;
        var t = 0;
        for (var i = 0; i < all.Length; i++)
        {
            Copy(all[i], i + 1, allTriangles, vertices, triangles, colors, normals, ref v, ref t);
        }

        // Destroyed only once all are copied: no callback runs between counting the arrays and filling them.
        foreach (var polygon in all)
        {
            Remove(polygon);
        }

        _vertices = vertices;
        _triangles = triangles;
        _colors = colors;
        _normals = normals;
        SetMeshStuff();
    }

    private static void Count(PolygonMesh polygon, ref int vertexCount, ref int indexCount, ref bool allTriangles)
    {
        var count = polygon.OutlineArray?.Length ?? 0;
        vertexCount += count;
        indexCount += polygon.TriangleArray?.Length ?? 0;
        allTriangles &= count == 3 || count == 0;
    }

    private static void Copy(
        PolygonMesh polygon,
        int number,
        bool allTriangles,
        Vector3[] vertices,
        int[] triangles,
        Color[] colors,
        Vector3[] normals,
        ref int v,
        ref int t)
    {
        var outline = polygon.OutlineArray ?? Array.Empty<Vector3>();
        var offset = v;
        outline.CopyTo(vertices, v);
        foreach (var index in polygon.TriangleArray ?? Array.Empty<int>())
        {
            triangles[t++] = index + offset;
        }

        colors.AsSpan(v, outline.Length).Fill(polygon.Color);
        if (allTriangles && outline.Length == 3)
        {
            var incenter = GeometryHelper.Incenter(outline[0], outline[1], outline[2]);
            normals.AsSpan(v, 3).Fill(new Vector3(number, incenter.x, incenter.y));
        }

        v += outline.Length;
    }

    private void Adopt(PolygonMesh polygon)
    {
        if (polygon.sceneObject != sceneObject)
        {
            polygon.transform.SetParent(transform);
        }
    }

    private void Remove(PolygonMesh polygon)
    {
        // A polygon on the baker's own object shares its renderer: only the polygon goes.
        if (polygon.sceneObject == sceneObject)
        {
            DestroyImmediate(polygon);
        }
        else
        {
            DestroyImmediate(polygon.sceneObject);
        }
    }

    public void SetMeshStuff()
    {
        if (_mesh == null)
        {
            Init();
        }

        // The stored arrays are never written once baked, so the mesh reads them in place.
        var vertices = _vertices ?? Array.Empty<Vector3>();
        var normals = _normals ?? new Vector3[vertices.Length];
        var triangles = _triangles ?? Array.Empty<int>();
        var colors = _colors ?? new Color[vertices.Length];
        _mesh!.ShareVertices(vertices, vertices.Length);
        _mesh.ShareNormals(normals, normals.Length);
        _mesh.ShareTriangles(triangles, triangles.Length, 0, calculateBounds: false);
        _mesh.ShareColors(colors, colors.Length);
        var uvs = new Vector2[vertices.Length];
        _mesh.ShareUVs(0, uvs, uvs.Length);
        _mesh.RecalculateBounds();
    }

    protected override void Awake()
    {
        Init();
        if (_vertices != null && _vertices.Length > 0)
        {
            SetMeshStuff();
        }
    }

    protected override void OnDestroy()
    {
        if (_mesh != null)
        {
            Destroy(_mesh);
        }

        _mesh = null;
    }
}
