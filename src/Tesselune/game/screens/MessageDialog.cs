using System;
using Tesselune.Engine;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle.Screens;

/// <summary>
/// The dialog for plain messages and confirmations: caption, message, an OK button with its own caption and a
/// cancel button. OK closes with "POSITIVE", cancel with "NEGATIVE", anything else (the back key) "CANCELED".
/// </summary>
public class MessageDialog : Dialog, ISelfAnimatible
{
    public const float SLIDE_TIME = 0.5f;

    public RectTransform? Frame;
    public TextLabel? Caption;
    public TextLabel? Message;
    public TextLabel? OkButtonText;

    /// <summary>The widest the OK caption may be, in its own units; 0 leaves it as it is.</summary>
    public float OkCaptionWidth;
    public Button? OkButton;
    public Button? CancelButton;

    /// <summary>Opens the dialog at once, ahead of a dialog on screen.</summary>
    public static void Show(Data data, DialogHandler? handler)
    {
        DialogManager.Instance?.OpenDialog(MakeIntention(data, handler));
    }

    /// <summary>Queues the dialog behind the one on screen and those already waiting.</summary>
    public static void Enqueue(Data data, DialogHandler? handler)
    {
        DialogManager.Instance?.QueueDialog(MakeIntention(data, handler));
    }

    public override void OnLoaded(object? data)
    {
        base.OnLoaded(data);
        if (data is not Data texts)
        {
            return;
        }

        SetText(Caption, texts.caption);
        SetText(Message, texts.message);
        SetText(OkButtonText, texts.okButtonText);
        FitOkCaption();
    }

    public void AnimateIn(Action onComplete) => SlideIn(Frame, onComplete);

    public void AnimateOut(Action onComplete) => SlideOut(Frame, onComplete);

    /// <summary>A dialog's frame comes in from the left of the screen; without a frame it is in at once.</summary>
    public static void SlideIn(Transform? frame, Action onComplete)
    {
        if (frame == null)
        {
            onComplete();
            return;
        }

        frame.localPosition = new Vector3(-ScreenWidth(), 0f, 0f);
        frame.StopAllTweens();
        frame.RunTween(new Sequence(
            new EaseExponentialOut(new PositionTo(0f, 0f, 0f, SLIDE_TIME, CoordinateSpace.Self)),
            new InvokeAction(onComplete)));
    }

    /// <summary>A dialog's frame leaves to the right of the screen.</summary>
    public static void SlideOut(Transform? frame, Action onComplete)
    {
        if (frame == null)
        {
            onComplete();
            return;
        }

        frame.StopAllTweens();
        frame.RunTween(new Sequence(
            new EaseExponentialIn(new PositionTo(ScreenWidth(), 0f, 0f, SLIDE_TIME, CoordinateSpace.Self)),
            new InvokeAction(onComplete)));
    }

    protected override void Start()
    {
        if (OkButton != null)
        {
            OkButton.OnPressed += (_, _) => Close(Dialogs.Result.RES_POSITIVE);
        }

        if (CancelButton != null)
        {
            CancelButton.OnPressed += (_, _) => Close(Dialogs.Result.RES_NEGATIVE);
        }
    }

    private static DialogIntention MakeIntention(Data data, DialogHandler? handler) =>
        new DialogIntention<SelfAnimatibleInTransition, SelfAnimatibleOutTransition>(
            Dialogs.MessageDialog, data, handler, Dialogs.Result.RES_CANCELED, null, null, string.Empty, string.Empty);

    private static void SetText(TextLabel? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? string.Empty;
        }
    }

    // Callers give their own OK texts ("RESTART ARTWORK"); a long one is set smaller rather than run past the button.
    private void FitOkCaption()
    {
        if (OkButtonText == null || OkCaptionWidth <= 0f)
        {
            return;
        }

        var width = OkButtonText.GetWrappedText()?.MaxLength ?? 0f;
        if (width > OkCaptionWidth)
        {
            OkButtonText.FontSize = Math.Max(1, (int)(OkButtonText.FontSize * OkCaptionWidth / width));
        }
    }

    // The visible screen's width in design units: 1080, or wider on a screen wider than 9 : 16.
    private static float ScreenWidth() =>
        Screen.height > 0 ? Math.Max(DesignSize.WIDTH, DesignSize.HEIGHT * Screen.width / (float)Screen.height) : DesignSize.WIDTH;

    /// <summary>The texts a message dialog shows.</summary>
    public readonly record struct Data(string caption, string message, string okButtonText);
}
