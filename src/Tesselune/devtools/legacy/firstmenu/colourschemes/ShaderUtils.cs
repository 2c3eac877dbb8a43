using Tesselune.Engine;

namespace ColorSchemeEditor;

public static class ShaderUtils
{
    /// <summary>A preview of a gradient: column x takes the colour at x / width, the same down every row.</summary>
    public static Texture2D GenerateTextureFromGradient(Gradient gradient, int width, int height)
    {
        var texture = new Texture2D(width, height, TextureFormat.RGBA32, false)
        {
            wrapMode = TextureWrapMode.Clamp,
            filterMode = FilterMode.Bilinear,
            anisoLevel = 8,
        };
        var pixels = new Color[width * height];
        for (var x = 0; x < width; x++)
        {
            var color = gradient.Evaluate(x / (float)width);
            for (var y = 0; y < height; y++)
            {
                pixels[(y * width) + x] = color;
            }
        }

        texture.SetPixels(pixels);
        texture.Apply(false);
        return texture;
    }
}
