/*
 * Supplies the queue from which interstitial ads are taken.
 */
using CrossPromo.Sources;

namespace CrossPromo.ApiClient;

public interface IInterstitialAdSourceConfiguration
{
    IAdImpressionQueue<IInterstitialAdData> CreateAdImpressionQueue();
}
