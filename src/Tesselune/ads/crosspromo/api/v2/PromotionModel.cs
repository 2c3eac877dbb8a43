/*
 * Carries one promotion's app, campaign and attribution values together with its creatives, from
 * which InGameVideoAdData and InterstitialAdData are built. The strings may be null here; those
 * two classes turn null into empty text.
 */
using System.Collections.Generic;

namespace CrossPromo.ApiClient.V2;

/// <summary>One promotion of the server's answer.</summary>
public sealed class PromotionModel
{
    public string? AppBundleId { get; set; }

    public string? AppName { get; set; }

    public string? AppDeepLink { get; set; }

    public string? StoreId { get; set; }

    public string? AppStoreUrl { get; set; }

    public int Priority { get; set; }

    public string? CampainId { get; set; }

    public string? CampaignName { get; set; }

    public string? PromotionId { get; set; }

    public string? PromotionName { get; set; }

    public string? AfClickLookback { get; set; }

    public string? AfViewthroughLookback { get; set; }

    public string? MediaSource { get; set; }

    public string? CurrentAppId { get; set; }

    public List<ArtItemModel>? Arts { get; set; }

    /// <summary>The first creative of the type, in the server's order.</summary>
    public ArtItemModel? FirstArt(string contentType)
    {
        // Gives null when the list is missing, empty or has no match; null elements are skipped
        // rather than failing the search.
        return Arts?.Find(art => art != null && art.ContentType == contentType);
    }
}
