using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>An immediate draw of a hierarchy's meshes.</summary>
public static partial class SceneObjectExtension
{
    // Reused by every draw; main thread only.
    private static readonly List<MeshFilter> mfList = new();

    /// <summary>Put on each material for the draw when set; nothing sets it.</summary>
    private static Shader? replaceShader = null;

    public static void Render(this SceneObject go, Vector3 position, Quaternion rotation) => go.Render(position, rotation, Vector3.one);

    /// <summary>Draws go's meshes at once as if go stood at position with rotation and scale; a child's offset is not rotated.</summary>
    public static void Render(this SceneObject go, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        mfList.Clear();
        go.FindComponentsInChildren(mfList);
        var origin = go.transform.position;
        foreach (var filter in mfList)
        {
            var mesh = filter.sharedMesh;
            var renderer = filter.GetComponent<Renderer>();
            if (mesh == null || renderer == null)
            {
                continue;
            }

            var placed = filter.transform;
            var matrix = Matrix4x4.TRS(
                position + (placed.position - origin),
                rotation * placed.rotation,
                Vector3.Scale(scale, placed.lossyScale));

            // Our meshes hold one sub-mesh, so only the first material has something to draw.
            var materials = renderer!.sharedMaterials;
            if (materials.Length == 0 || materials[0] == null)
            {
                continue;
            }

            var material = materials[0]!;
            if (replaceShader == null)
            {
                Graphics.DrawMeshNow(mesh!, material, matrix);
                continue;
            }

            var kept = material.shader;
            material.shader = replaceShader;
            Graphics.DrawMeshNow(mesh!, material, matrix);
            material.shader = kept;
        }
    }
}
