using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// Numbers for shader property names, so callers look a name up once. The table only grows and survives
/// engine resets: game code keeps the ids it looked up in statics.
/// </summary>
internal static class ShaderPropertyIds
{
    private static readonly Dictionary<string, int> s_ids = new(StringComparer.Ordinal);
    private static readonly List<string> s_names = new();
    private static readonly object s_lock = new();

    public static int ToId(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (s_lock)
        {
            if (!s_ids.TryGetValue(name, out var id))
            {
                id = s_names.Count;
                s_names.Add(name);
                s_ids.Add(name, id);
            }

            return id;
        }
    }

    public static string ToName(int id)
    {
        lock (s_lock)
        {
            if (id < 0 || id >= s_names.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(id), $"No shader property has the id {id}.");
            }

            return s_names[id];
        }
    }
}
