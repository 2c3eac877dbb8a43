/*
 * Counts a duration down by the steps passed to CustomUpdate and calls the callback once when it
 * runs out; ResetTimer starts it again.
 */
using System;

namespace Modules.Advertising;

/// <summary>A countdown its owner steps every frame.</summary>
public class SimpleTimer
{
    private Action? completeCallback;

    public SimpleTimer(float duration, Action? callback)
    {
        ResetTimer(duration, callback);
    }

    public float RemainingTime { get; private set; }

    public void ResetTimer(float duration, Action? callback)
    {
        completeCallback = callback;
        RemainingTime = duration;
        // A zero duration completes here, since CustomUpdate ignores a timer with nothing left.
        // From the constructor, the callback then runs before the caller holds the timer.
        if (duration == 0f)
        {
            callback?.Invoke();
        }
    }

    public void CustomUpdate(float delay)
    {
        if (RemainingTime <= 0f)
        {
            return;
        }

        RemainingTime -= delay;
        if (RemainingTime <= 0f)
        {
            // Set to 0 before the callback, so a callback that calls ResetTimer keeps its new
            // duration. A duration of 1 stepped twice by 0.6 goes to 0.4, then below zero, and
            // completes.
            RemainingTime = 0f;
            completeCallback?.Invoke();
        }
    }
}
