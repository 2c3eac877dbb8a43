using System;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Screens;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle.Result;

/// <summary>Asks the player to rate the game; both buttons close with the default result.</summary>
public class RateUsDialog : Dialog, ISelfAnimatible
{
    public Button? CloseButton;
    public Button? RateButton;
    public RectTransform? Frame;

    public static void Show(DialogHandler? handler)
    {
        RateUsDialogScene.Register();
        DialogManager.Instance?.OpenDialog(new DialogIntention<SelfAnimatibleInTransition, SelfAnimatibleOutTransition>(
            Dialogs.RateUsDialog, null, handler, Dialogs.Result.RES_CANCELED, null, null, string.Empty, string.Empty));
    }

    /// <summary>Opens the store's review page and marks the game rated, whether or not the page opened.</summary>
    public static void RateGame()
    {
        Player.Instance.GameIsRated = true;
        Player.Instance.Save();
        try
        {
            Application.OpenURL(Utilities.GetApplicationReviewPageUrl(Utilities.AppUrlType.PlatformDefault));
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            EngineLog.Error("RateUsDialog: the store page could not be opened: " + e.Message);
        }
    }

    public void Rate()
    {
        RateGame();
        Close();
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
            CloseButton.OnPressed += (_, _) => Close();
        }

        if (RateButton != null)
        {
            RateButton.OnPressed += (_, _) => Rate();
        }
    }
}
