using Tesselune.Engine;

namespace Tesselune.Puzzle;

/// <summary>The puzzle's shared materials: the resource material when the game ships one, else one made from its shader.</summary>
internal static class PuzzleMaterials
{
    /// <summary>A new instance of the material at path, or of the shader when no material file exists; none without either.</summary>
    public static Material? Instance(string path, string shader)
    {
        if (Resources.Load<Material>(path) is { } loaded)
        {
            return new Material(loaded);
        }

        return Shader.Find(shader) is { } found ? new Material(found) { name = System.IO.Path.GetFileName(path) } : null;
    }
}
