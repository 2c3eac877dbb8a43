/*
 * Turns hand-written JSON into the same interface that a server answer implements. The root needs
 * an "adSources" object; under it "interstitial" and "inGameVideo" are each optional, and their
 * ads stand in "waterfall.items". Malformed JSON or a missing "adSources" ends construction with
 * an exception.
 */
using System;
using System.Collections.Generic;
using Newtonsoft.Json.Linq;

namespace CrossPromo.ApiClient.Test;

/// <summary>A configuration written by hand for trying the ad sources without the promotions server.</summary>
public sealed class AdSourcesTestConfiguration : IAdSourcesConfigurationContext
{
    public AdSourcesTestConfiguration(string json)
    {
        var root = JObject.Parse(json, new JsonLoadSettings { CommentHandling = CommentHandling.Ignore });
        if (root["adSources"] is not JObject)
        {
            throw new ArgumentException("A test configuration needs the object \"adSources\".", nameof(json));
        }

        var affected = new List<AdType>(2);
        // An absent or non-object entry leaves the property null and the type out of
        // AffectedAdTypes.
        if (root.SelectToken("adSources.interstitial") is JObject interstitial)
        {
            Interstitial = new InterstitialAdSourceTestConfiguration(Items<InterstitialAdData>(interstitial));
            affected.Add(AdType.Interstitial);
        }

        if (root.SelectToken("adSources.inGameVideo") is JObject inGameVideo)
        {
            InGameVideo = new InGameVideoAdSourceTestConfiguration(Items<InGameVideoAdData>(inGameVideo));
            affected.Add(AdType.InGameVideo);
        }

        AffectedAdTypes = affected.ToArray();
    }

    public AdType[] AffectedAdTypes { get; }

    public IInterstitialAdSourceConfiguration? Interstitial { get; }

    public IInGameVideoAdSourceConfiguration? InGameVideo { get; }

    private static List<T> Items<T>(JObject source)
    {
        // Missing items, or items that are not an array, give an empty list, so the ad type still
        // counts as affected but has no ads.
        var items = source.SelectToken("waterfall.items") as JArray;
        return items?.ToObject<List<T>>() ?? new List<T>();
    }
}
