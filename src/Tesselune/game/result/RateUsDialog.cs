using System;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Screens;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Result;

/// <summary>Asks the player to rate the game; both buttons close with the default result.</summary>
public class RateUsDialog : SlidingFrameDialog
{
    public Button? RateButton;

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

    protected override Button? ActionButton => RateButton;

    protected override void OnClosePressed() => Close();

    protected override void OnActionPressed() => Rate();
}
