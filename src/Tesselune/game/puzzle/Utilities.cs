using System.Globalization;
using Tesselune.Engine;

namespace Tesselune;

/// <summary>The app's store links, for shared images and the rate dialog.</summary>
public static class Utilities
{
    /// <summary>The store's public web host for the http link; a setting of the build.</summary>
    public const string STORE_WEB_HOST = "store.tesselune.example";

    public enum AppUrlType
    {
        PlatformDefault = 0,
        Http = 1,
        AppLink = 2,
    }

    /// <summary>The app's store link; the app's own identifier stands in for an empty one.</summary>
    public static string GetApplicationPageUrl(AppUrlType urlType, string? storeIdentifier = null)
    {
        var id = string.IsNullOrEmpty(storeIdentifier) ? Application.identifier : storeIdentifier;
        return urlType == AppUrlType.Http
            ? string.Format(CultureInfo.InvariantCulture, "http://{0}/store/apps/details?id={1}", STORE_WEB_HOST, id)
            : string.Format(CultureInfo.InvariantCulture, "market://details?id={0}", id);
    }

    /// <summary>The same link as <see cref="GetApplicationPageUrl"/>.</summary>
    public static string GetApplicationReviewPageUrl(AppUrlType urlType, string? storeIdentifier = null) =>
        GetApplicationPageUrl(urlType, storeIdentifier);
}
