using System.Collections;
using Tesselune.Engine;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle;

/// <summary>The one-shot glare on a piece: it runs once and removes its own node.</summary>
public class PolygonGlare : BaseGlare
{
    public MeshFilter? _meshFilter;

    /// <summary>A glare of the piece's first triangle under parent, at the world point (target, -1).</summary>
    public static PolygonGlare? Create(Transform parent, Polygon polygon, Vector2 target)
    {
        if (polygon.Mesh is not { vertexCount: >= 3 } mesh)
        {
            return null;
        }

        var glare = PolygonEffect.Build<PolygonGlare>("PolygonGlare", parent, target, MeshUtils.CreateMeshWithUV(mesh), out var filter, out var renderer);
        glare._meshFilter = filter;
        glare.MeshRenderer = renderer;
        renderer.sharedMaterial = glare.Material;
        return glare;
    }

    protected override void Start()
    {
        StartRoutine(Run());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_meshFilter?.sharedMesh is { } mesh)
        {
            Destroy(mesh);
        }
    }

    private IEnumerator Run()
    {
        yield return StartEffect();
        Destroy(sceneObject);
    }
}
