/*
 * Keeps a list of parsed test items and wraps it in an AdImpressionWaterfall when a queue is asked
 * for.
 */
using System.Collections.Generic;
using CrossPromo.Sources;

namespace CrossPromo.ApiClient.Test;

/// <summary>Hand-written interstitial items, shown in their given order.</summary>
public sealed class InterstitialAdSourceTestConfiguration : IInterstitialAdSourceConfiguration
{
    private readonly IReadOnlyList<InterstitialAdData> adData;

    public InterstitialAdSourceTestConfiguration(IReadOnlyList<InterstitialAdData> adData)
    {
        this.adData = adData;
    }

    /// <summary>
    /// Each call builds a new waterfall over the same list.
    /// </summary>
    public IAdImpressionQueue<IInterstitialAdData> CreateAdImpressionQueue() => new AdImpressionWaterfall<IInterstitialAdData>(adData);
}
