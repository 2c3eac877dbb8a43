/*
 * Keeps a list of parsed test items and wraps it in an AdImpressionWaterfall when a queue is asked
 * for.
 */
using System.Collections.Generic;
using CrossPromo.Sources;

namespace CrossPromo.ApiClient.Test;

/// <summary>Hand-written in-game video items, shown in their given order.</summary>
public sealed class InGameVideoAdSourceTestConfiguration : IInGameVideoAdSourceConfiguration
{
    private readonly IReadOnlyList<InGameVideoAdData> adData;

    public InGameVideoAdSourceTestConfiguration(IReadOnlyList<InGameVideoAdData> adData)
    {
        this.adData = adData;
    }

    /// <summary>
    /// Each call builds a new waterfall over the same list.
    /// </summary>
    public IAdImpressionQueue<IInGameVideoAdData> CreateAdImpressionQueue() => new AdImpressionWaterfall<IInGameVideoAdData>(adData);
}
