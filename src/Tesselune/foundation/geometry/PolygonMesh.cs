/*
 * Draws one flat polygon in a single colour and delays rebuilding its mesh and material until the
 * next frame. The setters store a value and set bits in _dirty; Update then runs UpdateView, which
 * rebuilds the marked parts and clears their bits. Awake forces both builds, so the polygon has a
 * mesh and material before any setter marks a change. The colour mode decides where the colour
 * goes: into the vertices, with the shared material, or into a private material copy. OnDestroy
 * destroys the mesh and that private copy.
 */
using System;
using Tesselune.Engine;

namespace Strata.Geometry;

/// <summary>
/// One flat polygon of one colour, drawn as a mesh of its own from its outline. Changes only mark what
/// must be rebuilt; the rebuild happens once a frame.
/// </summary>
public class PolygonMesh : Behaviour
{
    private Vector3[]? _vertices;
    private int[]? _triangles;
    private Color _color = new(1f, 1f, 1f, 1f);
    private PolygonColorMode _colorMode = PolygonColorMode.Mesh;

    // Owned per instance: a copy of the component builds its own.
    [NonSerialized]
    private Mesh? _mesh;
    [NonSerialized]
    private MeshFilter? _meshFilter;
    [NonSerialized]
    private MeshRenderer? _meshRenderer;
    [NonSerialized]
    private DirtyFlags _dirty;
    /// <summary>
    /// True once UpdateMaterial has made the private copy; it prevents a second copy and tells
    /// DestroyOwnMaterial that there is something to destroy.
    /// </summary>
    [NonSerialized]
    private bool _ownsMaterial;

    /// <summary>What must be rebuilt.</summary>
    [Flags]
    public enum DirtyFlags : byte
    {
        None = 0,
        UpdateMesh = 1,
        UpdateMaterial = 2,
    }

    /// <summary>The material in use; loaded on demand.</summary>
    [field: NonSerialized]
    public Material? Material { get; set; }

    /// <summary>
    /// Looked up on first use and then kept; UpdateMesh skips the assignment when there is none.
    /// </summary>
    public MeshFilter? Filter => _meshFilter ??= GetComponent<MeshFilter>();

    public MeshRenderer? Renderer => _meshRenderer ??= GetComponent<MeshRenderer>();

    /// <summary>A copy of the outline. Setting keeps the given array itself and triangulates it at once.</summary>
    public Vector3[]? Vertices
    {
        get => _vertices == null ? null : (Vector3[])_vertices.Clone();
        set
        {
            // Later edits inside this array set no flag and leave the triangles as they were;
            // assign the array again to refresh both.
            _vertices = value;
            _triangles = value == null ? null : EarClipping.Triangulate(value);
            _dirty |= DirtyFlags.UpdateMesh;
        }
    }

    /// <summary>The outline and triangles themselves, for the baker, which only reads them.</summary>
    internal Vector3[]? OutlineArray => _vertices;

    internal int[]? TriangleArray => _triangles;

    public int[]? Triangles => _vertices == null || _triangles == null ? null : (int[])_triangles.Clone();

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            // Only the holder of the colour is marked: in Material mode a new colour leaves the
            // vertex data untouched.
            _dirty |= _colorMode == PolygonColorMode.Material ? DirtyFlags.UpdateMaterial : DirtyFlags.UpdateMesh;
        }
    }

    public PolygonColorMode ColorMode
    {
        get => _colorMode;
        set
        {
            if (value == _colorMode)
            {
                return;
            }

            // Must run before the mode changes, while the old mode still tells that a private copy
            // may exist.
            if (_colorMode == PolygonColorMode.Material)
            {
                DestroyOwnMaterial();
            }

            _colorMode = value;
            // Both parts change: vertex colours appear or vanish, and the material switches
            // between shared and private.
            _dirty |= DirtyFlags.UpdateMesh | DirtyFlags.UpdateMaterial;
        }
    }

    /// <summary>The size of the mesh's bounding box.</summary>
    public Vector3 Size => _mesh == null ? Vector3.zero : _mesh.bounds.size;

    public void UpdateView()
    {
        if (_dirty == DirtyFlags.None)
        {
            return;
        }

        UpdateMesh(false);
        UpdateMaterial(false);
    }

    public void UpdateMesh(bool force)
    {
        if (!force && (_dirty & DirtyFlags.UpdateMesh) == 0)
        {
            return;
        }

        if (_mesh == null)
        {
            _mesh = new Mesh { name = "PolygonMesh", hideFlags = HideFlags.DontSave };
            _mesh.MarkDynamic();
        }

        // Emptied first, so old triangles cannot point past a shorter outline and vertex colours
        // do not outlive a switch to Material mode.
        _mesh.Clear();
        var vertices = _vertices ?? Array.Empty<Vector3>();
        _mesh.SetVertices(vertices);
        _mesh.normals = Array.Empty<Vector3>();
        _mesh.tangents = Array.Empty<Vector4>();
        if (_vertices != null)
        {
            if (_colorMode == PolygonColorMode.Mesh)
            {
                var colors = new Color[vertices.Length];
                Array.Fill(colors, _color);
                _mesh.SetColors(colors);
            }

            _mesh.SetUVs(0, new Vector2[vertices.Length]);
        }

        // Set after the vertices, because the indices refer to them.
        _mesh.SetTriangles(_triangles ?? Array.Empty<int>(), 0);
        _mesh.RecalculateBounds();
        var filter = Filter;
        if (filter != null && !ReferenceEquals(filter.sharedMesh, _mesh))
        {
            filter.sharedMesh = _mesh;
        }

        // Clears only its own bit: 3 (both marked) becomes 2, so UpdateView still goes on to the
        // material.
        _dirty &= ~DirtyFlags.UpdateMesh;
    }

    public void UpdateMaterial(bool force)
    {
        if (!force && (_dirty & DirtyFlags.UpdateMaterial) == 0)
        {
            return;
        }

        if (Material == null)
        {
            Material = PolygonMaterials.Shared();
        }

        // Tinting the shared material would recolour every polygon that uses it.
        if (_colorMode == PolygonColorMode.Material && Material != null && !_ownsMaterial)
        {
            Material = new Material(Material) { hideFlags = HideFlags.DontSave };
            _ownsMaterial = true;
        }

        if (_colorMode == PolygonColorMode.Material && Material != null)
        {
            Material.color = _color;
        }

        // Assigned after copying and tinting, so the renderer gets the final material, and only
        // when the reference differs.
        var renderer = Renderer;
        if (renderer != null && !ReferenceEquals(renderer.sharedMaterial, Material))
        {
            renderer.sharedMaterial = Material;
        }

        _dirty &= ~DirtyFlags.UpdateMaterial;
    }

    protected override void Awake()
    {
        UpdateMesh(true);
        UpdateMaterial(true);
    }

    protected override void Update()
    {
        UpdateView();
    }

    protected override void OnDestroy()
    {
        if (_mesh != null)
        {
            Destroy(_mesh);
        }

        _mesh = null;
        if (_colorMode == PolygonColorMode.Material)
        {
            DestroyOwnMaterial();
        }
    }

    private void DestroyOwnMaterial()
    {
        if (_ownsMaterial && Material != null)
        {
            Destroy(Material);
        }

        _ownsMaterial = false;
        // Cleared even when nothing was owned, so the next UpdateMaterial fetches the shared
        // material again.
        Material = null;
    }
}
