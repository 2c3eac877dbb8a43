/*
 * Runs the waiting cover from its appearance to its closing tap. Show registers the scene and
 * opens it; AnimateIn makes the instance the active one, and AnimateOut gives that up as the
 * disappearance starts. AlertAndHide passes its message to the active screen, or keeps it in
 * static fields until the next AnimateIn picks it up. SetText then swaps the dots for the message
 * and allows the tap that hides the screen and runs the callback.
 */
using System;
using Tesselune.Engine;
using Tesselune.Shell;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle.Screens;

/// <summary>
/// Covers the game while a long operation runs: the frame fades in, the logo drops into place, dots wait.
/// It can end the wait with a message; a tap then closes it and runs the callback.
/// </summary>
[SceneName(Scenes.Waiting)]
public class WaitingScreen : WaitScreen, ISelfAnimatible
{
    public MeshRenderer? LogoIcon;
    public TextLabel? LogoTitle;
    public MeshRenderer? Frame;
    public ButtonWaiter? Waiter;
    public Button? CloseButton;
    public TextLabel? Text;

    /// <summary>
    /// Set at the start of AnimateIn and cleared at the start of AnimateOut, so a message sent
    /// during the disappearance is kept for the next screen.
    /// </summary>
    private static WaitingScreen? s_activeWaitingScreen;
    private static string? s_cachedMessage;
    private static Action? s_cachedCallback;

    private bool _canCloseByTap;
    [NonSerialized]
    private Action? _callback;

    static WaitingScreen()
    {
        // Static fields outlive a reset of the engine loop; without this a message or callback
        // from before it could turn up on a later screen.
        EngineLoop.Resetting += () =>
        {
            s_activeWaitingScreen = null;
            s_cachedMessage = null;
            s_cachedCallback = null;
        };
    }

    /// <summary>The screen from the start of its appearance to the start of its disappearance.</summary>
    public static WaitingScreen? Active => s_activeWaitingScreen != null ? s_activeWaitingScreen : null;

    public bool CanCloseByTap => _canCloseByTap;

    public static void Show()
    {
        // The scene's builder has to be registered before the scene is opened by name.
        WaitingScreenScene.Register();
        Show<WaitingScreen, SelfAnimatibleInTransition, SelfAnimatibleOutTransition>();
    }

    public static void Hide() => Hide<WaitingScreen>();

    /// <summary>Ends the wait with a message; without a screen yet, the message waits for the next one.</summary>
    public static void AlertAndHide(string message, Action? callback)
    {
        if (Active is { } screen)
        {
            // Dropping the kept pair here stops a message that has been delivered from showing
            // again on the next screen.
            s_cachedMessage = null;
            s_cachedCallback = null;
            screen.SetText(message, callback);
            return;
        }

        // There is room for one pair only: a second call before a screen appears replaces both the
        // message and the callback.
        s_cachedMessage = message;
        s_cachedCallback = callback;
    }

    public void SetText(string message, Action? callback)
    {
        _callback = callback;
        // Taps count from this moment, even while the old text is still fading out.
        _canCloseByTap = true;
        if (Waiter != null)
        {
            Waiter.sceneObject.SetActive(false);
        }

        if (Text != null)
        {
            var label = Text;
            // The label may still be running its fade from AnimateIn, which would fight over the
            // same opacity.
            label.StopAllTweens();
            // The words change while the label is invisible: 0.3 s out, the swap, then 0.3 s in.
            label.RunTween(new Sequence(new OpacityTo(0f, 0.3f), new InvokeAction(() => label.Text = message), new OpacityTo(1f, 0.3f)));
        }
    }

    public void AnimateIn(Action onComplete)
    {
        // This must come before the check for a kept message at the end, since AlertAndHide would
        // otherwise find no active screen and just store the message again.
        s_activeWaitingScreen = this;
        if (Waiter != null)
        {
            Waiter.sceneObject.SetActive(false);
        }

        if (Frame != null)
        {
            // The target alpha is read before SetAlpha zeroes it in the same material; the scene's
            // veil gives 0.94. Read afterwards, it would be 0 and the frame would never appear.
            var a = Frame.sharedMaterial != null ? Frame.sharedMaterial.color.a : 1f;
            SetAlpha(Frame, 0f);
            Frame.RunTween(new Sequence(
                new EaseExponentialOut(new OpacityTo(a, 0.7f)),
                new InvokeAction(() =>
                {
                    // A message may arrive during the 0.7 s fade; the dots then stay hidden, as
                    // the wait is already over.
                    if (!_canCloseByTap && Waiter != null)
                    {
                        Waiter.sceneObject.SetActive(true);
                    }

                    onComplete();
                })));
        }
        else
        {
            onComplete();
        }

        if (LogoIcon != null)
        {
            Drop(LogoIcon.transform, 150f, 0.2f);
            var a = LogoIcon.sharedMaterial != null ? LogoIcon.sharedMaterial.color.a : 1f;
            SetAlpha(LogoIcon, 0f);
            LogoIcon.RunTween(new Sequence(new Delay(0.2f), new EaseExponentialOut(new OpacityTo(a, 0.5f))));
        }

        if (LogoTitle != null)
        {
            Drop(LogoTitle.transform, 100f, 0.1f);
            SetAlpha(LogoTitle, 0f);
            LogoTitle.RunTween(new Sequence(new Delay(0.1f), new EaseExponentialOut(new OpacityTo(1f, 0.5f))));
        }

        if (Text != null)
        {
            SetAlpha(Text, 0f);
            Text.RunTween(new Sequence(new Delay(0.5f), new OpacityTo(1f, 0.3f)));
        }

        // Either half is enough: a callback kept without a message still makes the screen
        // closable, with an empty text.
        if (s_cachedMessage is not null || s_cachedCallback is not null)
        {
            AlertAndHide(s_cachedMessage ?? string.Empty, s_cachedCallback);
        }
    }

    public void AnimateOut(Action onComplete)
    {
        // A newer screen may have become the active one; only the instance that holds the place
        // may clear it.
        if (ReferenceEquals(s_activeWaitingScreen, this))
        {
            s_activeWaitingScreen = null;
        }

        if (Waiter != null)
        {
            Waiter.sceneObject.SetActive(false);
        }

        if (Frame != null)
        {
            // Completion comes after 0.3 + 0.5 = 0.8 s, later than the logo and text moves of 0.5
            // s, so these can finish first.
            Frame.RunTween(new Sequence(new Delay(0.3f), new EaseExponentialIn(new OpacityTo(0f, 0.5f)), new InvokeAction(onComplete)));
        }
        else
        {
            onComplete();
        }

        foreach (var logo in new Transform?[] { LogoIcon != null ? LogoIcon.transform : null, LogoTitle != null ? LogoTitle.transform : null })
        {
            if (logo != null)
            {
                // The move is 600 design units turned into world units: with a parent scale of
                // 0.01 the logo rises by 6.
                var up = logo.position + new Vector3(0f, 600f * WorldPerUnit(logo), 0f);
                logo.RunTween(new EaseExponentialIn(new Union(new ScaleTo(1.05f, 0.5f), new PositionTo(up, 0.5f, CoordinateSpace.World))));
            }
        }

        LogoIcon?.RunTween(new EaseExponentialIn(new OpacityTo(0f, 0.4f)));
        LogoTitle?.RunTween(new EaseExponentialIn(new OpacityTo(0f, 0.4f)));
        if (Text != null)
        {
            var down = Text.transform.position - new Vector3(0f, 600f * WorldPerUnit(Text.transform), 0f);
            Text.RunTween(new EaseExponentialIn(new OpacityTo(0f, 0.4f)));
            Text.transform.RunTween(new EaseExponentialIn(new PositionTo(down, 0.5f, CoordinateSpace.World)));
        }
    }

    protected override void Start()
    {
        base.Start();
        PlaceCanvas(Game.Instance?.DialogCamera, -30f);
        if (CloseButton != null)
        {
            CloseButton.OnPressed += (_, _) =>
            {
                if (!_canCloseByTap)
                {
                    return;
                }

                Hide();
                // The callback is taken out of the field before it runs, so another tap during the
                // disappearance can't run it twice.
                var callback = _callback;
                _callback = null;
                callback?.Invoke();
            };
        }
    }

    // The canvas scales design units into world units; moves are given in design units.
    private static float WorldPerUnit(Transform node) => node.parent != null ? node.parent.lossyScale.y : 1f;

    private static void Drop(Transform node, float rise, float delay)
    {
        // The resting place is noted before the node is raised, as the tween has to bring it back
        // there while it shrinks from 1.5 to 1.
        var at = node.position;
        node.position = at + new Vector3(0f, rise * WorldPerUnit(node), 0f);
        node.localScale = new Vector3(1.5f, 1.5f, 1.5f);
        node.RunTween(new Sequence(new Delay(delay), new EaseExponentialOut(new Union(new ScaleTo(1f, 0.5f), new PositionTo(at, 0.5f, CoordinateSpace.World)))));
    }

    private static void SetAlpha(MeshRenderer renderer, float alpha)
    {
        // This changes the shared material, so whatever else draws with it fades too; each
        // renderer faded here needs a material of its own.
        if (renderer.sharedMaterial is { } material)
        {
            var c = material.color;
            material.color = new Color(c.r, c.g, c.b, alpha);
        }
    }

    private static void SetAlpha(TextLabel label, float alpha)
    {
        var c = label.Color;
        label.Color = new Color(c.r, c.g, c.b, alpha);
    }
}
