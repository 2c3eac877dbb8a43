/*
 * Holds the interstitial promotions and makes an impression queue from them on request, sorting
 * with PrioritizedAdDataComparer on the first call and reusing that order afterwards.
 */
using System.Collections.Generic;
using System.Linq;
using CrossPromo.Sources;

namespace CrossPromo.ApiClient.V2;

public sealed class InterstitialAdSourceConfiguration : IInterstitialAdSourceConfiguration
{
    /// <summary>
    /// Replaced by a sorted copy on first use, so the caller's list is not reordered.
    /// </summary>
    private IReadOnlyList<InterstitialAdData> adData;
    private bool isSorted;

    public InterstitialAdSourceConfiguration(IReadOnlyList<InterstitialAdData> adData)
    {
        this.adData = adData;
    }

    public IAdImpressionQueue<IInterstitialAdData> CreateAdImpressionQueue()
    {
        if (!isSorted)
        {
            // A stable sort: equal priorities keep the server's order.
            adData = adData.OrderBy(data => (IPrioritizedAdData)data, PrioritizedAdDataComparer.Instance).ToList();
            isSorted = true;
        }

        return new AdImpressionWaterfall<IInterstitialAdData>(adData);
    }
}
