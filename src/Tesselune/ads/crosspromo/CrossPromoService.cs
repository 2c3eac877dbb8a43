/*
 * Connects the server client, the content provider and the ad sources. Initialize must come first:
 * it builds all three and connects, after which each received configuration is passed to the
 * affected sources and their directors start loading. ReloadWaterfall fetches a configuration on
 * request and refreshes every source with it. ShowAd and IsAdAvailable look up the source by ad
 * type and leave the work to it, while the Raise methods publish what happens to an ad. A
 * disconnect saves the provider's context, cancels pending reloads and shuts the loading cycles
 * down.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using CrossPromo.ApiClient;
using CrossPromo.Cache;
using CrossPromo.Sources;
using Http;
using Modules.Advertising;
using Modules.General;
using Tesselune.Engine;

namespace CrossPromo;

/// <summary>The centre of cross-promotion: the server client, the creative cache and one director per ad type.</summary>
public sealed class CrossPromoService
{
    private static CrossPromoService? instance;

    private readonly List<AdSourceDirector> adSourceDirectors = new List<AdSourceDirector>();
    private IApiClient? apiClient;
    private ContentProvider? contentProvider;
    private EngineCancellationTokenSource? cancellationTokenSource;

    static CrossPromoService()
    {
        // The registered action drops the instance, after which the next read of Instance looks
        // one up or creates one again.
        ResetRegistry.Register(nameof(CrossPromoService), static () => instance = null);
    }

    public event Action<AdType>? AdAvailable;

    public event Action<AdType>? AdStarted;

    public event Action<AdType, AdImpressionResult>? AdClosed;

    /// <summary>
    /// A registered service wins over a new one, but only on the first read; the choice is then
    /// kept in the field.
    /// </summary>
    public static CrossPromoService Instance => instance ??= Services.GetService<CrossPromoService>() ?? new CrossPromoService();

    /// <summary>
    /// Becomes true once the client exists, before any connection is made and even if the content
    /// provider is not ready.
    /// </summary>
    public bool IsInitialized => apiClient != null;

    public IAdvertisingNecessaryInfo? GameData { get; internal set; }

    public ICrossPromoAbTestData? AbTestData { get; internal set; }

    public ContentProvider? ContentProvider => contentProvider;

    public ConnectionStatus ConnectionStatus => apiClient?.Status ?? ConnectionStatus.Disconnected;

    public IReadOnlyList<AdSourceDirector> Directors => adSourceDirectors;

    public static string GetCachePath() => Path.Combine(Application.persistentDataPath, "xpromo-cache");

    internal static TaskScheduler MainThreadScheduler()
    {
        // The scheduler is chosen at the moment of the call, so call this on the thread whose
        // context should run the follow-up. Without a context the work goes to the default
        // scheduler, which uses the thread pool.
        return SynchronizationContext.Current != null ? TaskScheduler.FromCurrentSynchronizationContext() : TaskScheduler.Default;
    }

    public void Initialize(ICrossPromoSettings settings, IAdvertisingNecessaryInfo? gameData, ICrossPromoAbTestData? abTestData, ICacheFileWriter? fileWriter = null)
    {
        if (apiClient != null)
        {
            CrossPromoDebug.Log(CrossPromoDebug.CrossPromoService, "Cross-promo service is already initialized.");
            return;
        }

        cancellationTokenSource = new EngineCancellationTokenSource();
        // A null in any of these three checks throws before apiClient is set, so the service still
        // counts as not initialized and Initialize can be called again.
        GameData = gameData ?? throw new NullReferenceException("Failed to initialize cross-promo service due to IAdvertisingNecessaryInfo is null.");
        AbTestData = abTestData ?? throw new NullReferenceException("Failed to initialize cross-promo service due to ICrossPromoAbTestData is null.");
        var client = settings.CreateApiClient() ?? throw new NullReferenceException("Failed to initialize cross-promo service due ApiClient is null.");
        apiClient = client;
        contentProvider = new ContentProvider(GetCachePath(), client, fileWriter);
        // Without a ready provider no director is added and Connect is not called here, so
        // IsAdAvailable answers false and ShowAd answers NotSupported.
        if (!contentProvider.IsReady)
        {
            CrossPromoDebug.Log(CrossPromoDebug.CrossPromoService, "Content provider is not ready.");
            return;
        }

        // Handlers and directors are in place before Connect, so a configuration that arrives at
        // once finds its director.
        client.AdSourcesConfigurationReceived += OnAdSourcesConfigurationReceived;
        client.Disconnecting += OnDisconnecting;
        adSourceDirectors.Add(new AdSourceDirector(new InterstitialAdSource()));
        adSourceDirectors.Add(new AdSourceDirector(new InGameVideoAdSource()));
        client.Connect();
    }

    public bool IsAdAvailable(AdType adType) => GetAdSource(adType)?.IsAdAvailable ?? false;

    public void ShowAd(AdType adType, string placement, Action<AdImpressionResult>? callback)
    {
        var source = GetAdSource(adType);
        if (source == null)
        {
            callback?.Invoke(new AdImpressionResult(AdImpressionStatus.NotSupported, placement));
            return;
        }

        source.ShowAd(placement, callback);
    }

    /// <summary>
    /// The enum name serves as the placement, such as "Interstitial" for AdType.Interstitial.
    /// </summary>
    public void ShowAd(AdType adType, Action<AdImpressionResult>? callback) => ShowAd(adType, adType.ToString(), callback);

    public IAdSource? GetAdSource(AdType adType) => GetAdSourceDirector(adType)?.AdSource;

    public AdSourceDirector? GetAdSourceDirector(AdType adType) => adSourceDirectors.FirstOrDefault(director => director.AdSource.AdType == adType);

    public AdSourceDirector? GetAdSourceDirector(string identifier)
    {
        // The invariant culture keeps the match independent of the device language: "interstitial"
        // and "Interstitial" compare equal even where the language has its own casing for i.
        return adSourceDirectors.FirstOrDefault(director => string.Compare(director.AdSource.Identifier, identifier, CultureInfo.InvariantCulture, CompareOptions.IgnoreCase) == 0);
    }

    public void Connect() => apiClient?.Connect();

    public void Disconnect() => apiClient?.Disconnect();

    public void ReloadWaterfall()
    {
        if (apiClient == null || cancellationTokenSource == null || contentProvider == null)
        {
            return;
        }

        var request = apiClient.GetAdSourcesConfigurationAsync(cancellationTokenSource.Token);
        CrossPromoDebug.Log(CrossPromoDebug.CrossPromoService, "ReloadWaterfall.");
        request.ContinueWith(
            task =>
            {
#pragma warning disable RS0030 // the task has run to completion: Result does not wait
                // Status is tested first because Result throws for a failed or cancelled task;
                // such a task, or a null configuration, leaves the sources as they were.
                if (task.Status != TaskStatus.RanToCompletion || task.Result is not { } configuration)
#pragma warning restore RS0030
                {
                    return;
                }

                foreach (var director in adSourceDirectors)
                {
                    director.AdSource.Refresh(configuration);
                    // Does nothing for a cycle that is still running, which carries on with the
                    // source just refreshed.
                    director.StartLoadingCycle(contentProvider);
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            MainThreadScheduler());
    }

    /// <summary>
    /// An event can be raised only from inside its own class, so other code reports through this
    /// method and the two below.
    /// </summary>
    public void RaiseAdAvailableEvent(AdType adType) => AdAvailable.PostToOnEngineThread(adType);

    public void RaiseAdStartedEvent(AdType adType) => AdStarted.PostToOnEngineThread(adType);

    public void RaiseAdClosedEvent(AdType adType, AdImpressionResult result) => AdClosed.PostToOnEngineThread(adType, result);

    private void OnAdSourcesConfigurationReceived(IAdSourcesConfigurationContext context)
    {
        CrossPromoDebug.Log("[CrossPromoService] Ad sources configuration data received.");
        foreach (var adType in context.AffectedAdTypes)
        {
            var director = GetAdSourceDirector(adType);
            if (director == null)
            {
                CrossPromoDebug.Log(string.Format("Missing ad source with type '{0}'", adType));
                continue;
            }

            CrossPromoDebug.Log(string.Format("[CrossPromoService] Received data for ad source of type: {0}", adType));
            // The source is configured first, so that a new cycle starts from the received
            // settings.
            director.AdSource.Configure(context);
            director.StartLoadingCycle(contentProvider!);
        }
    }

    private void OnDisconnecting(IApiClient client)
    {
        CrossPromoDebug.Log("[CrossPromoService] Disconnecting.");
        contentProvider?.SaveContext(true);

        // The source is not renewed: no reload runs after a disconnect. A reconnect's own cycle configures and
        // restarts the sources.
        cancellationTokenSource?.Cancel();
        foreach (var director in adSourceDirectors)
        {
            // The task is dropped, so this handler does not wait for the cycle to end; a started
            // cycle has already been told to cancel when the call returns.
            _ = director.ShutdownLoadingCycle();
        }
    }
}
