using System;

namespace CrossPromo.Sources;

/// <summary>A creative ready to show, holding its files in the cache until disposed.</summary>
public interface IAdContent<out TAdData> : IDisposable
{
    TAdData AdData { get; }

    void AddImpressionCallback(Action<AdImpressionResult>? callback);

    void SetImpressionResult(AdImpressionResult result);
}
