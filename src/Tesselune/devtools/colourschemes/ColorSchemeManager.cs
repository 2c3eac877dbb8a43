using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace UaMenu.ColorSchemeEditor;

/// <summary>
/// The settings asset of the colour schemes. Choosing a preset or changing a colour of the active one recolours the
/// scheme's materials at once and tells the listeners, which recolour their own renderers.
/// </summary>
public class ColorSchemeManager : SettingsAsset
{
    public const string RESOURCE_NAME = "ColorSchemeManager";

    private static ColorSchemeManager? instance;

    public List<ColorScheme> colorSchemes = new();

    static ColorSchemeManager()
    {
        EngineLoop.Resetting += static () =>
        {
            instance = null;
            OnColorChanged = null;
            OnPresetChanged = null;
        };
    }

    public static event Action<ColorScheme, string>? OnColorChanged;

    public static event Action<ColorScheme>? OnPresetChanged;

    /// <summary>The asset, loaded on first use; none while the game ships none, and the next call looks again.</summary>
    public static ColorSchemeManager? Instance => instance ??= Resources.Load<ColorSchemeManager>(RESOURCE_NAME);

    public static ColorScheme? GetScheme(string colorSchemeId) => Instance?.colorSchemes.Find(s => s.id == colorSchemeId);

    public static void PresetChanged(ColorScheme colorScheme)
    {
        if (Instance is null)
        {
            return;
        }

        ApplyColorToMaterials(colorScheme, null);
        OnPresetChanged?.Invoke(colorScheme);
    }

    public static void ColorChanged(ColorScheme colorScheme, string targetId)
    {
        if (Instance is null)
        {
            return;
        }

        ApplyColorToMaterials(colorScheme, targetId);
        OnColorChanged?.Invoke(colorScheme, targetId);
    }

    /// <summary>Colours the material-set targets (all, or the one named) from the active preset.</summary>
    public static void ApplyColorToMaterials(ColorScheme? colorScheme, string? targetId)
    {
        if (colorScheme is null)
        {
            return;
        }

        foreach (var target in colorScheme.targets)
        {
            if (target.type != TargetTypes.MaterialSet || (!string.IsNullOrEmpty(targetId) && targetId != target.id))
            {
                continue;
            }

            var set = target.materialSet;
            for (var i = 0; i < set.displayParams.Count; i++)
            {
                var color = colorScheme.GetColor(target.GetColorId(i)!);
                foreach (var adapter in set.adapters)
                {
                    // An empty name means the material takes no colour at this index.
                    if (adapter.shaderParams.Count > i && !string.IsNullOrEmpty(adapter.shaderParams[i]))
                    {
                        adapter.material?.SetColor(adapter.shaderParams[i], color);
                    }
                }
            }
        }
    }

    /// <summary>Puts an asset in place of the resource, as a game that builds its schemes in code would.</summary>
    internal static void Use(ColorSchemeManager? asset) => instance = asset;
}
