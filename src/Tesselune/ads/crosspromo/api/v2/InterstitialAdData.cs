/*
 * Flattens one promotion into the read-only values of an interstitial, joining up to three of its
 * creatives: a video, a banner image and a playable page. The constructor looks each up with
 * PromotionModel.FirstArt and copies everything once. A missing creative or missing text gives
 * empty strings, so an empty address means that this part is not available.
 */
using CrossPromo.Sources;

namespace CrossPromo.ApiClient.V2;

/// <summary>An interstitial promotion: its app, its video, playable page and banner.</summary>
public sealed class InterstitialAdData : IInterstitialAdData, IPrioritizedAdData
{
    /// <summary>
    /// The promotion must be non-null, but it may lack any or all of the three creatives.
    /// </summary>
    public InterstitialAdData(PromotionModel promotion)
    {
        // Each lookup takes the first creative of its type, so with two videos the second is
        // ignored; null means there is none.
        var video = promotion.FirstArt(ArtItemModel.Video);
        var banner = promotion.FirstArt(ArtItemModel.Image);
        var playable = promotion.FirstArt(ArtItemModel.Playable);
        AppId = promotion.AppBundleId ?? string.Empty;
        AppName = promotion.AppName ?? string.Empty;
        // The description comes from the video creative alone: without a video it is empty, even
        // if the banner carries text.
        AppDescription = video?.Text ?? string.Empty;
        StoreId = promotion.StoreId ?? string.Empty;
        StoreUrl = promotion.AppStoreUrl ?? string.Empty;
        DeepLink = promotion.AppDeepLink ?? string.Empty;
        VideoPortraitUrl = video?.PortraitUrl ?? string.Empty;
        VideoLandscapeUrl = video?.LandscapeUrl ?? string.Empty;
        BannerPortraitUrl = banner?.PortraitUrl ?? string.Empty;
        BannerLandscapeUrl = banner?.LandscapeUrl ?? string.Empty;
        PlayableAdPortraitUrl = playable?.PortraitUrl ?? string.Empty;
        PlayableAdLandscapeUrl = playable?.LandscapeUrl ?? string.Empty;
        // Copied unchanged; InterstitialAdSourceConfiguration later sorts through
        // IPrioritizedAdData.
        Priority = promotion.Priority;
        CampaignName = promotion.CampaignName ?? string.Empty;
        CampainId = promotion.CampainId ?? string.Empty;
        PromotionId = promotion.PromotionId ?? string.Empty;
        PromotionName = promotion.PromotionName ?? string.Empty;
        ClickLookbackPeriod = promotion.AfClickLookback ?? string.Empty;
        ViewthroughLookbackPeriod = promotion.AfViewthroughLookback ?? string.Empty;
        MediaSource = promotion.MediaSource ?? string.Empty;
        // Content names also follow the video; those of the banner and the playable page are not
        // kept.
        PortraitContentName = video?.PortraitContentName ?? string.Empty;
        LandscapeContentName = video?.LandscapeContentName ?? string.Empty;
        CurrentAppId = promotion.CurrentAppId ?? string.Empty;
    }

    public string AppId { get; }

    public string AppName { get; }

    public string AppDescription { get; }

    public string StoreId { get; }

    public string StoreUrl { get; }

    public string DeepLink { get; }

    public string VideoPortraitUrl { get; }

    public string VideoLandscapeUrl { get; }

    public string BannerPortraitUrl { get; }

    public string BannerLandscapeUrl { get; }

    public string PlayableAdPortraitUrl { get; }

    public string PlayableAdLandscapeUrl { get; }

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
