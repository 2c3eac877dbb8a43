using System;
using System.Threading;
using Tesselune.Engine;

namespace Modules.General;

/// <summary>Whether the calling thread is the main thread, by the dispatcher's record and the frame loop's own.</summary>
internal static class MainThread
{
    // The frame loop's record also holds before the dispatcher is initialized, so worker threads are never taken for it.
    public static bool IsCurrent => ThreadDispatcher.IsMainThread(Thread.CurrentThread) && MainThreadContext.Instance.IsMainThread;

    /// <summary>Runs the action on the main thread at the next frame, through the scheduler.</summary>
    public static void Post(object target, Action action)
    {
        var scheduler = Scheduler.FindInstance();
        if (scheduler == null && IsCurrent)
        {
            scheduler = Scheduler.Instance;
        }

        if (scheduler != null)
        {
            scheduler.CallMethodWithDelay(target, action, 0f, false);
            return;
        }

        // Without a scheduler yet, making one here would build a scene object off the main thread.
        MainThreadContext.Instance.Post(_ => action(), null);
    }
}
