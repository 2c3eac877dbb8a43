namespace Tesselune.Engine;

/// <summary>What the window backend does at once for the engine's drawing calls made outside its own render pass.</summary>
internal interface IGraphicsDevice
{
    /// <summary>A full-target pass of the material sampling source (null destination: the screen).</summary>
    void Blit(Texture? source, RenderTexture? destination, Material? material);

    /// <summary>The camera's view drawn into its target now, post-effects included.</summary>
    void Render(Camera camera);

    /// <summary>Copies area of the source (null: the screen), origin bottom-left, into destination's pixels at (x, y).</summary>
    void ReadPixels(RenderTexture? source, RectInt area, Texture2D destination, int x, int y);
}
