/*
 * Exposes the store, video, campaign and promotion details of a promoted app, which
 * ICrossPromoTracker takes with each tracking call.
 */
namespace Modules.Advertising;

/// <summary>One cross-promotion creative and its campaign facts.</summary>
public interface ICrossPromoAdData
{
    string AppId { get; }

    string AppName { get; }

    string StoreId { get; }

    string StoreUrl { get; }

    string DeepLink { get; }

    string VideoPortraitUrl { get; }

    string VideoLandscapeUrl { get; }

    string CampaignName { get; }

    string CampainId { get; }

    /// <summary>
    /// A string like the other members, so code needing a number or duration must parse it.
    /// </summary>
    string ClickLookbackPeriod { get; }

    string ViewthroughLookbackPeriod { get; }

    string MediaSource { get; }

    string PortraitContentName { get; }

    string PromotionId { get; }

    string PromotionName { get; }

    string LandscapeContentName { get; }

    string CurrentAppId { get; }
}
