using System;
using System.IO;

namespace Tesselune.Engine;

/// <summary>Teaches the resource loader to read pictures (.png, .jpg) as textures, TrueType files (.ttf) as fonts and .mat files as materials.</summary>
internal static class RenderingResources
{
    internal static void RegisterLoaders()
    {
        Resources.RegisterLoader(typeof(Texture2D), LoadTexture, ".png", ".jpg", ".jpeg");
        Resources.RegisterLoader(typeof(Font), LoadFont, ".ttf");
        Resources.RegisterLoader(typeof(Material), MaterialReader.Load, MaterialReader.EXTENSION);
    }

    private static EngineObject? LoadTexture(string filePath, Type requestedType)
    {
        var texture = new Texture2D(1, 1) { name = Path.GetFileNameWithoutExtension(filePath) };
        return texture.LoadImage(File.ReadAllBytes(filePath)) ? texture : null;
    }

    private static EngineObject? LoadFont(string filePath, Type requestedType) =>
        Font.FromBytes(Path.GetFileNameWithoutExtension(filePath), File.ReadAllBytes(filePath));
}
