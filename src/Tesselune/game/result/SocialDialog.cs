using System;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle.Result;

/// <summary>
/// Invites the player to follow the game; "POSITIVE" only with an internet connection. The opener acts on the
/// result: the dialog itself opens nothing.
/// </summary>
public class SocialDialog : Dialog, ISelfAnimatible
{
    public Button? CloseButton;
    public Button? SocialButton;
    public RectTransform? Frame;

    public static void Show(string url, DialogHandler? handler)
    {
        SocialDialogScene.Register();
        DialogManager.Instance?.OpenDialog(new DialogIntention<SelfAnimatibleInTransition, SelfAnimatibleOutTransition>(
            Dialogs.SocialDialog, url, handler, Dialogs.Result.RES_CANCELED, null, null, string.Empty, string.Empty));
    }

    public void OpenURLAndClose()
    {
        if (Application.internetReachability != NetworkReachability.NotReachable)
        {
            Close(Dialogs.Result.RES_POSITIVE);
            return;
        }

        MessageDialogScene.Register();
        MessageDialog.Enqueue(
            new MessageDialog.Data(LocaleDict.GetWord("Social.Subscribe"), LocaleDict.GetWord("Common.NoInternetConnection"), LocaleDict.GetWord("Common.OK")),
            null);
        Close(Dialogs.Result.RES_NEGATIVE);
    }

    public void AnimateIn(Action onComplete)
    {
        if (Frame == null)
        {
            onComplete();
            return;
        }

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
        Frame.RunTween(new Sequence(new EaseExponentialIn(new PositionTo(new Vector3(Background.Width, 0f, 0f), 0.5f)), new InvokeAction(onComplete)));
    }

    protected override void Start()
    {
        if (CloseButton != null)
        {
            CloseButton.OnPressed += (_, _) => Close(Dialogs.Result.RES_NEGATIVE);
        }

        if (SocialButton != null)
        {
            SocialButton.OnPressed += (_, _) => OpenURLAndClose();
        }
    }
}
