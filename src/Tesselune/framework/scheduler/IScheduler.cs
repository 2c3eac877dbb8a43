using System;

namespace Modules.General;

/// <summary>Delayed and repeating calls on the main thread.</summary>
public interface IScheduler
{
    void ScheduleMethod(object target, Action selector, float pInterval, bool isNeedUnscaledDeltaTime);

    void ScheduleMethod(object target, Action selector);

    SchedulerTask CallMethodWithDelay(object target, Action selector, float delay, bool isNeedUnscaledDeltaTime);

    SchedulerTask CallMethodFromMainThread(object target, Action selector);

    /// <summary>The same hand-over to the engine's (main) thread at its next frame: a delay of 0 in game time.</summary>
    SchedulerTask CallMethodFromEngineThread(object target, Action selector) => CallMethodWithDelay(target, selector, 0f, false);

    void UnscheduleAllMethodForTarget(object target);

    void UnscheduleMethod(object target, Action selector);

    void UnscheduleTask(SchedulerTask unTask);

    void PauseMethod(object target, Action selector);

    void UnpauseMethod(object target, Action selector);

    void PauseAllMethodForTarget(object target);

    void UnpauseAllMethodForTarget(object target);
}
