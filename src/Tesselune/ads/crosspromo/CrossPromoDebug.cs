using System;
using CrossPromo.ApiClient;
using Tesselune.Engine;
using Tesselune.General;

namespace CrossPromo;

/// <summary>The module's debug log, written only while the settings' debug flag is set.</summary>
public static class CrossPromoDebug
{
    public const string ApiClient = "[ApiClient - V2]";
    public const string ContentProvider = "[ContentProvider]";
    public const string CrossPromo = "[CrossPromo]";
    public const string Interstitial = "[Interstitial]";
    public const string VideoPlayer = "[VideoPlayer]";
    public const string CrossPromoService = "[CrossPromoService]";
    public const string AdSource = "[Ad Source]";
    public const string WebView = "[Web View]";

    static CrossPromoDebug()
    {
        ResetRegistry.Register(nameof(CrossPromoDebug), static () => LineWritten = null);
    }

    /// <summary>Sees every line that is written; the desktop host and tests read the log here.</summary>
    public static event Action<string>? LineWritten;

    public static void Log(string message) => Log(string.Empty, message);

    public static void Log(string tag, string message)
    {
        if (!CrossPromoSettings.Instance.IsDebug)
        {
            return;
        }

        var line = string.Format("{0}{1} :: {2}", CrossPromo, tag, message);
        CustomDebug.Log(line);
        LineWritten?.Invoke(line);
    }

    /// <summary>An identifier as logs may show it: its last four characters only.</summary>
    public static string Redact(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier))
        {
            return string.Empty;
        }

        return identifier.Length <= 4 ? "****" : "****" + identifier[^4..];
    }
}
