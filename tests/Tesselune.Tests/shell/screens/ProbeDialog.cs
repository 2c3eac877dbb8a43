/*
 * Counts showings and out animations for the tests; both animations complete inside the call, so
 * they add no frames of their own to a dialog's timing.
 */
using System;
using Tesselune.Shell.Screens;

namespace Tesselune.Tests.Shell.Screens;

/// <summary>A self-animating dialog whose animations end at once.</summary>
public class ProbeDialog : Dialog, ISelfAnimatible
{
    public int Shown { get; private set; }

    public int AnimateOutCalls { get; private set; }

    public void AnimateIn(Action onComplete) => onComplete();

    public void AnimateOut(Action onComplete)
    {
        AnimateOutCalls++;
        onComplete();
    }

    public override void OnShown() => Shown++;
}
