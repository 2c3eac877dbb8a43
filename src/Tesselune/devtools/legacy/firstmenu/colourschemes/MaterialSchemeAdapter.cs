/*
 * Serves material schemes, for which ColorScheme has no built-in accessor. Slot i stands for
 * shaderProperties[i] in reading, writing and naming alike, so reordering the names shifts the
 * meaning of the colours in existing presets.
 */
using System;
using Tesselune.Engine;

namespace ColorSchemeEditor;

/// <summary>Colours a material's named colour properties, one per slot.</summary>
public class MaterialSchemeAdapter : SchemeAdapter
{
    public string[] shaderProperties = Array.Empty<string>();

    public string[] ShaderProperties => shaderProperties;

    /// <summary>
    /// With no names there are no slots, and the scheme editor hides its parameter row.
    /// </summary>
    public override int ColorsCount => shaderProperties.Length;

    public override void SetColor(EngineObject? target, Color[] colors)
    {
        if (target is not Material material)
        {
            return;
        }

        // The shorter array sets the limit: three properties and two colours leave the third
        // property unchanged.
        for (var i = 0; i < shaderProperties.Length && i < colors.Length; i++)
        {
            material.SetColor(Shader.PropertyToID(shaderProperties[i]), colors[i]);
        }
    }

    public override Color[]? GetColor(EngineObject? target)
    {
        if (target is not Material material)
        {
            return null;
        }

        var colors = new Color[shaderProperties.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] = material.GetColor(Shader.PropertyToID(shaderProperties[i]));
        }

        return colors;
    }

    public override string GetColorFieldNameByIndex(int index) =>
        index >= 0 && index < shaderProperties.Length ? shaderProperties[index] : string.Empty;
}
