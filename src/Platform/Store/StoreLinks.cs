using System;
using Tesselune.Engine;
using Tesselune.Platform.Java;
using Tesselune.Platform.Java.Host;

namespace Tesselune.Platform.Store;

/// <summary>
/// Opens links on the desktop: a "market://details?..." link, which only a phone's store app understands,
/// becomes the store's web page with the same query; every other URL passes through unchanged. A page that
/// cannot be opened is said in a toast, with its address, since on the desktop nothing else would show it.
/// </summary>
public static class StoreLinks
{
    /// <summary>The toast when a page could not be opened; {0} is its address.</summary>
    public const string PAGE_NOT_OPENED = "The page could not be opened:\n{0}";

    /// <summary>The toast when the page has no address to show (a setting left empty).</summary>
    public const string PAGE_HAS_NO_ADDRESS = "The page could not be opened:\nit has no address.";

    private const string MarketDetails = "market://details";

    private static readonly Action<string> s_open = Open;
    private static readonly Action<string> s_tell = Tell;
    private static Action<string>? s_next;

    /// <summary>Routes the engine's URL opening through the store mapping; the handler in place before keeps opening what comes out.</summary>
    public static void Install()
    {
        Application.OpenURLFailed -= s_tell;
        Application.OpenURLFailed += s_tell;
        if (Application.OpenUrlHandler == s_open)
        {
            return;
        }

        s_next = Application.OpenUrlHandler;
        Application.OpenUrlHandler = s_open;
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
            Application.ReportOpenURLFailed(mapped);
            return;
        }

        var next = s_next;
        if (next != null)
        {
            next(mapped);
            return;
        }

        // The engine's opener says itself when the page could not be opened.
        Application.OpenWebPage(mapped);
    }

    private static void Tell(string url)
    {
        ActivityWindow.ShowToast(string.IsNullOrWhiteSpace(url) ? PAGE_HAS_NO_ADDRESS : string.Format(System.Globalization.CultureInfo.InvariantCulture, PAGE_NOT_OPENED, url));
    }
}
