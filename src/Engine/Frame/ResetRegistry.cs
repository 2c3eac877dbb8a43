using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// Where every holder of static state joins, engine and game alike, so that one <see cref="EngineLoop.Reset"/>
/// clears it all. A holder joins once, from its static constructor: a type never touched has nothing to clear.
/// Resets run in the order the holders joined; the registry itself is kept across resets.
/// </summary>
public static class ResetRegistry
{
    private static readonly List<(string Name, Action Reset)> s_holders = new();
    private static bool s_running;

    /// <summary>Names of the holders that joined, in joining order.</summary>
    public static IReadOnlyList<string> Holders
    {
        get
        {
            var names = new string[s_holders.Count];
            for (var i = 0; i < names.Length; i++)
            {
                names[i] = s_holders[i].Name;
            }

            return names;
        }
    }

    /// <summary>Joins a holder; <paramref name="name"/> says whose state it clears (for diagnostics).</summary>
    public static void Register(string name, Action reset)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(reset);
        s_holders.Add((name, reset));
    }

    /// <summary>Removes a holder that joined with <paramref name="reset"/>; nothing when it never did.</summary>
    public static void Unregister(Action reset)
    {
        var i = s_holders.FindLastIndex(h => h.Reset == reset);
        if (i >= 0)
        {
            s_holders.RemoveAt(i);
        }
    }

    /// <summary>Runs every holder's reset; one that throws is reported and the others still run.</summary>
    internal static void RunAll()
    {
        if (s_running)
        {
            return;
        }

        s_running = true;
        try
        {
            // A reset may touch a type for the first time, whose static constructor then joins: it runs too.
            for (var i = 0; i < s_holders.Count; i++)
            {
                try
                {
                    s_holders[i].Reset();
                }
                catch (Exception ex)
                {
                    EngineDiagnostics.Error($"Reset of {s_holders[i].Name} failed: {ex}");
                }
            }
        }
        finally
        {
            s_running = false;
        }
    }
}
