using System;

namespace Modules.General;

/// <summary>One scheduled call: repeating at an interval, or once after a delay.</summary>
public class SchedulerTask
{
    public SchedulerTask(object? target, Action? method, float interval, bool isNeedUseUnscaledDeltaTime)
        : this(target, method, interval, isNeedUseUnscaledDeltaTime, false)
    {
    }

    public SchedulerTask(object? target, Action? method, float interval, bool isNeedUseUnscaledDeltaTime, bool autoRemove)
    {
        Target = target;
        Method = method;
        Interval = interval;
        IsNeedUnscaledDeltaTime = isNeedUseUnscaledDeltaTime;
        AutoRemove = autoRemove;
    }

    public object? Target { get; set; }

    public Action? Method { get; set; }

    /// <summary>Seconds between calls, or the delay of a one-shot call.</summary>
    public float Interval { get; set; }

    /// <summary>Seconds accumulated since the last call.</summary>
    public float Elapsed { get; set; }

    public bool AutoRemove { get; set; }

    public bool Paused { get; set; }

    public bool IsNeedUnscaledDeltaTime { get; set; }

    /// <summary>The scheduler that made the task, which a one-shot task leaves; none means the global one.</summary>
    internal IScheduler? Owner { get; set; }

    public float GetRemainingTime()
    {
        var remaining = Interval - Elapsed;
        return remaining < 0f ? 0f : remaining > Interval ? Interval : remaining;
    }

    /// <summary>Fires at most once per step; the remainder carries over to the next interval.</summary>
    public void CustomUpdate(float deltaTime)
    {
        if (Target == null || Method == null || Paused)
        {
            return;
        }

        Elapsed += deltaTime;
        if (Interval > Elapsed)
        {
            return;
        }

        Elapsed -= Interval;
        if (AutoRemove)
        {
            (Owner ?? Scheduler.Instance).UnscheduleTask(this);
        }

        Method();
    }
}
