/*
 * Parses the server's JSON body and sorts its promotions into interstitial and in-game video
 * configurations. MakeList runs a converter over each group, dropping promotions without a
 * suitable creative, and a group left empty gives no configuration. IsReadable separates a body
 * that could not be parsed from a valid answer that has nothing to show.
 */
using System;
using System.Collections.Generic;
using Newtonsoft.Json;

namespace CrossPromo.ApiClient.V2;

/// <summary>The server's grouped answer turned into one configuration per ad type.</summary>
public sealed class AdSourcesConfiguration : IAdSourcesConfigurationContext
{
    /// <summary>
    /// Unknown members are skipped. Nesting deeper than 32 levels raises a JsonException, which the
    /// constructor treats as an unreadable body.
    /// </summary>
    private static readonly JsonSerializerSettings ReadSettings = new JsonSerializerSettings
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        MaxDepth = 32,
    };

    public AdSourcesConfiguration(string? body)
    {
        PromotionsModel? model = null;
        try
        {
            // Newtonsoft matches member names ignoring case when no exact match is found.
            model = JsonConvert.DeserializeObject<PromotionsModel>(body ?? string.Empty, ReadSettings);
        }
        catch (JsonException exception)
        {
            CrossPromoDebug.Log(CrossPromoDebug.ApiClient, exception.Message);
        }

        // Reached after a parse error and also when the JSON is a bare null, which Json.NET
        // returns as null without throwing. IsReadable stays false, and the client's IsUsable then
        // refuses the answer.
        if (model == null)
        {
            AffectedAdTypes = Array.Empty<AdType>();
            return;
        }

        // Set before the groups are looked at, so an answer without any promotions still counts as
        // readable and ends the retries.
        IsReadable = true;
        var affected = new List<AdType>(2);
        var interstitial = MakeList(model.Interstitial, MakeInterstitialData);
        if (interstitial != null)
        {
            Interstitial = new InterstitialAdSourceConfiguration(interstitial);
            affected.Add(AdType.Interstitial);
        }

        var inGame = MakeList(model.InGameVideo, MakeInGameVideoData);
        if (inGame != null)
        {
            InGameVideo = new InGameVideoAdSourceConfiguration(inGame);
            affected.Add(AdType.InGameVideo);
        }

        AffectedAdTypes = affected.ToArray();
    }

    public AdType[] AffectedAdTypes { get; }

    public IInterstitialAdSourceConfiguration? Interstitial { get; }

    public IInGameVideoAdSourceConfiguration? InGameVideo { get; }

    /// <summary>The body was an answer of the expected format.</summary>
    public bool IsReadable { get; }

    /// <summary>
    /// Converts in the given order and returns null instead of an empty list, so callers need only
    /// one check. Of three promotions, one null and one refused by make, a list of one remains; if
    /// all three drop out the result is null.
    /// </summary>
    private static List<T>? MakeList<T>(List<PromotionModel>? promotions, Func<PromotionModel, T?> make)
        where T : class
    {
        if (promotions == null || promotions.Count == 0)
        {
            return null;
        }

        var result = new List<T>(promotions.Count);
        foreach (var promotion in promotions)
        {
            var data = promotion == null ? null : make(promotion);
            if (data != null)
            {
                result.Add(data);
            }
        }

        return result.Count == 0 ? null : result;
    }

    private static InterstitialAdData? MakeInterstitialData(PromotionModel promotion)
    {
        if (promotion.Arts == null || promotion.Arts.Count == 0)
        {
            return null;
        }

        // One creative of any of the three kinds is enough for an interstitial.
        var hasCreative = promotion.FirstArt(ArtItemModel.Video) != null
            || promotion.FirstArt(ArtItemModel.Image) != null
            || promotion.FirstArt(ArtItemModel.Playable) != null;
        return hasCreative ? new InterstitialAdData(promotion) : null;
    }

    private static InGameVideoAdData? MakeInGameVideoData(PromotionModel promotion)
    {
        if (promotion.Arts == null || promotion.Arts.Count == 0)
        {
            return null;
        }

        // Only the first art counts here: arts of image then video are refused for the in-game
        // window, though they can serve as an interstitial. A null first entry is refused as well.
        var first = promotion.Arts[0];
        return first?.ContentType == ArtItemModel.Video ? new InGameVideoAdData(promotion, first) : null;
    }
}
