/*
 * Carries one in-game video ad read from test JSON. The settable properties come from the JSON,
 * while those marked JsonIgnore are derived from them or fixed, and take no part in reading or
 * writing.
 */
using CrossPromo.Sources;
using Newtonsoft.Json;

namespace CrossPromo.ApiClient.Test;

/// <summary>One hand-written in-game video item; the property names are its keys, and one address serves both orientations.</summary>
public sealed class InGameVideoAdData : IInGameVideoAdData
{
    public string AppId { get; set; } = string.Empty;

    public string AppName { get; set; } = string.Empty;

    public string AdUrl { get; set; } = string.Empty;

    public string StoreId { get; set; } = string.Empty;

    public string StoreUrl { get; set; } = string.Empty;

    public string CampaignName { get; set; } = string.Empty;

    /// <summary>
    /// The JSON key must have this spelling too; Json.NET would not match "CampaignId" to it.
    /// </summary>
    public string CampainId { get; set; } = string.Empty;

    public string PromotionId { get; set; } = string.Empty;

    public string PromotionName { get; set; } = string.Empty;

    public string ClickLookbackPeriod { get; set; } = string.Empty;

    public string ViewthroughLookbackPeriod { get; set; } = string.Empty;

    public string MediaSource { get; set; } = string.Empty;

    [JsonIgnore]
    public string VideoPortraitUrl => AdUrl;

    [JsonIgnore]
    public string VideoLandscapeUrl => AdUrl;

    [JsonIgnore]
    public string DeepLink => AppId;

    /// <summary>
    /// Follows PortraitContentName and is therefore null, despite the non-nullable type; code that
    /// reads the content names of test items has to expect that.
    /// </summary>
    [JsonIgnore]
    public string ContentName => PortraitContentName!;

    [JsonIgnore]
    public string PortraitContentName => null!;

    [JsonIgnore]
    public string LandscapeContentName => null!;

    [JsonIgnore]
    public string CurrentAppId => null!;
}
