using System;
using Tesselune.Engine;

namespace ColorSchemeEditor;

/// <summary>One colour per slot of the scheme's accessor, and a gradient for accessors that take one.</summary>
[Serializable]
public class ColorSchemePreset
{
    public string PresetAlias = string.Empty;
    public Color[] Colors;
    public Gradient Gradient = new();
    public bool IsFolded;

    public ColorSchemePreset(int colorsCount)
    {
        Colors = new Color[Math.Max(0, colorsCount)];
        Array.Fill(Colors, Color.white);
    }
}
