/*
 * Builds and starts an application host in one call and sees that a failure of its run reaches the
 * engine log. Both BuildAndRunAsync forms end in ApplyEngineExceptionLogger, the second after
 * adding a lifecycle handler to the builder.
 */
using System;
using System.Threading;
using System.Threading.Tasks;
using Tesselune.Engine;

namespace Modules.Strata;

public static class AppHostBuilderExtension
{
    /// <summary>
    /// Only the run's task is covered by the logger; an exception thrown by Build itself goes
    /// straight to the caller.
    /// </summary>
    public static Task BuildAndRunAsync(this IAppHostBuilder builder) => builder.Build().RunAsync().ApplyEngineExceptionLogger();

    public static Task BuildAndRunAsync(this IAppHostBuilder builder, IAppLifecycleHandler handler) =>
        builder.AddAppLifecycleHandler(handler).BuildAndRunAsync();

    /// <summary>Logs, on the calling thread's context, the thread the task ended on and its failure if it failed.</summary>
    public static Task ApplyEngineExceptionLogger(this Task task)
    {
        // The returned task is the logging step, so it ends normally even when the run failed, and
        // awaiting it does not raise the run's exception.
        return task.ContinueWith(
            static ended =>
            {
                EngineLog.Info("Thread Id = " + Environment.CurrentManagedThreadId);
                if (ended.IsFaulted && ended.Exception is { } failure)
                {
                    EngineLog.Exception(failure);
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            SynchronizationContext.Current is null ? TaskScheduler.Current : TaskScheduler.FromCurrentSynchronizationContext());
    }
}
