using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Http;
using Modules.General.Android;
using Tesselune.Engine;
using Tesselune.General;

namespace Modules.AppsFlyer;

/// <summary>The two plain tracking calls for cross-promotion links.</summary>
public sealed partial class QzAppsFlyerManager
{
    public static string ImpressionEndpoint => QzAppsFlyerSettings.Instance.impressionEndpoint;

    public static string ClickEndpoint => QzAppsFlyerSettings.Instance.clickEndpoint;

    public static void TrackCrossPromoImpression(string appId, IReadOnlyDictionary<string, string> parameters, Action<bool>? callback) =>
        Track(ImpressionEndpoint, appId, parameters, callback);

    public static void TrackCrossPromoClick(string appId, IReadOnlyDictionary<string, string> parameters, Action<bool>? callback = null) =>
        Track(ClickEndpoint, appId, parameters, callback);

    /// <summary>
    /// GETs "/" + the app id with the parameters as its query; the callback hears whether the answer was 200.
    /// The app id comes from the promotions server: only a package id may become the path, and only a secure
    /// address (or loopback, for tests) is asked.
    /// </summary>
    private static void Track(string endpoint, string appId, IReadOnlyDictionary<string, string> parameters, Action<bool>? callback)
    {
        if (!MarketLinks.IsPackageId(appId) || !IsTrackingAddress(endpoint))
        {
            CustomDebug.LogWarning("[AppsFlyer] Cross-promo tracking refused: the app id or the tracking address is not acceptable");
            callback?.Invoke(false);
            return;
        }

        var client = new EngineHttpClient(endpoint);
        var request = client.Get("/" + appId);
        foreach (var pair in parameters)
        {
            request.SetParameter(pair.Key, pair.Value);
        }

        var cancellation = new CancellationTokenSource();
        var scheduler = SynchronizationContext.Current != null ? TaskScheduler.FromCurrentSynchronizationContext() : TaskScheduler.Default;
        request.SendAsync(cancellation.Token).ContinueWith(
            task =>
            {
#pragma warning disable RS0030 // the task has run to completion: Result does not wait
                var success = task.Status == TaskStatus.RanToCompletion && task.Result.ResponseCode == HttpResponseCode.Ok;
#pragma warning restore RS0030
                cancellation.Dispose();
                callback?.Invoke(success);
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            scheduler);
    }

    private static bool IsTrackingAddress(string? endpoint)
    {
        if (!Uri.TryCreate(endpoint, UriKind.Absolute, out var uri))
        {
            return false;
        }

        return WebRequest.IsSecureOrLoopback(uri);
    }
}
