using Tesselune.Engine;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>The square scratch texture that takes a camera frame or a picked photo.</summary>
public static class TexHelper
{
    /// <summary>Resizes the texture to size x size (its content is not kept), or makes one.</summary>
    public static void PrepareTmpTexture(ref Texture2D? texture, int size)
    {
        if (texture != null && texture.IsAlive)
        {
            if (texture.width != size || texture.height != size)
            {
                texture.Reinitialize(size, size);
            }

            return;
        }

        texture = new Texture2D(size, size)
        {
            filterMode = FilterMode.Bilinear,
            wrapMode = TextureWrapMode.Clamp,
            hideFlags = HideFlags.DontSave,
        };
    }
}
