/*
 * Describes what is coloured and turns its parameters into the keys under which presets store
 * colours. The type decides where the parameter names come from, and a name is resolved to its
 * index before the id is built.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace UaMenu.ColorSchemeEditor;

/// <summary>One thing a scheme colours; a colour id names one of its parameters: the target's id, ".", the index.</summary>
[Serializable]
public class Target
{
    public const char IdClue = '.';

    public static readonly IReadOnlyList<string> TrailParams = new[] { "startColor", "endColor" };
    public static readonly IReadOnlyList<string> SpriteParams = new[] { "color" };

    public string displayName = string.Empty;
    public string id = Guid.NewGuid().ToString("D");
    public TargetTypes type;
    public MaterialSet materialSet = new();

    /// <summary>
    /// For a material set each read builds a new list of names.
    /// </summary>
    public IReadOnlyList<string> ShaderParams => type switch
    {
        TargetTypes.LineRenderer or TargetTypes.TrailRenderer => TrailParams,
        TargetTypes.SpriteRenderer or TargetTypes.UiGraphic => SpriteParams,
        _ => materialSet.DisplayNames,
    };

    public static string ColorIdToTargetId(string colorId)
    {
        var dot = colorId.IndexOf(IdClue);
        // "abc.2" gives "abc". Cutting at the first dot needs target ids without one, which holds
        // for the generated GUIDs.
        return dot < 0 ? colorId : colorId[..dot];
    }

    /// <summary>
    /// The index has no upper check: ColorScheme.RemoveParamFromTarget asks for the id of a
    /// parameter already gone.
    /// </summary>
    public string? GetColorId(int paramIndex) =>
        paramIndex < 0 ? null : id + IdClue + paramIndex.ToString(CultureInfo.InvariantCulture);

    public string? GetColorId(string paramName)
    {
        var names = ShaderParams;
        for (var i = 0; i < names.Count; i++)
        {
            // When names repeat, the first index wins.
            if (names[i] == paramName)
            {
                return GetColorId(i);
            }
        }

        return null;
    }
}
