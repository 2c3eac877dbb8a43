/*
 * Starts and stops the loading cycle of a single IAdSource and keeps a second one from starting
 * while the first is in progress. StartLoadingCycle stores a follow-up of the cycle's task, and
 * IsRunning and ShutdownLoadingCycle both work from that stored task. Once a shutdown has begun,
 * wait for its task before starting again: StartLoadingCycle throws while the old cycle is still
 * ending.
 */
using System;
using System.Threading;
using System.Threading.Tasks;
using CrossPromo.Cache;
using CrossPromo.Sources;

namespace CrossPromo;

/// <summary>Runs the loading cycle of one ad source, one at a time.</summary>
public sealed class AdSourceDirector
{
    private Task? loadingCycleTask;
    private CancellationTokenSource? loadingCycleCancellationTokenSource;
    private bool isShuttingDown;

    public AdSourceDirector(IAdSource adSource)
    {
        AdSource = adSource;
    }

    public IAdSource AdSource { get; }

    public bool IsRunning => loadingCycleTask != null && !loadingCycleTask.IsCompleted;

    public void StartLoadingCycle(ContentProvider contentProvider)
    {
        if (loadingCycleTask != null && !loadingCycleTask.IsCompleted)
        {
            if (isShuttingDown)
            {
                throw new InvalidOperationException("Cannot start loading cycle because it's shutting down.");
            }

            return;
        }

        // Only a finished cycle gets past the check above, so its token source can be released
        // before it is replaced.
        loadingCycleCancellationTokenSource?.Dispose();
        CrossPromoDebug.Log("[" + AdSource.Identifier + " Director] Start loading cycle.");
        loadingCycleCancellationTokenSource = new CancellationTokenSource();
        var cycle = AdSource.RunLoadingCycleAsync(contentProvider, loadingCycleCancellationTokenSource.Token);
        // The follow-up runs however the cycle ends, as no token or option holds it back, and it
        // logs a failure without rethrowing; awaiting it therefore does not bring up the cycle's
        // exception.
        loadingCycleTask = cycle.ContinueWith(
            task =>
            {
                if (task.IsFaulted)
                {
                    CrossPromoDebug.Log(string.Format("Task exception: {0}", task.Exception));
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            CrossPromoService.MainThreadScheduler());
    }

    public async Task ShutdownLoadingCycle()
    {
        if (loadingCycleTask == null)
        {
            return;
        }

        isShuttingDown = true;
        loadingCycleCancellationTokenSource?.Cancel();
        try
        {
            // The wait comes before Dispose, so the cycle does not lose its token source while it
            // is still running.
            await loadingCycleTask;
        }
        catch (Exception)
        {
            // The cycle's own end is logged by its follow-up.
        }

        CrossPromoDebug.Log("[" + AdSource.Identifier + " Director] Shutdown loading cycle.");
        loadingCycleCancellationTokenSource?.Dispose();
        loadingCycleCancellationTokenSource = null;
        loadingCycleTask = null;
        isShuttingDown = false;
    }
}
