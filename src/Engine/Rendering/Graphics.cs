using System;

namespace Tesselune.Engine;

/// <summary>
/// Immediate drawing: meshes drawn over the scene in the frame they are asked for, and full-target passes
/// (<see cref="Blit(Texture, RenderTexture, Material)"/>) done at once. Without a window backend they are dropped.
/// </summary>
public static class Graphics
{
    static Graphics()
    {
        ResetRegistry.Register(nameof(Graphics), ResetState);
    }

    /// <summary>Set by the window backend, which draws the mesh with the material; without one a draw is dropped.</summary>
    public static Action<Mesh, Material, Matrix4x4>? DrawMeshNowHandler { get; set; }

    internal static IGraphicsDevice? Device { get; set; }

    public static void DrawMeshNow(Mesh mesh, Material material, Matrix4x4 matrix)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        DrawMeshNowHandler?.Invoke(mesh, material, matrix);
    }

    /// <summary>Copies source into destination (null: the screen) as it is.</summary>
    public static void Blit(Texture? source, RenderTexture? destination) => Blit(source, destination, null);

    /// <summary>
    /// Covers destination (null: the screen) with one pass of the material, its main texture being source
    /// (or its own main texture when source is null), blended by the material's blend mode. A null material copies.
    /// </summary>
    public static void Blit(Texture? source, RenderTexture? destination, Material? material)
    {
        Device?.Blit(source, destination, material);
    }

    /// <summary>Forgets the backend hooks, the active render texture and the pooled temporaries.</summary>
    internal static void ResetState()
    {
        DrawMeshNowHandler = null;
        Device = null;
        RenderTexture.ResetState();
    }
}
