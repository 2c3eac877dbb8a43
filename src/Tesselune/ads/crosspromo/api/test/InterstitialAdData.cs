/*
 * Carries one interstitial ad read from test JSON. Video, banner and playable creatives each have
 * a portrait and a landscape address, set independently of one another. A key missing from the
 * JSON leaves the property as an empty string, whereas an explicit null replaces it with null.
 */
using CrossPromo.Sources;

namespace CrossPromo.ApiClient.Test;

/// <summary>One hand-written interstitial item; the property names are its keys.</summary>
public sealed class InterstitialAdData : IInterstitialAdData
{
    public string AppId { get; set; } = string.Empty;

    public string AppName { get; set; } = string.Empty;

    public string StoreId { get; set; } = string.Empty;

    public string AppDescription { get; set; } = string.Empty;

    public string StoreUrl { get; set; } = string.Empty;

    public string VideoPortraitUrl { get; set; } = string.Empty;

    public string VideoLandscapeUrl { get; set; } = string.Empty;

    public string BannerPortraitUrl { get; set; } = string.Empty;

    public string BannerLandscapeUrl { get; set; } = string.Empty;

    public string PlayableAdPortraitUrl { get; set; } = string.Empty;

    public string PlayableAdLandscapeUrl { get; set; } = string.Empty;

    public string CampaignName { get; set; } = string.Empty;

    /// <summary>
    /// Matched by this exact spelling apart from case, so "CampaignId" in the JSON would leave it
    /// empty.
    /// </summary>
    public string CampainId { get; set; } = string.Empty;

    public string PromotionId { get; set; } = string.Empty;

    public string PromotionName { get; set; } = string.Empty;

    public string ClickLookbackPeriod { get; set; } = string.Empty;

    public string ViewthroughLookbackPeriod { get; set; } = string.Empty;

    public string MediaSource { get; set; } = string.Empty;

    public string PortraitContentName { get; set; } = string.Empty;

    public string LandscapeContentName { get; set; } = string.Empty;

    public string CurrentAppId { get; set; } = string.Empty;

    /// <summary>
    /// Has no setter, so a DeepLink key in the JSON does not change it; the value follows AppId.
    /// </summary>
    public string DeepLink => AppId;
}
