/*
 * Contract for a source that is configured, runs a cancellable loading cycle and shows what it
 * loaded.
 */
using System;
using System.Threading;
using System.Threading.Tasks;
using CrossPromo.ApiClient;
using CrossPromo.Cache;

namespace CrossPromo.Sources;

/// <summary>The promotions of one ad type, keeping one creative ready to show.</summary>
public interface IAdSource
{
    string Identifier { get; }

    AdType AdType { get; }

    bool IsShowing { get; }

    bool IsAdAvailable { get; }

    void Configure(IAdSourcesConfigurationContext context);

    void Refresh(IAdSourcesConfigurationContext context);

    Task RunLoadingCycleAsync(ContentProvider contentProvider, CancellationToken cancellationToken);

    /// <summary>
    /// The callback may be null; refusals such as Busy are reported through it as well.
    /// </summary>
    void ShowAd(string placement, Action<AdImpressionResult>? callback);
}
