using System;
using Tesselune.Engine;

namespace Tesselune.Shell.UI;

/// <summary>Own copies of the effect materials that ship with the game.</summary>
internal static class EffectMaterials
{
    public static Material Copy(string path)
    {
        var source = Resources.Load<Material>(path)
            ?? throw new InvalidOperationException($"Material '{path}' not found.");
        return new Material(source) { name = source.name, hideFlags = HideFlags.DontSave };
    }
}
