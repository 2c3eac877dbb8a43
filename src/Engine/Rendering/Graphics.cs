using System;

namespace Tesselune.Engine;

/// <summary>Immediate drawing: a mesh drawn at once into the current render target, outside the scene's own pass.</summary>
public static class Graphics
{
    static Graphics()
    {
        ResetRegistry.Register(nameof(Graphics), static () => DrawMeshNowHandler = null);
    }

    /// <summary>Set by the window backend, which draws the mesh with the material; without one a draw is dropped.</summary>
    public static Action<Mesh, Material, Matrix4x4>? DrawMeshNowHandler { get; set; }

    public static void DrawMeshNow(Mesh mesh, Material material, Matrix4x4 matrix)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        DrawMeshNowHandler?.Invoke(mesh, material, matrix);
    }
}
