using System;
using System.Linq;
using CrossPromo.ApiClient;
using Modules.General.Android;

namespace CrossPromo;

/// <summary>Device facts and store links of cross-promotion.</summary>
public static class CrossPromoUtils
{
    public const string MarketLinkPrefix = MarketLinks.PREFIX;

    /// <summary>Whether the app is installed; on the desktop the installed apps are a list of the settings.</summary>
    public static bool IsApplicationInstalled(string identifier)
    {
        if (string.IsNullOrEmpty(identifier))
        {
            throw new ArgumentNullException(nameof(identifier));
        }

        return CrossPromoSettings.Instance.InstalledApps.Contains(identifier, StringComparer.Ordinal);
    }

    /// <summary>A store id from the server must look like a package id before it goes into a link.</summary>
    public static bool IsPackageId(string? storeId) => MarketLinks.IsPackageId(storeId);

    /// <summary>The store link for the id, or null when the id is not a package id.</summary>
    public static string? GetMarketLink(string? storeId) => MarketLinks.GetMarketLink(storeId);
}
