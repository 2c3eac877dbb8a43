/*
 * Works out by reflection which lifecycle methods a behaviour type overrides and packs the answer
 * into flags. Behaviour's constructor asks for them through Get, so the reflection cost falls on
 * the first instance of a type and later instances reuse the cached value.
 */
using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tesselune.Engine;

/// <summary>Which lifecycle methods a behaviour type overrides, so the loop calls only those.</summary>
[Flags]
internal enum BehaviourOverrides
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    Pause = 8,
    Focus = 16,
    Quit = 32,
    Dimensions = 64,
    /// <summary>
    /// A mask for testing the three at once: 8 + 16 + 32 = 56, and a nonzero AND means at least one
    /// is overridden.
    /// </summary>
    AppNotifications = Pause | Focus | Quit,
}

/// <summary>Reads and caches <see cref="BehaviourOverrides"/> per type.</summary>
internal static class BehaviourOverridesCache
{
    private static readonly ConcurrentDictionary<Type, BehaviourOverrides> s_cache = new();

    public static BehaviourOverrides Get(Type type) => s_cache.GetOrAdd(type, Compute);

    private static BehaviourOverrides Compute(Type type)
    {
        // The names and parameter types below must match the virtual methods of Behaviour. A
        // mismatch raises no error; the lookup finds nothing and the flag stays clear.
        var result = BehaviourOverrides.None;
        if (Overrides(type, "Start", Type.EmptyTypes))
        {
            result |= BehaviourOverrides.Start;
        }

        if (Overrides(type, "Update", Type.EmptyTypes))
        {
            result |= BehaviourOverrides.Update;
        }

        if (Overrides(type, "LateUpdate", Type.EmptyTypes))
        {
            result |= BehaviourOverrides.LateUpdate;
        }

        if (Overrides(type, "OnApplicationPause", new[] { typeof(bool) }))
        {
            result |= BehaviourOverrides.Pause;
        }

        if (Overrides(type, "OnApplicationFocus", new[] { typeof(bool) }))
        {
            result |= BehaviourOverrides.Focus;
        }

        if (Overrides(type, "OnApplicationQuit", Type.EmptyTypes))
        {
            result |= BehaviourOverrides.Quit;
        }

        if (Overrides(type, "OnRectTransformDimensionsChange", Type.EmptyTypes))
        {
            result |= BehaviourOverrides.Dimensions;
        }

        return result;
    }

    private static bool Overrides(Type type, string method, Type[] parameters)
    {
        try
        {
            var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, parameters, null);
            return info is not null && info.DeclaringType != typeof(Behaviour);
        }
        catch (AmbiguousMatchException)
        {
            // Ambiguity counts as an override: a needless call costs little, while a wrong false
            // would leave a real override uncalled.
            return true;
        }
    }
}
