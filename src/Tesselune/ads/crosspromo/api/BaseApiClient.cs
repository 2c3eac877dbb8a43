/*
 * Keeps the connection to the promotions server and owns the queue of creative downloads. Connect
 * starts a main cycle that waits for the network, asks the subclass for a configuration until
 * IsUsable accepts one, then moves to Connected and hands the configuration to subscribers. One
 * cancellation source per connection covers the cycle, the queue and the downloads, so leaving the
 * connection stops them together. Status changes only through the TrySet methods, each of which
 * checks the current state first.
 */
using System;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using CrossPromo.Cache;
using Http;
using Tesselune.Engine;

namespace CrossPromo.ApiClient;

/// <summary>The connection state machine: connecting retries until the server answers, then it stays connected.</summary>
public abstract class BaseApiClient : IApiClient
{
    /// <summary>One promotions request's limit; a request without an answer by then is retried like a failed one.</summary>
    public static readonly TimeSpan PromotionsTimeout = TimeSpan.FromSeconds(15);

    /// <summary>The largest promotions list taken: some dozens of promotions are tens of kilobytes.</summary>
    public const long MaxPromotionsBytes = 2 * 1024 * 1024;

    /// <summary>A creative's whole download may take this long: the largest creative over a slow mobile line.</summary>
    public static readonly TimeSpan CreativeTimeout = TimeSpan.FromMinutes(5);

    /// <summary>A creative download that receives nothing for this long has stalled and gives way to the next.</summary>
    public static readonly TimeSpan CreativeIdleTimeout = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Retry pauses double between these two bounds: 1, 2, 4, 8, 16 and 32 seconds, then 60 seconds
    /// for each further try.
    /// </summary>
    private const int FirstPauseMilliseconds = 1000;
    private const int LongestPauseMilliseconds = 60000;

    protected readonly DownloadingQueue downloadingQueue;
    /// <summary>
    /// Replaced on each successful Connect, because a cancelled source cannot be used again.
    /// </summary>
    protected EngineCancellationTokenSource? mainCycleCancellationTokenSource;
    protected Task? mainCycleTask;

    protected BaseApiClient(string endpoint, string appId, string secretKey)
    {
        WaterfallHttpClient = new EngineHttpClient(endpoint) { Timeout = PromotionsTimeout, MaxBodyBytes = MaxPromotionsBytes };
        // The token is set only when both credentials are present; it is the Base64 form of
        // "appId:secretKey", as HTTP basic authorization requires.
        if (!string.IsNullOrEmpty(appId) && !string.IsNullOrEmpty(secretKey))
        {
            var token = Convert.ToBase64String(Encoding.UTF8.GetBytes(appId + ":" + secretKey));
            WaterfallHttpClient.SetBasicAuthorizationToken(token);
        }

        downloadingQueue = new DownloadingQueue(CreateCreativeHttpClient(CrossPromoSettings.Instance));
    }

    public event Action<IAdSourcesConfigurationContext>? AdSourcesConfigurationReceived;

    public event Action<IApiClient>? Connected;

    public event Action<IApiClient>? Connecting;

    public event Action<IApiClient>? Disconnected;

    public event Action<IApiClient>? Disconnecting;

    public virtual ConnectionStatus Status { get; private set; }

    public virtual bool IsReady => Status == ConnectionStatus.Connected;

    protected IHttpClient WaterfallHttpClient { get; }

    public virtual void Connect()
    {
        // A call while connecting or connected ends here without effect; a call while
        // disconnecting throws.
        if (!TrySetConnecting())
        {
            return;
        }

        mainCycleCancellationTokenSource = new EngineCancellationTokenSource();
        mainCycleTask = RunMainCycleAsync(mainCycleCancellationTokenSource.Token);
        // CancellationToken.None lets the continuation run even when the cycle was cancelled,
        // which is when it is needed to finish the disconnect. The scheduler is taken here so that
        // the resulting events are raised on the caller's context.
        mainCycleTask.ContinueWith(OnMainCycleEnded, CancellationToken.None, TaskContinuationOptions.None, MainThreadScheduler());
    }

    public virtual void Disconnect()
    {
        TrySetDisconnecting();
        // A cycle that has already ended, as after a normal connect, will bring no further
        // continuation, so the last step is taken here. While the cycle still runs,
        // OnMainCycleEnded takes it once the cycle ends cancelled or faulted.
        if (mainCycleTask == null || mainCycleTask.IsCompleted)
        {
            TrySetDisconnected();
        }
    }

    public virtual Task<DownloadFileResponse> DownloadFileAsync(string url, string path, string? eTag, CancellationToken cancellationToken)
    {
        if (Status != ConnectionStatus.Connected || mainCycleCancellationTokenSource == null)
        {
            throw new InvalidOperationException("Connection is not ready.");
        }

        // The download stops when either the caller cancels or the connection is given up.
        var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, mainCycleCancellationTokenSource.Token);
        var request = new DownloadFileRequest(url, path, eTag, linked.Token);
        downloadingQueue.Enqueue(request);
        // The linked source must live until the request ends, since the request holds its token;
        // disposing it then releases its registration on the connection's long-lived token.
        request.Task.ContinueWith(_ => linked.Dispose(), TaskScheduler.Default);
        return request.Task;
    }

    public abstract Task<IAdSourcesConfigurationContext?> GetAdSourcesConfigurationAsync(CancellationToken cancellationToken);

    /// <summary>
    /// The client of creative downloads: absolute addresses, the creative size limit while the file streams in,
    /// time-outs that keep a stalled file from holding the queue, and redirects only to listed creative hosts.
    /// </summary>
    public static EngineHttpClient CreateCreativeHttpClient(CrossPromoSettings settings)
    {
        var policy = new CreativePolicy(settings.CreativeHosts, settings.MaxCreativeBytes);
        // A size setting of zero or less becomes a limit of one byte here. The redirect rule
        // returns null to let a redirect through and the policy's reason to refuse it.
        return new EngineHttpClient(string.Empty)
        {
            Timeout = CreativeTimeout,
            IdleTimeout = CreativeIdleTimeout,
            MaxBodyBytes = Math.Max(1, settings.MaxCreativeBytes),
            RedirectRule = next => policy.IsAllowedUrl(next.AbsoluteUri, out var reason) ? null : reason,
        };
    }

    /// <summary>A configuration worth connecting on; an unreadable answer is retried like a failed one.</summary>
    protected virtual bool IsUsable(IAdSourcesConfigurationContext configuration) => true;

    /// <summary>
    /// FromCurrentSynchronizationContext throws without a context, so a caller without one gets the
    /// default scheduler.
    /// </summary>
    private static TaskScheduler MainThreadScheduler()
    {
        return SynchronizationContext.Current != null ? TaskScheduler.FromCurrentSynchronizationContext() : TaskScheduler.Default;
    }

    private async Task RunMainCycleAsync(CancellationToken cancellationToken)
    {
        // The queue gets the token before the first request, so it is already tied to this
        // connection when downloads become possible.
        downloadingQueue.SetExecutionCancellationToken(cancellationToken);
        var configuration = await RequestAdSourcesConfigurationAsync(cancellationToken);
        // Connected comes before the configuration is handed out, because DownloadFileAsync throws
        // in any other state and a subscriber may want to download at once.
        TrySetConnected();
        // Invoked directly and not through Raise: an exception from a subscriber faults the cycle,
        // and OnMainCycleEnded then logs it and disconnects.
        AdSourcesConfigurationReceived?.Invoke(configuration);
    }

    /// <summary>
    /// Loops until a usable configuration arrives. A null answer, one refused by IsUsable and a
    /// failed request all lead to a pause and another try; cancellation ends the loop with an
    /// exception.
    /// </summary>
    private async Task<IAdSourcesConfigurationContext> RequestAdSourcesConfigurationAsync(CancellationToken cancellationToken)
    {
        var pause = FirstPauseMilliseconds;
        while (true)
        {
            await Http.TaskExtensions.WaitForInternetReachableAsync(cancellationToken);
            try
            {
                var configuration = await GetAdSourcesConfigurationAsync(cancellationToken);
                if (configuration != null && IsUsable(configuration))
                {
                    return configuration;
                }

                CrossPromoDebug.Log(CrossPromoDebug.ApiClient, "Failed to get cross-promo promotion data.");
            }
            catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
            {
                // Only the connection's own cancellation leaves the loop. An
                // OperationCanceledException raised while the token is not cancelled, such as a
                // time-out, falls to the next handler and is retried.
                throw;
            }
            catch (Exception exception)
            {
                CrossPromoDebug.Log(CrossPromoDebug.ApiClient, "Failed to get cross-promo promotion data. " + exception.Message);
            }

            // The pause stands outside the try block, so a cancellation during it leaves the loop
            // directly.
            await Task.Delay(TimeSpan.FromMilliseconds(pause), WallClock.Current, cancellationToken);
            // After a pause of 32000 the doubled 64000 is cut to 60000.
            pause = Math.Min(pause * 2, LongestPauseMilliseconds);
        }
    }

    /// <summary>
    /// A cycle that ran to its end leaves the state alone, since the client is then meant to stay
    /// connected.
    /// </summary>
    private void OnMainCycleEnded(Task cycle)
    {
        if (cycle.IsFaulted)
        {
            CrossPromoDebug.Log(CrossPromoDebug.ApiClient, cycle.Exception!.ToString());
        }

        if (cycle.IsFaulted || cycle.IsCanceled)
        {
            // After a fault the state may still be Connecting or Connected, so both steps are
            // needed; after Disconnect the first one finds Disconnecting and does nothing.
            TrySetDisconnecting();
            TrySetDisconnected();
        }
    }

    private bool TrySetConnecting()
    {
        switch (Status)
        {
            case ConnectionStatus.Disconnected:
                // Status changes before the event is raised, so that subscribers read the new
                // state; the other transitions keep the same order.
                Status = ConnectionStatus.Connecting;
                Raise(Connecting);
                return true;
            case ConnectionStatus.Disconnecting:
                throw new InvalidOperationException("Cannot perform connect while disconnecting.");
            default:
                return false;
        }
    }

    private void TrySetConnected()
    {
        if (Status == ConnectionStatus.Connecting)
        {
            Status = ConnectionStatus.Connected;
            Raise(Connected);
        }
    }

    private void TrySetDisconnecting()
    {
        if (Status is ConnectionStatus.Connecting or ConnectionStatus.Connected)
        {
            Status = ConnectionStatus.Disconnecting;
            // Cancel can run registered callbacks at once, so Status must already say
            // Disconnecting when it is called.
            mainCycleCancellationTokenSource?.Cancel();
            Raise(Disconnecting);
        }
    }

    private void TrySetDisconnected()
    {
        if (Status == ConnectionStatus.Disconnecting)
        {
            Status = ConnectionStatus.Disconnected;
            Raise(Disconnected);
        }
    }

    /// <summary>
    /// Logs a subscriber's exception so that it cannot break off the state change. The handlers are
    /// invoked as one delegate, so after a throw the later subscribers of that event are not
    /// called.
    /// </summary>
    private void Raise(Action<IApiClient>? handler)
    {
        try
        {
            handler?.Invoke(this);
        }
        catch (Exception exception)
        {
            CrossPromoDebug.Log(CrossPromoDebug.ApiClient, exception.ToString());
        }
    }
}
