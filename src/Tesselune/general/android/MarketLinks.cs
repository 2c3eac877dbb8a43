using System.Text.RegularExpressions;

namespace Modules.General.Android;

/// <summary>Store links for package ids: an id from a server must look like a package id before it goes into a link.</summary>
public static partial class MarketLinks
{
    public const string PREFIX = "market://details?id=";

    /// <summary>Whether the id is a package id: dotted names of letters, digits and underscores, at most 255 characters.</summary>
    public static bool IsPackageId(string? storeId) => storeId != null && storeId.Length <= 255 && PackageIdPattern().IsMatch(storeId);

    /// <summary>The store link for the id, or null when the id is not a package id.</summary>
    public static string? GetMarketLink(string? storeId) => IsPackageId(storeId) ? PREFIX + storeId : null;

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_]*(\\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageIdPattern();
}
