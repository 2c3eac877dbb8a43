using System;
using System.Collections.Generic;
using Modules.Adjust;
using Modules.AppsFlyer;
using Modules.Firebase;

namespace Modules.Analytics;

/// <summary>
/// The fixed names under which stored pending records address one back end. Stored text names a key of this
/// map, never a run-time type, so what the preference store holds cannot choose which type gets loaded.
/// </summary>
public static class AnalyticsServiceKeys
{
    private static readonly Dictionary<string, Type> TypesByKey = new Dictionary<string, Type>(StringComparer.Ordinal)
    {
        ["adjust"] = typeof(AdjustAnalyticsServiceImplementor),
        ["appsflyer"] = typeof(AppsFlyerAnalyticsServiceImplementor),
        ["firebase"] = typeof(FirebaseAnalyticsServiceImplementor),
    };

    public static bool TryGetKey(Type type, out string key)
    {
        foreach (var pair in TypesByKey)
        {
            if (pair.Value == type)
            {
                key = pair.Key;
                return true;
            }
        }

        key = string.Empty;
        return false;
    }

    public static bool TryGetType(string key, out Type type) => TypesByKey.TryGetValue(key, out type!);
}
