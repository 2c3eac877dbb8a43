using System;
using System.Collections.Generic;
using Modules.General.HelperClasses;
using Tesselune.General;

namespace Modules.Adjust;

/// <summary>The Adjust settings asset: the app's token and the event tokens by event name; values ship with the game.</summary>
public class QzAdjustSettings : ScriptableSingleton<QzAdjustSettings>
{
    public string appToken = string.Empty;
    public bool isDesignedForFamilies;
    public EventTokenStruct[] eventTokenList = Array.Empty<EventTokenStruct>();

    private Dictionary<string, string>? eventTokens;

    public static string AppToken => Instance.appToken;

    public static bool IsDesignedForFamilies => Instance.isDesignedForFamilies;

    public static Dictionary<string, string> EventTokens => Instance.GetEventTokens();

    /// <summary>The tokens by name, built once; a repeated name keeps its first token.</summary>
    public Dictionary<string, string> GetEventTokens()
    {
        if (eventTokens != null)
        {
            return eventTokens;
        }

        var tokens = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in eventTokenList ?? Array.Empty<EventTokenStruct>())
        {
            if (entry.eventName == null)
            {
                continue;
            }

            if (!tokens.TryAdd(entry.eventName, entry.eventToken))
            {
                CustomDebug.LogWarning("[AdjustManager] repeated eventToken entry for event with name: " + entry.eventName);
            }
        }

        eventTokens = tokens;
        return tokens;
    }
}
