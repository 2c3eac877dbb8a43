/*
 * Holds the data of a scheme and keeps targets and presets in step: every add or remove of a
 * target or parameter also edits the colours dictionary of each preset, under ids built by
 * Target.GetColorId. Colour edits end in Store, which passes a change on to ColorSchemeManager
 * only when it touches the active preset. Choosing a preset goes to the manager as well, which
 * recolours materials and then raises the event that listeners follow.
 */
using System;
using System.Collections.Generic;
using Newtonsoft.Json;
using Tesselune.Engine;

namespace UaMenu.ColorSchemeEditor;

/// <summary>
/// Named things to colour (targets) and presets that give each of their parameters a colour; one preset is active.
/// The authoring operations keep every preset holding one colour per colour id, new entries white.
/// </summary>
[Serializable]
[JsonObject(MemberSerialization.OptIn)]
public class ColorScheme
{
    public string displayName;

    [JsonProperty]
    public string id = Guid.NewGuid().ToString("D");

    public List<Target> targets = new();

    [JsonProperty]
    public List<ColorSchemePreset> presets = new();

    public int activePreset;

    public ColorScheme(string displayName)
    {
        this.displayName = displayName;
    }

    /// <summary>
    /// Needs at least one preset: with an empty list, index 0 throws.
    /// </summary>
    public ColorSchemePreset ActivePreset => presets[activePreset];

    public void AddPreset()
    {
        var preset = new ColorSchemePreset();
        foreach (var target in targets)
        {
            for (var i = 0; i < target.ShaderParams.Count; i++)
            {
                preset.SetColor(target.GetColorId(i)!, Color.white);
            }
        }

        presets.Add(preset);
    }

    public void RemovePreset(int index)
    {
        presets.RemoveAt(index);
        // Keeps the index in range: with three presets and the last one active, removing it turns
        // index 2 into 0.
        if (activePreset >= presets.Count)
        {
            activePreset = 0;
        }
    }

    public void AddTarget(Target target)
    {
        foreach (var preset in presets)
        {
            for (var i = 0; i < target.ShaderParams.Count; i++)
            {
                preset.SetColor(target.GetColorId(i)!, Color.white);
            }
        }

        targets.Add(target);
    }

    public void RemoveTarget(Target target)
    {
        foreach (var preset in presets)
        {
            for (var i = 0; i < target.ShaderParams.Count; i++)
            {
                // The ids come from the parameters the target has now, so it must still hold them
                // all when it is removed.
                preset.colors.Remove(target.GetColorId(i)!);
            }
        }

        targets.Remove(target);
    }

    /// <summary>After a parameter was appended to the target.</summary>
    public void AddParamToTarget(Target target)
    {
        // The new parameter is the last one, so it must be in the list before this call; with no
        // parameters the index is -1 and the id null.
        var colorId = target.GetColorId(target.ShaderParams.Count - 1);
        if (colorId is null)
        {
            return;
        }

        foreach (var preset in presets)
        {
            preset.SetColor(colorId, Color.white);
        }
    }

    /// <summary>After the target's last parameter was removed.</summary>
    public void RemoveParamFromTarget(Target target)
    {
        // The count after the removal equals the index that went: from three parameters to two,
        // the id ends in ".2".
        var colorId = target.GetColorId(target.ShaderParams.Count)!;
        foreach (var preset in presets)
        {
            preset.colors.Remove(colorId);
        }
    }

    public Target? GetTarget(string id) => targets.Find(t => t.id == id);

    public void SetActivePreset(int index)
    {
        if (index < 0 || index >= presets.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The scheme '{displayName}' has {presets.Count} presets.");
        }

        activePreset = index;
        ColorSchemeManager.PresetChanged(this);
    }

    public Color GetColor(string colorId) => ActivePreset.GetColor(colorId);

    public void SetColor(ColorSchemePreset preset, Target target, int paramIndex, Color color)
    {
        // A parameter index past the end is ignored, so no colour is stored under an id that the
        // target lacks.
        if (paramIndex >= target.ShaderParams.Count)
        {
            return;
        }

        Store(preset, target.GetColorId(paramIndex)!, color, target.id);
    }

    public void SetColor(ColorSchemePreset preset, string colorId, Color color) =>
        Store(preset, colorId, color, Target.ColorIdToTargetId(colorId));

    private void Store(ColorSchemePreset preset, string colorId, Color color, string targetId)
    {
        // An unchanged colour stops here, which spares the recolouring of materials and listeners.
        if (preset.colors.TryGetValue(colorId, out var old) && old == color)
        {
            return;
        }

        preset.SetColor(colorId, color);
        // A preset outside the list gives -1 and so matches no valid active index; its colour is
        // stored without notice.
        if (presets.IndexOf(preset) == activePreset)
        {
            ColorSchemeManager.ColorChanged(this, targetId);
        }
    }
}
