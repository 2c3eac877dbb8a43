/*
 * Slides a dialog's frame across the screen and routes its two buttons to handlers that subclasses
 * supply. Start subscribes both buttons, while AnimateIn and AnimateOut move the frame and report
 * through onComplete.
 */
using System;
using Tesselune.Engine;
using Tesselune.Shell.Screens;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle.Result;

/// <summary>A dialog whose frame slides in from the left and out to the right, with a close button and one action button.</summary>
public abstract class SlidingFrameDialog : Dialog, ISelfAnimatible
{
    public Button? CloseButton;
    public RectTransform? Frame;

    /// <summary>
    /// Read once, in Start: a button assigned later gets no handler, and null leaves the dialog
    /// without an action.
    /// </summary>
    protected abstract Button? ActionButton { get; }

    public void AnimateIn(Action onComplete)
    {
        // Without a frame there is nothing to slide, yet the caller still gets its completion
        // call.
        if (Frame == null)
        {
            onComplete();
            return;
        }

        // An earlier slide still running would also set the position.
        Frame.StopAllTweens();
        Frame.localPosition = new Vector3(-Background.Width, 0f, 0f);
        Frame.RunTween(new Sequence(new EaseExponentialOut(new PositionTo(Vector3.zero, 0.5f)), new InvokeAction(onComplete)));
    }

    public void AnimateOut(Action onComplete)
    {
        if (Frame == null)
        {
            onComplete();
            return;
        }

        Frame.StopAllTweens();
        // No start position is set, so a frame closed halfway in leaves from where it stands.
        Frame.RunTween(new Sequence(new EaseExponentialIn(new PositionTo(new Vector3(Background.Width, 0f, 0f), 0.5f)), new InvokeAction(onComplete)));
    }

    protected abstract void OnClosePressed();

    protected abstract void OnActionPressed();

    protected override void Start()
    {
        if (CloseButton != null)
        {
            CloseButton.OnPressed += (_, _) => OnClosePressed();
        }

        if (ActionButton is { } action)
        {
            action.OnPressed += (_, _) => OnActionPressed();
        }
    }
}
