/*
 * Supplies the queue from which in-game video ads are taken.
 */
using CrossPromo.Sources;

namespace CrossPromo.ApiClient;

public interface IInGameVideoAdSourceConfiguration
{
    IAdImpressionQueue<IInGameVideoAdData> CreateAdImpressionQueue();
}
