using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>The named sorting layers in draw order; "Default" comes first, a name first used later is appended.</summary>
public static class SortingLayer
{
    public const string DEFAULT = "Default";

    private static readonly List<string> s_names = new() { DEFAULT };

    /// <summary>The layer's place in the draw order, adding the layer after the known ones when it is new.</summary>
    public static int GetLayerValueFromName(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return 0;
        }

        var index = s_names.IndexOf(name);
        if (index < 0)
        {
            s_names.Add(name);
            index = s_names.Count - 1;
        }

        return index;
    }

    /// <summary>Declares layers in draw order (after those already known).</summary>
    public static void Define(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        foreach (var name in names)
        {
            GetLayerValueFromName(name);
        }
    }
}
