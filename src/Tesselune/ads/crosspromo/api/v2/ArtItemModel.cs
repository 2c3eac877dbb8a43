/*
 * Carries the text, addresses and content names of one creative; PromotionModel.FirstArt picks
 * creatives by comparing ContentType, case-sensitively, with a constant such as those below.
 */
namespace CrossPromo.ApiClient.V2;

/// <summary>One creative of a promotion as the server sends it.</summary>
public sealed class ArtItemModel
{
    public const string Image = "IMAGE";
    public const string Video = "VIDEO";
    public const string Playable = "PLAYABLE";

    public string? ContentType { get; set; }

    public string? LandscapeContentName { get; set; }

    public string? LandscapeUrl { get; set; }

    public string? PortraitContentName { get; set; }

    public string? PortraitUrl { get; set; }

    public string? Text { get; set; }
}
