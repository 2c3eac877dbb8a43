/*
 * Applies a colour preset through an accessor picked by the scheme's type. The first Apply takes a
 * snapshot of the target's colours and gradient, then writes the preset to the target or to the
 * targets of matching markers. RevertChanges sends that snapshot through the same path, so it has
 * an effect only after an Apply has succeeded in taking one.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace ColorSchemeEditor;

/// <summary>
/// Presets of colours for one object, or for every marked object of a target number, written through the accessor of
/// the object's kind. The colours found before the first apply are kept, so the scheme can go back to them.
/// </summary>
[Serializable]
public class ColorScheme
{
    /// <summary>
    /// Shared by all schemes, which works because these accessors hold no state. Material has no
    /// entry, so it is served by the scheme's adapter.
    /// </summary>
    private static readonly Dictionary<SchemeType, IColorAccess> colorAccessByType = new()
    {
        [SchemeType.UiImage] = new UiImageColorAccess(),
        [SchemeType.TextMesh] = new TextMeshColorAccess(),
        [SchemeType.TextMeshPro] = new TextMeshProColorAccess(),
        [SchemeType.LineRenderer] = new LineRendererColorAccess(),
    };

    public string schemeName = string.Empty;
    public SchemeType schemeType;
    public EngineObject? target;
    public int targetId;
    public SchemeAdapter? schemeAdapter;
    public List<ColorSchemePreset> colorSchemes = new();
    public int schemeId = -1;

    /// <summary>
    /// Taken once and not serialized, so it lasts only as long as this object in memory.
    /// </summary>
    [NonSerialized]
    private ColorSchemePreset? originalPreset;

    public ColorScheme(string schemeName, int schemeId)
    {
        this.schemeName = schemeName;
        this.schemeId = schemeId;
        EngineLog.Info(string.Format("add scheme with {0}", schemeId));
    }

    public int SchemeId
    {
        get => schemeId;
        set => schemeId = value;
    }

    public string SchemeName
    {
        get => schemeName;
        set => schemeName = value;
    }

    public SchemeAdapter? SchemeAdapter
    {
        get => schemeAdapter;
        set => schemeAdapter = value;
    }

    public List<ColorSchemePreset> Presets => colorSchemes;

    /// <summary>The stored type; a scheme of no type whose target is a material becomes a material scheme.</summary>
    public SchemeType SchemeType
    {
        get
        {
            // Reading the property can change the stored field: once a material is recognised, the
            // type stays Material even if target is replaced later.
            if (schemeType == SchemeType.None && target is Material)
            {
                schemeType = SchemeType.Material;
            }

            return schemeType;
        }
    }

    /// <summary>
    /// A type without a built-in accessor, None included, falls back to the adapter, which may be
    /// null.
    /// </summary>
    public IColorAccess? ColorAccess => colorAccessByType.TryGetValue(SchemeType, out var access) ? access : schemeAdapter;

    public bool IsNeedDrawSchemeAdapter => SchemeType != SchemeType.None && !colorAccessByType.ContainsKey(SchemeType);

    public bool IsNeedDrawGradient => ColorAccess is { IsGradientApplicable: true };

    public void Apply(ColorSchemePreset preset)
    {
        if (ColorAccess is not { } access)
        {
            return;
        }

        // The snapshot is read from target even when markers will be written, so target must suit
        // the accessor; otherwise this throws before any colour changes.
        if (originalPreset is null)
        {
            var found = access.GetColor(target)
                ?? throw new InvalidOperationException($"The scheme '{schemeName}' finds no colours on its target.");
            originalPreset = new ColorSchemePreset(found.Length) { Colors = found };
            if (access.GetGradient(target) is { } gradient)
            {
                // The clone keeps later changes to the object's gradient out of the snapshot.
                originalPreset.Gradient = (Gradient)gradient.Clone();
            }
        }

        // Zero means the scheme colours its own target; any other number selects markers.
        if (targetId == 0)
        {
            Write(access, target, preset);
            return;
        }

        // Markers are searched for on each call, so one added since the last Apply is included.
        foreach (var marker in EngineObject.FindObjectsOfType<ColorSchemeTargetMarker>())
        {
            if (marker.Id == targetId)
            {
                Write(access, marker.Target, preset);
            }
        }
    }

    public void RevertChanges()
    {
        if (originalPreset is not null)
        {
            // The snapshot exists by now, so Apply skips taking it and only writes.
            Apply(originalPreset);
        }
    }

    private static void Write(IColorAccess access, EngineObject? target, ColorSchemePreset preset)
    {
        access.SetColor(target, preset.Colors);
        // Called for every kind; accessors without gradients ignore it.
        access.SetGradient(target, preset.Gradient);
    }
}
