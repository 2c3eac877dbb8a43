using Tesselune.Engine;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle;

/// <summary>The hint glow of a piece's shape at its place; it lasts until its owner removes it.</summary>
public class PolygonGlow : BaseGlow
{
    public MeshFilter? _meshFilter;

    /// <summary>A glow of the piece's first triangle under parent, at the world point (target, -1).</summary>
    public static PolygonGlow? Create(Transform parent, Polygon polygon, Vector2 target)
    {
        if (polygon.Mesh is not { vertexCount: >= 3 } mesh)
        {
            return null;
        }

        var glow = PolygonEffect.Build<PolygonGlow>("PolygonGlow", parent, target, MeshUtils.CreateMeshClone(mesh), out var filter, out var renderer);
        glow._meshFilter = filter;
        glow.MeshRenderer = renderer;
        renderer.sharedMaterial = glow.Material;
        return glow;
    }

    protected override void Start()
    {
        StartRoutine(StartEffect());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_meshFilter?.sharedMesh is { } mesh)
        {
            Destroy(mesh);
        }
    }
}
