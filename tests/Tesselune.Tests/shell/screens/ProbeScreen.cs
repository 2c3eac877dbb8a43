/*
 * Records what the screen system does to a screen: data received, animation calls, the frame of
 * the first one each way, and back presses. Unless AutoFinish is set, an animation's completion is
 * held until the test calls FinishIn or FinishOut, which lets it examine the state in
 * mid-transition.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Shell.Screens;

namespace Tesselune.Tests.Shell.Screens;

/// <summary>A self-animating screen whose animations end when the test says so, or at once with <see cref="AutoFinish"/>.</summary>
public class ProbeScreen : SceneScreen, ISelfAnimatible
{
    /// <summary>
    /// Static, so it outlives a test; the shell test base sets it back to false before each one.
    /// </summary>
    public static bool AutoFinish;

    private Action? _pendingIn;
    private Action? _pendingOut;

    public List<object?> Data { get; } = new();

    public int AnimateInCalls { get; private set; }

    public int AnimateOutCalls { get; private set; }

    /// <summary>
    /// Stays at -1 until the first in animation, and later ones do not change it.
    /// </summary>
    public int FirstInFrame { get; private set; } = -1;

    public int FirstOutFrame { get; private set; } = -1;

    public int BackPresses { get; private set; }

    public bool PassBackOn { get; set; }

    public override void OnLoaded(object? data) => Data.Add(data);

    public override void OnBackButtonPressed()
    {
        BackPresses++;
        if (PassBackOn)
        {
            ExitFromTheNextScene();
        }
    }

    public void AnimateIn(Action onComplete)
    {
        AnimateInCalls++;
        FirstInFrame = FirstInFrame < 0 ? Time.frameCount : FirstInFrame;
        Pend(ref _pendingIn, onComplete);
    }

    public void AnimateOut(Action onComplete)
    {
        AnimateOutCalls++;
        FirstOutFrame = FirstOutFrame < 0 ? Time.frameCount : FirstOutFrame;
        Pend(ref _pendingOut, onComplete);
    }

    public void FinishIn() => Take(ref _pendingIn)?.Invoke();

    public void FinishOut() => Take(ref _pendingOut)?.Invoke();

    /// <summary>
    /// Empties the slot before the action is invoked, so a callback may start a new animation and a
    /// second finish does nothing.
    /// </summary>
    private static Action? Take(ref Action? pending)
    {
        var action = pending;
        pending = null;
        return action;
    }

    private static void Pend(ref Action? pending, Action onComplete)
    {
        if (AutoFinish)
        {
            onComplete();
        }
        else
        {
            pending = onComplete;
        }
    }
}
