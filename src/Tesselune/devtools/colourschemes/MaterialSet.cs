/*
 * Groups materials whose colour properties are set together, index by index. The parameter count
 * lives in displayParams, and RecalculateDisplayParams fits it to the adapters while the scheme
 * adds or drops the matching preset colours.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;

namespace UaMenu.ColorSchemeEditor;

[Serializable]
public class MaterialSet
{
    public List<MaterialAdapter> adapters = new();
    public List<string> displayParams = new();

    /// <summary>The shown parameter names: an empty entry takes the first name an adapter gives at its index.</summary>
    public List<string> DisplayNames
    {
        get
        {
            // Works on a copy, so the stored entries stay empty and names follow later changes to
            // the adapters.
            var names = new List<string>(displayParams);
            for (var i = 0; i < names.Count; i++)
            {
                if (!string.IsNullOrEmpty(names[i]))
                {
                    continue;
                }

                foreach (var adapter in adapters)
                {
                    // Adapters may be shorter than the list. With adapters ["a", ""] and ["b",
                    // "c"] and two empty entries, the result is ["a", "c"].
                    if (adapter.shaderParams.Count > i && !string.IsNullOrEmpty(adapter.shaderParams[i]))
                    {
                        names[i] = adapter.shaderParams[i];
                        break;
                    }
                }
            }

            return names;
        }
    }

    public Material[] Materials => adapters.Where(a => a.material is not null).Select(a => a.material!).ToArray();

    /// <summary>Grows or shrinks the parameters to the longest adapter, keeping every preset's colours in step.</summary>
    public void RecalculateDisplayParams(ColorScheme colorScheme, Target target)
    {
        // Max throws on an empty sequence, hence the case for no adapters.
        var n = adapters.Count == 0 ? 0 : adapters.Max(a => a.shaderParams.Count);
        while (displayParams.Count < n)
        {
            displayParams.Add(string.Empty);
            // The list changes first, here and below, because the scheme derives the colour id
            // from the new count. The target must be the one that holds this set.
            colorScheme.AddParamToTarget(target);
        }

        while (displayParams.Count > n)
        {
            displayParams.RemoveAt(displayParams.Count - 1);
            colorScheme.RemoveParamFromTarget(target);
        }
    }
}
