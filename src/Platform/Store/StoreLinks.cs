using System;
using System.Diagnostics;
using Tesselune.Engine;
using Tesselune.Platform.Java;

namespace Tesselune.Platform.Store;

/// <summary>
/// Opens store links on the desktop: a "market://details?..." link, which only a phone's store app understands,
/// becomes the store's web page with the same query; every other URL passes through unchanged.
/// </summary>
public static class StoreLinks
{
    private const string MarketDetails = "market://details";

    private static Action<string>? s_next;

    /// <summary>Routes the engine's URL opening through the store mapping; the handler in place before keeps opening what comes out.</summary>
    public static void Install()
    {
        if (Application.OpenUrlHandler == (Action<string>)Open)
        {
            return;
        }

        s_next = Application.OpenUrlHandler;
        Application.OpenUrlHandler = Open;
    }

    public static string ToDesktop(string url)
    {
        if (url == null || !url.StartsWith(MarketDetails, StringComparison.OrdinalIgnoreCase))
        {
            return url!;
        }

        return JavaHost.Settings.storePageUrl + url.Substring(MarketDetails.Length);
    }

    private static void Open(string url)
    {
        var mapped = ToDesktop(url);
        if (!Uri.TryCreate(mapped, UriKind.Absolute, out var page) || (page.Scheme != Uri.UriSchemeHttps && page.Scheme != Uri.UriSchemeHttp))
        {
            // The store page is a setting, other links come from anywhere: only web pages are opened.
            EngineLog.Error("Store", "Not a web address: " + mapped);
            return;
        }

        var next = s_next;
        if (next != null)
        {
            next(mapped);
            return;
        }

        try
        {
            // The URL goes to the opener as one argument, never through a shell.
            var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(mapped);
            using var process = Process.Start(start);
        }
        catch (Exception exception)
        {
            EngineLog.Error("Store", "Opening " + mapped + " failed: " + exception.Message);
        }
    }
}
