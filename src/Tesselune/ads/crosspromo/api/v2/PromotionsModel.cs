/*
 * Maps three JSON keys onto lists of promotions; the keys are spelled out because they differ from
 * the property names.
 */
using System.Collections.Generic;
using Newtonsoft.Json;

namespace CrossPromo.ApiClient.V2;

/// <summary>The body of the grouped promotions answer.</summary>
public sealed class PromotionsModel
{
    [JsonProperty("xPromo_Cord")]
    public List<PromotionModel>? Cord { get; set; }

    [JsonProperty("xPromo_Inter")]
    public List<PromotionModel>? Interstitial { get; set; }

    [JsonProperty("xPromo_Window")]
    public List<PromotionModel>? InGameVideo { get; set; }
}
