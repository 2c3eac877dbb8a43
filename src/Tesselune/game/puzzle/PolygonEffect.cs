/*
 * Assembles the scene node that glare and glow share, from a mesh the caller supplies; the
 * renderer comes back without a material, so the caller must assign one.
 */
using Tesselune.Engine;

namespace Tesselune.Puzzle;

/// <summary>Builds the node of a piece effect: a mesh holder and renderer drawn over the pieces.</summary>
internal static class PolygonEffect
{
    public const int ORDER = 30;

    public static T Build<T>(string name, Transform parent, Vector2 target, Mesh mesh, out MeshFilter filter, out MeshRenderer renderer)
        where T : Behaviour
    {
        var node = new SceneObject(name) { layer = parent.sceneObject.layer };
        node.transform.SetParent(parent, false);
        var world = parent.position;
        // The world position goes in first so the engine works out local x and y under the
        // parent's scale; only the depth is then replaced.
        node.transform.position = new Vector3(target.x, target.y, world.z);
        var local = node.transform.localPosition;
        node.transform.localPosition = new Vector3(local.x, local.y, -1f);
        filter = node.AddComponent<MeshFilter>();
        filter.sharedMesh = mesh;
        renderer = node.AddComponent<MeshRenderer>();
        renderer.sortingOrder = ORDER;
        return node.AddComponent<T>();
    }
}
