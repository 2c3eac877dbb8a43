/*
 * Runs a background loop that samples the engine's reachability and passes it to the property
 * setter, which tells the owning variant only when the value differs from the last one. Initialize
 * must come first, as it sets the owner, the starting value and the cancellation source.
 * StopChecking cancels the source, which ends the loop.
 */
using System;
using System.Threading;
using System.Threading.Tasks;
using Tesselune.Engine;

namespace Modules.General;

/// <summary>Polls the engine's internet reachability and reports changes to its variant.</summary>
public class ReachabilityEditorHandler
{
    public const float NetworkReachabilityCheckFrequency = 1.0f;

    private NetworkReachability applicationNetworkReachability;
    private CancellationTokenSource? cancellationTokenSource;
    private ReachabilityEditor? reachability;

    public NetworkReachability ApplicationNetworkReachability
    {
        get => applicationNetworkReachability;
        set
        {
            if (applicationNetworkReachability == value)
            {
                return;
            }

            applicationNetworkReachability = value;
            reachability?.InternetReachabilityChanged(value);
        }
    }

    public void Initialize(ReachabilityEditor reachabilityEditor)
    {
        reachability = reachabilityEditor;
        // Written to the field, not the property, so the starting value is not reported as a
        // change.
        applicationNetworkReachability = Application.internetReachability;
        cancellationTokenSource = new CancellationTokenSource();
        _ = PollAsync(TimeSpan.FromSeconds(NetworkReachabilityCheckFrequency), cancellationTokenSource.Token);
    }

    public void StopChecking()
    {
        cancellationTokenSource?.Cancel();
    }

    private async Task PollAsync(TimeSpan frequency, CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            ApplicationNetworkReachability = Application.internetReachability;
            try
            {
                // The first check runs inside Initialize; after this await the loop need not
                // resume on the caller's thread, so reports may come from another one.
                await Task.Delay(frequency, token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }
}
