/*
 * Flattens a promotion and one of its video creatives into read-only values, all copied once in
 * the constructor. Missing text becomes an empty string, so readers of the strings need no null
 * checks. InGameVideoAdSourceConfiguration sorts these objects through IPrioritizedAdData before
 * it queues them.
 */
using CrossPromo.Sources;

namespace CrossPromo.ApiClient.V2;

/// <summary>An in-game window promotion: its app and one video.</summary>
public sealed class InGameVideoAdData : IInGameVideoAdData, IPrioritizedAdData
{
    /// <summary>
    /// Both arguments must be non-null, as they are read without a check. The caller chooses the
    /// video, whereas InterstitialAdData looks up its own creatives.
    /// </summary>
    public InGameVideoAdData(PromotionModel promotion, ArtItemModel video)
    {
        AppId = promotion.AppBundleId ?? string.Empty;
        AppName = promotion.AppName ?? string.Empty;
        StoreId = promotion.StoreId ?? string.Empty;
        StoreUrl = promotion.AppStoreUrl ?? string.Empty;
        DeepLink = promotion.AppDeepLink ?? string.Empty;
        // The orientations are filled separately: a creative with only a portrait address leaves
        // VideoLandscapeUrl empty.
        VideoPortraitUrl = video.PortraitUrl ?? string.Empty;
        VideoLandscapeUrl = video.LandscapeUrl ?? string.Empty;
        // A plain int in the model, so there is no null to replace; one never set arrives as zero.
        Priority = promotion.Priority;
        CampaignName = promotion.CampaignName ?? string.Empty;
        CampainId = promotion.CampainId ?? string.Empty;
        PromotionId = promotion.PromotionId ?? string.Empty;
        PromotionName = promotion.PromotionName ?? string.Empty;
        // The lookback periods stay text exactly as the model holds them; nothing here parses
        // them.
        ClickLookbackPeriod = promotion.AfClickLookback ?? string.Empty;
        ViewthroughLookbackPeriod = promotion.AfViewthroughLookback ?? string.Empty;
        MediaSource = promotion.MediaSource ?? string.Empty;
        PortraitContentName = video.PortraitContentName ?? string.Empty;
        LandscapeContentName = video.LandscapeContentName ?? string.Empty;
        CurrentAppId = promotion.CurrentAppId ?? string.Empty;
    }

    public string AppId { get; }

    public string AppName { get; }

    public string StoreId { get; }

    public string StoreUrl { get; }

    public string DeepLink { get; }

    public string VideoPortraitUrl { get; }

    public string VideoLandscapeUrl { get; }

    public int Priority { get; }

    public string CampaignName { get; }

    public string CampainId { get; }

    public string PromotionId { get; }

    public string PromotionName { get; }

    public string ClickLookbackPeriod { get; }

    public string ViewthroughLookbackPeriod { get; }

    public string MediaSource { get; }

    public string PortraitContentName { get; }

    public string LandscapeContentName { get; }

    public string CurrentAppId { get; }
}
