using System;
using System.Threading;
using System.Threading.Tasks;
using Tesselune.Engine;

namespace Http;

/// <summary>Small task helpers shared by the HTTP users: quiet delays, waiting for a network, posting to the main thread.</summary>
public static class TaskExtensions
{
    private const int ReachabilityPollMilliseconds = 1000;

    /// <summary>Completes after the time, or at once and normally when the token is or becomes cancelled.</summary>
    public static async Task DelayWithoutException(int milliseconds, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            return;
        }

        try
        {
            await Task.Delay(TimeSpan.FromMilliseconds(milliseconds), WallClock.Current, cancellationToken);
        }
        catch (Exception)
        {
            // A cancelled or refused delay simply ends the wait.
        }
    }

    /// <summary>Completes as soon as the device reports any network, checking once a second.</summary>
    public static async Task WaitForInternetReachableAsync(CancellationToken cancellationToken)
    {
        while (Application.internetReachability == NetworkReachability.NotReachable)
        {
            await Task.Delay(TimeSpan.FromMilliseconds(ReachabilityPollMilliseconds), WallClock.Current, cancellationToken);
        }
    }

    public static SynchronizationContext GetSynchronizationContext()
    {
        var context = SynchronizationContext.Current;
        if (context == null)
        {
            const string message = "Current SynchronizationContext is null.";
            EngineLog.Error(message);
            throw new NullReferenceException(message);
        }

        return context;
    }

    /// <summary>Runs the action with the argument later on the calling thread's context.</summary>
    public static void PostToOnEngineThread<T>(this Action<T>? action, T argument)
    {
        if (action == null)
        {
            return;
        }

        GetSynchronizationContext().Post(_ => action(argument), null);
    }

    /// <summary>Runs the action with both arguments later on the calling thread's context.</summary>
    public static void PostToOnEngineThread<T1, T2>(this Action<T1, T2>? action, T1 first, T2 second)
    {
        if (action == null)
        {
            return;
        }

        GetSynchronizationContext().Post(_ => action(first, second), null);
    }
}
