using System;
using System.Linq;
using System.Text.RegularExpressions;
using CrossPromo.ApiClient;

namespace CrossPromo;

/// <summary>Device facts and store links of cross-promotion.</summary>
public static partial class CrossPromoUtils
{
    public const string MarketLinkPrefix = "market://details?id=";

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
    public static bool IsPackageId(string? storeId) => storeId != null && storeId.Length <= 255 && PackageIdPattern().IsMatch(storeId);

    /// <summary>The store link for the id, or null when the id is not a package id.</summary>
    public static string? GetMarketLink(string? storeId) => IsPackageId(storeId) ? MarketLinkPrefix + storeId : null;

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_]*(\\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageIdPattern();
}
