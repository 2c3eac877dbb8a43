using System;
using Tesselune.Engine;

namespace Modules.General.Android;

/// <summary>Hands a delayed call to the scheduler from any thread, without ever building the scheduler off the main thread.</summary>
internal static class SchedulerHandOver
{
    /// <param name="target">The task's target; none means the scheduler itself.</param>
    public static void CallWithDelay(object? target, Action action, float delay, bool isNeedUnscaledDeltaTime)
    {
        var scheduler = Scheduler.FindInstance();
        if (scheduler == null && MainThread.IsCurrent)
        {
            scheduler = Scheduler.Instance;
        }

        if (scheduler != null)
        {
            scheduler.CallMethodWithDelay(target ?? scheduler, action, delay, isNeedUnscaledDeltaTime);
            return;
        }

        MainThreadContext.Instance.Post(_ =>
        {
            var made = Scheduler.Instance;
            made.CallMethodWithDelay(target ?? made, action, delay, isNeedUnscaledDeltaTime);
        }, null);
    }
}
