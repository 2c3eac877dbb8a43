using System;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Stands for the renderer while the window is still opening on its own thread: the game's first frame may already
/// draw by hand (a camera rendered into a texture, a blit, pixels read back), so the first such call waits for the
/// window, which puts its renderer in this one's place, and is passed on to it.
/// </summary>
internal sealed class OpeningGraphicsDevice : IGraphicsDevice
{
    private readonly Action _finishOpening;

    public OpeningGraphicsDevice(Action finishOpening)
    {
        _finishOpening = finishOpening;
    }

    /// <summary>Stands in for the renderer's device and its immediate mesh drawing until the window is open.</summary>
    public void Install()
    {
        Graphics.Device = this;
        Graphics.DrawMeshNowHandler = DrawMeshNow;
    }

    /// <summary>Takes this stand-in away if it is still in place (a window that never opened).</summary>
    public void Uninstall()
    {
        if (Graphics.Device == this)
        {
            Graphics.Device = null;
            Graphics.DrawMeshNowHandler = null;
        }
    }

    public void Blit(Texture? source, RenderTexture? destination, Material? material) => Opened().Blit(source, destination, material);

    public void Render(Camera camera) => Opened().Render(camera);

    public void ReadPixels(RenderTexture? source, RectInt area, Texture2D destination, int x, int y) =>
        Opened().ReadPixels(source, area, destination, x, y);

    private void DrawMeshNow(Mesh mesh, Material material, Matrix4x4 matrix)
    {
        Opened();
        Graphics.DrawMeshNowHandler?.Invoke(mesh, material, matrix);
    }

    private IGraphicsDevice Opened()
    {
        Uninstall();
        _finishOpening();
        return Graphics.Device ?? throw new InvalidOperationException("The window opened without a renderer.");
    }
}
