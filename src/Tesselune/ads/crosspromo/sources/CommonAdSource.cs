/*
 * Keeps one creative loaded ahead and passes it on for showing. The loading cycle takes promotions
 * from the impression queue and puts a usable creative in nextAdContent, then polls until checkout
 * moves it to currentAdContent and so frees the slot. The impression result set on that content
 * comes back to OnAdClosed, which disposes it and lets the source show again. ImpressionQueue has
 * to be filled before the cycle starts, or the cycle returns at once.
 */
using System;
using System.Threading;
using System.Threading.Tasks;
using CrossPromo.ApiClient;
using CrossPromo.Cache;
using Tesselune.Engine;

namespace CrossPromo.Sources;

/// <summary>The loading cycle, checkout and closing shared by both sources.</summary>
public abstract class CommonAdSource<TContent, TAdData> : IAdSource
    where TContent : AdContent<TAdData>
    where TAdData : class
{
    private const int ReadyPollMilliseconds = 1000;
    private const int NextItemPauseMilliseconds = 2000;
    private const int Attempts = 3;

    protected TContent? currentAdContent;
    protected TContent? nextAdContent;

    public abstract string Identifier { get; }

    public abstract AdType AdType { get; }

    public virtual bool IsShowing => currentAdContent != null;

    public virtual bool IsAdAvailable => nextAdContent != null;

    public IAdImpressionQueue<TAdData>? ImpressionQueue { get; set; }

    public abstract void Configure(IAdSourcesConfigurationContext context);

    public abstract void Refresh(IAdSourcesConfigurationContext context);

    public virtual async Task RunLoadingCycleAsync(ContentProvider contentProvider, CancellationToken cancellationToken)
    {
        if (ImpressionQueue == null || ImpressionQueue.Count == 0)
        {
            CrossPromoDebug.Log("[" + Identifier + "] Shutdown loading cycle. Impression queue is empty.");
            return;
        }

        // Set after a failed or unusable item and waited out at the top of the next round, so bad
        // promotions don't spin the loop.
        var pause = 0;
        while (!cancellationToken.IsCancellationRequested)
        {
            if (nextAdContent != null)
            {
                await Http.TaskExtensions.DelayWithoutException(ReadyPollMilliseconds, cancellationToken);
                continue;
            }

            if (pause > 0)
            {
                await Http.TaskExtensions.DelayWithoutException(pause, cancellationToken);
                pause = 0;
                if (cancellationToken.IsCancellationRequested)
                {
                    break;
                }
            }

            var item = ImpressionQueue.GetNextItem();
            if (item == null)
            {
                CrossPromoDebug.Log("[" + Identifier + "] Impression queue is empty.");
                break;
            }

            TContent content;
            try
            {
                content = await LoadAdContentInternalAsync(item, contentProvider, cancellationToken);
            }
            catch (Exception)
            {
                // A cancelled load lands here too; the loop condition then ends the cycle before
                // this pause is waited.
                pause = NextItemPauseMilliseconds;
                continue;
            }

            // Every creative missing or refused: an empty ad is no ad, so the next promotion gets its turn.
            if (!content.HasUsableFile)
            {
                CrossPromoDebug.Log("[" + Identifier + "] No usable creative; the next promotion is tried.");
                content.Dispose();
                pause = NextItemPauseMilliseconds;
                continue;
            }

            nextAdContent = content;
            CrossPromoDebug.Log("[" + Identifier + "] next ad content is available");
            CrossPromoService.Instance.RaiseAdAvailableEvent(AdType);
        }

        CrossPromoDebug.Log("[" + Identifier + "] Exit from loading cycle.");
        // A creative still waiting to be shown gives its file references back here.
        nextAdContent?.Dispose();
        nextAdContent = null;
        currentAdContent = null;
        // A cancelled cycle ends with an OperationCanceledException, while one that ran out of
        // promotions returns normally.
        cancellationToken.ThrowIfCancellationRequested();
    }

    public virtual void ShowAd(string placement, Action<AdImpressionResult>? callback)
    {
        var content = CheckoutAdContentToShow(placement, callback);
        if (content == null)
        {
            return;
        }

        // Raised before showing, because a source may close the ad inside ShowAdContent and the
        // closed event must come second.
        CrossPromoService.Instance.RaiseAdStartedEvent(AdType);
        ShowAdContent(placement, content);
    }

    /// <summary>
    /// Returns null when an ad is already showing or none is loaded; the callback has then already
    /// had Busy or NotAvailable.
    /// </summary>
    public TContent? CheckoutAdContentToShow(string placement, Action<AdImpressionResult>? callback)
    {
        if (currentAdContent != null)
        {
            callback?.Invoke(new AdImpressionResult(AdImpressionStatus.Busy, placement));
            return null;
        }

        if (nextAdContent == null)
        {
            callback?.Invoke(new AdImpressionResult(AdImpressionStatus.NotAvailable, placement));
            return null;
        }

        currentAdContent = nextAdContent;
        nextAdContent = null;
        // Added ahead of the caller's callback, so the slot is free and the closed event raised by
        // the time the caller hears the result.
        currentAdContent.AddImpressionCallback(OnAdClosed);
        currentAdContent.AddImpressionCallback(callback);
        return currentAdContent;
    }

    protected abstract Task<TContent> LoadAdContentAsync(TAdData adData, ContentProvider contentProvider, CancellationToken cancellationToken);

    protected abstract void ShowAdContent(string placement, TContent content);

    /// <summary>
    /// Tries one promotion up to three times; the third failure throws, and the loading cycle moves
    /// on to the next item.
    /// </summary>
    private async Task<TContent> LoadAdContentInternalAsync(TAdData adData, ContentProvider contentProvider, CancellationToken cancellationToken)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await Http.TaskExtensions.WaitForInternetReachableAsync(cancellationToken);
                return await LoadAdContentAsync(adData, contentProvider, cancellationToken);
            }
            catch (OperationCanceledException)
            {
                CrossPromoDebug.Log("[" + Identifier + "] Cancel to download ad content.");
                // Cancelling is not a failed attempt, so it leaves without a retry.
                throw;
            }
            catch (Exception)
            {
                CrossPromoDebug.Log("[" + Identifier + "] Failed to download ad content.");
                if (attempt >= Attempts)
                {
                    throw new InvalidOperationException("Failed to request ad content.");
                }
            }

            // The wait grows with the attempt: 1000 ms after the first failure, 2000 ms after the
            // second.
            await Task.Delay(TimeSpan.FromMilliseconds(1000 * attempt), WallClock.Current, cancellationToken);
        }
    }

    private void OnAdClosed(AdImpressionResult result)
    {
        CrossPromoDebug.Log(string.Format("[{0}] ShowAdResult: {1}.", Identifier, result));
        // Disposing clears the content's callback field, but SetImpressionResult has already taken
        // the delegates out, so the caller's callback still runs.
        currentAdContent?.Dispose();
        currentAdContent = null;
        CrossPromoService.Instance.RaiseAdClosedEvent(AdType, result);
    }
}
